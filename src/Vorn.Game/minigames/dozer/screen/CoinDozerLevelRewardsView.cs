/*
 * Shows a won amount of coins or energy with a short pulse of its icon. DisplayReward picks the
 * view by currency id and starts its Display without waiting, so the caller goes on at once.
 */
namespace Vorn.MiniGames;

/// <summary>Pops a level's prize of coins or energy on its icon.</summary>
public sealed class CoinDozerLevelRewardsView : Component
{
    public required CoinDozerLevelRewardView EnergyReward { private get; init; }
    public required CoinDozerLevelRewardView CoinReward { private get; init; }

    public void DisplayReward(CurrencyInfo currency, bool immediate)
    {
        var view = currency.Id switch
        {
            CurrencyID.Coins => CoinReward,
            CurrencyID.Energy => EnergyReward,
            _ => null,
        };
        view?.Display(currency.Amount, immediate).Forget(this);
    }
}

/// <summary>
/// One prize's amount and icon; Display turns the node on after the optional delay, and nothing
/// here turns it off again.
/// </summary>
public sealed class CoinDozerLevelRewardView : Component
{
    private const float PRE_SHOW_DELAY = 0.8f;
    private const float ANIMATION_DURATION = 0.25f;

    public required Label RewardAmount { private get; init; }
    public required Node IconRect { private get; init; }

    public async Task Display(ulong amount, bool immediate)
    {
        if (!immediate)
            await Wait.Seconds(PRE_SHOW_DELAY, DestroyToken);
        Node.Active = true;
        RewardAmount.Text = PriceFormatterUtility.FormatPrice(amount);
        // Grows to 1.2 and returns to 1, a quarter of a second each way, so the pulse takes half a
        // second.
        await IconRect.ScaleTo(1.2f, ANIMATION_DURATION).AsTask(DestroyToken);
        await IconRect.ScaleTo(1, ANIMATION_DURATION).AsTask(DestroyToken);
    }
}
