namespace Vorn.Arena;

/// <summary>Whether a side can still pay for a slam, lowering its bet first when the current one is too dear.</summary>
public sealed class SmashPriceFitter(CurrencyInfo smashPrice, PogsSmasherService pogsSmasherService)
{
    public UlongCurrency? Currency { get; } =
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(smashPrice.Id, out var currency) ? currency : null;

    public ulong SmashPriceAmount => smashPrice.Amount * (ulong)pogsSmasherService.Multiplier;

    public bool TryFitSmashPrice()
    {
        if (Currency is not { } currency)
            return false;
        if (currency.IsEnoughCurrency(SmashPriceAmount))
            return true;

        pogsSmasherService.JustDecreaseStepAsync();
        return currency.IsEnoughCurrency(SmashPriceAmount);
    }
}
