/*
 * Plays absences of set lengths and checks what the raids reckoned on the return did to shields,
 * buildings, the news and the screen that opens. ReturnAfter prepares each case in one order: a
 * loaded game, building levels, shields, the absence, the next load. The tests then read the
 * outcome from the running game's services and from what is in sight, and the repair test leaves
 * once more so that it reads saved values.
 */
using Vorn.Workbench;
using static Vorn.Workbench.Builder;

namespace Vorn.Game.Tests;

/// <summary>One raid comes every eight hours, and an absence breaks two buildings at most.</summary>
public sealed class RaidJourneys
{
    /// <summary>
    /// At a raid every eight hours, 25 hours bring three: two shields take the first two and the
    /// third breaks a building. 200 hours bring 25, yet only two buildings break. Buildings at
    /// level 1 or below stay whole whatever comes, and a negative absence brings no raid.
    /// </summary>
    [Theory]
    [InlineData(7.9, 2, 3, 2, 0)]
    [InlineData(17, 3, 3, 1, 0)]
    [InlineData(25, 2, 3, 0, 1)]
    [InlineData(200, 1, 3, 0, 2)]
    [InlineData(200, 1, 1, 0, 0)]
    [InlineData(-50, 2, 3, 2, 0)]
    public void Shields_take_the_first_raids_and_the_rest_break_what_is_built_up(
        double hours, ulong shields, int level, ulong shieldsLeft, int broken)
    {
        using var game = ReturnAfter(hours, shields, 1, level, 0, level, level);

        Assert.Equal(shieldsLeft, game.Balance(CurrencyID.Shields));
        Assert.Equal(broken, Standing.Count(building => building.IsBroken));
        Assert.DoesNotContain(Standing, building => building.IsBroken && building.GetCurrentStepIndex() <= 1);
        Assert.Equal([broken > 0 ? nameof(BuildScreen) : nameof(PogsScreen)], Sight.OpenScreens);
    }

    [Fact]
    public void A_repair_costs_the_last_upgrade_keeps_the_level_and_is_saved()
    {
        // Only the fourth building is built up, so the one unshielded raid of nine hours has to
        // break that one.
        using var game = ReturnAfter(hours: 9, shields: 0, 0, 0, 0, 5);
        game.Away();
        game.UntilLoaded().MakeRich();
        game.OpenBuild();
        var label = Sight.Get(Card(3)).GetAllInChildren<Label>().Single(label => label.Text == "Broken Building");
        Assert.InRange(label.FittedSize, 28, 30);
        var coins = game.Balance(CurrencyID.Coins);

        game.Tap(Card(3));
        game.UntilGone(Card(3));
        game.Away();
        game.UntilLoaded();

        // Step 4 is the upgrade that led to level 5, so its price is the repair's. Experience
        // still at zero shows that a repair earns none.
        var price = HeadlessGame.Service<EconomicsService>().GetBuildCurrency(4, AuthoredCities.BuildingId(3)).Amount;
        Assert.Equal((coins - price, 0UL), (game.Balance(CurrencyID.Coins), game.Balance(CurrencyID.Experience)));
        Assert.Equal((false, 5), (Standing[3].IsBroken, Standing[3].GetCurrentStepIndex()));
    }

    [Fact]
    public void The_raids_of_an_absence_wait_in_the_news_newest_first_until_it_is_read()
    {
        using var game = ReturnAfter(hours: 17, shields: 1, 1, 3, 0, 3, 3);
        game.Until(nameof(NewsPopup));
        game.Wait(1);
        var pictures = Sight.Get("Reports").GetAllInChildren<PlayerAttackedMessageItem>()
            .Select(row => row.Node.Find("Result")?.Require<Image>().Sprite?.Name)
            .ToList();
        var shield = HeadlessGame.Service<NewsService>().GetSpriteByAttackResult(AttackResult.ShieldUsed).Name;
        // Seventeen hours bring two raids: the older took the only shield and the newer broke a
        // building, so the ruins come first.
        Assert.Equal(["icons/ruins", shield], pictures);
        Assert.False(HeadlessGame.Service<NewsService>().IsNewsRead.Value);

        game.Tap("NewsPopup/Window/CloseButton");
        game.UntilGone(nameof(NewsPopup));
        Assert.True(HeadlessGame.Service<NewsService>().IsNewsRead.Value);
    }

    private static HeadlessGame ReturnAfter(double hours, ulong shields, params int[] levels)
    {
        var game = new HeadlessGame().UntilLoaded();
        game.MoveTo(1, levels);
        HeadlessGame.Service<CurrencyService>()[CurrencyID.Shields].SetCurrency(shields);
        game.Away(hours);
        game.UntilLoaded().Wait(2);
        return game;
    }
}
