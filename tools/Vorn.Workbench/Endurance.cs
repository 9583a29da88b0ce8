using System.Diagnostics;
using System.Globalization;

namespace Vorn.Workbench;

/// <summary>
/// Plays a long session as a player would, on auto-play, building each city and travelling on, with a frame drawn now and
/// then so that the renderer's textures and meshes count. It compares the memory held early on with that held late, and
/// fails when it has grown by more than a tenth.
/// </summary>
/// <param name="fromEarly">
/// Measures first after 100 slams and 2 cities, and plays 20 duels in the arena between that and the end: the whole of a
/// long session, side modes met for the first time included.
/// </param>
public sealed class Endurance(HeadlessGame game, TextWriter output, bool fromEarly = false)
{
    private const double MostGrowth = 0.10;
    private const double SecondsBetweenFrames = 2.5;
    private const double SecondsWithoutASlam = 60;
    private const ulong EnergyInHand = 5_000;
    private const double Megabyte = 1024 * 1024;

    /// <summary>
    /// The points at which memory is measured: slams played and cities finished by then. The first comes once the session
    /// has met every side mode, whose scene is built at its first visit and kept (the coin dozer's cap comes from the third
    /// city on), so that what is compared is the memory of a game that has settled.
    /// </summary>
    private static readonly (int Slams, int Cities)[] Marks = [(300, 4), (1000, 10)];

    /// <summary>The middle mark is the first of <see cref="Marks"/>, to tell the side modes' first visits from what follows.</summary>
    private static readonly (int Slams, int Cities)[] EarlyMarks = [(100, 2), (300, 4), (1000, 10)];

    /// <summary>Duels played after the first mark, shared out between the cities that follow it.</summary>
    private const int Duels = 20;

    private int _duels;

    private PogsContainer? _table;
    private int _slams;
    private double _drawnAt = double.NegativeInfinity;

    public void Run()
    {
        var watch = Stopwatch.StartNew();
        UiWarmUp.Start();
        game.Stepped += Watch;
        game.UntilLoaded();

        var figures = new List<Memory>();
        var (slams, cities) = (0, 0);
        var marks = fromEarly ? EarlyMarks : Marks;
        foreach (var mark in marks)
        {
            // The slams, and after the first mark the duels, are shared out evenly between the cities that lie before it.
            for (var city = cities + 1; city <= mark.Cities; city++)
            {
                PlayCity(city, slams + (mark.Slams - slams) * (city - cities) / (mark.Cities - cities));
                if (fromEarly && mark != marks[0])
                    PlayDuels(Duels * (city - marks[0].Cities) / (marks[^1].Cities - marks[0].Cities));
            }
            (slams, cities) = mark;
            figures.Add(Measure());
            Print($"after {_slams} slams, {mark.Cities} cities and {_duels} duels", figures[^1]);
        }
        game.Stepped -= Watch;

        if (figures.Count > 2)
            output.WriteLine(Invariant($"from the second mark {(figures[^1].ResidentMegabytes / figures[1].ResidentMegabytes - 1) * 100:0.0} %  (managed {(figures[^1].ManagedMegabytes / figures[1].ManagedMegabytes - 1) * 100:0.0} %)"));
        var growth = figures[^1].ResidentMegabytes / figures[0].ResidentMegabytes - 1;
        output.WriteLine(Invariant($"growth {growth * 100:0.0} %  (managed {(figures[^1].ManagedMegabytes / figures[0].ManagedMegabytes - 1) * 100:0.0} %)"));
        output.WriteLine(Invariant($"took {watch.Elapsed.TotalMinutes:0.0} minutes, {game.Clock.Seconds / 60:0} in the game"));
        if (growth > MostGrowth)
            throw new PlayException(Invariant($"Resident memory grew by more than {MostGrowth:0%}."));
    }

    /// <summary>Half the city's slams, what the coins won then will buy, the other half, and then the rest of the city.</summary>
    private void PlayCity(int city, int slamsBy)
    {
        game.TravelTo(city);
        AutoPlay((_slams + slamsBy) / 2);
        Build(city, untilFinished: false);
        AutoPlay(slamsBy);
        Build(city, untilFinished: true);
        game.TravelTo(city + 1);
    }

    private void AutoPlay(int slamsBy)
    {
        if (_slams >= slamsBy)
            return;
        game.Give(CurrencyID.Energy, EnergyInHand - Math.Min(game.Balance(CurrencyID.Energy), EnergyInHand));
        game.SwitchAutoPlay(on: true);
        var lastSlam = (Count: _slams, At: game.Clock.Seconds);
        game.TapThrough(() =>
        {
            // A side mode or the season's last step stops auto-play, and back at the table the player starts it again.
            if (_slams < slamsBy)
                game.RestartAutoPlay();
            if (_slams != lastSlam.Count)
                lastSlam = (_slams, game.Clock.Seconds);
            else if (game.Clock.Seconds - lastSlam.At > SecondsWithoutASlam)
                throw new PlayException($"Auto-play stopped after {_slams} slams.\n{Sight.Describe()}");
            return _slams >= slamsBy;
        }, "auto-play", seconds: double.PositiveInfinity);
        game.StopAutoPlay();
    }

    /// <summary>Short of finishing, the last upgrade is left for the end of the city's slams.</summary>
    private void Build(int city, bool untilFinished)
    {
        game.TapThrough(() => AutoPlayer.IsAtRest, "the table to be at rest");
        game.OpenBuild();
        game.SettleBuild();
        while (AutoPlayer.Cheapest() is var (place, price) && (untilFinished || AutoPlayer.StepsLeft > 1))
        {
            if (price > game.Balance(CurrencyID.Coins))
            {
                if (!untilFinished)
                    break;
                game.Give(CurrencyID.Coins, price - game.Balance(CurrencyID.Coins));
            }
            game.Upgrade(place);
            game.Wait(1);
        }
        if (!untilFinished)
            game.LeaveBuild();
    }

    /// <summary>From the table to the arena's hub, duels at the smallest stake with a slam at every turn, and back.</summary>
    private void PlayDuels(int duelsBy)
    {
        if (_duels >= duelsBy)
            return;
        game.TapThrough(() => AutoPlayer.IsAtRest, "the table to be at rest");
        game.Give(CurrencyID.Reputation, 40);
        game.Give(CurrencyID.Energy, EnergyInHand - Math.Min(game.Balance(CurrencyID.Energy), EnergyInHand));
        game.EnterArena();
        for (; _duels < duelsBy; _duels++)
            game.PlayDuel();
        game.LeaveArena();
    }

    /// <summary>
    /// At the table, with the game at rest, the garbage collected and both heaps compacted as the game compacts them behind a
    /// curtain, so that two runs compare: what the collection's finalisers free in the C library's heap would otherwise stay
    /// resident until the renderer's next sweep hands it back.
    /// </summary>
    private Memory Measure()
    {
        game.Until("SlamButton");
        game.Wait(10);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        Heap.Compact();
        using var process = Process.GetCurrentProcess();
        return new Memory(process.WorkingSet64 / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
    }

    /// <summary>Counts the slams, and draws a frame now and then as the window would.</summary>
    private void Watch(double _)
    {
        if (AutoPlayer.Table is { } table && table != _table)
        {
            _table?.OnPogsContainerSetupNextState -= CountSlam;
            (_table = table).OnPogsContainerSetupNextState += CountSlam;
        }
        if (game.Clock.Seconds - _drawnAt < SecondsBetweenFrames)
            return;
        _drawnAt = game.Clock.Seconds;
        game.Snapshots.TimeFrame();
    }

    private void CountSlam(PogState state)
    {
        if (state is PogSmashState)
            _slams++;
    }

    private void Print(string when, Memory memory) =>
        output.WriteLine(Invariant($"{when}: resident {memory.ResidentMegabytes:0} MB, managed heap {memory.ManagedMegabytes:0} MB"));

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private readonly record struct Memory(double ResidentMegabytes, double ManagedMegabytes);
}
