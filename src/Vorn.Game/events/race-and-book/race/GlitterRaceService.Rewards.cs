namespace Vorn.LiveEvents;

// What a race pays: milestones at once, a share of the pools by final place, and a pack for first place. The pools count
// in energy-equivalent units and turn into the race's currency here.
public sealed partial class GlitterRaceService
{
    private CurrencyInfo _coinPerEnergy = new();
    private int _lastLevel = -1;

    /// <summary>The percent of a pool that each place beyond the prize list earns.</summary>
    public float MinPrize { get; private set; }

    public float MinPrizeDozerTokens { get; private set; }

    public bool IsPackageRewardAvailable => Configuration.IsPackRewardEnabled;
    public bool IsPackageRewardNeeded => Configuration.IsPackRewardEnabled && Data.CurrentPlayer?.Place == 1;

    /// <summary>An energy-equivalent amount in the race's currency, by the multipliers fixed at the race's start.</summary>
    public ulong GetReward(ulong energyEquivalent, bool divide)
    {
        float value = energyEquivalent;
        if (Currency == CurrencyTypeToString.CoinsId)
        {
            var level = PlayerService.CityLevel;
            if (level != _lastLevel)
            {
                ServiceLocator.GetService<EconomicsService>().TryGetConversionRate(level, out _coinPerEnergy);
                _lastLevel = level;
            }

            value *= _coinPerEnergy.Amount;
        }

        var data = Data;
        value = value * data.InflationMultiplier * data.HabbitScoreRewardsMultiplier;
        if (divide && Race.ContributionDivider > 0)
            value /= Race.ContributionDivider;
        return value <= 0 ? 0 : (ulong)value;
    }

    /// <summary>The percent left over by the prize list, split evenly over the places that it does not name.</summary>
    public float CalculateMinPrize(float[] prizes)
    {
        var rest = 100 - prizes.Sum();
        return rest <= 0 || BotsCount < prizes.Length ? 0 : rest / (BotsCount - prizes.Length + 1);
    }

    /// <summary>The fraction of a pool that the player's place earns.</summary>
    public float CalculateRewardPercent(float[] prizes, float minPrize)
    {
        var place = Data.CurrentPlayer?.Place ?? BotsCount + 1;
        return prizes.Length < place ? minPrize / 100 : prizes[place - 1] / 100;
    }

    public int FinalReward => GlitterRaceRacers.ToEven(
        CalculateRewardPercent(Configuration.PrizesDistribution, MinPrize) * GetReward(Data.CurrentCoins, divide: true));

    public int FinalTokenReward => TokensAvailable
        ? GlitterRaceRacers.ToEven(CalculateRewardPercent(Configuration.DozerTokenPrizesDistribution, MinPrizeDozerTokens)
            * (Data.CurrentTokens / Race.ContributionDivider))
        : 0;

    /// <summary>The final rewards, for the caller to grant. They are claimed once: a second call pays nothing.</summary>
    public CurrencyReward[] GetRewards()
    {
        var (reward, tokens) = (0, 0);
        if (Data.HasReward)
        {
            (reward, tokens) = (FinalReward, FinalTokenReward);
            Log.Info($"Total energy: {Data.CurrentCoins / Race.ContributionDivider}");
            Change(data => data.HasReward = false);
            var player = Data.CurrentPlayer;
            AnalyticsUtility.TrySendEvent("gr_iteration_reward_claimed", new()
            {
                ["raceType"] = RaceType,
                ["iterationId"] = IterationId,
                ["userPosition"] = player?.Place,
                ["userRank"] = player?.Rank + 1,
                ["userCollectedGlitters"] = player?.Glitters,
                ["currency"] = Currency,
                ["userReward"] = reward,
                ["userTokenReward"] = tokens,
                ["userEnergyReward"] = EnergyReward,
            });
        }

        CurrencyReward main = new(new CurrencyInfo(Currency, (ulong)reward), isOverflow: Currency == CurrencyTypeToString.EnergyId);
        return TokensAvailable && tokens != 0
            ? [main, new CurrencyReward(new CurrencyInfo(CurrencyType.CoinDozerToken, (ulong)tokens), isOverflow: true)]
            : [main];
    }

    /// <summary>
    /// Makes <paramref name="claim"/> (the race's reset) and, for first place, owes the pack in the same disk change; the
    /// pack is then opened, and stays owed until its caps are in the albums.
    /// </summary>
    public async Task TryAcquirePackageReward(Action claim)
    {
        if (!IsPackageRewardNeeded
            || ServiceLocator.GetService<ShadowCollectionsServices>().GetPackDistributionFromId(Configuration.IdPackReward) is not { } pack)
        {
            claim();
            return;
        }

        var owed = ServiceLocator.GetService<OwedRewards>();
        var owing = owed.Owe(nameof(GlitterRaceService), [new ShopPackReward(pack, 1)], claim);
        await owed.GivePacksAsync(owing, 0, updatePackageFov: true);
    }

    public Task ShowCurrencyVisual(string currencyId, RectTransform rewardRoot, ITemplate<ParticleImageContainer>? particles = null)
    {
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        return counters.ShowAtScreenPosition(currencyId, rewardRoot, useAttractor: true,
            hitAction: () => counters.InvokeUpdateVisualValuesForOneCurrency(currencyId), particleImageContainer: particles);
    }

    private int EnergyReward =>
        (int)(CalculateRewardPercent(Configuration.PrizesDistribution, MinPrize) * Data.CurrentCoins / Race.ContributionDivider);

    private void SendIterationCompleted()
    {
        var data = Data;
        var player = data.CurrentPlayer;
        AnalyticsUtility.TrySendEvent("gr_iteration_completed", new()
        {
            ["raceType"] = RaceType,
            ["iterationId"] = IterationId,
            ["userPosition"] = player?.Place,
            ["userRank"] = player?.Rank + 1,
            ["userCollectedGlitters"] = player?.Glitters,
            ["userReward"] = FinalReward,
            ["userTokenReward"] = FinalTokenReward,
            ["userEnergyReward"] = EnergyReward,
            ["currency"] = Currency,
            ["reward"] = (int)GetReward(data.CurrentCoins, divide: true),
            ["tikenReward"] = (int)GetReward(data.CurrentTokens, divide: true),
            ["energyReward"] = (int)data.CurrentCoins / Race.ContributionDivider,
            ["maxBotRank"] = data.CurrentBestRank + 1,
            ["minBotRank"] = (data.CurrentBots is { Count: > 0 } bots ? bots.Min(bot => bot.Rank) : 0) + 1,
        });
    }
}
