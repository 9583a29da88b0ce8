/*
 * Turns a finished league's named rewards into priced currency and packs, shows them in the popup
 * and reports them. ShowArenaRewardProcessor takes the pending rewards with the previous week's
 * multipliers and runs them through two conversions. The asynchronous one builds the rewards that
 * are given; the synchronous one builds kind and amount pairs that are only summed for analytics.
 * Each reads reward names by its own rule, so a new name has to be taught to both. The pending
 * list is emptied by the action handed to the claim, which is made before the popup is scheduled.
 */
namespace Vorn.Arena;

/// <summary>The kinds of league reward.</summary>
public enum Rewards
{
    /// <summary>
    /// Zero, so it is the enum's default value, and it is also what a failed parse hands out.
    /// </summary>
    None,
    Coin,
    Energy,
    EpicPack,
    UniquePack,
    GlitterPack,
    CommonPack,
    DozerToken,
}

/// <summary>Turns the league table's named rewards into kinds with amounts, and into rewards that can be granted.</summary>
public static class LeagueRewardConverter
{
    /// <summary>
    /// Whitespace is dropped and case ignored before matching, so "Epic Pack" becomes "epicpack"
    /// and gives EpicPack. An unlisted name gives None and false.
    /// </summary>
    public static bool TryParseRewardType(string rewardName, out Rewards rewardType)
    {
        rewardType = string.Concat(rewardName.Where(letter => !char.IsWhiteSpace(letter))).ToLowerInvariant() switch
        {
            "coins" => Rewards.Coin,
            "energy" => Rewards.Energy,
            "epicpack" => Rewards.EpicPack,
            "uniquepack" => Rewards.UniquePack,
            "glitterpack" => Rewards.GlitterPack,
            "commonpack" => Rewards.CommonPack,
            "coindozertoken" => Rewards.DozerToken,
            _ => Rewards.None,
        };
        return rewardType != Rewards.None;
    }

    /// <summary>Coins and energy are priced with the week's values; other kinds keep their amounts.</summary>
    public static List<(Rewards Kind, ulong Amount)> ConvertRewards(
        LeagueReward[] rewards, float rewardMultiplier, float inflationMultiplier, int level)
    {
        var league = ServiceLocator.GetService<ArenaLeagueService>();
        var pairs = new List<(Rewards, ulong)>();
        foreach (var reward in rewards)
        {
            // An unknown name is skipped without a log, so the list may be shorter than the input
            // but keeps its order.
            if (!TryParseRewardType(reward.Name, out var kind))
                continue;
            var amount = kind switch
            {
                Rewards.Coin => league.GetReward(reward.Amount, CurrencyType.Coins, rewardMultiplier, inflationMultiplier, level),
                Rewards.Energy => league.GetReward(reward.Amount, CurrencyType.Energy, rewardMultiplier, inflationMultiplier, level),
                _ => reward.Amount,
            };
            pairs.Add((kind, amount));
        }
        return pairs;
    }

    /// <summary>
    /// Packs counts entries, not amounts: one EpicPack entry with amount 3 adds 1. DozerToken
    /// enters none of the three totals, and an empty list gives zeros.
    /// </summary>
    public static (ulong Coins, ulong Energy, int Packs) DecomposeRewards(List<(Rewards Kind, ulong Amount)> rewards)
    {
        var coins = rewards.Where(reward => reward.Kind == Rewards.Coin).Aggregate(0UL, (sum, reward) => sum + reward.Amount);
        var energy = rewards.Where(reward => reward.Kind == Rewards.Energy).Aggregate(0UL, (sum, reward) => sum + reward.Amount);
        var packs = rewards.Count(reward => reward.Kind is Rewards.EpicPack or Rewards.UniquePack or Rewards.GlitterPack or Rewards.CommonPack);
        return (coins, energy, packs);
    }

    /// <summary>Entry by entry: one that cannot be granted is logged and left out, and the rest are still given.</summary>
    public static async Task<IReward[]> ConvertRewardsWithInflationAsync(
        LeagueReward[]? leagueRewards, float rewardMultiplier, float inflationMultiplier, int level)
    {
        // Null and empty input end here, before any service is waited for.
        if (leagueRewards is not { Length: > 0 })
            return [];

        var converted = new List<IReward>();
        foreach (var reward in leagueRewards)
        {
            // Only ArgumentException is handled per entry: the conversion throws it for a name it
            // doesn't know and for a pack with no distribution. Any other exception ends the whole
            // call, and the rewards converted so far are not returned.
            try
            {
                if (await ConvertToConcreteRewardWithInflationAsync(reward, rewardMultiplier, inflationMultiplier, level) is { } one)
                    converted.Add(one);
            }
            catch (ArgumentException exception)
            {
                Log.Warning($"[{nameof(LeagueRewardConverter)}] {nameof(ConvertRewardsWithInflationAsync)}: {exception.Message}");
                AnalyticsUtility.SendErrorEvent("arena_league_reward", exception);
            }
        }
        return [.. converted];
    }

    /// <summary>
    /// Matches by the start or end of the name, and case matters, unlike in TryParseRewardType. A
    /// null entry gives null, which the loop above leaves out.
    /// </summary>
    public static async Task<IReward?> ConvertToConcreteRewardWithInflationAsync(
        LeagueReward? leagueReward, float rewardMultiplier, float inflationMultiplier, int level)
    {
        var league = await ServiceLocator.GetOrWaitInitializedAsync<ArenaLeagueService>();
        if (leagueReward is null)
            return null;

        var name = leagueReward.Name;
        // The suffix is tested before the currency prefixes, so a name such as "CoinsPack" would
        // be a pack and not coins.
        if (name.EndsWith("Pack", StringComparison.Ordinal))
            return await CreatePackRewardAsync(name, (int)leagueReward.Amount);

        var currency = name.StartsWith("Coins", StringComparison.Ordinal) ? CurrencyType.Coins
            : name.StartsWith("Energy", StringComparison.Ordinal) ? CurrencyType.Energy
            : throw new ArgumentException("Unknown reward type: " + name);
        // The same call with the same arguments as in ConvertRewards, which keeps the given and
        // the reported amounts in step; change both together.
        var amount = league.GetReward(leagueReward.Amount, currency, rewardMultiplier, inflationMultiplier, level);
        return new CurrencyReward(new CurrencyInfo(currency, amount), isOverflow: true);
    }

    /// <summary>A pack of the league table, as many times as its amount says.</summary>
    public static async Task<ShopPackReward> CreatePackRewardAsync(string packName, int amount = 1)
    {
        var packs = await ServiceLocator.GetOrWaitInitializedAsync<ShadowCollectionsServices>();
        // An amount below 1 still gives one pack: 0 becomes 1, while 3 stays 3.
        return packs.GetPackDistributionFromId(packName) is { } distribution
            ? new ShopPackReward(distribution, Math.Max(amount, 1))
            : throw new ArgumentException("Could not find distribution config for pack ID: " + packName);
    }
}

/// <summary>Hands out the rewards of a finished league in the rewards popup, priced as they were when that week began.</summary>
public sealed class ShowArenaRewardProcessor
{
    private const int PopupPriority = 300;

    public async Task ShowRewardsAsync()
    {
        var league = ServiceLocator.GetService<ArenaLeagueService>();
        var pending = league.UnAcquiredRewards.Value;
        // With nothing pending there is no claim, no popup and no analytics event.
        if (pending.Length == 0)
            return;

        // Read once, before the first await, so that both conversions price with the same values.
        var (multiplier, inflation, level) = (league.PrevRewardMultiplier, league.PrevInflationMultiplier, league.PrevLevelOnIterationStart);
        var rewards = await LeagueRewardConverter.ConvertRewardsWithInflationAsync(pending, multiplier, inflation, level);
        // Built from the local array, which stays usable after the claim empties the service's
        // list.
        var pairs = LeagueRewardConverter.ConvertRewards(pending, multiplier, inflation, level);
        var rewardsService = ServiceLocator.GetService<RewardsService>();
        var rating = league.UserPrevLeagueRating.Value;
        var name = league.UserPrevLeagueId.Value.Name ?? "";

        // The week is settled as its rewards are owed, in one disk change: a stop from here on gives them at the next start.
        var claim = ServiceLocator.GetService<OwedRewards>().Owe(
            nameof(ShowArenaRewardProcessor), rewards.OfType<ISkuReward>(), () => league.UnAcquiredRewards.Value = []);
        // The popup takes the claim, so the claim has to be made first. All converted rewards are
        // shown, though only the ISkuReward ones were passed to Owe.
        rewardsService.ShowRewardsPopupSchedule(
            [.. rewards], name, $"Finished at {rating} position", showBox: false, PopupPriority, claim);
        // If no entry could be converted, the wait is skipped and the method goes on to the
        // analytics.
        if (rewards.Length > 0)
            await rewardsService.AwaitPopup();
        // Only the wait counts here: the service itself is not used, but the event below is held
        // until it is initialized.
        await ServiceLocator.GetOrWaitInitializedAsync<EconomicsService>();

        var (coins, energy, packs) = LeagueRewardConverter.DecomposeRewards(pairs);
        ArenaAnalyticsController.SendArenaRewardPopupShown(rating, coins, energy, packs);
    }
}
