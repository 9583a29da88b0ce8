/*
 * Adds bombs to a saved count that outlives the dozer screen, and refreshes that screen if it is
 * open.
 */
using Newtonsoft.Json;

namespace Vorn.Economy;

/// <summary>Bombs for the coin dozer.</summary>
public sealed class CoinDozerBombReward(int bombsAmount) : ISkuReward
{
    public const string BoughtBombsKey = "CoinDozerRVBombAmountBought";

    public SkuIdType SkuId => SkuIdType.CoinDozerBomb;

    public string ToJson() => JsonConvert.SerializeObject(new AmountSkuData(bombsAmount));

    public Task Acquire()
    {
        // Adds to the saved count, so purchases pile up: 2 saved and 3 bought make 5. It comes
        // before the refresh so that the screen can pick up the new count.
        new PrefsProperty<int>(BoughtBombsKey, 0).Value += bombsAmount;
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<CoinDozerScreen>(out var screen))
            screen.UpdateRVControllers();
        return Task.CompletedTask;
    }
}
