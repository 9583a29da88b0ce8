using System.Diagnostics.CodeAnalysis;

namespace Vorn.Economy;

/// <summary>Pays amounts by the conversion rule and scales them by the bet.</summary>
public static class CurrencyUtility
{
    public static PlayerService PlayerService => ServiceLocator.GetService<PlayerService>();
    public static CurrencyService CurrencyService => ServiceLocator.GetService<CurrencyService>();

    /// <summary>Pays a reward. Only a currency that is already full converts; one just short of it is clamped.</summary>
    public static bool TryAddCurrency(CurrencyInfo totalReward)
    {
        if (totalReward.ToCurrency() is not { } currency)
            return false;

        var paid = currency.IsCurrencyAtLimit() ? CurrencyService.HandleConvertation(totalReward, out _) : totalReward;
        return paid is not null && TryAddCurrencyWithoutLimit(paid);
    }

    /// <summary>Pays a reward with no conversion; the maximum still clamps it.</summary>
    public static bool TryAddCurrencyWithoutLimit(CurrencyInfo totalReward)
    {
        var currency = totalReward.ToCurrency();
        currency?.AddCurrency(totalReward.Amount);
        return currency is not null;
    }

    public static UlongCurrency? ToCurrency(this CurrencyInfo info) =>
        CurrencyService.TryGetCurrency(info.Id, out var currency) ? currency : null;

    public static bool TryConvert(CurrencyInfo reward, [NotNullWhen(true)] out UlongCurrency? currency)
    {
        CurrencyService.HandleConvertation(reward, out currency);
        return currency is not null;
    }

    /// <summary>The reward as it is shown: under its conversion's currency when its own is full, at the same amount.</summary>
    public static bool TryConvertInfo(CurrencyInfo reward, out CurrencyInfo currencyInfo)
    {
        currencyInfo = reward;
        var source = reward.ToCurrency();
        if (source?.IsCurrencyAtLimit() == false)
            return true;
        if (!TryConvert(reward, out var target))
            return false;

        currencyInfo = new CurrencyInfo(target.Id, reward.Amount)
        {
            ConvertationParticleImageTemplate = source?.ConvertationParticleImageTemplate,
        };
        return true;
    }

    public static CurrencyInfo ValidateBet(CurrencyInfo currencyInfo, PogsSmasherService pogsSmasherService) =>
        PlayerService.BetCurrencyId.Contains(currencyInfo.Id)
            ? currencyInfo.WithAmount(currencyInfo.Amount * (ulong)pogsSmasherService.Multiplier)
            : currencyInfo;

    public static CurrencyInfo[] ValidateBet(IEnumerable<CurrencyInfo> currencyInfos, PogsSmasherService pogsSmasherService) =>
        [.. currencyInfos.Select(info => ValidateBet(info, pogsSmasherService))];

    public static int GetCurrencyPriority(string currencyId) =>
        CurrencyService.TryGetCurrency(currencyId, out var currency) ? currency.Priority : 0;

    public static CurrencyInfo GetStepPriceCurrency(int buildingIndex, string buildingId) =>
        ServiceLocator.GetService<EconomicsService>().GetBuildCurrency(buildingIndex, buildingId);
}
