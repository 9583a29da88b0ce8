/*
 * Runs a pack's presentation in three stages. ShowPackageAsync brings the pack in, by flight or in
 * place, and needs the reward to be initialized already. BeforeRewardAcquire may offer an upgrade
 * and then holds the flow until the player taps. AfterRewardAcquire works out what was new,
 * reveals the caps, counts their reputation, sends them to the album and clears the stage. The
 * entrance remembers the build screen or roulette popup it hid, and LeaveAsync uses those fields
 * to bring them back.
 */
namespace Vorn.RewardSystem;

/// <summary>The opening of a pack: its entrance, the upgrade offer, the tap, the grant and the show. Times are seconds.</summary>
public sealed class PogPackRewardView : RewardView<PogPackReward>
{
    private const float FadeTime = 0.3f;
    private const float TactDuration = 0.2f;
    private const float ShowRVDelay = 0.6f;

    private bool _rvUpgradeEnabled;
    /// <summary>
    /// Set when the pack flies in from a prize whose milestone is 0; LeaveAsync then leaves the
    /// build screen's cards and holders hidden.
    /// </summary>
    private bool _isEndCity;
    private BuildScreen? _buildScreen;
    private RoulettePopup? _roulettePopup;

    public required PogPack Pack { private get; init; }
    public required PogPackRewardHeader Header { private get; init; }
    public required IAnimation YourRewardTextAnimation { private get; init; }
    public required IAnimation HolderBackgroundAnimation { private get; init; }
    public required IAnimation TapToOpenTextAnimation { private get; init; }

    /// <summary>Takes no press until the pack is ready for it.</summary>
    public required ExtendedButton OpenPackButton { private get; init; }

    public required Node OpenButtonTextTransform { private get; init; }
    public required float OpenButtonYPosForRv { private get; init; }
    public required PackageAlbumButton PackageAlbumButton { private get; init; }
    public required ReputationCounter ReputationCounter { private get; init; }
    public required CurrencyDisplay ReputationCurrencyDisplay { private get; init; }
    public required UpgradePackageRVController UpgradePackageRvController { private get; init; }
    public required PackLimelight Limelight { private get; init; }
    public required Label NewAlbum { private get; init; }

    /// <summary>From the tap to the pulse in the player's hand.</summary>
    public float HapticDelay { private get; init; } = 0.35f;

    private static PacksVisualService Looks => ServiceLocator.GetService<PacksVisualService>();

    /// <summary>
    /// PogPackPopup awaits this before it asks for the tap. The offer flag is kept for
    /// BeforeRewardAcquire, and the layout makes room for the offer before the pack appears.
    /// </summary>
    public async Task ShowPackageAsync(
        bool rvUpgradeEnabled, bool customPackageFly, MilestonePrize? milestonePrize, bool updateFov)
    {
        _rvUpgradeEnabled = rvUpgradeEnabled;
        if (rvUpgradeEnabled)
            Pack.SetUpRvPositions();
        Pack.Initialize(Reward);
        await (customPackageFly ? FlyInAsync(milestonePrize, updateFov) : AppearAsync(milestonePrize));
    }

    /// <summary>Swaps the pack for a fresh one of a better rarity; the first is never granted.</summary>
    public async Task UpdatePackage(string packRarity)
    {
        // With no better pack to be had, the present reward and look stay as they are.
        if (ServiceLocator.GetService<ShadowCollectionsServices>().FormProgressionPackReward(packRarity) is not { } better)
            return;

        // Whoever owes the pack hears of the better one's caps.
        Reward = new PogPackReward(better.PackId, better.Albums) { Given = Reward.Given };
        // The header blends while the pack's clip plays. Only the clip is awaited, and the pack
        // changes its look half a second into it.
        Header.ReplaceUIAsync(Looks.GetPackVisual(packRarity)).Forget(this);
        await Pack.UpgradePackageAnimationAsync(packRarity);
    }

    /// <summary>
    /// The texts and the background play on the target passed in, but the reward's own animation
    /// plays on the pack.
    /// </summary>
    protected override void InitializeAnimation(Node target)
    {
        YourRewardTextAnimation.Initialize(target);
        TapToOpenTextAnimation.Initialize(target);
        HolderBackgroundAnimation.Initialize(target);
        RewardAnimation.Initialize(Pack.Node);
    }

    protected override void OnInitialize() => Header.SetupUI(Looks.GetPackVisual(Reward.PackId));

    protected override async Task BeforeRewardAcquire(CancellationToken token, bool force)
    {
        // OfferUpgrade sets up the controller and spawns a button, so the flag is tested first to
        // keep that from happening when upgrades are off.
        if (_rvUpgradeEnabled && OfferUpgrade())
        {
            OpenButtonTextTransform.At(0, OpenButtonYPosForRv);
            await UpgradePackageRvController.ShowRVButton();
        }
        await TapToOpenTextAnimation.Forward(token);

        var tap = new Completion();
        // Enabled only now, after the offer is in place and the prompt is shown. The first press
        // switches the button's node off, so the pack is opened once.
        OpenPackButton.Interactable = true;
        OpenPackButton.Clicked += () =>
        {
            OpenPackButton.Node.Active = false;
            SoundEnums.PACKAGE_OPEN_TAPFILE.Play();
            UpgradePackageRvController.HideRVButton().Forget(this);
            ServiceLocator.GetService<PlayerStatsService>().OnPlayerOpenPack();
            tap.TrySetResult();
        };
        await tap.Task;
        // A tap can land during an upgrade. UpdatePackage replaces Reward, so the flow waits here
        // for the final pack before going on to the grant.
        await Wait.While(() => UpgradePackageRvController.IsUpgrading, token);
    }

    /// <summary>Puts the upgrade's offer under the pack, when its advert may be taken for this pack.</summary>
    private bool OfferUpgrade()
    {
        var offer = UpgradePackageRvController;
        offer.Initialize();
        offer.SetTriggersConditions();
        offer.SetRewardPackage(Reward);
        if (!offer.CheckRVTriggersAndConditions() || !offer.TrySpawnRVButton())
            return false;

        // Hooked up only once the button has been spawned; the controller calls back with the new
        // pack's id, which UpdatePackage takes as the rarity.
        offer.PackIdChangeAction = UpdatePackage;
        return true;
    }

    protected override async Task AfterRewardAcquire(CancellationToken token, bool force)
    {
        // Must come after the grant, since a cap counts as new by comparing the player's owned
        // copies with those in this pack.
        var (caps, newAlbums) = OpenedCaps.Of(Reward);
        TapToOpenTextAnimation.Backward(token).Forget(this);
        // The steps inside need at least one cap: ReplaceCaps picks its holder by count minus one,
        // and the reputation's duration reads the best cap. An empty pack goes straight to
        // LeaveAsync.
        if (caps.Count > 0)
        {
            await RevealAsync(caps, newAlbums);
            await CountReputationAsync();
            PackageAlbumButton.Initialize(caps.Count(cap => cap.NewCap));
            await PackageAlbumButton.AppearAsync(token);
            await Pack.DisplayPogToAlbumAsync(PackageAlbumButton, token);
        }
        await LeaveAsync(token);
    }

    /// <summary>
    /// Returns about a second after the prize's animation, without awaiting the pack's entrance.
    /// The player may therefore tap while the pack is still settling, a case that
    /// PogPack.ShowPackAsync checks for.
    /// </summary>
    private async Task FlyInAsync(MilestonePrize? prize, bool updateFov)
    {
        if (updateFov)
            Limelight.WidenView();
        if (prize.IsAlive())
        {
            _isEndCity = prize.Milestone == 0;
            await prize.ShowAnimationPrize();
        }
        // The field is left without a live screen when none is open, and LeaveAsync tests for
        // that.
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened(out _buildScreen))
            _buildScreen.HideHolders().Forget(this);
        await Wait.Seconds(TactDuration, DestroyToken);
        Pack.ShowPackAsync(customPackageFly: true, prize).Forget(this);
        await Wait.Seconds(TactDuration, DestroyToken);
        HolderBackgroundAnimation.Forward().Forget(this);
        Limelight.ChangeLight();
        await Wait.Seconds(ShowRVDelay, DestroyToken);
        YourRewardTextAnimation.Forward().Forget(this);
    }

    /// <summary>
    /// Unlike the flight, this awaits the background and the pack's whole entrance, and it widens
    /// the view whatever the caller asked about the field of view.
    /// </summary>
    private async Task AppearAsync(MilestonePrize? prize)
    {
        if (ServiceLocator.GetService<PopupsService>().TryGetOpenedPopup(out _roulettePopup))
            _roulettePopup.FadePopUpAnimation.Forward().Forget(this);
        await HolderBackgroundAnimation.Forward();
        Limelight.WidenView();
        Limelight.ChangeLight();
        YourRewardTextAnimation.Forward().Forget(this);
        if (prize.IsAlive())
            await prize.ShowAnimationPrize();
        await Pack.ShowPackAsync(customPackageFly: false, prize);
    }

    private async Task RevealAsync(List<OpenedCap> caps, List<string> newAlbums)
    {
        // The slots must be filled before OpenPackAsync, which throws the caps held in them.
        Pack.ReplaceCaps(caps);
        ReputationCounter.Initialization(caps.Select(cap => cap.CapData));
        // Not awaited, so the pulse's delay runs alongside the opening clip.
        PlayHaptics().Forget(this);
        await Pack.OpenPackAsync();
        using var turned = new CancellationTokenSource();
        if (newAlbums.Count > 0)
            AnnounceAsync(newAlbums, turned.Token).Forget(this);
        await Pack.RotateCapsAsync();
        // Cancelled before the fade out, so that a late announcement cannot fade the text back in.
        turned.Cancel();
        _ = NewAlbum.FadeTo(0, FadeTime);
        Header.Hide().Forget(this);
    }

    /// <summary>
    /// The news stands under the caps, where the opened pack falls away: it comes once the pack has gone, and not at all
    /// once the caps have turned.
    /// </summary>
    private async Task AnnounceAsync(List<string> newAlbums, CancellationToken turned)
    {
        // One album takes the singular text. Two or more take the other, which receives the first
        // two names, so a third album is not named.
        var text = ServiceLocator.GetService<LocalizationService>().GetText(newAlbums.Count == 1 ? "new album" : "new album 2");
        NewAlbum.Text = string.Format(text, [.. newAlbums.Take(2)]);
        await Wait.Until(() => Pack.HasGone, turned);
        _ = NewAlbum.FadeTo(1, FadeTime);
    }

    private async Task CountReputationAsync()
    {
        // Three caps without a rare or glitter one at the top count for 0.35 + 3 * 0.3 = 1.25
        // seconds; with a precious best cap it is 1.4.
        ReputationCounter.SetDurationCounter(Pack.SetDurationOfReputation());
        await ReputationCounter.ShowAsync();
        await ReputationCurrencyDisplay.OnShow();
        // The title changes as the first cap's stars land, and the currency counters are refreshed
        // after the last burst has ended.
        await Pack.ShowCapsReputationAsync(ReputationCounter.UpdateReputationTitle);
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        counters.InvokeUpdateVisualValues();
        counters.InvokeUpdateVisualValuesForOneCurrency(ReputationCurrencyDisplay.CurrencyId);
    }

    /// <summary>
    /// Undoes the entrance. The camera and light start back at once, while the button, counter,
    /// currency display and background go one after another, so the screens beneath return only
    /// when the stage is clear.
    /// </summary>
    private async Task LeaveAsync(CancellationToken token)
    {
        Limelight.Restore();
        YourRewardTextAnimation.Backward().Forget(this);
        await PackageAlbumButton.DisappearAsync(token);
        await ReputationCounter.HideAsync();
        await ReputationCurrencyDisplay.OnHide();
        await HolderBackgroundAnimation.Backward();
        // The roulette fades back in only if it still exists and has steps left to play.
        if (_roulettePopup.IsAlive() && !_roulettePopup.IsLastRouletteStep())
            _roulettePopup.FadePopUpAnimation.Backward().Forget(this);
        if (!_buildScreen.IsAlive() || _isEndCity)
            return;

        _buildScreen.ShowBuildCards();
        await _buildScreen.ShowHolders();
    }

    private async Task PlayHaptics()
    {
        await Wait.Seconds(HapticDelay);
        HapticsService.PlayHapticPreset(HapticPreset.MediumImpact);
    }
}
