namespace Vorn.LiveEvents;

/// <summary>The 3D part of the piggy bank's screen: the pig and the scale of the look that matches the fill.</summary>
public sealed class PiggyBankController : Component
{
    /// <summary>One pig and one stand for each look, in the order of the pig index.</summary>
    public required IReadOnlyList<PiggyController> PiggiesControllers { private get; init; }

    public required IReadOnlyList<PiggyBankStandController> PiggyBankStandControllers { private get; init; }

    /// <summary>Seconds between the end of the crush and the close, to watch the energy land.</summary>
    public float DelayAfterCrush { private get; init; } = 1.25f;

    private PiggyController? _piggyController;
    private PiggyBankStandController? _piggyBankStandController;
    private PiggyBankService? _piggyBankService;
    private ulong _sold;

    /// <summary>The pig burst.</summary>
    public event Action? SpawnPartsAction;

    public async Task Initialize()
    {
        _piggyBankService = ServiceLocator.GetService<PiggyBankService>();
        _piggyController = await GetClosestPiggy();
        _piggyController.PiggyScaleWeightAction += ScalePiggyWeight;
        _piggyController.PiggyBreakPartsAction += SpawnParts;
        _piggyBankStandController = await GetClosestStandController();
        _piggyBankStandController.Initialize();
        TurnOffOther();
    }

    public async Task<PiggyController> GetClosestPiggy() => PiggiesControllers[await Service.GetCurrentPigIndex()];

    public async Task<PiggyBankStandController> GetClosestStandController() => PiggyBankStandControllers[await Service.GetCurrentPigIndex()];

    public void TurnOffOther()
    {
        foreach (var pig in PiggiesControllers.Where(pig => pig != _piggyController))
            pig.Node.Active = false;
        foreach (var stand in PiggyBankStandControllers.Where(stand => stand != _piggyBankStandController))
            stand.Node.Active = false;
    }

    public async Task ShowBankAsync(CancellationToken token)
    {
        await Wait.Until(() => _piggyController is not null, token);
        _piggyController!.Node.Active = true;
        await _piggyController.AppearPigAsync(token);
    }

    public async Task HideBankAsync(CancellationToken token)
    {
        if (_piggyController is not { } pig)
            return;

        pig.PiggyScaleWeightAction -= ScalePiggyWeight;
        pig.PiggyBreakPartsAction -= SpawnParts;
        await pig.HidePigAsync(token);
    }

    /// <summary>Breaks the pig for <paramref name="sold"/> energy, and closes the screen once the energy has landed.</summary>
    public async Task CrushBankAsync(CancellationToken token, ulong sold, Action crushAction)
    {
        _sold = sold;
        if (_piggyController is { } pig)
            await pig.CrushPigAsync(token);
        await Wait.Seconds(DelayAfterCrush);
        crushAction();
    }

    public void ScalePiggyWeight() => _piggyBankStandController?.ScaleWeight();

    public void SpawnParts()
    {
        SpawnPartsAction?.Invoke();
        _piggyBankStandController?.UnscaleWeight(_sold);
    }

    private PiggyBankService Service => _piggyBankService ?? ServiceLocator.GetService<PiggyBankService>();
}
