namespace Vorn.Pogs;

/// <summary>Everything that one slam pays. However many presentations show it, it is granted once and reported once.</summary>
internal sealed class SlamPayout(CombinationResult result, CapData[] filled, float power, bool isAuto, float gameSpeed)
{
    private const string ArenaCoins = "arena_coins";

    private bool _isGranted;
    private bool _isReported;

    /// <summary>One sum for each currency, with the bet applied.</summary>
    public CurrencyInfo[] Currencies { get; } = GetSmashCurrencyInfos(result, filled);

    public static ulong Sum(IEnumerable<CurrencyInfo> currencies) => currencies.Aggregate(0UL, (sum, info) => sum + info.Amount);

    public void Grant()
    {
        if (_isGranted)
            return;

        _isGranted = true;
        var isDuel = ServiceLocator.GetService<AppStateService>().LobbyState?.CurrentSubState is ArenaSubState;
        foreach (var info in Currencies)
        {
            var id = isDuel && info.Id == CurrencyID.Coins ? ArenaCoins : info.Id;
            if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(id, out var currency))
                currency.AddCurrency(info.Amount, overflow: id == CurrencyID.Energy || id == CurrencyType.CoinDozerToken.ToId());
            if (id == CurrencyID.Seasons)
                AnalyticsUtility.TrySendEvent("season_tokens_added", new() { ["amount"] = info.Amount });
        }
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
