namespace Vorn.Game.Tests;

/// <summary>Arriving in a new city with a lesson due there.</summary>
public sealed class CityArrivalJourneys
{
    /// <summary>The lesson falls due in the middle of the journey, as the new city's level is set, and waits for its end.</summary>
    [Fact]
    public void The_profile_lesson_due_on_arrival_leads_to_the_new_citys_table_and_its_cards()
    {
        const int city = TutorialService.ProfileEditorLevelIndex;
        string[] lessons = [AuthoredTutorials.FirstLoginTutorial, TutorialService.ProfileEditTutorialString];
        var settings = new TutorialSettings { Tutorials = [.. AuthoredTutorials.Settings().Tutorials.Where(t => lessons.Contains(t.TutorialId))] };
        using var game = new HeadlessGame(new HeadlessOptions { WithTutorials = true, Launch = new() { Tutorials = settings } });
        game.UntilLoaded().PlayFirstLogin();
        game.MoveTo(city - 1, 5, 5, 5, 5, 4);
        game.MakeRich();
        game.OpenBuild();
        game.Upgrade(4);

        game.TapThrough(() => Lessons.Says("make a name for yourself"), "the profile lesson", seconds: 120);
        game.TapOn();
        game.TapThrough(() => Sight.Find(nameof(ProfileEditPopUp)) is not null, "the profile editor");
        game.Tap("ContinueButton");
        game.Until(() => !Lessons.IsRunning, "the lesson to end");
        game.TravelTo(city);
        Assert.Equal([nameof(PogsScreen)], Sight.OpenScreens);

        game.OpenBuild();
        game.Until(Builder.Card(0));
        game.Until("BuildScreen/CloseButton");
    }
}
