/*
 * Measures the layout of several screens in headless games of different sizes. Each case starts
 * its own game, brings the wanted screen up, closes popups that stand in the way, waits for
 * movement to settle and then compares rectangles. The Bounds helpers turn pixels into canvas
 * units, so one limit serves a small phone and a large tablet alike.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

/// <summary>The screens hold together from a phone of 9:21 to a tablet of 3:4.</summary>
public sealed class ScreenShapeJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void The_lobbys_side_buttons_keep_to_the_column_of_the_top_bar(int width, int height)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        game.BackWithFeature(typeof(CoinDozerFeature), 33);
        game.Until(nameof(SeasonPopup), 60);
        game.Tap("OkButton");
        game.UntilGone(nameof(SeasonPopup));
        game.Until("CoinDozerButton");
        game.Wait(2);

        var column = Bounds("TopPanel/Row");
        // The lower limit of 0 matters as much as the upper: a button may start up to 60 units
        // inside the column's left edge, but not outside it.
        foreach (var name in (string[])["SeasonButton", "CoinDozerButton"])
            Assert.InRange(Bounds(name).Min.X - column.Min.X, 0, 60);
        // The arena's fragment bears the name of its button.
        var arena = Sight.FindAll("ArenaButton").Select(Bounds).MinBy(bounds => bounds.Size.X);
        // The same rule mirrored for the right edge, hence column minus button.
        Assert.InRange(column.Max.X - arena.Max.X, 0, 60);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    public void The_albums_hub_of_a_new_player_shares_a_tall_screen_out_with_no_empty_half(int width, int height)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        game.Tap("AlbumsButton");
        game.Until("Album-beasts");
        game.Wait(2);

        var list = Bounds("AlbumsScreen/List");
        var (next, card) = (Bounds("NextBlock"), Bounds("Album-beasts"));
        // The first card and the last block may each leave at most a fifth of the list free at
        // their end: 200 units in a list 1000 high. A negative gap, where content runs past the
        // list, fails too.
        Assert.InRange(card.Min.Y - list.Min.Y, 0, list.Size.Y * 0.2f);
        Assert.InRange(list.Max.Y - next.Max.Y, 0, list.Size.Y * 0.2f);
    }

    /// <summary>In canvas units.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    public void With_every_side_mode_and_event_open_no_two_of_the_lobbys_side_buttons_lie_on_one_another(int width, int height)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        game.MoveTo(3);
        game.Tap("CityUnlockedPopup/ClaimButton");
        game.UntilGone(nameof(CityUnlockedPopup));
        var features = HeadlessGame.Service<FeatureBlockingService>();
        foreach (var feature in (Type[])[typeof(CoinDozerFeature), typeof(GlitterRaceService), typeof(PiggyBankService),
                     typeof(MysteryBookFeature), typeof(ExpeditionFeature)])
            features.UnlockFeature(feature);

        // Hours away, and the free items' first wait is over: their tab slides in at the right edge.
        game.Away(hours: 5);
        game.UntilLoaded();
        game.Until("ExpeditionButton", 60);
        game.Until("MysteryBookButton", 60);
        game.Wait(2);

        // Buttons that are not on show are skipped, so the check covers those present. Where a
        // name occurs more than once, the narrowest node is taken as the button.
        var buttons = ((string[])["CoinDozerButton", "PiggyBankButton", "StarterPackButton", "ArenaButton", "GlitterRaceButton",
                "MysteryBookButton", "ExpeditionButton", "FreeVideosButton", "ShowTabButton"])
            .Where(name => Sight.Find(name) is not null)
            .Select(name => (Name: name, Bounds: Sight.FindAll(name).Select(Bounds).MinBy(bounds => bounds.Size.X)))
            .ToList();
        // Skipping past one's own index compares each pair once and nothing with itself: three
        // buttons give 0-1, 0-2 and 1-2.
        Assert.All(buttons.Index().SelectMany(one => buttons.Skip(one.Index + 1), (one, other) => (One: one.Item, Other: other)),
            pair => Assert.True(pair.One.Bounds.Intersect(pair.Other.Bounds).IsEmpty, $"{pair.One.Name} lies on {pair.Other.Name}"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1536, 2048)]
    public void The_arenas_board_is_as_wide_as_its_rows(int width, int height)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        game.PastTheArenasFirstLeague();
        game.Until("BattleButton", 30);
        game.Wait(1);

        var board = Bounds("Board");
        // The first row stands for the rest; the board may exceed it by up to 120 units and must
        // not be narrower.
        var row = Sight.Get("Board").GetAllInChildren<ArenaLeaguesUserView>().Select(view => Bounds(view.Node)).First();
        Assert.InRange(board.Width - row.Width, 0, 120);
    }

    private static Rect Bounds(string name) => Bounds(Sight.Get(name));

    /// <summary>
    /// Divides both corner and size by the scale: at 2 pixels per unit, 120 pixels become 60 units.
    /// </summary>
    private static Rect Bounds(Node node)
    {
        var pixels = Canvas.ScreenBounds(node);
        return new Rect(pixels.Min / Canvas.PixelsPerUnit, pixels.Size / Canvas.PixelsPerUnit);
    }
}
