namespace Vorn.Cities;

// PENDING: towns
public sealed class TrafficLibrariesCollection
{
    public TrafficUsersLibrary? Get(TrafficType type) => null;
}

public sealed class TrafficUsersLibrary;

public class TrafficCars : Component
{
    public void Initialize(TrafficUsersLibrary? library) { }

    public Task StartSpawn() => Task.CompletedTask;
}

public sealed class TrafficPedestrians : TrafficCars
{
    public void TurnVisibleOff() { }

    public void TurnVisibleOn() { }

    public void SetSpecialPedestrianType(MascotAnimationVisualType type) { }
}
