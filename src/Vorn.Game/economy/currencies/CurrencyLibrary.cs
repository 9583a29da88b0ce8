namespace Vorn.Economy;

/// <summary>The game's currencies, and what each turns into when it is full.</summary>
public sealed class CurrencyLibrary
{
    public required IReadOnlyList<UlongCurrency> Values { get; init; }
    public IReadOnlyList<CurrencyConvertation> CurrencyConvertations { get; init; } = [];

    /// <summary>Serves every currency without a conversion of its own.</summary>
    public required DefaultCurrencyConvertation FallbackConvertation { get; init; }
}
