/*
 * Holds every authored town to its limits, in content and in layout. The first test instantiates
 * each town in a headless game, puts every step of every building on its plot and counts triangles
 * and renderers. The second needs no game: it measures the street plans as flat geometry, checking
 * roads, plots, ponds and greens against each other and the shore.
 */
namespace Vorn.Game.Tests;

public sealed class TownContentTests
{
    private const int MostTriangles = 45_000, MostRenderers = 20;

    [Fact]
    public void Every_town_has_five_buildings_that_grow_on_plots_of_their_own_within_the_drawing_budget()
    {
        using var game = new HeadlessGame().UntilLoaded();
        foreach (var city in Enumerable.Range(1, CityPlans.All.Count).Select(AuthoredCities.City))
        {
            var scene = city.EnvironmentTemplate.Instantiate();
            scene.BuildDisplay.Initialize(city.Library);
            var buildings = scene.BuildDisplay.DisplayBuildings();
            Assert.Equal(city.Library.Buildings, buildings.Select(info => info.Building));
            Assert.Equal(5, buildings.DistinctBy(info => info.Position).Count());

            foreach (var info in buildings)
            {
                var plot = info.SpawnedBuilding.Node.Parent!.Require<BuildingDisplayItem>();
                // ToArray runs the replacements at once and in order, which leaves the last step
                // of each building standing on its plot.
                var sizes = info.Building.GetBuildings().Select(model => Triangles(plot.ReplaceBuilding(model).Node)).ToArray();
                Assert.Equal(AuthoredCities.StepsPerBuilding, sizes.Length);
                // Pairs each step with the next, starting from step 1: for six steps that is
                // (1,2), (2,3), (3,4) and (4,5). Step 0 is left out of the comparison.
                Assert.True(sizes[1..].Zip(sizes[2..])
                    .All(pair => pair.First < pair.Second), $"{info.Building.Name} stops growing");
                Assert.All(info.Building.BuildingStepsArray, step => Assert.NotNull(step.Icon));
            }
            // Counted after the loop above, so the budget applies to the town with its buildings
            // at their last step.
            Assert.True(Triangles(scene.Node) <= MostTriangles, $"{city.Id} has {Triangles(scene.Node)} triangles");
            Assert.InRange(scene.Node.GetAllInChildren<MeshRenderer>().Count, 1, MostRenderers);
            scene.Node.Destroy();
        }
    }

    [Fact]
    public void Every_town_has_a_street_plan_of_its_own_with_its_plots_clear_of_the_road_the_water_and_each_other()
    {
        // Distances from the middle of the road: Kerb to its edge, Verge to the far side of the
        // pavement. They are const because the relational patterns below accept only constants.
        const float Kerb = TownLayout.RoadWidth / 2, Verge = TownLayout.PavementOffset + TownLayout.PavementWidth / 2;
        var towns = CityPlans.All.Select(plan => (plan.Id, plan.Town, Land: new Landscape(plan.Town, false, 0))).ToList();
        Assert.Equal(towns.Count, towns.DistinctBy(town => string.Join(' ', town.Town.Layout.Course)).Count());

        foreach (var (id, town, land) in towns)
        {
            var layout = town.Layout;
            foreach (var edge in (float[])[Verge, -Kerb])
            {
                // Where a bend is too tight, the shifted edge folds back and comes nearer to the
                // road than its own offset. A shortfall of 0.12 is allowed.
                Assert.All(layout.Loop(edge), point => Assert.True(
                    Vector2.Distance(Flat(point), layout.NearestOnRoad(Flat(point))) > Math.Abs(edge) - 0.12f,
                    $"The road of {id} is too tight for its width at {point}"));
            }
            Assert.All(layout.Loop(Verge), point => Assert.True(land.Inland(Flat(point)) < 0.96f, $"The road of {id} runs off its land"));

            foreach (var (i, plot) in layout.Plots.Index())
            {
                // Outside is positive beyond the loop and negative within it. The pavement is
                // counted only on the outer side, so a plot within the loop has to clear just the
                // kerb.
                Assert.True(layout.Outside(plot) is > Verge + TownLayout.PlotRadius - 0.1f or < -Kerb - TownLayout.PlotRadius,
                    $"Plot {i} of {id} lies on the road");
                Assert.True(land.Inland(plot) < 0.76f, $"Plot {i} of {id} hangs over the shore");
                // Comparing with earlier plots only checks each pair once and never a plot with
                // itself.
                Assert.All(layout.Plots[..i], other => Assert.True(Vector2.Distance(plot, other) > TownLayout.PlotRadius * 2 + 0.3f,
                    $"Plot {i} of {id} crowds another"));
            }
            foreach (var patch in layout.Ponds.Concat(layout.Greens))
            {
                Assert.True(Math.Abs(layout.Outside(patch.Centre)) > patch.Radius + Verge, $"A pond or green of {id} lies on the road");
                Assert.All(layout.Plots, plot => Assert.True(Vector2.Distance(plot, patch.Centre) > patch.Radius + TownLayout.PlotRadius,
                    $"A pond or green of {id} lies on a plot"));
            }
        }

        static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
    }

    /// <summary>
    /// Three indices make a triangle. A renderer without a mesh would throw here.
    /// </summary>
    private static int Triangles(Node node) =>
        node.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh!.Indices.Length / 3);
}
