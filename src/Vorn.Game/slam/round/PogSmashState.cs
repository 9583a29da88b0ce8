namespace Vorn.Pogs;

/// <summary>
/// The slam itself: the hit, the won caps' display, the payout, and the hand-over to a side mode.
/// It ends while the payout is still being shown, so that the next tower is already on its way.
/// </summary>
public sealed partial class PogSmashState : PogState
{
    private ScreenInputLocker? _miniGameLocker;

    /// <summary>The right hand's sweep over the table.</summary>
    public required IAnimation ClearHandAnimation { private get; init; }

    /// <summary>The holders of the slam screen that make way for a celebration.</summary>
    public IReadOnlyList<string> MainMenuFragments { private get; init; } = [];

    /// <summary>Seconds waited in place of the sweep when every cap was won.</summary>
    public float StrikeClearDelay { private get; init; } = 0.65f;

    /// <summary>Seconds before a side mode, when the slam had no combination.</summary>
    public float BeforeMiniGameNoCombinationDelay { private get; init; } = 1;

    /// <summary>Seconds before and after a side mode's command starts.</summary>
    public float AfterMiniGameDelay { private get; init; } = 0.5f;

    /// <summary>What the report gives as the game's speed.</summary>
    public float SpeedIncreaseChange { private get; init; } = 1;

    public bool IsAuto { get; set; }
    public float Power { get; set; }

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();
    private static ScreenInputLockerService Locks => ServiceLocator.GetService<ScreenInputLockerService>();
    private static CapsConfigurationService Caps => ServiceLocator.GetService<CapsConfigurationService>();
    private static int Multiplier => ServiceLocator.GetService<PogsSmasherService>().Multiplier;

    public override async Task EnterAsync(CancellationToken token)
    {
        var filled = Game.Reward.Filled;
        var (result, miniGame) = Caps.CombinationLibrary.TryVerify(filled);
        var strategy = Game.GetPogDisplayStrategy(result);
        ServiceLocator.GetService<PlayerStatsService>().OnPlayerSmash();
        if (miniGame is not null)
            Game.DisplayConvertMiniGameBefore(miniGame).Forget();
        var payout = new SlamPayout(result, filled, Power, IsAuto, SpeedIncreaseChange);
        payout.Owe();

        await Game.SmashPogs(Power);
        Game.SetLedDisplay(payout.Currencies).Forget();
        var hidden = BottomHolders(result);
        foreach (var holder in hidden)
            holder.Hide(holder.DestroyToken).Forget();
        var grid = await Game.DisplayPogs(strategy, result);
        var slam = new Slam(result, strategy, payout, Game.DisplayedPogs, miniGame);
        ContributeToRace(filled);

        var celebration = Task.CompletedTask;
        if (result.Combinations is not null)
        {
            await ClearPlayingField(result);
            Game.SetForcePogTowerPlaceType(PogTowerPlaceType.WithHand);
            var hold = CelebrationHold(slam);
            celebration = ShowCombinations(slam, grid);
            celebration.Forget();
            if (hold > 0)
                await Wait.Seconds(hold);
        }
        ShowEnd(slam).Forget();
        TryShowBottomFragment(hidden).Forget();
        TrackSessionSlamSafe();
        if (miniGame is null)
            return;

        if (result.Combinations is null)
            await Wait.Seconds(BeforeMiniGameNoCombinationDelay);
        await celebration;
        await PlayMiniGame(result, miniGame);
    }

    /// <summary>Counting a slam never fails it: a failure is logged and reported.</summary>
    private static void TrackSessionSlamSafe()
    {
        try
        {
            ServiceLocator.GetService<PlayerSessionBehaviourTracker>().IncrementExecuteSlam(Multiplier);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            BackendSet.Current.Crashes.LogException(exception);
        }
    }

    private static void ContributeToRace(CapData[] filled)
    {
        if (IsArenaActive || ServiceLocator.GetService<GlitterRaceService>() is not { IsEventActive: true } race)
            return;

        race.StartTryAddRaceCoin();
        foreach (var cap in filled)
            race.TryAddRaceCoin(cap.ClassificationIds, Multiplier, force: false);
        race.FinishTryAddRaceCoin(force: false);
    }

    private async Task ClearPlayingField(CombinationResult result)
    {
        var won = (result.Combinations ?? []).Sum(match => match.Caps.Length) + result.NonCombinationCaps.Length;
        if (won == PogsReward.StackSize)
        {
            await Wait.Seconds(StrikeClearDelay);
            return;
        }

        var hand = ServiceLocator.GetService<HandService>().GetRightHand();
        hand.SetActive(false);
        ClearHandAnimation.Initialize(hand.Node);
        hand.SetActive(true);
        await ClearHandAnimation.Forward();
        Game.DisableTowerItems();
        hand.SetActive(false);
    }

    private async Task PlayMiniGame(CombinationResult result, CapData miniGame)
    {
        if (Screens.TryGetOpened<PogsScreen>(out var screen))
            _miniGameLocker ??= Locks.AddScreenToLock(screen);
        try
        {
            ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Coins);
            await Game.DisplayMiniGame(Game.GetMiniGameStrategy(), miniGame, result);
            if (ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var location))
                location.StopGameLoop();
            await RunAfterHitTasks();
            Game.DisplayConvertMiniGameAfter(miniGame).Forget();
        }
        catch
        {
            ReleaseMiniGameLock();
            throw;
        }
        PlayMiniGameCommand(miniGame).Forget();
    }

    private async Task PlayMiniGameCommand(CapData miniGame)
    {
        using var release = new Subscription(ReleaseMiniGameLock);
        await Wait.Seconds(AfterMiniGameDelay);
        Caps.CombinationLibrary.GetMinigameCommand(miniGame)?.ExecuteAsync().Forget();
        await Wait.Seconds(AfterMiniGameDelay);
    }

    private void ReleaseMiniGameLock()
    {
        _miniGameLocker?.Dispose();
        _miniGameLocker = null;
    }

    /// <summary>One slam's won caps, sorted once: by the time they are converted, the table may hold the next round's.</summary>
    private sealed class Slam
    {
        public Slam(CombinationResult result, IPogDisplayStrategy strategy, SlamPayout payout, IReadOnlyList<Pog> won,
            CapData? miniGame)
        {
            (Result, Strategy, Payout) = (result, strategy, payout);
            var paying = won.Where(pog => pog.CapData?.HasAnyClassification(Caps.Library.MiniGameIDs) == false).ToList();
            MiniGame = won.FirstOrDefault(pog => pog.CapData == miniGame);
            Spare = [.. won.Except(paying).Where(pog => pog != MiniGame)];
            Matches = [.. (result.Combinations ?? []).Select(match => (match, Take(paying, match.Caps)))];
            Leftovers = paying;
        }

        public CombinationResult Result { get; }
        public IPogDisplayStrategy Strategy { get; }
        public SlamPayout Payout { get; }
        public IReadOnlyList<(CombinationMatch Match, Pog[] Pogs)> Matches { get; }
        public IReadOnlyList<Pog> Leftovers { get; }

        /// <summary>The cap that starts a side mode.</summary>
        public Pog? MiniGame { get; }

        /// <summary>Side-mode caps that start nothing, and so have no conversion to end them.</summary>
        public IReadOnlyList<Pog> Spare { get; }

        private static Pog[] Take(List<Pog> pogs, CapData[] caps)
        {
            var wanted = caps.ToList();
            var taken = pogs.Where(pog => pog.CapData is { } cap && wanted.Remove(cap)).ToArray();
            pogs.RemoveAll(taken.Contains);
            return taken;
        }
    }
}
