namespace Vorn.Economy;

/// <summary>An amount of one currency. Two infos are equal when their currency is, whatever the amounts.</summary>
[Serializable]
public sealed class CurrencyInfo : IEquatable<CurrencyInfo>
{
    private readonly string _currencyId;
    private readonly ulong _amount;

    /// <summary>Nothing of no currency.</summary>
    public CurrencyInfo() : this("", 0UL)
    {
    }

    public CurrencyInfo(string currencyId, ulong amount) => (_currencyId, _amount) = (currencyId, amount);

    public CurrencyInfo(CurrencyType type, ulong amount) : this(type.ToId(), amount)
    {
    }

    /// <summary>Rounds the amount, halves to even.</summary>
    public CurrencyInfo(CurrencyType type, float amount) : this(type.ToId(), (ulong)MathF.Round(amount))
    {
    }

    /// <summary>Drops the amount's fraction.</summary>
    public CurrencyInfo(string currencyId, float amount) : this(currencyId, (ulong)amount)
    {
    }

    /// <summary>A currency's balance as it is now.</summary>
    public CurrencyInfo(UlongCurrency currency) : this(currency.Id, currency.Value)
    {
    }

    public string Id => _currencyId;
    public ulong Amount => _amount;

    /// <summary>The burst to show when this amount stands in for another, full, currency.</summary>
    [field: NonSerialized]
    public ITemplate<ParticleImageContainer>? ConvertationParticleImageTemplate { get; set; }

    /// <summary>One sum per currency, in order of first appearance.</summary>
    public static CurrencyInfo[] Addition(IEnumerable<CurrencyInfo> infos) =>
    [
        .. infos.AggregateBy(info => info.Id, 0UL, (sum, info) => sum + info.Amount)
            .Select(total => new CurrencyInfo(total.Key, total.Value)),
    ];

    /// <summary>Lowers each amount, at most to zero, by what the second list holds of its currency.</summary>
    public static CurrencyInfo[] Subtract(IEnumerable<CurrencyInfo> infos, IEnumerable<CurrencyInfo> subtractInfos)
    {
        var amounts = infos.ToDictionary(info => info.Id, info => info.Amount);
        foreach (var info in subtractInfos.Where(info => amounts.ContainsKey(info.Id)))
            amounts[info.Id] -= Math.Min(amounts[info.Id], info.Amount);
        return [.. amounts.Select(left => new CurrencyInfo(left.Key, left.Value))];
    }

    public CurrencyInfo WithAmount(ulong amount) => new(Id, amount);

    public void SetParticleImageTemplate(ITemplate<ParticleImageContainer>? template) =>
        ConvertationParticleImageTemplate = template;

    /// <summary>Multiplies in single precision, rounds halves to even and stops at <see cref="int.MaxValue"/>.</summary>
    public CurrencyInfo Multiply(float multiplier) =>
        WithAmount((ulong)Math.Min(Math.Round((double)(Amount * multiplier)), int.MaxValue));

    public bool DoesInflateWithProgression() =>
        Id is not (CurrencyTypeToString.CoinDozerTokenId or CurrencyTypeToString.SkipitsId);

    public bool Equals(CurrencyInfo? other) => other is not null && Id == other.Id;

    public override bool Equals(object? obj) => Equals(obj as CurrencyInfo);

    public override int GetHashCode() => Id.GetHashCode();

    public override string ToString() => $"{Id} {Amount}";
}
