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
        _game.TapOn();
        _game.UntilSays("full of caps");
        _game.TapOn();
        _game.UntilSays("see what this pack holds");

        // The list stands where the lesson puts it, with the whole unique pack in view.
        _game.Wait(0.5);
        Assert.Equal(ShopPackStep3Predicate.POSITION, Sight.Get("Catalogue").GetInChildren<ScrollView>()!.VerticalNormalizedPosition, 0.001f);
        var pack = Sight.Get("UniquePackHolder/ShopItem");
        var whole = MathF.Abs(Canvas.LocalToScreen(pack, pack.Rect.Area.Max).Y - Canvas.LocalToScreen(pack, pack.Rect.Area.Min).Y);
        Assert.Equal(whole, HitTest.VisibleArea(pack).Size.Y, 1f);
        _game.Tap("UniquePackHolder/ShopItem/Content/InfoButton");
        _game.UntilSays("chances of each kind");
        Assert.NotNull(Sight.Find(nameof(ShopPackInfoPopup)));
        Assert.Contains("30%", Sight.Texts);
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(TutorialService.ShopPackageTutorialString));
    }
}
