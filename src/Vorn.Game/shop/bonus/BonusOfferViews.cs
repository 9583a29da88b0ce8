/*
 * Shows the bonus offer that BonusOfferService runs in three places: a block in the shop, a popup
 * and a badge in the lobby. These views keep no offer state of their own. They read the rewards
 * once when set up, then ask the service each frame for the time left and whether a purchase has
 * earned the rewards. The popup also reports back: it marks itself as shown and starts the claim,
 * and the service's Claimed event then hides the shop block.
 */
using System.Globalization;

namespace Vorn.Shop;

/// <summary>The looks of the bonus offer: each skin's colours, and each reward's icon.</summary>
public sealed class BonusOfferSkinsConfiguration
{
    public sealed record Skin(string Id, Sprite Background, Color DescriptionColor, Color RewardColor, Color TimerColor);

    public sealed record Reward(string Id, Sprite Icon);

    public required IReadOnlyList<Skin> Skins { get; init; }
    public required IReadOnlyList<Reward> Rewards { get; init; }

    /// <exception cref="InvalidOperationException">The skin is not in the settings.</exception>
    public Skin BonusOfferSkin(string id) => Skins.First(skin => skin.Id == id);

    /// <summary>
    /// Throws when no entry has the id, so each reward id used in the remote document needs an icon
    /// entry here, even one that grants nothing.
    /// </summary>
    public Sprite RewardIcon(string id) => Rewards.First(reward => reward.Id == id).Icon;
}

/// <summary>One of the offer's rewards: its icon, from which it flies, and its amount.</summary>
public sealed class BonusOfferRewardView : UIComponent
{
    public required Label Text { private get; init; }
    public required Image Icon { private get; init; }
    public required BonusOfferSkinsConfiguration Skins { private get; init; }
    public bool UseRewardsText { private get; init; } = true;

    /// <summary>
    /// GetRewards passes this to ShowAtScreenPosition, so a currency starts from the icon and not
    /// from the whole tile.
    /// </summary>
    public RectTransform Root => Icon.Rect;

    /// <summary>
    /// Takes the skin and the window's multiplier as they are at the call; nothing redraws the tile
    /// later.
    /// </summary>
    public void Init(BonusOfferService service, BonusOfferConfiguration.Configuration.BonusOfferReward reward)
    {
        Text.Color = Skins.BonusOfferSkin(service.Skin).RewardColor;
        // A negative int cast to ulong would wrap to a huge number, hence the floor of 0. The
        // service applies the same floor when it grants currency, so label and grant agree: 5
        // energy at a multiplier of 1.5 is 7.5, rounded to 8 in both.
        var amount = (ulong)Math.Max(0, service.GetInflationRewardAmount(reward));
        Text.Text = UseRewardsText ? FirstPurchaseItemView.FormatTitle(reward.Text, amount) : PriceFormatterUtility.FormatPrice(amount);
        Icon.Sprite = Skins.RewardIcon(reward.Id);
    }
}

/// <summary>The time left of a window, to the second under a day and to the minute beyond.</summary>
public static class BonusOfferTimer
{
    /// <summary>
    /// Parts are cut, not rounded: 25 hours and 30 minutes gives "01d 01h 30m". Exactly 24 hours
    /// already takes the day form, "01d 00h 00m", so Hours alone is enough in the shorter one.
    /// </summary>
    public static string Text(TimeSpan left) => left <= TimeSpan.Zero
        ? "00h 00m 01s"
        : left.TotalDays < 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m {2:D2}s", left.Hours, left.Minutes, left.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}d {1:D2}h {2:D2}m", left.Days, left.Hours, left.Minutes);
}

/// <summary>The offer's block at the top of the shop: its rewards and its timer.</summary>
public sealed class BonusOfferPromo : UIComponent
{
    public required Label TimerText { private get; init; }
    public required Node RewardsRoot { private get; init; }
    public required ITemplate<BonusOfferRewardView> RewardTemplate { private get; init; }

    private BonusOfferService? _bonusOfferService;
    private BonusOfferRewardView[] _rewards = [];
    private bool _ticking;

    /// <summary>
    /// In the order of the offer's rewards, which matters because GetRewards pairs views with
    /// rewards by index. Empty if no offer ran when the block was created.
    /// </summary>
    public IReadOnlyList<BonusOfferRewardView> Rewards => _rewards;

    /// <summary>
    /// Switches off the parent, the shop section made for this block, so that no empty section is
    /// left behind.
    /// </summary>
    public void Hide() => (Node.Parent ?? Node).Active = false;

    /// <summary>
    /// Looks at Active once: a block created before the service has decided hides itself and does
    /// not come back.
    /// </summary>
    protected override void OnCreated()
    {
        _bonusOfferService = ServiceLocator.GetService<BonusOfferService>();
        if (!_bonusOfferService.Active || _bonusOfferService.OfferConfiguration is not { } offer)
        {
            Hide();
            return;
        }

        _rewards = [.. offer.Rewards.Select(reward =>
        {
            var view = RewardTemplate.Instantiate(RewardsRoot);
            view.Init(_bonusOfferService, reward);
            return view;
        })];
        // The parent is the pill around the text, so the clock icon or frame goes with it. Earned
        // rewards have no deadline to show.
        TimerText.Node.Parent?.Active = !_bonusOfferService.Rewarded;
        _ticking = !_bonusOfferService.Rewarded;
        _bonusOfferService.Claimed += Hide;
    }

    protected override void OnUpdate()
    {
        if (!_ticking || _bonusOfferService is not { } service)
            return;

        // A purchase can earn the rewards while the shop is open. Ticking stops here, so the end
        // of the window no longer hides the block and Claimed does it instead.
        if (service.Rewarded)
        {
            TimerText.Node.Parent?.Active = false;
            _ticking = false;
            return;
        }

        var left = service.GetTimeSpanToEnd();
        TimerText.Text = BonusOfferTimer.Text(left);
        if (left <= TimeSpan.Zero)
            Hide();
    }

    /// <summary>
    /// Harmless when OnCreated returned before subscribing, as removing an absent handler does
    /// nothing.
    /// </summary>
    protected override void OnDestroyed() => _bonusOfferService?.Claimed -= Hide;
}

public sealed class BonusOfferPopupModel : PendingPopupModel;

/// <summary>The offer's popup: what a purchase earns and until when, or, once earned, the rewards to claim.</summary>
public sealed class BonusOfferPopup : StandartPendingPopup<BonusOfferPopupModel, BonusOfferPopupView>
{
    protected override async Task OnShowAsync()
    {
        await base.OnShowAsync();
        AnalyticsUtility.TrySendEvent("bonus_offer_popup_shown", new() { ["skin"] = ServiceLocator.GetService<BonusOfferService>().Skin });
    }
}

public sealed class BonusOfferPopupView : StandartPendingPopupView
{
    public const string ACTIVE_TEXT = "Got It!";
    public const string REWARDED_TEXT = "Claim";

    public required Label Description { private get; init; }
    public required Label TimerText { private get; init; }
    public required Image BackgroundImage { private get; init; }
    public required BonusOfferSkinsConfiguration Skins { private get; init; }
    public required Label ButtonText { private get; init; }
    public required ExtendedButton Button { private get; init; }
    public required Node RewardsRoot { private get; init; }
    public required ITemplate<BonusOfferRewardView> RewardTemplate { private get; init; }

    private BonusOfferService? _bonusOfferService;
    private BonusOfferRewardView[] _rewards = [];
    private bool _ticking;

    public override void Initialize()
    {
        base.Initialize();
        var service = _bonusOfferService = ServiceLocator.GetService<BonusOfferService>();
        var skin = Skins.BonusOfferSkin(service.Skin);
        BackgroundImage.Sprite = skin.Background;
        Description.Color = skin.DescriptionColor;
        TimerText.Color = skin.TimerColor;
        _rewards = [.. (service.OfferConfiguration?.Rewards ?? []).Select(reward =>
        {
            var view = RewardTemplate.Instantiate(RewardsRoot);
            view.Init(service, reward);
            return view;
        })];
        ButtonText.Text = ACTIVE_TEXT;
        if (service.Rewarded)
        {
            // With rewards waiting, the popup offers the claim button in place of the close
            // button.
            CloseButton?.Node.Active = false;
            TimerText.Node.Parent?.Active = false;
            ButtonText.Text = REWARDED_TEXT;
        }
        Button.Clicked += HandleButtonClick;
        // Saved at once, so TryOpenPopup skips an unearned window already seen. The next start
        // clears the mark while the window still runs.
        service.SetPopupShowed();
        _ticking = true;
    }

    /// <summary>
    /// Asks for Rewarded at the press, not at opening, so a purchase made in between leads to the
    /// claim.
    /// </summary>
    public void HandleButtonClick()
    {
        var service = _bonusOfferService!;
        if (service.Rewarded)
        {
            // A second press would find the claim running, return from GetRewards at once and
            // close the popup while rewards still fly from its tiles.
            Button.Interactable = false;
            ClaimAsync(service).Forget(this);
            return;
        }

        var screens = ServiceLocator.GetService<ScreensService>();
        if (screens.IsOpened<ShopScreen>())
            return;

        // A shop already on its way is the one this press asks for: a second request would only be refused.
        ClosePopup();
        if (!screens.IsScheduled<ShopScreen>())
            screens.OpenAsync<ShopScreen, ShopScreenModel>(new ShopScreenModel(OriginScreen.Pogs), ScreenSequenceType.Simple).Forget(this);
        AnalyticsUtility.TrySendEvent("bonus_offer_ok_click", new() { ["skin"] = service.Skin });
    }

    protected override void OnUpdate()
    {
        if (!_ticking || _bonusOfferService is not { } service || service.Rewarded)
            return;

        var left = service.GetTimeSpanToEnd();
        TimerText.Text = BonusOfferTimer.Text(left);
        if (left > TimeSpan.Zero)
            return;

        // Cleared first, so later frames do not ask to close a popup that is already closing.
        _ticking = false;
        ClosePopup();
    }

    protected override void OnDestroyed()
    {
        Button.Clicked -= HandleButtonClick;
        base.OnDestroyed();
    }

    /// <summary>
    /// Closes after the grant has finished, because the rewards fly from this popup's tiles.
    /// </summary>
    private async Task ClaimAsync(BonusOfferService service)
    {
        await service.GetRewards(_rewards);
        ClosePopup();
    }
}

/// <summary>
/// A gift that sits on a lobby control while a window runs, and shakes now and then. The lobby's panels are made before the
/// offer has decided at a start, so it looks each frame rather than once.
/// </summary>
public sealed class BonusOfferBadge : UIComponent
{
    private const float ANIMATION_DURATION = 4.0f;
    private const float STRENGTH = 5.0f;
    private const int VIBRATO = 5;
    private const float MIN_INTERVAL = 2.0f;
    private const float MAX_INTERVAL = 4.0f;

    public required Node Icon { private get; init; }

    private BonusOfferService? _bonusOfferService;
    private Sequence? _sequence;

    protected override void OnCreated()
    {
        _bonusOfferService = ServiceLocator.GetService<BonusOfferService>();
        Icon.Active = false;
        _sequence = Tween.Sequence();
        // The pause is drawn once, so each loop repeats it: a pause of 3 and a shake of 4 make a
        // cycle of 7.
        _sequence.AppendInterval(Rng.Range(MIN_INTERVAL, MAX_INTERVAL))
            .Append(Icon.ShakeRotation(new Vector3(0, 0, STRENGTH), ANIMATION_DURATION, VIBRATO, fadeOut: false))
            .Looped()
            .On(this);
    }

    protected override void OnUpdate()
    {
        // Active stays true after the time runs out, until a claim or the next start, so the time
        // is checked too. Earned rewards keep the badge past the end. One tick is 0.0000001
        // seconds, far above float.Epsilon, so the test amounts to "more than zero".
        if (_bonusOfferService is { } service)
            Icon.Active = service.Active && (service.Rewarded || service.GetTimeSpanToEnd().TotalSeconds > float.Epsilon);
    }

    /// <summary>
    /// The sequence loops without end, so it has to be stopped by hand.
    /// </summary>
    protected override void OnDestroyed() => _sequence?.Kill();
}
