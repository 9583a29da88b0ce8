namespace Vorn.Pogs;

/// <summary>Decides which caps of a stack will flip.</summary>
public interface IPogRewardProvidingStrategy
{
    PogsReward GetReward(PogsGame game);
}

/// <summary>Leaves the outcome to the economy, by the player's city and caps.</summary>
public sealed class DefaultPogRewardProvidingStrategy : IPogRewardProvidingStrategy
{
    public PogsReward GetReward(PogsGame game) => ServiceLocator.GetService<EconomicsRewardService>()
        .CalculatePogsReward(PlayerService.CityLevel, CapsLibraryUtility.GetPlayableCaps());
}

/// <summary>Decides every stack anew, by the usual strategy or by the one that a duel has installed.</summary>
public static class PogRewardProvider
{
    private static readonly DefaultPogRewardProvidingStrategy Usual = new();
    private static readonly PerRun<IPogRewardProvidingStrategy> Strategy = new(() => Usual);

    public static PogsReward GetReward(PogsGame game) => Strategy.Value.GetReward(game);

    public static void OverrideStrategy(IPogRewardProvidingStrategy strategy) => Strategy.Value = strategy;

    public static void ResetStrategy() => Strategy.Value = Usual;
}
