/*
 * Checks how cars fill a road, how they are replaced, and what happens when the street is
 * destroyed during spawning. Both tests use one straight road with room for three cars.
 */
namespace Vorn.Game.Tests;

public sealed class TrafficTests : EngineTest
{
    [Fact]
    public void A_road_is_filled_evenly_and_then_refilled_without_going_over_its_capacity()
    {
        var traffic = Street();
        Finish(traffic.StartSpawn());
        var first = traffic.Node.GetAllInChildren<TrafficCar>();
        // Three cars on one road start about a third of its length apart.
        Assert.Equal([0, 0.33, 0.66], first.Select(car => Math.Round(car.RoadCompletedPercent, 2)));

        for (var second = 0; second < 60; second++)
        {
            StepSeconds(1);
            Assert.InRange(traffic.Node.GetAllInChildren<TrafficCar>().Count, 1, 3);
        }
        // With all the first cars gone, those counted in the last second must be replacements.
        Assert.DoesNotContain(first, car => car.IsAlive());
    }

    [Fact]
    public void A_city_that_closes_while_its_traffic_spawns_does_not_fail_its_caller()
    {
        var traffic = Street();
        var spawning = traffic.StartSpawn();
        // Destroyed between the start and the end of spawning. The ten seconds that follow give a
        // late failure time to show.
        traffic.Node.Destroy();
        Finish(spawning);
        StepSeconds(10);
        Assert.Empty(TakeExceptions());
    }

    private static TrafficCars Street()
    {
        var node = new Node("Street");
        var road = node.Add(new TrafficRoad { Path = node.Add(new Spline([default, new(30, 0, 0)])), UsersCapacity = 3 });
        var traffic = node.Add(new TrafficCars { TrafficRoads = [road] });
        traffic.Initialize(AuthoredCities.Library().TrafficLibrariesCollection.Get(TrafficType.Cars));
        return traffic;
    }
}
