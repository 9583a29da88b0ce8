namespace Vorn.Game.Tests;

/// <summary>Arriving in a new city: with a lesson due there, or from a city whose table was left with AUTO just pressed.</summary>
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

    /// <summary>
    /// AUTO pressed as the table gives way to the build screen, while its bar still shows, plays nothing on the table that
    /// has been left: slams played on there unseen would pay, and celebrate over the city, its end and the map. The lobby
    /// is sent to the city as the building lesson sends it, with the bar still live.
    /// </summary>
    [Fact]
    public void Auto_play_pressed_as_the_table_is_left_for_the_city_plays_nothing_there_and_the_next_city_is_reached()
    {
        using var game = new HeadlessGame();
        game.UntilLoaded();
        game.MoveTo(2, 5, 5, 5, 5, 4);
        game.MakeRich();
        game.Tap("ClaimButton");
        game.UntilGone(nameof(CityUnlockedPopup));
        game.Until("AutoButton");
        var auto = Sight.PressPoint(Sight.Get("AutoButton"))!.Value;
        var lobby = HeadlessGame.Service<AppStateService>().LobbyState!;
        var energy = game.Balance(CurrencyID.Energy);

        HeadlessGame.Service<AppStateService>().ToBuildSubStateForce().Forget();
        game.Until(() => lobby.CurrentSubState is BuildSubState, "the lobby to leave the table");
        Assert.Equal("AutoButton", HitTest.PressTargetAt(auto)?.Name);
        game.Tap(auto);
        game.Until(nameof(BuildScreen));
        game.Wait(5);
        Assert.True(Builder.Chain.TryGetContainer<PogsContainer>(out var table));
        Assert.False(table.GetIsAutoPlaying().Value, "auto-play on the table left behind");
        Assert.Equal(energy, game.Balance(CurrencyID.Energy));

        game.Upgrade(4);
        game.TravelTo(3);
    }
}
