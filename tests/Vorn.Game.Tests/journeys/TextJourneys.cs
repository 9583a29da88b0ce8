/*
 * Walks the game's screens and gathers every label drawn under the least size, then checks how one
 * line of text is set. SmallTexts reads what is in sight at that moment, so each journey opens a
 * screen, waits for it to settle and reads it before moving on. The findings of a whole walk are
 * joined and asserted at the end, so one failure names each small text with its place. Ink works
 * out where a label's letters run, for the check on spacing.
 */
using Vorn.Workbench;
using static Vorn.Workbench.Builder;

namespace Vorn.Game.Tests;

/// <summary>Text as the kit lays it out: never under its least size, and read as one line where it is one.</summary>
public sealed class TextJourneys
{
    /// <summary>
    /// A small and a large screen of different proportions, since the layout and the fitted sizes
    /// depend on both.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1536, 2048)]
    public void No_text_on_the_lobby_the_city_the_albums_or_the_prize_road_is_under_the_least_size(int width, int height)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        game.Give(CurrencyID.Experience, 16);
        game.Away();
        game.UntilLoaded();
        // The experience given before the restart brings up the season's popup, which is read
        // first because it covers the lobby.
        game.Until(nameof(SeasonPopup), 60);
        game.Wait(2);
        var small = SmallTexts("the season's popup");
        game.Tap("OkButton");
        game.UntilGone(nameof(SeasonPopup));
        game.Wait(3);
        small = [.. small, .. SmallTexts("the lobby")];

        (string Opener, string Closer)[] visits =
        [
            ("ProgressionButton", "BackButton"), ("AlbumsButton", "AlbumsScreen/CloseButton"), ("BuildButton", "BuildScreen/CloseButton"),
        ];
        // Each visit must end back in the lobby, where the next opener is; the slam button's
        // return shows that it has. The closers carry their screen's name where a bare CloseButton
        // could be another window's.
        foreach (var (opener, closer) in visits)
        {
            game.Tap(opener);
            game.Wait(3);
            small = [.. small, .. SmallTexts(opener)];
            game.Tap(closer);
            game.Until("SlamButton");
            game.Wait(1);
        }

        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        game.Give(CurrencyID.Reputation, 50);
        LeaderboardUtility.ForceOpen(false).Forget();
        game.Until(nameof(LeaderboardPopup));
        game.Wait(3);
        small = [.. small, .. SmallTexts("the leagues")];
        game.Tap("WorldTabButton");
        game.Wait(2);
        small = [.. small, .. SmallTexts("all leagues")];

        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    [Fact]
    public void No_text_on_the_gold_rush_ride_is_under_the_least_size()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // Set just high enough that a single upgrade brings the level-up screen awaited below.
        HeadlessGame.Service<CurrencyService>()[CurrencyID.Experience].SetCurrency(37);
        game.MakeRich();
        game.OpenBuild();
        game.Upgrade(0);
        game.Until(nameof(LevelUpScreen));
        game.LeaveBuild();
        game.Until("SlamButton");
        // Replaces the source of rewards before the slam, so that the ride comes up without
        // relying on chance.
        PogRewardProvider.OverrideStrategy(new StackedDeck(1, ClassificationIds.GoldRush));
        game.Tap("SlamButton");
        game.Wait(9);
        game.Tap("SlamButton");
        game.Until("StopButton", seconds: 25);
        game.Wait(3);

        var small = SmallTexts("the ride");
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    [Fact]
    public void No_text_on_the_coin_dozer_is_under_the_least_size()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.AtTheDozerButton().Tap("CoinDozerButton");
        game.Until("SpawnTokenButton", 60);
        game.Wait(2);

        var small = SmallTexts("the coin dozer");
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    [Fact]
    public void No_text_on_the_arenas_board_or_its_league_rewards_is_under_the_least_size()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.PastTheArenasFirstLeague();
        game.Until("RewardsButton", 20);
        game.Wait(2);
        // At the top of the week's board, so that the player's own row, with its badge, is in sight.
        CheatUtility.AddArenaCoins(1_000_000);
        // The board is closed and opened again so that it is laid out with the coins just added.
        game.Tap("ArenaLeaguesScreen/CloseButton");
        game.Until("ArenaButton", 20);
        game.Tap("ArenaButton");
        game.Until("RewardsButton", 20);
        game.Wait(1);
        var small = SmallTexts("the board");
        game.Tap("RewardsButton");
        game.Wait(1);
        small = [.. small, .. SmallTexts("the league rewards")];
        // The first range pays a pack, energy and coins, and the player's ranking stands under them, clear of their amounts.
        var ranking = Sight.Labels.Single(label => label.PlainText.StartsWith("Current Ranking", StringComparison.Ordinal));
        var range = ranking.Node.GetInParent<ArenaLeagueRewardsInfoDataCell>()!.Node;
        // Ink alone would mean this class's own method, so the helper of the same name is reached
        // through its namespace. An empty intersection means that the two texts do not touch.
        Assert.All(Sight.Labels.Where(label => label != ranking && label.Node.IsWithin(range)),
            label => Assert.True(Tests.Ink.Of(label).Intersect(Tests.Ink.Of(ranking)).IsEmpty, $"\"{label.PlainText}\" lies on the player's ranking"));
        game.Tap("League2");
        game.Wait(1);
        small = [.. small, .. SmallTexts("another league's rewards")];

        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    [Fact]
    public void The_prize_roads_next_prize_is_one_line_with_one_space_before_its_number()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tap("ProgressionButton");
        game.Until("ProgressionScreen");
        game.Wait(2);

        var words = Sight.Labels.Single(label => label.PlainText == "Next prize at");
        // The number is the one other label under the same parent; Single fails if there are more
        // or none.
        var number = Sight.Labels.Single(label => label.Node.Parent == words.Node.Parent && label != words);
        var gap = Ink(number).Min - Ink(words).Max;
        Assert.Matches(@"^\d+$", number.PlainText);
        // The gap is measured against the size of the letters, so the range holds at any scale: at
        // size 40 it allows 4 to 16 units, about one space. A missing space or a doubled one falls
        // outside.
        Assert.InRange(gap / words.FittedSize, 0.1f, 0.4f);
        Assert.Equal(Ink(words).Y, Ink(number).Y, 1);
    }

    private static List<string> SmallTexts(string where) =>
        [.. Sight.SmallLabels.Select(small => $"\"{small.Label.PlainText}\" at {small.Size:0.#} on {where} ({small.Label.Node.Path})")];

    /// <summary>Where a one-line label's letters run, in canvas units across, and the height of their middle.</summary>
    private static (float Min, float Max, float Y) Ink(Label label)
    {
        // The style's sizes are scaled to the fitted size, and the outline is taken off both ends.
        // With a style size of 40 fitted to 30, the scale is 0.75; a preferred width of 200
        // becomes 150 and an outline of 0.1 becomes 3. Centred in an area from 0 to 300, the
        // letters run from 78 to 222.
        var (area, scale) = (label.Node.Rect.Area, label.FittedSize / label.Style.Size);
        var outline = label.Style.Outline * label.Style.Size * scale;
        var width = label.PreferredWidth * scale;
        var left = area.Min.X + (area.Width - width) * label.Alignment.X + outline;
        // Both ends go through the screen and back to canvas units, so labels under different
        // parents can be compared.
        var (from, to) = (Canvas.LocalToScreen(label.Node, new(left, area.Center.Y)),
            Canvas.LocalToScreen(label.Node, new(left + width - 2 * outline, area.Center.Y)));
        return (from.X / Canvas.PixelsPerUnit, to.X / Canvas.PixelsPerUnit, from.Y / Canvas.PixelsPerUnit);
    }
}
