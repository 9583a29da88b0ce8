using System.Diagnostics;
using System.Globalization;

namespace Vorn.Workbench;

/// <summary>
/// Plays a long session as a player would, on auto-play, building each city, travelling on and now and then playing a
/// duel in the arena, with a frame drawn now and then so that the renderer's textures and meshes count. It compares the memory held early on with that held late, and
/// fails when it has grown by more than a tenth.
/// </summary>
public sealed class Endurance(HeadlessGame game, TextWriter output)
{
    private const double MostGrowth = 0.10;
    private const double SecondsBetweenFrames = 2.5;
    private const double SecondsWithoutASlam = 60;
    private const ulong EnergyInHand = 5_000;
    private const double Megabyte = 1024 * 1024;

    /// <summary>The points at which memory is measured: slams played, cities finished and duels played by then.</summary>
    private static readonly (int Slams, int Cities, int Duels)[] Marks = [(100, 2, 0), (1000, 10, 20)];

    private PogsContainer? _table;
    private int _slams;
    private int _duels;
    private double _drawnAt = double.NegativeInfinity;

    public void Run()
    {
        var watch = Stopwatch.StartNew();
        UiWarmUp.Start();
        game.Stepped += Watch;
        game.UntilLoaded();

        var figures = new List<Memory>();
        var (slams, cities, duels) = (0, 0, 0);
        foreach (var mark in Marks)
        {
            // The slams and the duels are shared out evenly between the cities that lie before the mark.
            for (var city = cities + 1; city <= mark.Cities; city++)
            {
                PlayCity(city, slams + (mark.Slams - slams) * (city - cities) / (mark.Cities - cities));
                PlayDuels(duels + (mark.Duels - duels) * (city - cities) / (mark.Cities - cities));
            }
            (slams, cities, duels) = mark;
            figures.Add(Measure());
            Print($"after {_slams} slams, {mark.Cities} cities and {_duels} duels", figures[^1]);
        }
        game.Stepped -= Watch;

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

    /// <summary>From the table to the arena's hub, duels at the small stake with a slam at each of the player's turns, and back.</summary>
    private void PlayDuels(int duelsBy)
    {
        if (_duels >= duelsBy)
            return;
        game.MakeRich();
        game.Give(CurrencyID.Reputation, 40);
        game.TapThrough(() => AutoPlayer.IsAtRest, "the table to be at rest");
        game.Tap("ArenaButton");
        game.Until(() => IsInHub() || Sight.OpenPopups.Contains(nameof(ArenaNewLeaguePopup)), "the arena", 30);
        if (!IsInHub())
            game.Tap("OkButton");
        for (; _duels < duelsBy; _duels++)
        {
            game.Until("BattleButton");
            game.Tap("BattleButton");
            // The stake's popup takes a tap only once it has opened: the player taps again.
            for (var tries = 0; Sight.Find("QuitButton") is null; tries++)
            {
                if (tries == 30)
                    throw new PlayException($"The duel never began.\n{Sight.Describe()}");
                if (Sight.Tappable.Any(node => node.Name == "LaunchBattleButton"))
                    game.Tap("LaunchBattleButton");
                game.Wait(1);
            }
            for (var turn = 0; turn < 40 && !IsOver(); turn++)
            {
                game.Until(() => IsOver() || Sight.Tappable.Any(node => node.Name == "SlamButton"), "the player's turn", 40);
                if (!IsOver())
                    game.Hold("SlamButton", 0.4);
                game.Wait(1);
            }
            game.Until(() =>
            {
                if (Sight.Tappable.Any(node => node.Name == "CollectButton"))
                    game.Tap("CollectButton");
                return IsInHub() && !Sight.OpenPopups.Any();
            }, "the arena's hub", 60);
        }

        // The hub's close waits out the duel's way back, as a player would tap again.
        for (var tries = 0; tries < 10 && !Sight.Tappable.Any(node => node.Name == "SlamButton"); tries++)
        {
            if (Sight.Tappable.Any(node => node.Name == "CloseButton"))
                game.Tap("ArenaLeaguesScreen/CloseButton");
            game.Wait(1);
        }
        game.Until("SlamButton", 30);

        static bool IsInHub() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen);
        static bool IsOver() => Sight.OpenPopups.Contains(nameof(ArenaResultPopup)) || IsInHub();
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

    /// <summary>At the table, with the game at rest and the garbage collected, so that two runs compare.</summary>
    private Memory Measure()
    {
        game.Until("SlamButton");
        game.Wait(10);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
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
