/*
 * Checks the triggers that decide whether an advert offer may come, against a loaded headless
 * game. A test first sets the state a trigger looks at, through the currency service, Setup or the
 * player's statistics, and then reads CheckTrigger.
 */
namespace Vorn.Game.Tests;

/// <summary>What the game must show before an advert offer may come: a balance, the caps unlocked, and the packs opened.</summary>
public sealed class RewardVideoTriggerTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so a balance or an opened pack does not carry
    /// over into the next one.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 2^32 + 5 keeps 5 in its low 32 bits and is less than 10; 2^31 + 1 turns into -2147483647 and
    /// is not greater than 10. A comparison outside the enum gives false.
    /// </summary>
    [Theory]
    [InlineData(9UL, ComparisonType.LessThan, true)]
    [InlineData(10UL, ComparisonType.LessThan, false)]
    [InlineData(10UL, ComparisonType.LessThanOrEqual, true)]
    [InlineData((1UL << 32) + 5, ComparisonType.LessThan, true)]
    [InlineData((1UL << 31) + 1, ComparisonType.GreaterThan, false)]
    [InlineData(9UL, (ComparisonType)9, false)]
    public void A_balance_is_compared_as_its_low_32_bits_taken_as_signed(ulong balance, ComparisonType comparison, bool passes)
    {
        Service<CurrencyService>()[CurrencyID.Coins].SetCurrency(balance);
        Assert.Equal(passes, new CurrencyTrigger(CurrencyID.Coins, comparison, 10, "coins").CheckTrigger());
        Assert.False(new CurrencyTrigger("no-such-currency", comparison, 10, "none").CheckTrigger());
    }

    [Fact]
    public void A_caps_trigger_passes_at_its_count_or_from_it_on()
    {
        var (at, from) = (new CapTrigger(3, "caps"), new CapMoreTrigger(3, "caps-more"));
        // Each row holds the unlocked count, the answer expected of the exact trigger and that of
        // the "from it on" trigger.
        foreach (var (unlocked, exactly, fromOn) in new[] { (2, false, false), (3, true, true), (4, false, true) })
        {
            at.Setup(unlocked);
            from.Setup(unlocked);
            Assert.Equal((exactly, fromOn), (at.CheckTrigger(), from.CheckTrigger()));
        }
    }

    [Fact]
    public void The_pack_upgrade_comes_from_the_second_pack_and_never_for_the_last_kind()
    {
        var trigger = new PackageUpgradeTrigger(PacksLibrary.GlitterPackId, "upgrade");
        var opened = Service<PlayerStatsService>().Stats.PlayerPacksOpenCount;
        // The threshold lies two above the packs opened so far. One opened pack is enough to pass,
        // because the pack about to be opened would then be the second.
        trigger.Setup(PacksLibrary.CommonPackId, fromPack: opened + 2);
        Assert.False(trigger.CheckTrigger());
        Service<PlayerStatsService>().OnPlayerOpenPack();
        Assert.True(trigger.CheckTrigger());
        // With fromPack at 0 the count cannot be the obstacle, so the refusal comes from the pack
        // kind.
        trigger.Setup(PacksLibrary.GlitterPackId, fromPack: 0);
        Assert.False(trigger.CheckTrigger());
    }
}
