using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vorn.Economy;

/// <summary>Builds rewards from configured ids, and picks single caps by a rolled rarity.</summary>
public static class RewardUtility
{
    private static ShadowCollectionsServices Packs => ServiceLocator.GetService<ShadowCollectionsServices>();

    /// <summary>Common is whatever the other two chances leave.</summary>
    public static CapTypeRollResult RollCapType(CapTypeChances capTypeChances)
    {
        var roll = Rng.Value;
        if (roll < capTypeChances.RareRollChance)
            return CapTypeRollResult.Rare;

        return roll - capTypeChances.RareRollChance < capTypeChances.GlitterRollChance
            ? CapTypeRollResult.Glitter
            : CapTypeRollResult.Common;
    }

    public static Classification? GetCapClassification(CapTypeRollResult roll) =>
        ServiceLocator.GetService<CapsConfigurationService>().ClassificationLibrary.TryGetByName(roll switch
        {
            CapTypeRollResult.Common => "Common",
            CapTypeRollResult.Rare => "Rare",
            CapTypeRollResult.Glitter => "Glitter",
            _ => throw new SwitchExpressionException(roll),
        });

    /// <summary>A random cap of the rolled rarity, judged by what the cap is not.</summary>
    public static bool TryGetCapByRollResult(
        IEnumerable<CapData> capDatas, CapTypeRollResult roll, [NotNullWhen(true)] out CapData? found)
    {
        found = capDatas.GetRandom(cap => IsOfRollResult(cap, roll));
        return found is not null;
    }

    /// <summary>Whether a cap is one that a roll of that rarity may bring, judged by what the cap is not.</summary>
    public static bool IsOfRollResult(CapData cap, CapTypeRollResult roll) => roll switch
    {
        CapTypeRollResult.Glitter => !Is(cap, CapTypeRollResult.Rare) && cap.ClassificationIds is [_, _, ..],
        CapTypeRollResult.Rare => !Is(cap, CapTypeRollResult.Glitter) && cap.ClassificationIds is [_, _, ..],
        _ => Is(cap, CapTypeRollResult.Common),
    };

    public static bool TryGetLockedCapByClassification(
        IEnumerable<CapsAlbum> albums, CapTypeRollResult roll, [NotNullWhen(true)] out CapData? found) =>
        TryGetRandomCapFromAlbumsByRollResults(albums, [roll], out found, lookingForLocked: true);

    public static bool TryGetUnlockedCapByClassification(
        IEnumerable<CapsAlbum> albums, CapTypeRollResult roll, [NotNullWhen(true)] out CapData? found) =>
        TryGetRandomCapFromAlbumsByRollResults(albums, [roll], out found, lookingForLocked: false);

    /// <summary>A cap of the first of the rarities that any album can supply.</summary>
    public static bool TryGetRandomCapFromAlbumsByRollResults(
        IEnumerable<CapsAlbum> albums,
        CapTypeRollResult[] rolls,
        [NotNullWhen(true)] out CapData? targetCap,
        bool lookingForLocked)
    {
        foreach (var roll in rolls)
        {
            foreach (var album in albums.Shuffle())
            {
                var caps = lookingForLocked
                    ? CapsLibraryUtility.GetLockedCapsInAlbum(album.Id)
                    : CapsLibraryUtility.GetUnlockedCapsInAlbum(album.Id);
                if (TryGetCapByRollResult(caps, roll, out targetCap))
                    return true;
            }
        }
        targetCap = null;
        return false;
    }

    /// <summary>
    /// A cap for a pack: a new one of the rolled rarity, or any new one, or a duplicate of that rarity, or whatever one album
    /// has left. It fails when nothing is left.
    /// </summary>
    public static CapData TryGetRandomCapFromAlbums(
        IReadOnlyList<CapsAlbum> albums, CapTypeRollResult roll, List<CapData> exceptList)
    {
        var owned = CapsLibraryUtility.GetUnlockedCaps().Select(cap => cap.Id).ToHashSet();
        IEnumerable<CapData> Left(CapsAlbum album) => album.GetCaps().Where(cap => exceptList.None(taken => taken.Id == cap.Id));
        IEnumerable<CapData> New(IEnumerable<CapData> caps) => caps.Where(cap => !owned.Contains(cap.Id));

        var left = albums.SelectMany(Left).ToList();
        var rolled = left.FindAll(cap => Is(cap, roll));
        IEnumerable<CapData>[] pools = [New(rolled), New(left), rolled];
        return (pools.FirstOrDefault(pool => pool.Any()) ?? Left(albums.GetRandom())).GetRandom();
    }

    /// <summary>Single packs and inflated currency rewards. Unknown ids are skipped; reputation is never inflated.</summary>
    public static List<IReward> GenerateRewards(string[] rewardsIds, ulong[] rewardsAmount)
    {
        var inflation = ServiceLocator.GetService<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel);
        List<IReward> rewards = [];
        foreach (var (i, id) in rewardsIds.Index())
        {
            if (TryCreatePackagesReward(id, out var pack))
                rewards.Add(pack);
            else if (TryCreateCurrencyReward(id, rewardsAmount[i], out var currency))
                rewards.Add(currency.CurrencyInfo.Id == CurrencyID.Reputation ? currency : currency.Multiply(inflation));
        }
        return rewards;
    }

    public static bool TryCreatePackagesReward(string id, [NotNullWhen(true)] out ShopPackReward? reward)
    {
        reward = Packs.GetPackDistributionFromId(id) is { } container ? new ShopPackReward(container, 1) : null;
        return reward is not null;
    }

    /// <summary>Coins are fixed at their worth in the current city.</summary>
    public static bool TryCreateCurrencyReward(string id, ulong amount, [NotNullWhen(true)] out CurrencyReward? reward)
    {
        StoreUtility.TryConvertToAcquirableReward(id, amount, out var any);
        reward = any is CoinInflationReward coins ? new CurrencyReward(coins.CurrencyInfo) : any as CurrencyReward;
        return reward is not null;
    }

    public static CapsAlbumInfo[] CreateRandomPackReward(PogPackReward pack) => GetRandomPack(pack.PackId);

    public static CapsAlbumInfo[] GetRandomPack(string packRarity) =>
        Packs.FormPack(Packs.PackRarityToDistributionConfig[packRarity].DistributionConfig, packRarity).Reward.Albums;

    private static bool Is(CapData cap, CapTypeRollResult rarity) => rarity == CapTypeRollResult.Common
        ? !Is(cap, CapTypeRollResult.Rare) && !Is(cap, CapTypeRollResult.Glitter)
        : cap.Carries(GetCapClassification(rarity)?.Id);
}
