/*
 * Gives the game one place to ask for a result and hands each request to the strategy configured
 * for it. Slams go through Calculate, which also times them; the mini-games call their strategies
 * directly. The service holds no results: each call computes a new one from the city level and,
 * for slams, the caps on offer.
 */
namespace Vorn.Economy;

/// <summary>The strategy behind each kind of result.</summary>
public sealed class EconomicsRewardServiceSettings
{
    public required IPogsRewardStrategy PogsStrategy { get; init; }
    public required IPogsRewardStrategy PogsStrategyArena { get; init; }
    /// <summary>Settable, so that a rehearsal can choose how a robbery ends.</summary>
    public required IRobberyRewardStrategy RobberyStrategy { get; set; }
    public required IStealRewardStrategy StealStrategy { get; init; }
    public required ICoinDozerRewardStrategy CoinDozerStrategy { get; init; }
    public required IGoldRushRewardStrategy GoldRushStrategy { get; init; }
}

/// <summary>Decides every result in the game: which caps a slam flips and what the mini-games pay.</summary>
public sealed class EconomicsRewardService(EconomicsRewardServiceSettings settings)
    : PocoService<EconomicsRewardServiceSettings>(settings)
{
    /// <summary>
    /// The registration comes first, so the arena service is asked for only where it exists.
    /// </summary>
    private static bool IsArenaActive =>
        ServiceLocator.IsServiceRegistered<ArenaService>() && ServiceLocator.GetService<ArenaService>().IsArenaActive;

    public PogsReward CalculatePogsReward(int cityLevel, CapData[] availableCaps) =>
        Calculate(IsArenaActive ? Settings.PogsStrategyArena : Settings.PogsStrategy, cityLevel, availableCaps);

    /// <summary>
    /// Uses the arena strategy whether or not an arena match is active, unlike CalculatePogsReward,
    /// which decides by IsArenaActive.
    /// </summary>
    public PogsReward CalculateArenaPogsReward(int cityLevel, CapData[] availableCaps) =>
        Calculate(Settings.PogsStrategyArena, cityLevel, availableCaps);

    public RobberyReward CalculateRobberyReward(int cityLevel) => Settings.RobberyStrategy.CalculateReward(cityLevel);

    public StealReward CalculateStealReward(int cityLevel) => Settings.StealStrategy.CalculateReward(cityLevel);

    public CoinDozerReward CalculateCoinDozerReward(int cityLevel) => Settings.CoinDozerStrategy.CalculateReward(cityLevel);

    public GoldRushReward CalculateGoldRushReward(int cityLevel) => Settings.GoldRushStrategy.CalculateReward(cityLevel);

    private static PogsReward Calculate(IPogsRewardStrategy strategy, int cityLevel, CapData[] caps)
    {
        // Disposed when the method returns, so the measured time covers the whole strategy call.
        // Arena slams are timed under the same name.
        using var timing = StopwatchHelper.IgnoreFastExecution(nameof(CalculatePogsReward));
        return strategy.CalculateReward(caps, cityLevel);
    }
}
