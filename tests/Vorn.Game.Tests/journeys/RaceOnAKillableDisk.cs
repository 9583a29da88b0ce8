namespace Vorn.Game.Tests;

/// <summary>
/// Journeys that start in a running glitter race with its lesson and main popup behind them, in a game whose saves go to
/// a disk that a journey can kill, as the window's do, through a queue with a journal for changes made together.
/// </summary>
public abstract class RaceOnAKillableDisk : IDisposable
{
    protected RaceOnAKillableDisk()
    {
        Game = new HeadlessGame(Features.SavingTo(Disk)).UntilLoaded().BackWithFeature(typeof(GlitterRaceService), 14);
        Game.Until(nameof(GlitterRaceTutorialPopup), 60);
        Game.Wait(1);
        Game.Tap("OkButton");
        Game.Until(nameof(GlitterRaceMainPopup), 30);
        Game.Wait(3);
        Game.Tap("CloseButton");
        Game.UntilGone(nameof(GlitterRaceMainPopup));
        // Past the tank's top, where nothing refills it while a journey runs.
        Game.Give(CurrencyID.Energy, 2000);
    }

    protected FillableDisk Disk { get; } = new();

    protected HeadlessGame Game { get; }

    protected static GlitterRaceService Race => HeadlessGame.Service<GlitterRaceService>();

    /// <summary>Lets the days go by to the last of the race.</summary>
    protected void ToTheLastDay()
    {
        for (var day = 0; Race.State != GlitterRaceState.Started || Race.GetTimeSpanToEnd() > TimeSpan.FromDays(1); day++)
        {
            Assert.True(day < 10, "The race never came to its last day");
            Game.Away(24);
            Game.UntilLoaded();
            Game.Until(() => Race.DataInitialized, "the race");
            Game.Wait(1);
            Race.UpdateState(true);
        }
    }

    /// <summary>The results open by themselves once the race is seen to end, or from the race's button on the table.</summary>
    protected void OpenTheResults()
    {
        Game.Until(() => Sight.OpenPopups.Contains(nameof(GlitterRaceResultPopup)) || Sight.OpenScreens.LastOrDefault() == nameof(CoinDozerScreen)
            || (!Sight.OpenPopups.Any() && Sight.Tappable.Any(node => node.Name == "GlitterRaceButton")), "the results or the race's button", 60);
        if (Sight.OpenScreens.LastOrDefault() == nameof(CoinDozerScreen) && !Sight.OpenPopups.Contains(nameof(GlitterRaceResultPopup)))
        {
            // A token won by an earlier place leads the player to the dozer.
            Game.Tap("CloseButton");
            Game.Until(() => Sight.OpenScreens.LastOrDefault() != nameof(CoinDozerScreen), "the table", 20);
            OpenTheResults();
            return;
        }

        if (!Sight.OpenPopups.Contains(nameof(GlitterRaceResultPopup)))
            Game.Tap("GlitterRaceButton");
        Game.Until(nameof(GlitterRaceResultPopup), 20);
    }

    protected void RelaunchToTheRace()
    {
        Game.Away();
        Game.UntilLoaded();
        Game.Until(() => Race.DataInitialized, "the race");
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
