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
                var sizes = info.Building.GetBuildings().Select(model => Triangles(plot.ReplaceBuilding(model).Node)).ToArray();
                Assert.Equal(AuthoredCities.StepsPerBuilding, sizes.Length);
                Assert.True(sizes[1..].Zip(sizes[2..])
                    .All(pair => pair.First < pair.Second), $"{info.Building.Name} stops growing");
                Assert.All(info.Building.BuildingStepsArray, step => Assert.NotNull(step.Icon));
            }
            Assert.True(Triangles(scene.Node) <= MostTriangles, $"{city.Id} has {Triangles(scene.Node)} triangles");
            Assert.InRange(scene.Node.GetAllInChildren<MeshRenderer>().Count, 1, MostRenderers);
            scene.Node.Destroy();
        }
    }

    private static int Triangles(Node node) =>
        node.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh!.Indices.Length / 3);
}
