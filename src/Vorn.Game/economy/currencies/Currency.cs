namespace Vorn.Economy;

/// <summary>A saved balance with its look. Until it is initialized it lives in memory only.</summary>
public abstract class Currency<T> : PlayerPrefsProperty<T> where T : struct
{
    public required string Id { get; init; }

    /// <summary>A new player's balance.</summary>
    public T DefaultValue { get; init; }

    /// <summary>A slam shows its currencies in this order, highest first.</summary>
    public int Priority { get; init; } = 100;

    public Sprite? Icon { get; set; }

    /// <summary>An animated icon, for the widgets that can show one.</summary>
    public SkeletonData? SkeletonData { get; init; }

    /// <summary>The burst shown when this currency takes part in a conversion.</summary>
    public ITemplate<ParticleImageContainer>? ConvertationParticleImageTemplate { get; init; }

    public void Initialize() => Initialize(CurrencyID.Prefix, Id, DefaultValue);

    public abstract bool IsCurrencyAtLimit();

    public abstract bool IsEnoughCurrency(T amount);

    public abstract void AddCurrency(T amount, bool overflow = false);

    public abstract void RemoveCurrency(T amount, bool overflow = false);

    public abstract void SetCurrency(T amount, bool overflow = false);

    /// <summary>Spends the amount if the balance covers it.</summary>
    public bool TryRemoveCurrency(T amount)
    {
        if (!IsEnoughCurrency(amount))
            return false;

        RemoveCurrency(amount);
        return true;
    }
}
