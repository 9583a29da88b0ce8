namespace Vorn.Workbench;

/// <summary>
/// A player's way through the arena: from the table to the hub, duels at the smallest stake with a slam at every turn of
/// the player's, and back to the table.
/// </summary>
public static class Duels
{
    /// <summary>How long the player holds the slam button at a turn of the duel.</summary>
    private const double HoldSeconds = 0.4;

    /// <summary>Turns after which a duel that has not ended is taken to be stuck.</summary>
    private const int MostTurns = 60;

    /// <summary>How long the hub stands free before the player takes it that no news is on its way.</summary>
    private const double HubSettleSeconds = 1.5;

    /// <summary>What the hub brings up as it shows, and the button that sees each away.</summary>
    private static readonly (string Popup, string Button)[] HubNews =
        [(nameof(ArenaNewLeaguePopup), "OkButton"), (nameof(ArenaLeagueRewardPopup), "ClaimButton")];

    /// <summary>True when the lobby's arena button leads to the hub: the arena unlocked and its week running.</summary>
    public static bool IsOpen =>
        ServiceLocator.IsServiceRegistered<ArenaService>() && HeadlessGame.Service<ArenaService>() is var arena
        && arena.ArenaSettings.FeatureEnabled && arena.ArenaModel.ArenaPreviewUnlocked.Value
        && arena.ArenaModel.ArenaUnlocked.Value && arena.EventActivity.IsEventActive;

    /// <summary>True while a duel is played, from its search to its way back to the hub.</summary>
    public static bool InDuel =>
        ServiceLocator.IsServiceRegistered<ArenaService>() && HeadlessGame.Service<ArenaService>().IsArenaActive;

    private static bool IsInHub => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen) && !Sight.OpenPopups.Any();
    private static bool HubHasShown => IsInHub || HubNews.Any(news => Sight.OpenPopups.Contains(news.Popup));
    private static bool IsOver => Sight.OpenPopups.Contains(nameof(ArenaResultPopup));
    private static bool CanPress(string name) => Sight.Tappable.Any(node => node.Name == name);

    extension(HeadlessGame game)
    {
        /// <summary>From the table at rest to the arena's hub, also when news comes up over the button as the hand reaches it.</summary>
        public void EnterArena()
        {
            for (var tries = 0; !HubHasShown; tries++)
            {
                if (tries == 10)
                    throw new PlayException($"The arena would not open.\n{Sight.Describe()}");
                game.TapThrough(() => HubHasShown || AutoPlayer.IsAtRest && CanPress("ArenaButton"), "the arena's button");
                if (HubHasShown)
                    break;
                game.React();
                if (AutoPlayer.IsAtRest && CanPress("ArenaButton"))
                    game.Tap("ArenaButton");
                game.Wait(1);
            }
            game.UntilHub();
        }

        /// <summary>One duel from the hub at the stake that the stake's popup offers first, the smallest; true when it was won.</summary>
        public bool PlayDuel()
        {
            game.UntilHub();
            game.Until("BattleButton", 60);
            game.React();
            game.Tap("BattleButton");
            // The stake's BATTLE! may be pressed before the last duel has quite gone; then the player presses it again.
            for (var tries = 0; Sight.Find("QuitButton") is null; tries++)
            {
                if (tries == 5)
                    throw new PlayException($"No duel began.\n{Sight.Describe()}");
                if (CanPress("LaunchBattleButton"))
                {
                    game.React();
                    game.Tap("LaunchBattleButton");
                }
                game.Wait(8);
            }
            for (var turn = 0; turn < MostTurns && !IsOver; turn++)
            {
                game.Until(() => IsOver || CanPress("SlamButton"), "the player's turn", 60);
                if (IsOver)
                    break;
                game.React();
                game.Hold("SlamButton", HoldSeconds);
                game.Wait(1);
            }
            game.Until("CollectButton", 60);
            var won = HeadlessGame.Service<PopupsService>().TryGetOpenedPopup<ArenaResultPopup>(out var result)
                && result.Model.Winner == ArenaTurnOwner.User;
            game.React();
            game.Tap("CollectButton");
            game.UntilHub();
            return won;
        }

        /// <summary>
        /// From the hub back to the table, through what the lobby brings up on the way. The hub's close waits out the
        /// duel's way back, as a player would tap again.
        /// </summary>
        public void LeaveArena()
        {
            game.UntilHub();
            game.TapThrough(() => AutoPlayer.IsAtRest && Sight.Find(nameof(ArenaLeaguesScreen)) is null && CanPress("SlamButton"), "the table");
        }

        /// <summary>
        /// Waits until the hub stands free a moment, seeing to the news that it brings up as it shows: the league that the
        /// week began in, and the prizes of the week before.
        /// </summary>
        private void UntilHub()
        {
            var free = 0.0;
            for (var limit = game.Clock.Seconds + 60; free < HubSettleSeconds; game.Step())
            {
                if (game.Clock.Seconds > limit)
                    throw new PlayException($"Gave up waiting for the arena's hub.\n{Sight.Describe()}");
                free = IsInHub ? free + VirtualClock.FrameSeconds : 0;
                if (HubNews.FirstOrDefault(news => Sight.OpenPopups.Contains(news.Popup)) is { Popup: not null } shown
                    && CanPress(shown.Button))
                {
                    game.React();
                    game.Tap($"{shown.Popup}/{shown.Button}");
                }
            }
        }

        /// <summary>The player's hand finding a button, as long as the game's options give it.</summary>
        private void React() => game.Wait(game.Options.ReactionSeconds);
    }
}
