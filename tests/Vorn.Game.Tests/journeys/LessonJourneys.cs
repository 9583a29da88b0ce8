namespace Vorn.Game.Tests;

/// <summary>A new player's lessons, played as a player would: tapping on, slamming where the hand points, building.</summary>
public sealed class LessonJourneys : IDisposable
{
    private readonly HeadlessGame _game = new(new HeadlessOptions { WithTutorials = true });

    private static TutorialService Lessons => Service<TutorialService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_login_welcomes_teaches_the_slam_and_leads_to_a_first_upgrade()
    {
        _game.UntilLoaded();
        Assert.True(Lessons.IsTutorialRunning);
        UntilSays("Welcome to Brim Vale");
        var coins = _game.Balance(CurrencyID.Coins);
        Assert.Empty(Sight.Tappable);
        _game.Tap(new Vector2(270, 480));

        UntilSays("let go to slam");
        Assert.Equal(["SlamButton"], Sight.Tappable.Select(node => node.Name));
        _game.Hold("SlamButton", 0.5);

        UntilSays("yours to keep", seconds: 30);
        _game.Tap(new Vector2(270, 480));
        UntilSays("coins build your town");
        Assert.Contains(nameof(BuildScreen), Sight.OpenScreens);
        _game.Tap(new Vector2(270, 480));

        _game.Until("TutorialHand/Cursor/Pointer/Hand");
        var before = _game.Balance(CurrencyID.Coins);
        _game.Tap("BuildButton");
        UntilSays("Your town is waiting");
        Assert.True(_game.Balance(CurrencyID.Coins) < before);
        _game.Tap(new Vector2(270, 480));
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(AuthoredTutorials.FirstLoginTutorial));
    }

    private void UntilSays(string words, double seconds = 10) =>
        _game.Until(() => Sight.Texts.Any(text => text.Contains(words, StringComparison.OrdinalIgnoreCase)), $"\"{words}\"", seconds);
}
