using System.Diagnostics;
using System.Globalization;
using Vorn.Desktop;

namespace Vorn.Workbench;

/// <summary>Plays the real game, drawing every frame as the window would, and prints one "name value" line for each figure.</summary>
/// <param name="timesStages">Logs the drawing's cost stage by stage in each part of the run, which slows every frame a little.</param>
public sealed class Bench(HeadlessGame game, TextWriter output, bool timesStages = false)
{
    private readonly List<Frame> _frames = [];
    private string _step = "settling";
    private bool _wasDrawn = true;
    private TimeSpan _processCpu = System.Environment.CpuUsage.TotalTime;
    private TimeSpan _mainCpu = ThreadCpu.Current;

    public void Run()
    {
        game.Stepped += Draw;
        Print("launch_s", Launch());
        _frames.Clear();
        game.Give(CurrencyID.Energy, 1000);
        game.Wait(2);

        _step = "lobby";
        game.Tap("AutoButton");
        var lobby = Record(() => game.Wait(30));
        StopAutoPlay();
        _step = "pack";
        OpenPack();
        foreach (var button in (string[])["ProgressionButton", "AlbumsButton", "MapButton", "MainMenu/BuildButton"])
            Visit(button);
        _step = "idle";
        double idleAllocation = IdleAllocation();
        double residentMegabytes = System.Environment.WorkingSet / (1024.0 * 1024);
        var city = VisitCity();
        var arena = VisitArena();

        Print("lobby_frame_ms", Quantile(lobby, frame => frame.Total, 0.5));
        Print("lobby_frame_p99_ms", Quantile(lobby, frame => frame.Total, 0.99));
        Print("city_frame_ms", Quantile(city, frame => frame.Total, 0.5));
        Print("arena_frame_ms", Quantile(arena, frame => frame.Total, 0.5));
        Print("worst_hitch_ms", _frames.Max(frame => frame.Total));
        Print("update_ms", Quantile(lobby, frame => frame.Update, 0.5));
        Print("draw_calls", _frames.Max(frame => frame.DrawCalls));
        Print("idle_alloc_bytes", idleAllocation);
        Print("rss_mb", residentMegabytes);
        game.Stepped -= Draw;
        Print("headless_speed", HeadlessSpeed());
        foreach (var frame in _frames.OrderByDescending(frame => frame.Total).Take(12))
            Log.Info($"Slow frame: {frame}");
        // The processor's time does not grow with the machine's load as the clock's does.
        foreach (var frame in _frames.OrderByDescending(frame => frame.MainCpu).Take(12))
            Log.Info($"Costly frame: {frame}");
    }

    private static double Quantile(List<Frame> frames, Func<Frame, double> figure, double share) =>
        frames.Select(figure).Order().ElementAt((int)(share * (frames.Count - 1)));

    private void Draw(double updateMilliseconds)
    {
        var cost = game.Snapshots.TimeFrame();
        _wasDrawn = cost.IsDrawn;
        var (processCpu, mainCpu) = (System.Environment.CpuUsage.TotalTime, ThreadCpu.Current);
        _frames.Add(new Frame(Time.Real, updateMilliseconds + cost.SceneMilliseconds,
            updateMilliseconds + cost.Milliseconds, cost.DrawCalls, _step,
            Math.Round((mainCpu - _mainCpu).TotalMilliseconds, 2), Math.Round((processCpu - _processCpu).TotalMilliseconds, 2)));
        (_processCpu, _mainCpu) = (processCpu, mainCpu);
    }

    /// <summary>The game's clock keeps step with the real one here, and its frames come as often, as they do in the window.</summary>
    private double Launch()
    {
        var watch = Stopwatch.StartNew();
        double start = game.Clock.Seconds;
        while (!AppInitializer.Initialized || Preloader.IsLoading)
        {
            double pace = _wasDrawn ? VirtualClock.FrameSeconds : FramePacing.UndrawnFrameSeconds;
            double lead = game.Clock.Seconds + pace - start - watch.Elapsed.TotalSeconds;
            if (lead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(lead));
            else
                game.Clock.Advance(-lead);
            game.StepAfter(pace);
        }
        Log.Info($"Launch: {ThreadCpu.Current.TotalMilliseconds:0} ms of the main thread's processor time, "
            + $"{System.Environment.CpuUsage.TotalTime.TotalMilliseconds:0} ms of the whole process's.");
        return (TimeProvider.System.GetLocalNow() - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    private List<Frame> Record(Action play)
    {
        int first = _frames.Count;
        var stages = timesStages ? game.Snapshots.Stages = new FrameStages() : null;
        play();
        game.Snapshots.Stages = null;
        foreach (var line in stages?.Describe() ?? [])
            Log.Info($"{_step} {line}");
        return _frames[first..];
    }

    private void StopAutoPlay()
    {
        game.Tap("AutoButton");
        game.Wait(8);
    }

    private void OpenPack()
    {
        var pack = HeadlessGame.Service<ShadowCollectionsServices>().CommonPackDistributionSettings;
        var shown = PacksUtility.GetAndShowPackageRewardAsync(new ShopPackReward(pack, 1));
        game.Tap("OpenPackButton");
        game.Finish(shown);
    }

    private void Visit(string button)
    {
        _step = button;
        game.Tap(button);
        game.Wait(3);
        game.Tap(Sight.Find("BackButton") is null ? "CloseButton" : "BackButton");
        game.Wait(3);
    }

    /// <summary>One step short of finished, or the player would be sent on to the next.</summary>
    private List<Frame> VisitCity()
    {
        // The restart is not something that a player would see as a hitch.
        int seen = _frames.Count;
        game.MoveTo(1, 5, 5, 5, 5, 4);
        game.Wait(1);
        game.OpenBuild();
        game.SettleBuild();
        _frames.RemoveRange(seen, _frames.Count - seen);

        _step = "city";
        var frames = Record(() => game.Wait(10));
        game.LeaveBuild();
        return frames;
    }

    /// <summary>A duel's split screen, both tables and the HUD, while the player slams at each turn; then the player leaves.</summary>
    private List<Frame> VisitArena()
    {
        int seen = _frames.Count;
        game.Give(CurrencyID.Reputation, 40);
        game.Wait(2);
        game.Tap("ArenaButton");
        game.Until(() => Sight.OpenPopups.Contains(nameof(ArenaNewLeaguePopup)), "the arena's league");
        game.Tap("OkButton");
        game.Tap("BattleButton");
        game.Tap("LaunchBattleButton");
        game.Until("QuitButton", 30);
        game.Wait(1);
        _frames.RemoveRange(seen, _frames.Count - seen);

        _step = "arena";
        var frames = Record(() =>
        {
            for (var second = 0; second < 20; second++)
            {
                if (Sight.Tappable.Any(node => node.Name == "SlamButton"))
                    game.Hold("SlamButton", 0.4);
                game.Wait(1);
            }
        });
        if (Sight.Find("QuitButton") is not null && !Sight.OpenPopups.Contains(nameof(ArenaResultPopup)))
        {
            game.Tap("QuitButton");
            game.Tap("QuitMatchButton");
        }
        else
        {
            game.Tap("CollectButton");
        }
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen) && !Sight.OpenPopups.Any(), "the arena's hub", 30);
        // The hub's close waits out the duel's way back, as a player would tap again.
        for (var tries = 0; tries < 10 && !Sight.Tappable.Any(node => node.Name == "SlamButton"); tries++)
        {
            if (Sight.Tappable.Any(node => node.Name == "CloseButton"))
                game.Tap("ArenaLeaguesScreen/CloseButton");
            game.Wait(1);
        }
        game.Until("SlamButton", 30);
        return frames;
    }

    private double IdleAllocation()
    {
        const int Frames = 600;
        _frames.EnsureCapacity(_frames.Count + Frames);
        // The unused rest of the heap block that this thread holds could otherwise be counted as allocated when the runtime
        // closes it; a collection takes the block away first.
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }

    private double HeadlessSpeed()
    {
        const double Seconds = 300;
        game.Give(CurrencyID.Energy, 1000);
        var energy = game.Balance(CurrencyID.Energy);
        game.TravelTo(1);
        game.Wait(2);
        game.Tap("AutoButton");
        var watch = Stopwatch.StartNew();
        game.Wait(Seconds);
        return game.Balance(CurrencyID.Energy) == energy
            ? throw new PlayException("Auto-play did not start.")
            : Seconds / watch.Elapsed.TotalSeconds;
    }

    private void Print(string name, double value) => output.WriteLine($"{name} {value.ToString("0.##", CultureInfo.InvariantCulture)}");

    /// <summary>
    /// In milliseconds, but for the game time. The update includes walking the scene for the renderer. The processor's
    /// time runs from the end of the frame before: the main thread's, and the whole process's on all its cores.
    /// </summary>
    private readonly record struct Frame(
        double At, double Update, double Total, int DrawCalls, string During, double MainCpu, double ProcessCpu);
}
