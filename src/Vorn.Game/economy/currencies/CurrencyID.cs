namespace Vorn.Economy;

/// <summary>The prefix of saved balances, and short names for the everyday currency ids.</summary>
public static class CurrencyID
{
    public const string Prefix = "pref-currency";
    public const string Coins = CurrencyTypeToString.CoinsId;
    public const string Energy = CurrencyTypeToString.EnergyId;
    public const string Experience = CurrencyTypeToString.ExperienceId;
    public const string Level = CurrencyTypeToString.LevelId;
    public const string Shields = CurrencyTypeToString.ShieldsId;
    public const string Seasons = CurrencyTypeToString.SeasonId;
    public const string Reputation = CurrencyTypeToString.ReputationId;
}
