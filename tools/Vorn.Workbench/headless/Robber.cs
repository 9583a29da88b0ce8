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

        /// <summary>Waits until the curtain has left the victim's city and its targets are up.</summary>
        public void UntilRobberyScreen()
        {
            game.Until(() => HeadlessGame.Service<ScreensService>().OpenedScreen is RobberyScreen, "the robbery screen", 20);
            game.Until("RobberyScreen/Target", 10);
            game.Until(() => HeadlessGame.Service<ScreensService>().IsTransitionsQueueEmpty, "the curtain to go", 10);
            game.Wait(0.3);
        }
    }

    public static bool IsRobbing() =>
        HeadlessGame.Service<AppStateService>().LobbyState?.CurrentSubState is RobberySubState
        || HeadlessGame.Service<ScreensService>().OpenedScreen is TransitionScreen or RobberyScreen;
}
