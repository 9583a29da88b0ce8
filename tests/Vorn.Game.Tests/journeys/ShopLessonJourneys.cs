namespace Vorn.Game.Tests;

/// <summary>The lesson on the shop's packs, as a new player meets it once packs are sold.</summary>
public sealed class ShopLessonJourneys : IDisposable
{
    private readonly HeadlessGame _game = new(new HeadlessOptions { WithTutorials = true });

    private static TutorialService Lessons => Service<TutorialService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_pack_lesson_opens_the_shop_lifts_the_packs_and_leads_to_the_unique_packs_chances()
    {
        _game.UntilLoaded();
        _game.PlayFirstLogin();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        _game.MoveTo(4);
        _game.Until(() => !Lessons.IsTutorialRunning && Sight.Find(nameof(PogsScreen)) is not null, "the lobby");
        Lessons.TriggerTutorialAsync(TutorialService.ShopPackageTutorialString).Forget();

        _game.UntilSays("This is the shop");
        _game.Wait(1.5);
        Assert.True(Sight.Find("UniquePackHolder/ShopItem") is not null, Sight.Describe());
        _game.TapOn();
        _game.UntilSays("full of caps");
        _game.TapOn();
        _game.UntilSays("see what this pack holds");
        _game.Tap("UniquePackHolder/ShopItem/Content/InfoButton");
        _game.UntilSays("chances of each kind");
        Assert.NotNull(Sight.Find(nameof(ShopPackInfoPopup)));
        Assert.Contains("30%", Sight.Texts);
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(TutorialService.ShopPackageTutorialString));
    }
}
