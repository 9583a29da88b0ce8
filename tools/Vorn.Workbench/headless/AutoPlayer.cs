namespace Vorn.Workbench;

/// <summary>A player who leaves the table on auto-play and builds what the coins buy, for the long measures.</summary>
public static class AutoPlayer
{
    public static PogsContainer? Table =>
        ServiceLocator.IsServiceRegistered<AgglomerationService>()
        && HeadlessGame.Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var table) ? table : null;

    public static bool IsAtRest =>
        HeadlessGame.Service<ScreensService>().IsTransitionsQueueEmpty && !HeadlessGame.Service<PopupsService>().HasOpened;

    /// <summary>Upgrades still to buy in the city, short of the last.</summary>
    public static int StepsLeft => Builder.Standing.Sum(site => site.StepsCount - 1 - site.GetCurrentStepIndex());

    /// <summary>The card whose next upgrade costs least, and that price.</summary>
    public static (int Place, ulong Price)? Cheapest() => Builder.Standing.Index()
        .Where(site => site.Item.HasNext())
        .Select(site => ((int Place, ulong Price)?)(site.Index, site.Item.GetUpgradePrice().Amount))
        .MinBy(site => site!.Value.Price);

    private static Vector2? AutoButton => Sight.Find("AutoButton") is { } button ? Sight.PressPoint(button) : null;

    extension(HeadlessGame game)
    {
        /// <summary>A side mode that a slam starts ends auto-play, and back at the table the player starts it again.</summary>
        public void RestartAutoPlay()
        {
            if (IsAtRest && Table is { } table && !table.GetIsAutoPlaying().Value && table.Loop.BaseLoop is null
                && AutoButton is { } point)
            {
                game.Tap(point);
            }
        }

        /// <summary>The button lets a press go by while the table is busy, as a player's finger would find.</summary>
        public void SwitchAutoPlay(bool on)
        {
            for (var tries = 0; Table?.GetIsAutoPlaying().Value != on; tries++)
            {
                if (tries == 20)
                    throw new PlayException($"Auto-play would not switch {(on ? "on" : "off")}.\n{Sight.Describe()}");

                // Whatever has come up over the table, such as the season's news, is seen to first.
                game.TapThrough(() => IsAtRest && AutoButton is not null, "the table to be free");
                game.Tap(AutoButton!.Value);
                game.Wait(0.5);
            }
        }

        /// <summary>Turns auto-play off and lets its last slam end.</summary>
        public void StopAutoPlay()
        {
            game.SwitchAutoPlay(on: false);
            game.TapThrough(() => Table?.Loop.BaseLoop is null, "the last slam of auto-play", seconds: 60);
        }
    }
}
