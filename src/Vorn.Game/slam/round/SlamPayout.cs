namespace Vorn.Pogs;

/// <summary>
/// Everything that one slam pays. However many presentations show it, it is granted once and reported once.
/// From the hit until the grant it is also written down, so that a game that ends in between pays it at the next launch.
/// Before the hit, what is written down is the slam's price, which such a game then pays back.
/// </summary>
internal sealed class SlamPayout(CombinationResult result, CapData[] filled, float power, bool isAuto, float gameSpeed)
{
    private const string ArenaCoins = "arena_coins";
    private const string UnpaidKey = "slam-unpaid";

    /// <summary>This run's payouts that have been decided and not yet granted.</summary>
    private static readonly PerRun<List<SlamPayout>> Unpaid = new(() => []);

    /// <summary>The price of this run's lobby slam that has been paid and has not hit yet.</summary>
    private static readonly PerRun<CurrencyInfo?> PaidAhead = new(() => null);

    private bool _isGranted;
    private bool _isReported;

    /// <summary>One sum for each currency, with the bet applied.</summary>
    public CurrencyInfo[] Currencies { get; } = GetSmashCurrencyInfos(result, filled);

    /// <summary>A duel's slams pay into its bank from the moment it is entered, before its sub-state has become current.</summary>
    private static bool IsDuel => ServiceLocator.IsServiceRegistered<ArenaService>() && ServiceLocator.GetService<ArenaService>().IsArenaActive;
    private static PrefsService Prefs => ServiceLocator.GetService<PrefsService>();

    public static ulong Sum(IEnumerable<CurrencyInfo> currencies) => currencies.Aggregate(0UL, (sum, info) => sum + info.Amount);

    /// <summary>Grants what the slams of the last run owed when it ended. Call it once a run, before the first slam.</summary>
    public static void SettleLastRun()
    {
        List<CurrencyInfo> owed;
        try
        {
            owed = Prefs.Load(UnpaidKey, new List<CurrencyInfo>());
        }
        catch (DamagedSaveException exception)
        {
            Log.Warning($"[SlamPayout] SettleLastRun: {exception.Message}");
            return;
        }
        if (owed.Count == 0)
            return;

        // Forgotten first: a run that ends between the two steps then loses this prize, rather than paying it twice.
        Prefs.Delete<List<CurrencyInfo>>(UnpaidKey);
        Log.Info($"[SlamPayout] SettleLastRun: {string.Join(", ", owed)}");
        Add(owed, isDuel: false);
    }

    /// <summary>Writes a lobby slam's price down as owed back, until its hit writes its payout down in its place.</summary>
    public static void OweBack(CurrencyInfo price)
    {
        PaidAhead.Value = price;
        SaveUnpaid();
    }

    /// <summary>Writes the payout down until it is granted. A duel's prizes are the duel's, which ends with the run.</summary>
    public void Owe()
    {
        var wasPaidAhead = PaidAhead.Value is not null;
        PaidAhead.Value = null;
        var isOwed = !_isGranted && !IsDuel && Sum(Currencies) > 0;
        if (isOwed)
            Unpaid.Value.Add(this);
        if (isOwed || wasPaidAhead)
            SaveUnpaid();
    }

    public void Grant()
    {
        if (_isGranted)
            return;

        _isGranted = true;
        if (Unpaid.Value.Remove(this))
            SaveUnpaid();
        Add(Currencies, IsDuel);
        ServiceLocator.GetService<SeasonService>().CheckStepReward();
    }

    public void Report(string combination, ulong reward)
    {
        if (_isReported)
            return;

        _isReported = true;
        AnalyticsUtility.TrySendEvent("execute_slam", new()
        {
            ["Reward"] = reward,
            ["IsCombination"] = combination,
            ["IsAuto"] = isAuto,
            ["SmashPower"] = (int)MathF.Round(power * 100),
            ["game_speed"] = gameSpeed,
        });
    }

    private static void Add(IEnumerable<CurrencyInfo> currencies, bool isDuel)
    {
        foreach (var info in currencies)
        {
            var id = isDuel && info.Id == CurrencyID.Coins ? ArenaCoins : info.Id;
            if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(id, out var currency))
                currency.AddCurrency(info.Amount, overflow: id == CurrencyID.Energy || id == CurrencyType.CoinDozerToken.ToId());
            if (id == CurrencyID.Seasons)
                AnalyticsUtility.TrySendEvent("season_tokens_added", new() { ["amount"] = info.Amount });
        }
    }

    private static void SaveUnpaid()
    {
        var owed = Unpaid.Value.SelectMany(payout => payout.Currencies);
        if (PaidAhead.Value is { } price)
            owed = owed.Append(price);
        var sums = CurrencyInfo.Addition(owed);
        if (sums.Length == 0)
            Prefs.Delete<List<CurrencyInfo>>(UnpaidKey);
        else
            Prefs.Save(UnpaidKey, sums.ToList());
    }

    /// <summary>A cap from outside the albums pays a draw of coins on top of its own currency.</summary>
    private static CurrencyInfo[] GetSmashCurrencyInfos(CombinationResult result, CapData[] filled)
    {
        var economics = ServiceLocator.GetService<EconomicsService>();
        var commonIds = CapsLibraryUtility.GetCommonCaps().SelectMany(cap => cap.ClassificationIds).ToHashSet();
        var extras = filled
            .Where(cap => cap.HasAnyClassification(commonIds))
            .Select(_ => economics.GetCurrencyBasedOnRandomCoinsClassification().Multiply(result.Multiplier));
        var sums = CurrencyInfo.Addition([.. result.CombinationCurrencies ?? [], .. result.NonCombinationCurrencies, .. extras]);
        return CurrencyUtility.ValidateBet(sums, ServiceLocator.GetService<PogsSmasherServiceProvider>().GetSmasherService());
    }
}
