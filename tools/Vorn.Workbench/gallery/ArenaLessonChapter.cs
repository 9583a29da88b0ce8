/*
 * Plays the lesson in the game's own order, from the first login to the bot's first move in the
 * duel. Reputation is given before the lobby's popup is closed, and the lesson's words are awaited
 * before each of its pictures. The lesson has to stop running before the battle is started.
 */
namespace Vorn.Workbench;

/// <summary>The arena's lesson as a new player meets it, and the first duel, against the lesson's bot.</summary>
internal sealed class ArenaLessonChapter : IGalleryChapter
{
    public bool WithTutorials => true;

    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.PlayFirstLogin();
        game.Give(CurrencyID.Reputation, 40);
        game.Tap("CloseButton");
        game.UntilSays("The Arena is open", seconds: 30);
        game.Wait(1);
        shot("arena-lesson-button");
        game.Tap("ArenaButton");
        game.Until(() => Sight.OpenPopups.Contains(nameof(ArenaNewLeaguePopup)), "the first league", 20);
        game.Tap("OkButton");
        game.UntilSays("Win duels to climb", seconds: 20);
        game.Wait(1);
        shot("arena-lesson-hub");
        game.TapOn();
        game.Until(() => !Lessons.IsRunning, "the lesson's end");

        game.Tap("BattleButton");
        game.Tap("LaunchBattleButton");
        game.Until("QuitButton", 30);
        // The bot's turn is known by elimination: a text ending in " Turn!" that is not "Your
        // Turn!", so its name need not be known here.
        game.Until(() => Sight.Texts.Any(text => text.EndsWith(" Turn!", StringComparison.Ordinal) && text != "Your Turn!"), "the lesson's bot to move", 40);
        game.Wait(1.5);
        shot("arena-lesson-duel");
    }
}
