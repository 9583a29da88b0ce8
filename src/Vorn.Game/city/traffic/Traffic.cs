/*
 * Puts users on a city's roads and replaces those that reach the end. Initialize must come before
 * StartSpawn, as it chooses the templates, and without any StartSpawn returns at once. StartSpawn
 * spreads a first batch along the roads, then a loop adds newcomers at random intervals until the
 * component is destroyed. TrafficRoadsMap records who is on which road, and the checks for
 * capacity and headway read it. Cars and pedestrians differ in their templates, and pedestrians
 * add special characters and switches for those present.
 */
namespace Vorn.Cities;

/// <summary>Keeps a city's roads peopled: users join at the start of a road and leave at its end.</summary>
public abstract class Traffic<TUser> : Component where TUser : TrafficUser
{
    /// <summary>The share of a road that must be clear before another user joins it.</summary>
    private const float Headway = 0.1f;

    public required IReadOnlyList<TrafficRoad> TrafficRoads { private get; init; }
    public IReadOnlyList<TrafficRoad> SpecialRoads { private get; init; } = [];

    /// <summary>Whole seconds between tries to add a user, both ends included.</summary>
    public Range<int> SpawnPeriodSec { private get; init; } = new(1, 5);

    /// <summary>
    /// Special characters are listed here too, so one that walks an ordinary road takes up a place
    /// in its capacity.
    /// </summary>
    protected Dictionary<TrafficUser, TrafficRoad> TrafficRoadsMap { get; } = [];
    protected IReadOnlyList<ITemplate<TUser>> Users { private get; set; } = [];

    public abstract void Initialize(TrafficUsersLibrary? trafficUsersLibrary);

    /// <summary>Fills every road, and then keeps them filled. A city that is closed meanwhile ends it quietly.</summary>
    public async Task StartSpawn()
    {
        if (Users.Count == 0)
            return;

        // Integer division sets the spacing: a capacity of 3 gives steps of 33, so users start at
        // 0, 0.33 and 0.66. A capacity of 0 yields no places, so the division is never reached.
        await Task.WhenAll(
            from road in TrafficRoads
            from place in Enumerable.Range(0, road.UsersCapacity)
            select SpawnUser(road, place * (100 / road.UsersCapacity) / 100f)).SuppressCancellation();
        SpawnPeriodically().Forget();
    }

    public bool CanSpawnOnRoad(TrafficRoad road) => UsersOn(road).Count() < road.UsersCapacity;

    /// <summary>One on each special road, or else one on the first ordinary road. They never leave.</summary>
    protected async Task SpawnSpecialCharacter(ITemplate<TUser> template)
    {
        // These users stay because DeinitUser is not subscribed to their end event, unlike in
        // SpawnUser.
        foreach (var road in SpecialRoads.Count > 0 ? SpecialRoads : TrafficRoads.Take(1))
        {
            var character = await InstantiateUser(template);
            await character.Initialize(road);
            TrafficRoadsMap.Add(character, road);
            character.Setup(0);
            character.StartMove();
            character.OnTriggerEvent += user => (user as TrafficPedestrianMascot)?.StartRandomMascotAnimation();
        }
    }

    private IEnumerable<TrafficUser> UsersOn(TrafficRoad road) =>
        from entry in TrafficRoadsMap where entry.Value == road select entry.Key;

    private async Task SpawnPeriodically()
    {
        while (true)
        {
            // The upper bound is exclusive, hence the + 1: the default range gives 1 to 5 seconds.
            // Destruction cancels this wait, which is what ends the loop.
            await Wait.Seconds(Rng.Range(SpawnPeriodSec.Min, SpawnPeriodSec.Max + 1), DestroyToken);
            var open = TrafficRoads.Where(CanSpawnOnRoad).ToList();
            // Only one open road is tried per turn. If anyone on it is still within the first
            // tenth, the turn passes without a newcomer.
            if (open.Count > 0 && open.GetRandom() is var road && UsersOn(road).All(user => user.RoadCompletedPercent > Headway))
                await SpawnUser(road, 0);
        }
    }

    private async Task SpawnUser(TrafficRoad road, float percent)
    {
        var user = await InstantiateUser(Users.GetRandom());
        // Entered before the awaited set-up, so that the place counts as taken while the user is
        // still loading.
        TrafficRoadsMap.Add(user, road);
        await user.Initialize(road);
        user.Setup(percent);
        user.StartMove();
        user.OnEndReachedEvent += DeinitUser;
    }

    private async Task<TUser> InstantiateUser(ITemplate<TUser> template)
    {
        var user = template.Instantiate(Node);
        // If the component is destroyed during this frame, the wait is cancelled and the user
        // never enters the map.
        await Wait.NextFrame(DestroyToken);
        return user;
    }

    private void DeinitUser(TrafficUser user)
    {
        // Frees the place, so the periodic loop can fill it again.
        TrafficRoadsMap.Remove(user);
        user.Deinitialize();
    }
}

public sealed class TrafficCars : Traffic<TrafficCar>
{
    public override void Initialize(TrafficUsersLibrary? trafficUsersLibrary) => Users = trafficUsersLibrary?.Cars ?? [];
}

public sealed class TrafficPedestrians : Traffic<TrafficPedestrian>
{
    /// <summary>
    /// The map can still hold users that have been destroyed, so they are filtered out before any
    /// call.
    /// </summary>
    private IEnumerable<TrafficUser> Present => TrafficRoadsMap.Keys.Where(user => user.IsAlive());

    public override void Initialize(TrafficUsersLibrary? trafficUsersLibrary)
    {
        Users = trafficUsersLibrary?.Pedestrians ?? [];
        // Special characters start here without being awaited, and do not depend on StartSpawn.
        foreach (var template in trafficUsersLibrary?.SpecialPedestrians ?? [])
            SpawnSpecialCharacter(template).Forget();
    }

    public void TurnVisibleOff()
    {
        foreach (var user in Present)
            user.TurnOff();
    }

    public void TurnVisibleOn()
    {
        foreach (var user in Present)
            user.TurnOn();
    }

    public void SetSpecialPedestrianType(MascotAnimationVisualType mascotAnimationVisualType)
    {
        foreach (var mascot in Present.OfType<TrafficPedestrianMascot>())
            mascot.SetMascotVisual(mascotAnimationVisualType);
    }
}
