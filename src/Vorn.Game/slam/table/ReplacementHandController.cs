namespace Vorn.Pogs;

/// <summary>The remote document "hand_replacement".</summary>
public sealed record ReplacementHandConfig
{
    public bool IsEnable { get; init; }

    /// <summary>With <see cref="UseAgglomerationChange"/>, the hand brings every tower before this city.</summary>
    public int AgglomerationIndexToRemoveHand { get; init; }

    public bool UseAgglomerationChange { get; init; }

    /// <summary>With <see cref="UseHitsChange"/>, the hand brings this many towers after each launch.</summary>
    public int HitsToRemoveHand { get; init; }

    public bool UseHitsChange { get; init; }

    public bool IsValid() => AgglomerationIndexToRemoveHand >= 0 || HitsToRemoveHand >= 0;
}

/// <summary>Decides whether the hand brings the next tower, or it simply falls in, as it does for practised players.</summary>
public sealed class ReplacementHandController
{
    private ReplacementHandConfig _config = new();
    private PogTowerPlaceType _forced;
    private int _hitsCount;

    public void GetConfig()
    {
        var config = ServiceLocator.GetService<RemoteConfigProvider>()
            .TryGetRemoteConfig<ReplacementHandConfig>(RemoteConfigKeys.HandReplacement);
        _config = config?.IsValid() == true ? config : new();
    }

    public void SetForcedPogTowerPlaceType(PogTowerPlaceType type) => _forced = type;

    /// <summary>Ask once for each tower: it may count as a hit.</summary>
    public PogTowerPlaceType GetReplacementType()
    {
        if (!_config.IsEnable)
            return PogTowerPlaceType.WithHand;
        if (_forced != PogTowerPlaceType.None)
            return Interlocked.Exchange(ref _forced, PogTowerPlaceType.None);
        if (_config.UseAgglomerationChange && PlayerService.CityLevel < _config.AgglomerationIndexToRemoveHand)
            return PogTowerPlaceType.WithHand;

        var isHandGone = _config.UseHitsChange ? _hitsCount++ >= _config.HitsToRemoveHand : _config.UseAgglomerationChange;
        return isHandGone ? PogTowerPlaceType.WithoutHand : PogTowerPlaceType.WithHand;
    }
}
