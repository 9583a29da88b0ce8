namespace Vorn.Economy;

/// <summary>The kinds of currency. Balances, prices and saves use the kind's id, never its number.</summary>
public enum CurrencyType
{
    Energy,
    Coins,
    Shields,
    Experience,
    Level,
    Reputation,
    Season,
    Axe,
    Skipits,
    RV,
    CoinDozerToken,
    CoinDozerExperience,
    Wheel,
}
