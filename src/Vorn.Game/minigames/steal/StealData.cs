namespace Vorn.MiniGames;

/// <summary>The prize of one safe-cracking game, and how many safes it shows.</summary>
public sealed class StealData(IReward? reward, int countSafesToView)
{
    public StealData() : this(null, 0)
    {
    }

    public IReward? Reward => reward;
    public int CountSafesToView => countSafesToView;

    /// <summary>The prize, or nothing when it is not a mascot's prize.</summary>
    public CurrencyInfo CurrencyInfo => reward is MiniGameMascotReward prize ? prize.Info : new CurrencyInfo();
}
