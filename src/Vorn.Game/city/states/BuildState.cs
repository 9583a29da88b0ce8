namespace Vorn.Cities;

/// <summary>A state of the build location, or of one of its buildings.</summary>
public abstract class BuildState : MiniGameState<BuildGame>
{
    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;
}

/// <summary>The location is at rest, and the build screen is the player's.</summary>
public sealed class BuildStartState : BuildState
{
    public override Task EnterAsync(CancellationToken token) => Task.CompletedTask;
}

/// <summary>One construction on one building. It does not wait for the close-up camera to leave.</summary>
public sealed class BuildUpgradeState(BuildingInfo info) : BuildState
{
    public override Task EnterAsync(CancellationToken token) => Game.UpgradeBuilding(info, shouldWait: false);
}
