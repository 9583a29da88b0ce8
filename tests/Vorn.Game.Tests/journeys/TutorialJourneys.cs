/*
 * Checks when lessons stay away and what their overlay does to touches. The first journey plays
 * one save with two games in turn, the second starting after the first is disposed. The second
 * journey measures touches by their effect: a slam costs energy, so an unchanged balance means
 * that the touch was stopped.
 */
namespace Vorn.Game.Tests;

public sealed class TutorialJourneys
{
    [Fact]
    public void A_pace_run_leaves_the_save_of_a_player_who_has_had_every_lesson()
    {
        var folder = Directory.CreateTempSubdirectory("brimvale-").FullName;
        try
        {
            // Pace's game gives no lessons; the window's gives them, and on that save it starts no first login in a late city.
            using (var paced = new HeadlessGame(new() { DataFolder = folder }))
                new Pace(paced, TextWriter.Null).Run(minutes: 3);
            // Declared inside the try, so the game is disposed before the folder it saves to is
            // deleted.
            using var game = new HeadlessGame(new() { DataFolder = folder, WithTutorials = true }).UntilLoaded();
            game.Until("SlamButton");
            game.Wait(5);
            Assert.False(Lessons.IsRunning);
            var energy = game.Balance(CurrencyID.Energy);
            game.Hold("SlamButton", 0.5);
            game.Until(() => game.Balance(CurrencyID.Energy) < energy, "a slam");
            game.Wait(10);
            // Checked again after a slam, since a lesson could also be set off by playing.
            Assert.False(Lessons.IsRunning);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_blocker_takes_every_touch_over_the_screens_and_popups_and_each_shade_decides_whether_the_game_gets_them()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Until("SlamButton");
        var lessons = Service<TutorialService>();
        // Taken while the button is uncovered; the same point is pressed later, whatever lies over
        // it.
        var slam = HitTest.ScreenPointOf(Sight.Get("SlamButton"));
        lessons.ShowMascotScreenAsync(
            "transition_steal", TutorialShades.Light, MascotTutorialPosition.Top, MascotEmotion.Happy, true).Forget();
        game.Wait(1.5);
        var energy = game.Balance(CurrencyID.Energy);

        lessons.SetBlockerValue(true);
        game.Hold(slam, 0.5);
        game.Wait(2);
        Assert.Equal(energy, game.Balance(CurrencyID.Energy));

        lessons.SetBlockerValue(false);
        game.Hold(slam, 0.5);
        game.Until(() => game.Balance(CurrencyID.Energy) < energy, "a slam through the light shade");
        // The slam has to be over before the shade changes, or it would run on into the next
        // check.
        game.Until(() => !Service<AwatingService>().Blocked, "the slam to end");

        lessons.UpdateMascotScreenAsync(
            "transition_steal", TutorialShades.Dark, MascotTutorialPosition.Top, MascotEmotion.Happy, true).Forget();
        game.Wait(1);
        // The dark shade is itself what the touch meets, while the continue button above it stays
        // within reach.
        Assert.Equal("DarkShade", HitTest.NodeAt(slam)?.Name);
        var continueButton = Sight.Get("ContinueButton");
        Assert.True(HitTest.NodeAt(HitTest.ScreenPointOf(continueButton))?.IsWithin(continueButton));

        game.Finish(lessons.HideMascotScreenForce());
        game.Tap("MenuButton");
        game.Until("MenuPopup");
        var close = HitTest.ScreenPointOf(Sight.Get("CloseButton"));
        lessons.SetBlockerValue(true);
        // With the mascot hidden, the blocker must still lie over a popup's own button, and let go
        // of it once switched off.
        Assert.Equal("Blocker", HitTest.NodeAt(close)?.Name);
        lessons.SetBlockerValue(false);
        Assert.NotEqual("Blocker", HitTest.NodeAt(close)?.Name);
    }
}
