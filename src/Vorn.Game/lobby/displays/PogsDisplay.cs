namespace Vorn.Lobby;

/// <summary>A won cap with the way in which it turns into its currency.</summary>
public readonly record struct Conversion(Pog Pog, CurrencyInfo? Currency, ConvertationAnimation? Animation)
{
    /// <summary>Caps of one priority are converted together. A cap with no animation goes with the plain ones.</summary>
    public int Priority => Animation?.Priority ?? 0;
}

/// <summary>
/// Lines the won caps up in front of the camera and turns them into currency. It holds the grids, the timings (in seconds)
/// and the conversions; a strategy does the pacing. It grants nothing.
/// </summary>
public sealed class PogsDisplay : Component
{
    private Dictionary<int, PogsGrid> _gridsCombination = [];
    private Dictionary<int, PogsGrid> _gridsNonCombination = [];

    public required PogConvertationLibrary PogConvertationLibrary { private get; init; }
    public required IReadOnlyList<PogsGrid> PogsGridsCombination { private get; init; }
    public required IReadOnlyList<PogsGrid> PogsGridsNonCombination { private get; init; }
    public required string WinstreakStrikeID { private get; init; }
    public required string WinstreakLuckyNineID { private get; init; }
    public required string WinstreakBigWinID { private get; init; }
    public IAdaptiveAnimation GroupCollectAdaptiveAnimation { private get; init; } = new AdaptiveCameraShake();
    public IAnimation StreakCameraShakeAnimation { private get; init; } = new CameraShake();

    /// <summary>Keeps the grids off the felt on a wide screen.</summary>
    public float LargestScale { private get; init; } = float.MaxValue;

    /// <summary>A cap's flight to its slot, except in a strike.</summary>
    public float DefaultDuration { get; init; } = 0.19f;

    /// <summary>The first flight of a strike; <see cref="DisplaySpeedCurve"/> scales it for the others.</summary>
    public float Duration { get; init; } = 0.45f;

    public float StreakDisplayDelay { get; init; } = 0.07f;
    public float StreakAfterDisplayDelay { get; init; } = 0.4f;
    public float StreakBetweenPogDelay { get; init; } = 0.06f;
    public Curve DisplaySpeedCurve { get; init; } = Curve.Constant(1);
    public Ease MoveEase { get; init; } = Ease.Linear;
    public Ease ScaleEase { get; init; } = Ease.Linear;
    public Ease RotateEase { get; init; } = Ease.Linear;

    public float BeforeCurrenciesDelay { get; init; } = 0.65f;
    public float DisplayCurrenciesCommonGroupDelay { get; init; } = 1.2f;

    /// <summary>The pause between the rows of a lucky nine; <see cref="RowDestroyDelayCurve"/> scales it by row.</summary>
    public float RowDestroyDelay { get; init; } = 0.35f;

    public Curve RowDestroyDelayCurve { get; init; } = Curve.Constant(1);

    /// <summary>The scale of the grids and of every cap on them.</summary>
    public float ProportionalScaleDependingScreenExtension { get; set; } = 1;

    public IPogDisplayStrategy GetStrategy(CombinationResult result)
    {
        return Has(WinstreakStrikeID) ? new StrikePogDisplayStrategy()
            : Has(WinstreakLuckyNineID) ? new LuckyNinePogDisplayStrategy()
            : Has(WinstreakBigWinID) ? new BigWinPogDisplayStrategy()
            : new DefaultPogDisplayStrategy();

        bool Has(string id) => result.Combinations?.Any(match => match.Combination.WinstreakID == id) == true;
    }

    public MiniGameDisplayStrategy GetMiniGameStrategy() => new();

    public Task<PogsGridInfo?> Display(IPogDisplayStrategy displayStrategy, IEnumerable<Pog> pogs, CombinationResult result) =>
        displayStrategy.Display(this, [.. pogs], result);

    public Task DisplayCurrencies(IPogDisplayStrategy displayStrategy, IEnumerable<Pog> pogs) =>
        displayStrategy.DisplayCurrencies(this, [.. pogs]);

    /// <summary>The grids by their number of slots.</summary>
    public IReadOnlyDictionary<int, PogsGrid> GetGridByCombination(CombinationResult result) =>
        result.Combinations is null ? _gridsNonCombination : _gridsCombination;

    public Conversion SelectAnimation(Pog pog)
    {
        if (TryGetEventAnimation(pog, out var group) && !ServiceLocator.GetService<ArenaService>().IsArenaActive)
            return group;

        return group with { Animation = PogConvertationLibrary.ForCurrency(group.Currency?.Id) };
    }

    public bool TryGetEventAnimation(Pog pog, out Conversion group)
    {
        var active = ClassificationsOf(pog).Select(PogConvertationLibrary.ForEvent).FirstOrDefault(entry => entry?.IsEventActive() == true);
        group = new Conversion(pog, pog.CurrencyInfo, active);
        return active is not null;
    }

    public ClassificationAnimation? SelectClassificationAnimation(Pog pog) =>
        ClassificationsOf(pog).Select(PogConvertationLibrary.ForClassification).FirstOrDefault(entry => entry is not null);

    public async Task ConvertAndDisplayCurrency(Conversion conversion, Action? hitAction)
    {
        conversion.Pog.SetHitAction(hitAction);
        if (conversion.Animation is not { } animation)
            return;

        await animation.StartAnimation(conversion.Pog);
        await animation.FinishAnimation(conversion.Pog);
    }

    public Task DisplayConvert(Pog pog) => SelectClassificationAnimation(pog)?.StartAnimation(pog) ?? Task.CompletedTask;

    public Task DisplayConvertAfter(Pog pog) => SelectClassificationAnimation(pog)?.StartAnimationAfter(pog) ?? Task.CompletedTask;

    public Task StreakCameraShake() => StreakCameraShakeAnimation.Forward();

    /// <summary>Shakes the camera, the harder the more caps there were.</summary>
    public Task FinishGroupCurrencyAnimation(int count)
    {
        GroupCollectAdaptiveAnimation.SetImpactForce(count, new DetailedShakeSettingsStrategy());
        return GroupCollectAdaptiveAnimation.Forward();
    }

    public void ApplyScale()
    {
        if (!ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var location))
            return;

        var scale = PogsDisplayUtility.GetProportionalScaleDependingScreenExtension(location.GetFixedVirtualCamera());
        ProportionalScaleDependingScreenExtension = Math.Min(scale, LargestScale);
        foreach (var grid in PogsGridsCombination.Concat(PogsGridsNonCombination))
            grid.Scaled(ProportionalScaleDependingScreenExtension);
    }

    public void SetPositionModifierForCombinations(Vector3 positionModifier)
    {
        foreach (var grid in PogsGridsCombination)
            grid.SetOffset(positionModifier);
    }

    protected override void OnCreated()
    {
        GroupCollectAdaptiveAnimation.Initialize(Node);
        StreakCameraShakeAnimation.Initialize(Node);
        _gridsCombination = PogsGridsCombination.ToDictionary(grid => grid.GetGridCount());
        _gridsNonCombination = PogsGridsNonCombination.ToDictionary(grid => grid.GetGridCount());
        ApplyScale();
        Engine.Display.Resized += ApplyScale;
    }

    protected override void OnDestroyed() => Engine.Display.Resized -= ApplyScale;

    private static IEnumerable<string> ClassificationsOf(Pog pog) => pog.CapData?.ClassificationIds ?? [];
}
