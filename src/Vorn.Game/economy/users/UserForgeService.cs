/*
 * Creates bots, either fully random or close to the player's own progress. CreateRandomBot takes
 * its progress from the caller and draws name and portrait, while CreateNearToUserBot derives
 * progress from the player's balances through Near and takes names in order from a stored counter.
 * Portraits come from the presets in both cases.
 */
namespace Vorn.Economy;

/// <summary>Makes up the people whom the player meets.</summary>
public sealed class UserForgeService(UserForgeServiceSettings settings) : PocoService<UserForgeServiceSettings>(settings)
{
    private const int GuestNumbers = 99_999;
    private const float DefaultGuestChance = 0.5f;
    private const ulong LeastNearProgress = 5;

    public Sprite CommonTableBackground => Settings.CommonTableBackground;
    public Sprite FocusTableBackground => Settings.FocusTableBackground;
    public Color CommonFrameColor => Settings.CommonFrameColor;
    public Color FocusFrameColor => Settings.FocusFrameColor;

    private static PortraitsService Portraits => ServiceLocator.GetService<PortraitsService>();
    /// <summary>
    /// Created at first use and stored under the settings' prefix, so changing the prefix starts
    /// the count again at 0.
    /// </summary>
    private PrefsProperty<int> UniqueCreatedCount => field ??= new(Settings.PrefsKeyPrefix + "_uniqueCreatedCount", 0);

    public static string GetRandomPresetNickName(Random? random = null) => $"Guest_{Draw(GuestNumbers, random)}";

    /// <summary>A seeded <paramref name="random"/> gives the same bots every time.</summary>
    public BotUser CreateRandomBot(int level = 0, ulong experience = 0, ulong reputation = 0, Random? random = null)
    {
        var guestChance = Portraits.PortraitsConfig?.PercentOfAvatarsFromPresets ?? DefaultGuestChance;
        // With a chance of 0.5, a draw of 0.3 gives a guest name and 0.7 a listed one. Chance,
        // name and portrait are drawn in this order; changing it changes the bots of a given seed.
        var nickname = guestChance >= (random?.NextDouble() ?? Rng.Value)
            ? GetRandomPresetNickName(random)
            : Settings.Nicknames[Draw(Settings.Nicknames.Count, random)];
        return new BotUser(nickname, Portraits.GetRandomPlayerPresetPortrait(random).Identifier, level, experience, reputation);
    }

    /// <summary>A bot about as far along as the player. Such bots take the nicknames in turn, across restarts.</summary>
    public BotUser CreateNearToUserBot()
    {
        // The remainder wraps the count around the list: with 3 names, a count of 4 gives index 1.
        var nickname = Settings.Nicknames[UniqueCreatedCount.Value % Settings.Nicknames.Count];
        var portrait = Portraits.GetRandomPlayerPresetPortrait();
        UniqueCreatedCount.Value++;
        var reputation = Near(Settings.ReputationKey, 0) ?? 0;
        var experience = Near(Settings.ExperienceKey, LeastNearProgress) ?? 0;
        var level = Near(Settings.LevelKey, LeastNearProgress) ?? 0;
        return new BotUser(nickname, portrait.Identifier, (int)level, experience, reputation);
    }

    /// <summary>
    /// A balance too large for int is capped at int.MaxValue instead of wrapping; without the
    /// currency, the minimum itself is returned.
    /// </summary>
    public int GetNearUserReputation(int minimalReputation) =>
        Near(Settings.ReputationKey, 0) is { } near ? Math.Max(int.CreateSaturating(near), minimalReputation) : minimalReputation;

    private static int Draw(int count, Random? random) => random?.Next(0, count) ?? Rng.Range(0, count);

    private ulong? Near(string currencyId, ulong least)
    {
        if (!CurrencyUtility.CurrencyService.TryGetCurrency(currencyId, out var currency))
            return null;

        var bounds = Settings.NearBotProgressDeviation * currency.Value;
        // With the default factors a balance of 100 gives about 80 to 125, while a balance of 2
        // gives at most 2.5 and is raised to a least of 5.
        return Math.Max((ulong)Rng.Range(bounds.X, bounds.Y), least);
    }
}
