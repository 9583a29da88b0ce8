/*
 * Shows the ladder of tiers and moves the current mark from one tier up to the next. Initialize
 * comes first; RebuildAsync then fills _tierViews from the top tier down, so a smaller index is a
 * higher tier, and Mark paints the tiers around the player's position. RunPlacementAnimation
 * starts from the tier whose IsSelected is set, so the views must be built and marked before it.
 * It ends in ShowReward, which takes a different path for packs, currency and other rewards.
 */
namespace Vorn.Leagues;

/// <summary>
/// The world page: every tier from the top down, with the player's card. After a change of league the current mark
/// climbs from the tier below to the new one, and the new tier's reward is handed out.
/// </summary>
public sealed class LeagueWorldContentHolder : ContentHolder
{
    private readonly List<LeagueTierView> _tierViews = [];
    private LeaderboardTitleHandler? _leaderboardTitleHandler;
    private float _scrollNormalizedPosition;

    public required UserViewWorldRating UserView { private get; init; }
    public required ITemplate<LeagueTierView> TierTemplate { private get; init; }
    public required RectTransform TiersContainer { private get; init; }
    public required ScrollView ScrollRect { private get; init; }
    public required ScrollPositionObserver ScrollObserver { private get; init; }

    /// <summary>Seconds from the start of the mark's move to the reward.</summary>
    public float TimeToMove { private get; init; } = 0.8f;

    /// <summary>Seconds before the mark moves.</summary>
    public float DelayBeforeAnimation { private get; init; } = 0.6f;

    public ParticipantsBundleData? ParticipantsBundleData { get; private set; }

    /// <summary>The current mark has moved.</summary>
    public event Action? AnimationFinished;

    private static LeaguesService Leagues => ServiceLocator.GetService<LeaguesService>();
    private ParticipantsBundleData Bundle => ParticipantsBundleData ?? throw new InvalidOperationException("The page has no participants.");
    private LeaderboardTitleHandler Title => _leaderboardTitleHandler ?? throw new InvalidOperationException("The page has no header.");

    public override void Initialize(ParticipantsBundleData participantsBundle, LeaderboardTitleHandler leaderboardTitleHandler)
    {
        _tierViews.Clear();
        (ParticipantsBundleData, _leaderboardTitleHandler) = (participantsBundle, leaderboardTitleHandler);
        Leagues.SaveWorldLeagueUpdate();
    }

    public override async Task RebuildAsync()
    {
        foreach (var tier in _tierViews)
            tier.Node.Destroy();
        _tierViews.Clear();
        CreateTiersViews(markBelow: false);
        RebuildLayout();
        await Wait.Frames(2, DestroyToken);
        // A rough jump to the share of the list that Mark worked out; ScrollToTarget below then
        // aims at the marked tier itself. Both come after the layout and two frames, since the
        // tiers have just been made.
        ScrollRect.NormalizedPosition = new Vector2(0, _scrollNormalizedPosition);
        UserView.Draw(Bundle.PlayerParticipant);
        ScrollToTarget(ScrollRect, TiersContainer, TiersContainer);
    }

    /// <summary>
    /// The arguments are ignored: the target is the selected tier in this page's own scroll view,
    /// and without one nothing scrolls.
    /// </summary>
    public override void ScrollToTarget(ScrollView scrollRect, RectTransform tiersContainer, RectTransform targetRectTransform)
    {
        if (_tierViews.FirstOrDefault(tier => tier.IsSelected) is { } current)
            base.ScrollToTarget(ScrollRect, TiersContainer, current.Rect);
    }

    /// <summary>The ladder as it stood before the last change of league, without sparkles.</summary>
    public void CreatePreviousTiersViews()
    {
        foreach (var tier in _tierViews)
            tier.Node.Destroy();
        _tierViews.Clear();
        CreateTiersViews(markBelow: true);
    }

    /// <summary>Marks the tier below the player's as current, for the mark to climb from.</summary>
    public void SetViewsPrevious()
    {
        foreach (var tier in _tierViews)
        {
            // Clears the green background and IsSelected but leaves the text, which Mark repaints
            // below. Without this the old tier would stay selected beside the new one.
            tier.SetCurrent(false, true, false, false);
            tier.Select(false);
        }
        // The views run from the top down, so the tier below the player's has the next larger
        // index.
        var below = PlayerPosition() + 1;
        Mark(below, below, Leagues.IsUserLeagueChanged());
    }

    /// <summary>Takes away the rewards that have been paid meanwhile.</summary>
    public void HideAcquiredRewards() => _tierViews.ForEach(tier => tier.HideRewardIfAcquired());

    public Task PlayRewardsAnimations(bool value) => Task.WhenAll(_tierViews.Select(tier => tier.PlayRewardAnimation(value)));

    public async Task RunPlacementAnimation()
    {
        Title.SetPreviousLeague();
        ScrollRect.Vertical = false;
        var from = _tierViews.FindIndex(tier => tier.IsSelected);
        // Index 0 has no tier above it and -1 means none is selected. Either way the method ends
        // here, without AnimationFinished and without a reward.
        if (from <= 0)
            return;

        var (current, next) = (_tierViews[from], _tierViews[from - 1]);
        // The tier above may still carry a tick; it is removed before the delay so that it does
        // not show while the mark approaches.
        next.SetDefaultMaterial();
        await Wait.Seconds(DelayBeforeAnimation, DestroyToken);
        Title.PlayTitleMascotAnimation(Bundle).Forget(this);
        current.LerpGreenMask(false).Forget(this);
        next.LerpGreenMask(true).Forget(this);
        // The fades are not awaited; this fixed time stands in for them. TimeToMove must therefore
        // be no shorter than the tiers' PositionGreenMaskChangeTime, or the event and the reward
        // come before the mark has settled. The defaults are 0.8 and 0.5.
        await Wait.Seconds(TimeToMove, DestroyToken);
        await Wait.NextFrame(DestroyToken);
        SoundEnums.PACKAGE_POG_APPEARFILE.Play();
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        AnimationFinished?.Invoke();
        if (next.LeagueData is { Reward: { } reward } league)
            await ShowReward(reward, league);
    }

    /// <summary>
    /// A pack is formed and opened in a popup, a currency is claimed, flown to its counter and then
    /// added, and any other reward is acquired at once with no display.
    /// </summary>
    public async Task ShowReward(IReward reward, LeagueData leagueData)
    {
        if (reward is PogPackReward pack)
        {
            await ShowPackAsync(pack, leagueData);
            return;
        }

        if (reward is not TextColoredCurrencyReward currency)
        {
            leagueData.OnRewardAcquire();
            return;
        }

        // Owed from the claim until it lands on its counter: a stop on the way gives it at the next start. A reward already
        // given, as the start gives what a stop left owed, does not fly again.
        var owed = ServiceLocator.GetService<OwedRewards>();
        if (leagueData.ClaimReward() is not { } claim)
        {
            HideAcquiredRewards();
            return;
        }

        var display = ServiceLocator.GetService<CurrencyDisplayService>();
        // With no tier selected the flight is left out and the currency is still given below.
        if (_tierViews.FirstOrDefault(tier => tier.IsSelected) is { } from)
        {
            from.PlayRewardAnimation(false).Forget(this);
            await display.ShowAtScreenPosition(currency.CurrencyInfo.Id, from.RewardHolder, useAttractor: true);
        }

        // The balance grows inside this callback, which is handed over once the flight is done;
        // the displays are asked to refresh after that, so that they do not show the sum early. A
        // currency the service does not know adds nothing.
        owed.Give(claim, 0, () =>
        {
            if (CurrencyUtility.CurrencyService.TryGetCurrency(currency.CurrencyInfo.Id, out var balance))
                balance.AddCurrency(currency.CurrencyInfo.Amount, overflow: true);
        });
        display.InvokeUpdateVisualValues();
        display.InvokeUpdateVisualValuesForOneCurrency(currency.CurrencyInfo.Id);
        // The page may have been destroyed during the flight, and its tiers with it.
        if (!IsDestroyed)
            HideAcquiredRewards();
    }

    /// <summary>The pack opens once the leaderboard has closed. It runs on after this page is gone.</summary>
    private static async Task ShowPackAsync(PogPackReward pack, LeagueData leagueData)
    {
        var collections = ServiceLocator.GetService<ShadowCollectionsServices>();
        PogPackReward? formed = null;
        // An exception while the pack is formed is reported to analytics and leaves formed null,
        // so the method goes on to OnRewardAcquire and then ends without a popup.
        try
        {
            var container = collections.PackRarityToDistributionConfig[pack.PackId];
            formed = collections.FormPack(container.DistributionConfig, pack.PackId).Reward;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("league_pack", exception);
        }
        // Comes before the wait for the leaderboard to close, so the reward is registered even if
        // the player leaves it open for long.
        leagueData.OnRewardAcquire();
        if (formed is null)
            return;

        var popups = ServiceLocator.GetService<PopupsService>();
        if (popups.IsOpened<LeaderboardPopup>())
            await popups.WaitForPopupCloseAsync();
        var model = new PogPackPopupModel(formed, true, false, null, false);
        popups.ScheduleOpen<PogPackPopup>(model);
        await model.AwaitClose();
        await ServiceLocator.GetService<PopupSchedulerService>().TryWaitForPopups<CollectionCompletePopup>(10);
    }

    /// <summary>
    /// Counted from the top, with 0 for the highest tier, to match the indexes of _tierViews. It
    /// follows the rating in the bundle, not the stored one.
    /// </summary>
    private int PlayerPosition()
    {
        var league = Leagues.GetLeagueByRating(Bundle.PlayerParticipant.Rating);
        return Leagues.GetTieredLeagues().Reverse().ToList().IndexOf(league);
    }

    private void CreateTiersViews(bool markBelow)
    {
        var tiers = Leagues.GetTieredLeagues();
        var changed = !markBelow && Leagues.IsUserLeagueChanged();
        ulong threshold = 0;
        // A running sum, so each tier shows the rating at its upper end: ranges of 100, 200 and
        // 300 give 100, 300 and 600. ToArray runs the sum once and in order, which the captured
        // variable depends on.
        var thresholds = tiers.Select(tier => threshold += tier.RatingRange).ToArray();
        foreach (var (league, position) in tiers.Reverse().Select((league, position) => (league, position)))
        {
            var view = TierTemplate.Instantiate(TiersContainer.Node);
            view.Rebuild(league);
            _tierViews.Add(view);
            // Turns the position from the top back into the index from the lowest tier, which the
            // thresholds, sprites and sparkle use. Of 3 tiers, position 0 is index 2.
            var index = (byte)(tiers.Length - 1 - position);
            view.SetLeaguePlacement(thresholds[index], index);
            if (!markBelow)
                view.ActivateShining((byte)tiers.Length, index);
        }

        var player = PlayerPosition();
        if (markBelow)
            Mark(player + 1, player + 1, changed: false);
        else
            Mark(player, changed ? player + 1 : player, changed);
    }

    /// <summary>Tiers above <paramref name="reached"/> look ahead and those below it passed; one is marked current.</summary>
    private void Mark(int reached, int marked, bool changed)
    {
        // A player in the lowest tier has none below, so the mark stays on the last one. With 5
        // tiers, 5 becomes 4, while reached stays 5 and no tier counts as passed.
        marked = Math.Min(marked, _tierViews.Count - 1);
        for (var i = 0; i < _tierViews.Count; i++)
        {
            var view = _tierViews[i];
            // Runs before the mark is set, because after the clamp above the marked tier can also
            // lie above reached, and SetCurrent must then have the last word on its colour.
            if (i < reached)
                view.SetFuture();
            if (i == marked)
            {
                // The top tier gives 1 and lower ones less: index 3 of 10 gives 0.7.
                _scrollNormalizedPosition = 1 - (float)i / _tierViews.Count;
                view.Select(true);
                view.SetCurrent(changed, true, true, true);
                if (!changed)
                    ScrollObserver.SetTargetItem(view.Rect);
            }
            if (i > reached)
                view.SetCompleted();
        }
    }
}
