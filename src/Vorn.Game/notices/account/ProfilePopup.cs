/*
 * Shows the player's card with two groups of statistics, caps collected and combinations hit. The
 * model reads everything in its constructor, so the figures stay as they were at that moment while
 * the popup is open. ProfilePopup hands the model to its view, which shares it out among the card
 * and the two groups, each made of ProfileLine entries. The view's animation plays forward on
 * showing and backward on hiding.
 */
using System.Globalization;

namespace Vorn.Notices;

/// <summary>The player's card and lifetime statistics, counted when the menu's profile button is pressed.</summary>
public sealed class ProfilePopupModel : PendingPopupModel
{
    public ProfilePopupModel()
    {
        // Uses the menu's own balance lookup, so both cards read the same currencies. The result
        // is 0 when the currency or its service is missing.
        Level = (int)MenuPopupModel.Balance(CurrencyID.Experience);
        Reputation = (int)MenuPopupModel.Balance(CurrencyID.Reputation);
        var player = ServiceLocator.GetService<PlayerService>().Player.Value;
        PlayerNickname = player.Nickname;
        PlayerAvatar = player.Avatar;
        // The 0 is where each of the three counts starts. The argument also matters for selecting
        // the constructor that counts: new PogsCollectedStat() would give zeros without looking at
        // any cap.
        PogsCollected = new PogsCollectedStat(0);
        // Here the argument is discarded and serves only to reach the counting constructor.
        CombosHit = new CombosHitStat(0);
    }

    public int Level { get; }
    public int Reputation { get; }
    public string PlayerNickname { get; }
    public Sprite? PlayerAvatar { get; }
    public PogsCollectedStat PogsCollected { get; }
    public CombosHitStat CombosHit { get; }
}

/// <summary>
/// Closing goes through MenuModalPopup, which closes this as a modal unless it is itself the popup
/// service's OpenedPopup.
/// </summary>
public sealed class ProfilePopup : MenuModalPopup<ProfilePopupModel, ProfilePopupView>
{
    protected override async Task OnInitializeAsync()
    {
        await base.OnInitializeAsync();
        // Awaited, so initialization ends only after the texts are set and laid out.
        await View.Initialize(Model);
    }

    /// <summary>The lines come in one after another once the window is in.</summary>
    protected override Task OnShowAsync()
    {
        // Not awaited: showing counts as done while the animation is still running.
        View.Display().Forget(this);
        return Task.CompletedTask;
    }
}

public sealed class ProfilePopupView : StandartPendingPopupView
{
    public required IAnimation Animation { private get; init; }
    public required ProfileConfigurator ProfileConfigurator { private get; init; }
    public required ProfileComboHit ProfileComboHit { private get; init; }
    public required ProfilePogsCollected ProfilePogsCollected { private get; init; }
    public required ExtendedButton BigCloseButton { private get; init; }

    /// <summary>
    /// The window's own hiding and the reversed animation run side by side, and the task ends with
    /// the slower of the two.
    /// </summary>
    public override Task HideAsync() => Task.WhenAll(base.HideAsync(), Animation.Backward(default));

    public async Task Initialize(ProfilePopupModel model)
    {
        // Prepares the animation on this node before Display or HideAsync plays it.
        Animation.Initialize(Node);
        BigCloseButton.Clicked += ClosePopup;
        var localization = ServiceLocator.GetService<LocalizationService>();
        ProfilePogsCollected.Initialize(model.PogsCollected, localization);
        ProfileComboHit.Initialize(model.CombosHit, localization);
        ProfileConfigurator.Initialize(model.Level, model.Reputation, model.PlayerNickname, model.PlayerAvatar);
        await Wait.NextFrame();
        Layout.Flush();
    }

    public Task Display() => Animation.Forward(default);
}

/// <summary>The card at the top of the profile.</summary>
public sealed class ProfileConfigurator : ProfileCard
{
    /// <summary>
    /// Makes the protected Fill callable from the view. Unlike the menu's card, this one wires no
    /// buttons to the editor.
    /// </summary>
    public void Initialize(int level, int reputation, string userNickname, Sprite? avatar) => Fill(level, reputation, userNickname, avatar);
}

/// <summary>
/// The first line joins two combinations: stored counts of 3 for seven alike and 2 for eight alike
/// show as 5.
/// </summary>
public sealed class ProfileComboHit : Component
{
    public required ProfileLine BigWinLine { private get; init; }
    public required ProfileLine LuckyNineLine { private get; init; }
    public required ProfileLine StrikeLine { private get; init; }

    public void Initialize(CombosHitStat combosHitStat, LocalizationService localizationService)
    {
        BigWinLine.Initialize(combosHitStat.BigWinCount, localizationService);
        LuckyNineLine.Initialize(combosHitStat.LuckyNineCount, localizationService);
        StrikeLine.Initialize(combosHitStat.StrikeCount, localizationService);
    }
}

/// <summary>
/// The three numbers need not add up to the caps unlocked: a cap that is both rare and glitter
/// counts on both lines.
/// </summary>
public sealed class ProfilePogsCollected : Component
{
    public required ProfileLine OrdinaryLine { private get; init; }
    public required ProfileLine RareLine { private get; init; }
    public required ProfileLine GlitterLine { private get; init; }

    public void Initialize(PogsCollectedStat pogsCollectedStat, LocalizationService localizationService)
    {
        OrdinaryLine.Initialize(pogsCollectedStat.Ordinary, localizationService);
        RareLine.Initialize(pogsCollectedStat.Rare, localizationService);
        GlitterLine.Initialize(pogsCollectedStat.Glitter, localizationService);
    }
}

/// <summary>One statistic: a title from the texts and a count.</summary>
public sealed class ProfileLine : Component
{
    public required LocalizationKey LocalizationKey { private get; init; }
    public required Label TitleText { private get; init; }
    public required Label CountText { private get; init; }

    public void Initialize(int count, LocalizationService localizationService)
    {
        // The invariant culture keeps the digits plain whatever the device's language: 1234 shows
        // as "1234".
        CountText.Text = count.ToString(CultureInfo.InvariantCulture);
        // Read once, at this call; the line does not listen for a later change of language.
        TitleText.Text = localizationService.GetText(LocalizationKey);
        Layout.Flush();
    }
}
