/*
 * Checks the coin dozer's rules: levels and their prizes, the full tank popup, and the charges of
 * boosters. Some tests call the models directly, and others use the services or components on a
 * loaded game, whose clock they step. A game is made for each test and disposed after it.
 */
namespace Vorn.Game.Tests;

public sealed class CoinDozerTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// One of eight is 12.5 per cent and becomes 12, the even neighbour; one of three becomes 33.
    /// </summary>
    [Theory]
    [InlineData(50UL, 200UL, 0.25f)]
    [InlineData(1UL, 3UL, 0.33f)]
    [InlineData(1UL, 8UL, 0.12f)]
    [InlineData(10UL, 250UL, 0.04f)]
    public void The_level_bar_fills_by_whole_per_cents_halves_to_even(ulong current, ulong target, float fill) =>
        Assert.Equal(fill, CoinDozerExperienceSlider.FillOf(current, target), 4);

    [Fact]
    public void A_toy_can_finish_several_levels_and_the_last_level_leads_back_to_the_first()
    {
        DozerLevel[] levels = [new(1, 100, 1, "Energy"), new(2, 200, 1, "Energy"), new(3, 300, 1, "Energy")];
        var track = new CoinDozerExperienceModel(levels);

        Assert.False(track.AddExperience(90));
        // 90 + 250 makes 340, which pays for 100 and 200 and leaves 40 towards the third level.
        Assert.True(track.AddExperience(250));
        Assert.Equal((3UL, 40UL), (track.GetLevel(), track.GetExperience()));
        Assert.Equal(2UL, track.GetPreviousLevelNumber());

        // 40 + 265 makes 305; the last level takes 300, and the remaining 5 count towards the
        // first level again.
        Assert.True(track.AddExperience(265));
        Assert.Equal((1UL, 5UL), (track.GetLevel(), track.GetExperience()));
    }

    [Theory]
    [InlineData("Epic Pack", typeof(ShopPackReward))]
    [InlineData("Coins", typeof(CoinInflationReward))]
    [InlineData("CoinDozerToken", typeof(CurrencyReward))]
    public void A_level_prize_is_a_pack_or_a_currency(string prize, Type kind) =>
        Assert.IsType(kind, new CoinDozerLevelRewardModel().GetRewardFromLevel(new DozerLevel(1, 10, 5, prize)));

    [Fact]
    public void The_full_tank_popup_comes_at_the_first_full_check_after_the_start_and_then_every_few_returns()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(CoinDozerFeature));
        var service = Service<DozerTokenService>();
        var tokens = Service<CurrencyService>()[CurrencyTypeToString.CoinDozerTokenId];
        tokens.SetCurrency(tokens.MaxValue);

        // The lobby's first showing made the start's check, which is always refused.
        bool[] answers = [.. Enumerable.Range(0, 6).Select(_ => service.IsFullTankPopupAvailableToShow())];

        // After a showing, three full checks are refused and the fourth shows the popup again.
        Assert.Equal([true, false, false, false, true, false], answers);
        tokens.SetCurrency(0);
        // A check on an empty tank is refused and also restarts the cycle: the next full check
        // succeeds, where the sequence above would have refused it.
        Assert.False(service.IsFullTankPopupAvailableToShow());
        tokens.SetCurrency(tokens.MaxValue);
        Assert.True(service.IsFullTankPopupAvailableToShow());
    }

    [Fact]
    public void Spent_charges_come_back_all_at_once_when_the_reload_is_due_and_a_spend_meanwhile_keeps_the_due_time()
    {
        var charges = DozerScreens.Charges(new Node("Charges"));
        // With a cooldown of zero minutes the reload is due almost at once, so a short wait is
        // enough.
        charges.Initialize(new ChargesControllerConfig { Id = "test", ChargesAmount = 3, CooldownMinutes = 0 });
        _game.Step();
        Assert.True(charges.IsAvailable);

        charges.SuccessfulSpentCharge();
        // Kept to show that the two later spends do not push the reload back.
        var due = charges.SavedTime;
        charges.SuccessfulSpentCharge();
        charges.SuccessfulSpentCharge();
        Assert.Equal((false, due), (charges.IsAvailable, charges.SavedTime));

        _game.Wait(2.5);
        // None counts as used, so the three charges came back together and not one by one.
        Assert.Equal((true, 0), (charges.IsAvailable, charges.UsedAmount));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(3, true, true)]
    public void A_booster_with_no_charges_is_off_and_one_charge_shows_no_dots(int amount, bool shown, bool dots)
    {
        var node = new Node("Charges");
        var charges = DozerScreens.Charges(node);
        charges.Initialize(new ChargesControllerConfig { Id = $"dots{amount}", ChargesAmount = amount, CooldownMinutes = 5 });
        _game.Step(3);

        // A single charge shows the booster without its dots, and no charges hide the whole node.
        Assert.Equal((shown, dots, shown), (node.Active, node.Find("Dots")!.Active, charges.IsAvailable));
    }
}
