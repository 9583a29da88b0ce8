namespace Vorn.Economy;

/// <summary>A whole-number balance. Its maximum is a soft cap: it stops growth but never lowers the balance.</summary>
public class UlongCurrency : Currency<ulong>
{
    public ulong MinValue { get; set; }
    public ulong MaxValue { get; set; } = 1;

    public void SetMaxValue(ulong maxValue) => MaxValue = maxValue;

    public override bool IsCurrencyAtLimit() => Value >= MaxValue;

    public override bool IsEnoughCurrency(ulong amount) => Value >= amount;

    public override void SetCurrency(ulong amount, bool overflow = false) =>
        Value = overflow ? amount : Math.Clamp(amount, MinValue, Math.Max(Value, MaxValue));

    public override void AddCurrency(ulong amount, bool overflow = false)
    {
        SetCurrency(Value + amount, overflow);
        AnalyticsUtility.TrySendEvent("add_currency", new() { ["currency_id"] = Id, ["amount"] = amount, ["total"] = Value });
    }

    public override void RemoveCurrency(ulong amount, bool overflow = false) =>
        SetCurrency(Math.Max(Value - Math.Min(Value, amount), MinValue));

    /// <summary>A balance outside the library, for a feature's own use. It is saved but never read back.</summary>
    public UlongCurrency Copy(bool useMaxValue, ulong maxValue, string newId, ulong? newValue = null)
    {
        var copy = new UlongCurrency
        {
            Id = newId,
            DefaultValue = DefaultValue,
            Priority = Priority,
            MinValue = MinValue,
            MaxValue = useMaxValue ? maxValue : MaxValue,
        };
        var prefs = ServiceLocator.GetService<PrefsService>();
        copy.Bind(newValue ?? Value, value => prefs.Save(CurrencyID.Prefix + newId, value));
        return copy;
    }
}

/// <summary>A balance that cannot be spent.</summary>
public sealed class ReadOnlyUlongCurrency : UlongCurrency
{
    public override void RemoveCurrency(ulong amount, bool overflow = false)
    {
    }
}
