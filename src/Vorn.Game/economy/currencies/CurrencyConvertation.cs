namespace Vorn.Economy;

/// <summary>What an amount of a full currency becomes: <paramref name="Multiplier"/> times as much of another.</summary>
public record DefaultCurrencyConvertation(string ToId, ulong Multiplier);

/// <summary>The conversion of one particular currency.</summary>
public sealed record CurrencyConvertation(string FromID, string ToId, ulong Multiplier)
    : DefaultCurrencyConvertation(ToId, Multiplier);
