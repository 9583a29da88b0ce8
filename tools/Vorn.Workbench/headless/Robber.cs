namespace Vorn.Workbench;

/// <summary>The way into a robbery, as a player finds it.</summary>
public static class Robber
{
    extension(HeadlessGame game)
    {
        /// <summary>Stacks the mallet into the next tower, and slams until the robbery's transition begins.</summary>
        public void WinTheMallet()
        {
            // The tower on the table is set already: the stacked one comes after the next slam.
            PogRewardProvider.OverrideStrategy(new StackedDeck(3, ClassificationIds.Robbery));
            game.Until("SlamButton");
            game.Tap("SlamButton");
            game.Wait(9);
            PogRewardProvider.ResetStrategy();
            game.Tap("SlamButton");
            game.Until(IsRobbing, "the robbery", 30);
        }

        /// <summary>Robs the first building that is offered, and takes the loot back to the table.</summary>
        public void RobThrough()
        {
            game.UntilRobberyScreen();
            game.Tap("RobberyScreen/TargetButton");
            game.Until("OkButton", 20);
            game.Wait(1);
            game.Tap("OkButton");
            game.Until(() => HeadlessGame.Service<AppStateService>().LobbyState?.CurrentSubState is PogsSubState, "the table", 30);
            game.Until("SlamButton", 10);
        }

        /// <summary>Waits until the curtain has left the victim's city and its targets are up.</summary>
        public void UntilRobberyScreen()
        {
            game.Until(() => HeadlessGame.Service<ScreensService>().OpenedScreen is RobberyScreen, "the robbery screen", 20);
            game.Until("RobberyScreen/TargetButton", 10);
            game.Until(() => HeadlessGame.Service<ScreensService>().IsTransitionsQueueEmpty, "the curtain to go", 10);
            game.Wait(0.3);
        }
    }

    /// <summary>From the robbery's curtain until the robbery screen has been left.</summary>
    public static bool IsRobbing() =>
        HeadlessGame.Service<ScreensService>().OpenedScreen is TransitionScreen or RobberyScreen
        || HeadlessGame.Service<AppStateService>().LobbyState?.CurrentSubState is RobberySubState;
}
