namespace Vorn.Economy;

/// <summary>Rebuilds one kind of bought reward from its saved body.</summary>
public interface ISkuRewardParser
{
    SkuIdType SupportedSkuId { get; }

    IReward? Parse(string jsonSkuData);
}

/// <summary>Turns saved descriptions back into rewards. Whatever goes wrong is reported and gives null.</summary>
public sealed class SkuRewardConverter(IReadOnlyList<ISkuRewardParser> parsers)
{
    public IReward? Parse(SkuRewardModel? skuRewardModel)
    {
        if (skuRewardModel is null)
        {
            Log.Error("skuRewardModel can't be null");
            return null;
        }

        if (parsers.FirstOrDefault(parser => parser.SupportedSkuId == skuRewardModel.SkuId) is not { } found)
        {
            Log.Error($"Unsupported SkuId: {skuRewardModel.SkuId}");
            return null;
        }

        try
        {
            return found.Parse(skuRewardModel.JsonSkuData);
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(nameof(SkuRewardConverter), skuRewardModel.ToString(), exception);
            return null;
        }
    }
}
