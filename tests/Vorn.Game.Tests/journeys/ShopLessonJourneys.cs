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

        // The new city's gift, and the lessons on the bet and the albums that come with it, are seen to first: the lesson
        // meets no popup but its own pack information, which opens over the shop as a modal one.
        _game.TapThrough(() => Lessons.IsTutorialRunning, "the bet lesson");
        _game.Tap("BetButton");
        _game.UntilSays("bigger bet");
        _game.TapOn();
        _game.TapThrough(() => Vorn.Workbench.Lessons.Says("fill albums"), "the albums lesson");
        _game.Tap("AlbumsButton");
        _game.UntilSays("Collect every cap");
        _game.Wait(1);
        _game.Tap(Display.Size * new Vector2(0.73f, 0.96f));
        _game.Until(() => !Lessons.IsTutorialRunning, "the albums lesson to end");
        _game.Tap("AlbumsScreen/CloseButton");
        _game.TapThrough(() => !Service<PopupsService>().HasOpened && !Service<PopupsService>().InTransition
            && Sight.Find(nameof(PogsScreen)) is not null, "the lobby");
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

    /// <summary>
    /// The shop that the lesson opens takes presses while it is still opening; none reaches its buttons before the mascot
    /// speaks, or a purchase or the shop's close would take the player from under the lesson.
    /// </summary>
    [Fact]
    public void The_shop_that_the_pack_lesson_opens_takes_no_press_before_the_mascot_speaks()
    {
        _game.UntilLoaded();
        _game.PlayFirstLogin();
        _game.Tap("BuildScreen/CloseButton");
        _game.TapThrough(() => !Service<PopupsService>().HasOpened && !Service<PopupsService>().InTransition
            && Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]), "the lobby");
        Lessons.TriggerTutorialAsync(TutorialService.ShopPackageTutorialString).Forget();

        var pressable = new HashSet<string>();
        _game.Until(() =>
        {
            if (Sight.OpenScreens.Contains(nameof(ShopScreen)))
                pressable.UnionWith(Sight.Tappable.Select(node => node.Name));
            return Vorn.Workbench.Lessons.Says("This is the shop");
        }, "the shop's news", 20);
        Assert.Empty(pressable);
        Assert.Equal(nameof(ShopScreen), Sight.OpenScreens.Last());
    }
}
