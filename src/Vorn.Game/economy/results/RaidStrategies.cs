/*
 * Decides what robberies, safe-cracking games and gold rushes pay. The Economics versions read a
 * curve at the city level and shape the result with rates, shield or bet; the other two draw a
 * ready-made result from a list and ignore the city.
 */
namespace Vorn.Economy;

/// <summary>A robbery priced by the economy: the city's curve, less when a shield stops it, times the bet.</summary>
public sealed class EconomicsRobberyRewardStrategy(Economics economics) : IRobberyRewardStrategy
{
    public string RewardCurrency { get; init; } = CurrencyID.Coins;
    public required LocalizationKey MessageKeyWin { get; init; }
    public required LocalizationKey MessageKeyLose { get; init; }
    public bool NeedFakeProfile { get; init; }

    public RobberyReward CalculateReward(int cityLevel)
    {
        // The fail rate is the share of rolls that lose: at 0.3, a roll of 0.29 fails and 0.3
        // wins. A city without a row counts as a rate of 0, so its robberies succeed.
        var won = Rng.Value >= (economics.SuccessRates.GetBy(cityLevel)?.AttackFailRate ?? 0);
        // A stopped robbery still pays, by the shield's multiplier for a loss. With a curve value
        // of 1000, a multiplier of 0.5 and a bet of 3, it pays 1500.
        var amount = economics.EconomyProgression.RobberyCurve.CalculateResult(cityLevel) * economics.Shield.GetMultiplier(won) *
            ServiceLocator.GetService<PogsSmasherService>().Multiplier;
        return new RobberyReward(won, new MiniGameMascotReward(
            won ? MessageKeyWin : MessageKeyLose,
            NeedFakeProfile,
            new CurrencyInfo(RewardCurrency, amount),
            MiniGameRvHelper.IsX2Available(MiniGameType.Attack)));
    }
}

/// <summary>A safe-cracking game priced by the economy.</summary>
public sealed class EconomicsStealRewardStrategy(Economics economics) : IStealRewardStrategy
{
    public string RewardCurrency { get; init; } = CurrencyID.Coins;
    public required LocalizationKey MessageKey { get; init; }
    public bool NeedFakeProfile { get; init; }
    public required Range<int> CountSafesToView { get; init; }

    public StealReward CalculateReward(int cityLevel)
    {
        // Unlike a robbery, the prize is not multiplied by the bet, and doubling it is ruled out
        // below.
        var prize = new CurrencyInfo(RewardCurrency, economics.EconomyProgression.StealCurve.CalculateResult(cityLevel));
        var reward = new MiniGameMascotReward(MessageKey, NeedFakeProfile, prize, allowX2: false);
        return new StealReward(new StealData(reward, CountSafesToView.Random()));
    }
}

/// <summary>A gold rush priced by the economy.</summary>
public sealed class EconomicsGoldRushRewardStrategy(Economics economics) : IGoldRushRewardStrategy
{
    public GoldRushReward CalculateReward(int cityLevel)
    {
        var most = economics.EconomyProgression.GoldRushCurve.CalculateResult(cityLevel);
        // The curve gives the top of the range and the rate sets the bottom as a share of it. With
        // 1000 and a rate of 0.2 the range is 200 to 1000, and a cart that stops halfway pays 600.
        return new GoldRushReward(most * economics.GoldRushOutcomeDistribution.MinRewardRate, most);
    }
}

/// <summary>A robbery taken at random from a fixed list.</summary>
public sealed class RobberyRewardStrategy(IReadOnlyList<RobberyReward> rewards) : IRobberyRewardStrategy
{
    public RobberyReward CalculateReward(int cityLevel) => rewards.GetRandom();
}

/// <summary>A safe-cracking game taken at random from a fixed list.</summary>
public sealed class StealRewardStrategy(IReadOnlyList<StealData> stealRewards) : IStealRewardStrategy
{
    public StealReward CalculateReward(int cityLevel) => new(stealRewards.GetRandom());
}
