namespace Vorn.Leagues;

/// <summary>
/// The ladder, measured in reputation. A new player holds about 10; every album is worth some 90 and every duplicate adds
/// more, so the first tiers pass in the first hours and the top takes the whole journey through the vale. A tier's bots
/// start one to a slot, so its width is a multiple of its count.
/// </summary>
public static class AuthoredLeagues
{
    private static readonly Tier[] Tiers =
    [
        new("bronze", "Bronze", Palette.Wood, Width: 30, Count: 15, TopRate: "90"),
        new("silver", "Silver", Palette.Steel, Width: 50, Count: 25, TopRate: "75"),
        new("gold", "Gold", Palette.Gold, Width: 80, Count: 20, TopRate: "60"),
        new("emerald", "Emerald", Palette.Green, Width: 120, Count: 20, TopRate: "45"),
        new("sapphire", "Sapphire", Palette.Sky, Width: 180, Count: 20, TopRate: "30"),
        new("ruby", "Ruby", Palette.Red, Width: 250, Count: 25, TopRate: "15"),
        new("amethyst", "Amethyst", Palette.Grape, Width: 300, Count: 20, TopRate: "5"),
        new("champion", "Champion", Palette.Pink, Width: 500, Count: 20, TopRate: "1"),
    ];

    public static int Count => Tiers.Length;

    public static LeaguesServiceSettings Settings() => new()
    {
        PrefsKeyPrefix = "leagues",
        RatingCurrencyId = CurrencyID.Reputation,
        Leagues = [.. Tiers.Select(League)],
        TierIdsOrder = [.. Tiers.Select(tier => tier.Id)],

        // The same as the shipped document, for when it cannot be read; coins are counted in energy at the city's rate.
        // The second, fourth, sixth and seventh tiers give the skip-its that a common, unique, epic and glitter pack cost
        // in the shop, at its price of ten skip-its.
        LeagueDataRewards = new()
        {
            IsEnable = true,
            LeagueRewardTypes = ["Coins", "Skipits", "Energy", "Skipits", "Coins", "Skipits", "Skipits"],
            LeagueRewardAmount = [4, 3, 20, 10, 25, 17, 27],
        },
        // Bots gain a few points a start, less than a player who slams, and those ahead of the player half as many.
        BotSettings = new()
        {
            RatingChangePerHourRange = new(-1, 2),
            RatingChangeThreshold = new(1, 8),
            HigherBotsRatingDivider = 2,
        },
    };

    /// <summary>The title pictures by tier index, lowest first.</summary>
    public static SpriteAtlas TierTexts() =>
        new(Tiers.Select((tier, index) => (index, tier)).ToDictionary(entry => $"{entry.index}", entry => LeagueArt.Title(entry.index, entry.tier.Tone)));

    private static LeagueData League(Tier tier, int index) => new()
    {
        Identifier = new Identifier(tier.Id, tier.Name),
        RatingRange = tier.Width,
        MinPlacementCount = tier.Count,
        FakeUserTopRate = tier.TopRate,
        TopUserRate = float.Parse(tier.TopRate, System.Globalization.CultureInfo.InvariantCulture),
        TitleKey = $"League_{tier.Name}",
        DisplayedName = tier.Name,
        Icon = LeagueArt.Crest(index, tier.Tone),
        Background = LeagueArt.Card(tier.Tone),
        MascotIcon = LeagueArt.Medal(index, tier.Tone),
        LeagueButtonSprite = LeagueArt.Crest(index, tier.Tone),
    };

    private sealed record Tier(string Id, string Name, Tone Tone, ulong Width, int Count, string TopRate);
}
