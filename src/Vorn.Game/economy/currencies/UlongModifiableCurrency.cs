namespace Vorn.Economy;

/// <summary>A balance whose bounds and icon change during play. It is never clamped.</summary>
public sealed class UlongModifiableCurrency : UlongCurrency
{
    public override void SetCurrency(ulong amount, bool overflow = false) => Value = amount;

    public void SetMaxAmount(ulong maxAmount) => MaxValue = maxAmount;

    public void SetCurrencyToZero()
    {
        MinValue = 0;
        Value = 0;
        MaxValue = 0;
    }

    public void SetCurrencyToMax() => Value = MaxValue;

    public void SetSprite(Sprite? icon) => Icon = icon;
}
