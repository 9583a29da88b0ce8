using Newtonsoft.Json;

namespace Vorn.Economy;

/// <summary>An amount of one currency. An unknown currency grants nothing.</summary>
/// <param name="isOverflow">Whether the grant may take the balance past its maximum.</param>
public class CurrencyReward(CurrencyInfo currencyInfo, bool isOverflow = false) : ISkuReward
{
    public CurrencyInfo CurrencyInfo => currencyInfo;
    public bool IsOverflow => isOverflow;
    public SkuIdType SkuId => SkuIdType.Currency;

    public string ToJson() => JsonConvert.SerializeObject(new CurrencyRewardSkuDataModel(currencyInfo.Id, currencyInfo.Amount));

    public virtual Task Acquire()
    {
        currencyInfo.ToCurrency()?.AddCurrency(currencyInfo.Amount, isOverflow);
        return Task.CompletedTask;
    }

    /// <summary>Always a plain currency reward, whatever this one's class.</summary>
    public CurrencyReward Multiply(float multiplier) => new(currencyInfo.Multiply(multiplier), isOverflow);
}

/// <summary>A currency reward of the season track.</summary>
public sealed class SeasonCurrencyReward(CurrencyInfo currencyInfo, bool isOverflow) : CurrencyReward(currencyInfo, isOverflow);

/// <summary>A currency reward whose amount is shown in colour.</summary>
public sealed class TextColoredCurrencyReward(CurrencyInfo currencyInfo, bool isOverflow = false)
    : CurrencyReward(currencyInfo, isOverflow);

/// <summary>A currency reward with a name to show.</summary>
public sealed class NamedCurrencyReward(CurrencyInfo currencyInfo, bool isOverflow = false)
    : CurrencyReward(currencyInfo, isOverflow)
{
    public required LocalizationKey RewardName { get; init; }
}
