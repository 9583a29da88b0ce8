/*
 * Gives the slam tests a loaded headless game, shortcuts to its services and the moves of a
 * player. Press starts a round without waiting for it, UntilIdle waits until the table is free
 * again, and Slam joins the two. Rig and PayBigWinForFirstSeven fix outcomes and are called before
 * the slam they are meant for. The shortcuts look their services up at each use, so they also work
 * after a test has relaunched the game.
 */
namespace Vorn.Game.Tests;

/// <summary>The whole game, loaded, with the slam location at hand.</summary>
public abstract class TableTest : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Game is already loaded when
    /// analytics is started here.
    /// </summary>
    protected TableTest() =>
        BackendSet.Current.Analytics.Initialize(new AnalyticsStart("", "test", "", Level: 0, IsTrackingAllowed: true));

    protected HeadlessGame Game { get; } = new HeadlessGame().UntilLoaded();

    protected static PogsContainer Location =>
        Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var location)
            ? location
            : throw new PlayException("No location.");

    /// <summary>
    /// The instance is taken to exist, so this is for use once the location has set up its table.
    /// </summary>
    protected static PogsGame Table => Location.GameInstance!;
    protected static PogsSmasherService Bet => Service<PogsSmasherService>();
    protected static bool IsScreenLocked =>
        Service<ScreenInputLockerService>().IsScreenLocked(Service<ScreensService>().OpenedScreen!);
    protected static CapData[] AlbumCaps => CapsLibraryUtility.GetPlayableAlbumsCaps();

    protected static List<JournalEntry> Reports =>
        [.. BackendSet.Current.Journal.Recent.Where(entry => entry is { Outlet: LocalAnalytics.Outlet, Name: "execute_slam" })];

    protected ulong Energy => Game.Balance(CurrencyID.Energy);

    private const string MineStop = "GoldRushScreen/StopButton";

    /// <summary>
    /// The table is free when no round runs, the screen is unlocked, and the lobby is neither in
    /// transition nor in the gold rush.
    /// </summary>
    private static bool IsAtTable =>
        Location.Loop.BaseLoop is null && !IsScreenLocked
        && Service<AppStateService>().LobbyState is not ({ IsTransitioning: true } or { CurrentSubState: GoldRushSubState });

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Returns while the round is still running, so callers have to wait for what they check.
    /// During auto-play a plain press ends it.
    /// </summary>
    protected static void Press(bool autoPlay = false, float power = 0.5f) =>
        Location.DoGameLoop(HoldingInfo.Fixed(power), autoPlay).Forget();

    /// <summary>
    /// The first count caps are won and the rest lost: 3 gives three and seven. Album caps repeat
    /// if there are too few, and count must lie between 0 and the stack size.
    /// </summary>
    protected static PogsReward Flipping(int count)
    {
        var caps = Enumerable.Range(0, PogsReward.StackSize).Select(i => AlbumCaps[i % AlbumCaps.Length]).ToArray();
        return new PogsReward(caps[..count], caps[count..]);
    }

    /// <summary>Decides every tower from now on, and replaces the one that stands.</summary>
    protected void Rig(Func<PogsReward> outcome)
    {
        // The strategy goes in before the new tower is placed, since placing asks for an outcome
        // at once. A counter inside outcome has therefore moved on by one when Rig returns.
        PogRewardProvider.OverrideStrategy(new Rigged(outcome));
        Game.Finish(Location.ToCleanState());
        Location.ClearTower();
        Game.Finish(Location.ToPlaceState());
    }

    /// <summary>Makes the first seven caps of a slam a big win, and nothing else a combination.</summary>
    protected static void PayBigWinForFirstSeven()
    {
        var caps = Service<CapsConfigurationService>();
        // Only the combination library is exchanged; the other settings are carried over by the
        // copy.
        caps.Settings = caps.Settings with
        {
            CombinationLibrary = new CombinationLibrary
            {
                CapsCombinations = [new LocalCombination(CombinationIds.BigWin, new FilterContainer(new FirstSeven(), 7))],
                Definition = new MinigameDefinition(),
            },
        };
    }

    protected void UntilCelebration() =>
        Game.Until(() => Sight.OpenPopups.Contains(nameof(WinstreakPopup)), "the celebration", seconds: 10);

    /// <summary>A slam that wins a side mode is over once the player has played it through, as a player would.</summary>
    protected void UntilIdle()
    {
        // A press needs a few frames to take hold; without them the table could still look free
        // from before it.
        Game.Step(3);
        Game.Until(() => IsAtTable || Robber.IsRobbing() || Sight.Find(MineStop) is not null, "the table to be free");
        if (IsAtTable)
            return;

        if (Robber.IsRobbing())
        {
            Game.RobThrough();
        }
        else
        {
            Game.Tap(MineStop);
            Game.Tap("GoldRushScreen/CollectButton");
            Game.Tap("GoldRushScreen/FinishButton");
        }
        // Leaving a side mode doesn't mean the table is free yet, and another may follow, so the
        // wait begins again.
        UntilIdle();
    }

    protected void Slam(float power = 0.5f)
    {
        Press(power: power);
        UntilIdle();
    }

    /// <summary>Once the last payout has been shown, the only caps about are the ten of a face-down stack.</summary>
    protected void AssertFreshTower()
    {
        Game.Wait(8);
        // Searches the whole scene and not just the tower, so a cap left over from an earlier slam
        // raises the count to eleven and fails.
        var caps = Runtime.Current.Roots.SelectMany(root => root.GetAllInChildren<Pog>()).ToList();
        Assert.Equal(PogsReward.StackSize, caps.Count);
        // Height is left out of the distance, so only a sideways shift counts against a cap,
        // however high it lies in the stack.
        Assert.All(caps, cap => Assert.True((cap.Node.Position with { Y = 0 }).Length() < 0.1f && cap.Node.Up.Y < -0.99f));
        Assert.Equal(Table.Reward.Filled, Table.Tower.GetFilledPogs().Select(cap => cap.CapData));
    }

    private sealed class FirstSeven : BaseFilter
    {
        /// <summary>
        /// Yields fewer than seven caps when fewer were won.
        /// </summary>
        public override IEnumerable<CapData> Verify(IEnumerable<CapData> capsData) => capsData.Take(7);
    }

    private sealed class Rigged(Func<PogsReward> outcome) : IPogRewardProvidingStrategy
    {
        public PogsReward GetReward(PogsGame game) => outcome();
    }
}
