namespace Vorn.Pogs;

/// <summary>A rule that matched, the caps that it took and what they pay.</summary>
public sealed record CombinationMatch(ICombination Combination, CapData[] Caps, CurrencyInfo[] Currencies);

/// <summary>The won caps of one slam, sorted into combinations and leftovers, with their payouts before the bet.</summary>
public class CombinationResult(IEnumerable<ICombination> combinations)
{
    private readonly ICombination[] _rules =
        [.. combinations.Where(rule => rule.CombinationStatus is CombinationStatus.Enable)
            .OrderByDescending(rule => rule.Priority)];

    /// <summary>The most valuable first; null when nothing matched.</summary>
    public CombinationMatch[]? Combinations { get; set; }

    /// <summary>Null when nothing matched.</summary>
    public CurrencyInfo[]? CombinationCurrencies { get; set; }

    public CurrencyInfo[] NonCombinationCurrencies { get; set; } = [];
    public CapData[] NonCombinationCaps { get; set; } = [];
    public float Multiplier { get; set; } = 1;

    private ClassificationSplitter? _splitter;
    private IComparer<CurrencyInfo> _currencyComparer = Comparer<CurrencyInfo>.Default;

    /// <summary>Makes the splitter of the caps' classifications, and ranks currencies by the currency service of this moment.</summary>
    public virtual void Initialize()
    {
        _splitter = new ClassificationSplitter(ServiceLocator.GetService<CapsConfigurationService>().ClassificationLibrary);
        var currencies = ServiceLocator.GetService<CurrencyService>();
        _currencyComparer = Comparer<CurrencyInfo>.Create((a, b) => Worth(currencies, a).CompareTo(Worth(currencies, b)));
    }

    public void Analyze(CapData[] data)
    {
        Initialize();
        var remaining = data.ToList();
        var matches = TakeMatches(remaining);
        var commonIds = CapsLibraryUtility.GetCommonCaps().SelectMany(cap => cap.ClassificationIds).ToHashSet();

        // Caps from outside the albums pay their plain amount even inside a combination.
        CurrencyInfo[] Payout(IEnumerable<CapData> caps, float multiplier) => CurrencyInfo.Addition(
            caps.Select(cap => cap.GetSmashCurrency().Multiply(cap.HasAnyClassification(commonIds) ? 1 : multiplier)));

        NonCombinationCaps = [.. remaining];
        NonCombinationCurrencies = Payout(remaining, 1);
        if (matches.Count == 0)
            return;

        Multiplier = ServiceLocator.GetService<EconomicsService>().GetCombinationMultiplier(matches);
        var paid = matches.ConvertAll(match => new CombinationMatch(match.Rule, match.Caps, Payout(match.Caps, Multiplier)));
        Combinations = [.. paid.OrderByDescending(match => match.Currencies.Max(_currencyComparer)!, _currencyComparer)];
        CombinationCurrencies = CurrencyInfo.Addition(paid.SelectMany(match => match.Currencies));
    }

    /// <summary>The currency kind's priority times the amount, wide enough that a large amount cannot wrap.</summary>
    private static Int128 Worth(CurrencyService currencies, CurrencyInfo info) =>
        currencies.TryGetCurrency(info.Id, out var currency)
            ? (Int128)currency.Priority * info.Amount
            : throw new KeyNotFoundException($"A cap pays the unknown currency {info.Id}.");

    /// <summary>Runs the rules over and over until none matches. A match takes every cap that its filter accepts.</summary>
    private List<(ICombination Rule, CapData[] Caps)> TakeMatches(List<CapData> remaining)
    {
        var matches = new List<(ICombination, CapData[])>();
        int before;
        do
        {
            before = matches.Count;
            foreach (var rule in _rules)
            {
                if (!rule.TryVerify([.. remaining], out var caps))
                    continue;

                matches.Add((rule, caps));
                foreach (var cap in caps)
                    remaining.Remove(cap);
            }
        } while (matches.Count > before);
        return matches;
    }
}
