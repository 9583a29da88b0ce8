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

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
