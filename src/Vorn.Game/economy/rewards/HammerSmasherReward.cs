/*
 * Buys the smasher synchronously through the injected HammerService; its saved body is empty
 * because HammerSmasherSkuParser ignores the text.
 */
namespace Vorn.Economy;

/// <summary>The maximal smasher.</summary>
public sealed class HammerSmasherReward(HammerService hammerService) : ISkuReward
{
    public SkuIdType SkuId => SkuIdType.HammerSmasher;

    public string ToJson() => "";

    public Task Acquire()
    {
        hammerService.BuyMaxSmasher();
        return Task.CompletedTask;
    }
}
