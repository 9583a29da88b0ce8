/*
 * Defines each currency's id, icon, limit and place in the display order, along with the rates for
 * turning one currency into another.
 */
using static Vorn.Economy.CurrencyTypeToString;

namespace Vorn.Economy;

/// <summary>The thirteen currencies.</summary>
public static class AuthoredCurrencies
{
    /// <summary>The maximum of a balance that has no practical limit.</summary>
    private const ulong Unlimited = 999_999_999_999_999;

    /// <summary>Bounds a new player's first charge, so it matches the first city's tank.</summary>
    private const ulong FirstTank = 50;

    /// <summary>
    /// Each call makes new currency objects, and these hold the balances, so code that should see
    /// the same balance must share one library. By the rates below, one shield is worth 1 energy
    /// and one energy 500 coins, so a shield taken through both steps comes to 500 coins. A
    /// currency with no rate of its own falls back on 100 coins. Levels start at 1 rather than 0.
    /// </summary>
    public static CurrencyLibrary Library() => new()
    {
        Values =
        [
            new UlongCurrency { Id = EnergyId, Icon = Icon("energy"), MaxValue = FirstTank, Priority = 300 },
            new UlongCurrency { Id = CoinsId, Icon = Icon("coin"), MaxValue = Unlimited },
            new UlongModifiableCurrency { Id = ShieldsId, Icon = Icon("shield"), MaxValue = 3, Priority = 400 },
            new ReadOnlyUlongCurrency { Id = ExperienceId, Icon = Icon("experience"), MaxValue = Unlimited },
            new UlongCurrency { Id = LevelId, Icon = Icon("level"), DefaultValue = 1, MaxValue = int.MaxValue },
            new UlongCurrency { Id = ReputationId, Icon = Icon("star"), MaxValue = Unlimited },
            new UlongModifiableCurrency { Id = SeasonId, Icon = Icon("season"), MaxValue = Unlimited, Priority = 200 },
            new UlongCurrency { Id = AxeId, Icon = Icon("axe"), MaxValue = Unlimited, Priority = 250 },
            new UlongCurrency { Id = SkipitsId, Icon = Icon("skipit"), MaxValue = Unlimited },
            new UlongCurrency { Id = RvId, Icon = Icon("video"), MaxValue = Unlimited },
            new UlongCurrency { Id = CoinDozerTokenId, Icon = Icon("token"), MaxValue = 30, Priority = 150 },
            new UlongCurrency { Id = CoinDozerExperienceId, Icon = Icon("dozer-experience"), MaxValue = Unlimited },
            new UlongCurrency { Id = WheelId, Icon = Icon("wheel"), MaxValue = Unlimited },
        ],
        CurrencyConvertations = [new(ShieldsId, EnergyId, Multiplier: 1), new(EnergyId, CoinsId, Multiplier: 500)],
        FallbackConvertation = new(CoinsId, Multiplier: 100),
    };

    /// <summary>
    /// The name is the file's name under icons, which need not match the currency's id.
    /// </summary>
    private static Sprite Icon(string name) => Sprite.Load($"icons/{name}");
}
