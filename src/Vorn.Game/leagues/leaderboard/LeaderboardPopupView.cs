/*
 * Runs the two sliding pages, the league counter and the payment of rewards still owed. Initialize
 * must come first: it wires the events, makes both pages and picks the opening one, and Local and
 * World throw until it has. A page change goes through SetContent, which uses _isInTabChanging to
 * hold back a second change while one is running. After a change of league, the climb on the local
 * page raises NextLeagueAnimationFinished, and OnNextLeague moves on to the world page. Much of
 * the work is started without being awaited, so waits and flags keep its steps in order.
 */
namespace Vorn.Leagues;

/// <summary>The leaderboard's look: the header, the two page buttons, and the strip on which the pages slide.</summary>
public sealed class LeaderboardPopupView : PopupView
{
    private const string LeagueCounterFormat = "<size=36>{0}</size><size=24>/{1}</size>";

    /// <summary>
    /// SetSequenceOfHoldersActive reads this list by HolderIndex, so pages must be added in the
    /// order of their indexes, counted from 0: local first, then world.
    /// </summary>
    private readonly List<ContentHolder> _contentHolders = [];
    private LeagueLocalContentHolder? _leagueLocalContent;
    private LeagueWorldContentHolder? _leagueWorldContent;
    private ContentHolder? _content;
    /// <summary>
    /// True for the whole of a change, the reward animations included, and makes later changes
    /// wait. IsLerpingToNextRect covers the slide alone and makes the tab buttons ignore taps.
    /// </summary>
    private bool _isInTabChanging;

    public required Label ProgressionLeagueCounter { private get; init; }
    public required LeaderboardTitleHandler LeaderboardTitleHandler { private get; init; }
    public required LeaderboardNavigationButtonHandler NavigationButtonHandler { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }
    public required RectTransform ContentContainer { private get; init; }
    public required RectTransform GridContentHolderRectTransform { private get; init; }
    public float TimeToLerpGrid { private get; init; } = 0.5f;
    public Ease GridLerpAnimationCurve { private get; init; } = Ease.InOutCubic;

    /// <summary>The strip stands at this position times the page's place on it.</summary>
    public Vector2 GridOffsetPosition { private get; init; } = new(-800, 5);

    public required ITemplate<LeagueLocalContentHolder> LocalPage { private get; init; }
    public required ITemplate<LeagueWorldContentHolder> WorldPage { private get; init; }
    public required LeagueProfileHolder LeagueProfileHolder { private get; init; }
    public required Node Blocker { private get; init; }
    public IReadOnlyList<CurrencyDisplay> CurrencyDisplays { private get; init; } = [];

    public bool IsLerpingToNextRect { get; private set; }

    public event Action? ClosePressedEvent
    {
        add => CloseButton.OnPressed += value;
        remove => CloseButton.OnPressed -= value;
    }

    private static LeaguesService Leagues => ServiceLocator.GetService<LeaguesService>();

    public void Initialize(bool isWorldShow)
    {
        NavigationButtonHandler.LeaderboardPopupView = this;
        NavigationButtonHandler.OnLocalTabSelected += SetLeagueLocalContent;
        NavigationButtonHandler.OnWorldTabSelected += SetLeagueWorldContent;
        LeaderboardTitleHandler.OnTitleUpdate += OnLeaderboardTitleUpdate;
        LeagueProfileHolder.Initialization();

        var snapshot = Leagues.GetParticipantsBundleData();
        // The method begins by waiting a frame, by which time the lines below have made the world
        // page that it reads. Its argument is worked out now, before any animation starts.
        TryGrantLeagueRewardAsync(showsChange: isWorldShow || Leagues.IsUserLeagueChanged()).Forget(this);
        _leagueLocalContent = InstantiateContent(LocalPage, snapshot);
        _leagueWorldContent = InstantiateContent(WorldPage, snapshot);

        if (isWorldShow)
        {
            NavigationButtonHandler.SetWorldTabSelection();
            SetLeagueWorldContent();
            UpdateLeaderboardTitle(isAnimationPreparationNeeded: true);
            LeagueProfileHolder.DrawPreviousLeague();
            PLayWorldChangeAnimation().Forget(this);
            return;
        }

        UpdateLeaderboardTitle(isAnimationPreparationNeeded: Leagues.IsUserLeagueChanged());
        SetLeagueLocalContent();
        PlayLocalPlacementAsync().Forget(this);
    }

    public void SetCurrencyDisplays(bool value)
    {
        if (ServiceLocator.GetService<ScreensService>().IsOpened<PogsScreen>())
            return;

        foreach (var display in CurrencyDisplays)
            (value ? display.OnShow() : display.OnHide()).Forget(this);
    }

    public void SetLeagueLocalContent() => SetContent(Local).Forget(this);

    public void SetLeagueWorldContent() => SetContent(World).Forget(this);

    /// <summary>
    /// The page change is not awaited, so the views go back to their earlier state at once, before
    /// the placement animation moves them on. When Initialize calls this, the change queues in
    /// SetContent behind the one already asked for.
    /// </summary>
    public async Task PLayWorldChangeAnimation()
    {
        SetLeagueWorldContent();
        World.SetViewsPrevious();
        await World.RunPlacementAnimation();
    }

    /// <summary>Carries a change of league that was climbed on the local page over to the world page.</summary>
    public async void OnNextLeague()
    {
        // An async void method has no task to carry a failure to its caller, so exceptions have to
        // be caught here.
        try
        {
            if (_content == _leagueLocalContent)
                Local.NextLeagueAnimationFinished -= OnNextLeague;
            SetLeagueWorldContent();
            NavigationButtonHandler.SetWorldTabSelection();
            // The ladder may start moving while the strip still slides, as the change above is not
            // awaited. The blocker raised in PlayLocalPlacementAsync is lowered only after the
            // ladder has finished.
            await World.RunPlacementAnimation();
            Blocker.Active = false;
        }
        catch (OperationCanceledException)
        {
            // The popup closed while the ladder moved.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public void SetBlockerValue(bool value) => Blocker.Active = value;

    public void OnAnimationEnded() => Blocker.Active = false;

    public override void SetCanvasAlpha(float alpha) { }

    protected override void OnDestroyed()
    {
        // Mirrors the subscriptions made in Initialize. Removing a handler that was never added
        // does nothing, so this also holds when Initialize did not run.
        NavigationButtonHandler.OnLocalTabSelected -= SetLeagueLocalContent;
        NavigationButtonHandler.OnWorldTabSelected -= SetLeagueWorldContent;
        LeaderboardTitleHandler.OnTitleUpdate -= OnLeaderboardTitleUpdate;
    }

    private LeagueLocalContentHolder Local => _leagueLocalContent ?? throw new InvalidOperationException("The local page is not made yet.");
    private LeagueWorldContentHolder World => _leagueWorldContent ?? throw new InvalidOperationException("The world page is not made yet.");

    /// <summary>The climb plays once the page has settled; a climb into a new league goes on over to the world page.</summary>
    private async Task PlayLocalPlacementAsync()
    {
        await Wait.Frames(4, DestroyToken);
        // Initialize has already asked for the local page, so this lasts until that first slide is
        // over.
        await Wait.While(() => _isInTabChanging, DestroyToken);
        if (Leagues.IsUserLeagueChanged())
        {
            // The blocker and the handler must be in place before the climb, which raises the
            // event before its task ends.
            Blocker.Active = true;
            Local.NextLeagueAnimationFinished += OnNextLeague;
        }
        await Local.RunLeaguePlacementAnimationAsync();
    }

    private T InstantiateContent<T>(ITemplate<T> template, ParticipantsBundleData snapshot) where T : ContentHolder
    {
        var page = template.Instantiate(ContentContainer.Node);
        page.Rect.Stretch();
        page.RebuildLayout();
        page.Initialize(snapshot, LeaderboardTitleHandler);
        page.RebuildAsync().Forget(page);
        _contentHolders.Add(page);
        return page;
    }

    /// <summary>The player's tier over the number of tiers; while a change of league waits to be shown, the tier before it.</summary>
    private void UpdateLeaderboardTitle(bool isAnimationPreparationNeeded)
    {
        var tiers = Leagues.GetTieredLeagues();
        // The index counts from 0, so it is also the number of the tier below: index 3 of 10 tiers
        // reads 4/10, or 3/10 while the change is still to be shown.
        var index = Array.IndexOf(tiers, Leagues.GetLeagueByRating(Leagues.GetRatingCurrency().Value));
        ProgressionLeagueCounter.Text = string.Format(LeagueCounterFormat, isAnimationPreparationNeeded ? index : index + 1, tiers.Length);
    }

    private void OnLeaderboardTitleUpdate() => UpdateLeaderboardTitle(isAnimationPreparationNeeded: false);

    /// <summary>
    /// Pays, unseen, the rewards of the leagues below the player's that were passed without being shown. The player's own
    /// league's is the world page's to give as it shows the change; when the popup shows none, because the toaster told
    /// the change and this popup opened in place of the leaderboard that follows it, what the toaster left owed is paid here.
    /// </summary>
    private async Task TryGrantLeagueRewardAsync(bool showsChange)
    {
        await Wait.NextFrame(DestroyToken);
        var league = Leagues.GetLeagueByRating(World.ParticipantsBundleData!.PlayerParticipant.Rating);
        if (!showsChange && league.IsRewardAcquired() && league.ClaimReward() is { } owed)
        {
            ServiceLocator.GetService<OwedRewards>().Give(owed, 0);
            Refresh(league.Reward);
        }
        foreach (var passed in Leagues.GetPreviousLeagues(league).Skip(1))
        {
            if (passed.Reward is not { } reward)
                continue;

            // A claim is given through OwedRewards. Without one, a reward not yet acquired is
            // acquired here, and the league is told only after Acquire has finished, so a failure
            // leaves it untold.
            if (passed.ClaimReward() is { } claim)
            {
                ServiceLocator.GetService<OwedRewards>().Give(claim, 0);
            }
            else if (!passed.IsRewardAcquired())
            {
                await reward.Acquire();
                passed.OnRewardAcquire();
            }
            Refresh(reward);
        }
        // Comes after the loop so that the rewards just acquired are covered too.
        World.HideAcquiredRewards();

        static void Refresh(IReward? reward)
        {
            if (reward is CurrencyReward currency)
                ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(currency.CurrencyInfo.Id);
        }
    }

    private async Task SetContent(ContentHolder page)
    {
        await Wait.While(() => _isInTabChanging, DestroyToken);
        _isInTabChanging = true;
        try
        {
            var shown = _content;
            if (shown is not null)
            {
                // The page ahead must be visible before the slide. From local (0) to world (1)
                // this activates page 1, and the swapped call after the slide deactivates page 0.
                // On the first change nothing is shown yet, so no holder is switched.
                SetSequenceOfHoldersActive(shown, page, true);
                if (shown == _leagueWorldContent)
                    await World.PlayRewardsAnimations(false);
            }

            IsLerpingToNextRect = true;
            // Only X depends on the page: with the default offset, page 0 stands at (0, 5) and
            // page 1 at (-800, 5).
            var target = GridOffsetPosition with { X = GridOffsetPosition.X * page.HolderIndex };
            await GridContentHolderRectTransform.AnchorTo(target, TimeToLerpGrid).Eased(GridLerpAnimationCurve).On(this);
            IsLerpingToNextRect = false;

            if (page == _leagueWorldContent)
                await World.PlayRewardsAnimations(true);
            if (shown is not null)
                SetSequenceOfHoldersActive(page, shown, false);
            _content = page;
        }
        finally
        {
            // Reached on cancellation or an error as well, so a broken change does not leave the
            // tab buttons dead or later changes waiting.
            IsLerpingToNextRect = _isInTabChanging = false;
        }
    }

    /// <summary>
    /// Works from the neighbour of the previous page towards the next one and leaves the previous
    /// page itself alone. Equal indexes switch nothing, as when the page already shown is asked for
    /// again.
    /// </summary>
    private void SetSequenceOfHoldersActive(ContentHolder previous, ContentHolder next, bool active)
    {
        var (p, q) = (previous.HolderIndex, next.HolderIndex);
        if (q < p)
        {
            for (var i = p - 1; i >= q; i--)
                _contentHolders[i].SetMainHolderActive(active);
        }
        else if (p < q)
        {
            for (var i = p + 1; i < _contentHolders.Count; i++)
                _contentHolders[i].SetMainHolderActive(active);
        }
    }
}
