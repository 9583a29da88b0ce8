namespace Vorn.Cities;

/// <summary>The displayed city's buildings, each with a machine that plays its constructions one after another.</summary>
public sealed class BuildGame : MiniGame
{
    private readonly Dictionary<BuildingInfo, StateMachine<BuildState>> _buildStateMachines = [];

    public BuildingInfo[] CurrentBuildings { get; private set; } = [];

    /// <summary>Whether anything is left to upgrade or to repair.</summary>
    public bool HasUpgrades => _buildStateMachines.Keys.Any(building => building.HasNext() || building.IsBroken);

    private static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();

    public BuildingInfo[] SpawnEnvironment()
    {
        foreach (var machine in _buildStateMachines.Values)
            machine.Stop();
        _buildStateMachines.Clear();

        CurrentBuildings = Cities.DisplayBuildings() ?? [];
        foreach (var building in CurrentBuildings)
            GetUpgradeMachine(building);
        return CurrentBuildings;
    }

    /// <summary>Does nothing when the screen is open or on its way.</summary>
    public Task OpenBuildScreen(BuildingInfo[] infos, bool showCards, ScreenSequenceType sequence = ScreenSequenceType.Simple)
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        if (screens.IsOpened<BuildScreen>() || screens.IsScheduled<BuildScreen>())
            return Task.CompletedTask;

        var city = Cities.GetCurrentLibrary();
        return screens.OpenAsync<BuildScreen, BuildScreenModel>(new(infos, city.Name, city.Description, showCards), sequence);
    }

    public Task OpenCurrentBuildScreen(ScreenSequenceType sequence = ScreenSequenceType.Simple) =>
        OpenBuildScreen(Cities.DisplayBuildings() ?? [], showCards: true, sequence);

    public Task Display(bool showCards) => OpenBuildScreen(SpawnEnvironment(), showCards);

    public Task UpgradeBuilding(BuildingInfo info, bool shouldWait) => Cities.PlayUpgrade(info, shouldWait);

    /// <summary>The building's running machine, which is made when it has none.</summary>
    public StateMachine<BuildState> GetUpgradeMachine(BuildingInfo info)
    {
        if (_buildStateMachines.TryGetValue(info, out var machine))
            return machine;

        machine = _buildStateMachines[info] = new StateMachine<BuildState>();
        machine.RunAsync().Forget(this);
        return machine;
    }

    /// <summary>Ends when every construction that is playing now has ended.</summary>
    public Task GetUpgradeTask() => Task.WhenAll(_buildStateMachines.Values.Select(machine => machine.TransitionTask));
}
