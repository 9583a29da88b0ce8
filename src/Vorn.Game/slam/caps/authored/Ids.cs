namespace Vorn.Pogs;

/// <summary>Album ids. They are glued to numbers in save keys, so they all have the same length and never change.</summary>
public static class AlbumIds
{
    public const string Beasts = "beasts";
    public const string Snacks = "snacks";
    public const string Oceans = "oceans";
    public const string Garden = "garden";
    public const string Spooky = "spooky";
    public const string Cosmos = "cosmos";
    public const string Safari = "safari";
    public const string Robots = "robots";
    public const string Melody = "melody";
    public const string Fables = "fables";
}

/// <summary>The classifications other than albums. A special cap has the same id as its classification.</summary>
public static class ClassificationIds
{
    public const string Common = "Common";
    public const string Rare = "Rare";
    public const string Glitter = "Glitter";

    public const string Steal = "Steal";
    public const string Robbery = "Robbery";
    public const string Coins = "Coins";
    public const string Shield = "Shield";
    public const string Energy = "Energy";
    public const string Season = "Season";
    public const string Axe = "Axe";
    public const string GoldRush = "GoldRush";
    public const string CoinDozer = "CoinDozer";

    /// <summary>The classifications of the caps that belong to no album.</summary>
    public static string[] Special => [Steal, Robbery, Coins, Shield, Energy, Season, Axe, GoldRush, CoinDozer];
}

/// <summary>The celebrated combinations, as the rules, the displays and the celebrations all name them.</summary>
public static class CombinationIds
{
    public const string Strike = "strike";
    public const string LuckyNine = "lucky_nine";
    public const string BigWin = "big_win";
}
