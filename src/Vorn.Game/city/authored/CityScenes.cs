/*
 * Turns a plan and its Town into the scene template, the model and icon of each building level,
 * and the map picture. Scene sets up the landscape meshes first; the template's function then
 * hangs them, the plots, the roads and the camera below the city's node. Plots carry the ids from
 * AuthoredCities.BuildingId, which is how a building of the library finds its position. Step and
 * DrawPreview both take their shapes from the town's blueprints.
 */
using System.Collections.Concurrent;

namespace Vorn.Cities;

/// <summary>The scene of each city, the models of its buildings and its picture on the map.</summary>
public static class CityScenes
{
    private const float BuildingScale = 1.05f;
    /// <summary>
    /// The same height as the road's surface in Landscape.DrawRoad, so traffic runs on the road and
    /// not in it. Change the two together.
    /// </summary>
    private const float StreetLevel = 0.06f;

    /// <summary>
    /// Each picture is kept after its first request. Two threads asking at once may both draw it,
    /// but both receive the one that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Previews = new();

    public static ITemplate<Environment> Scene(CityPlan plan)
    {
        var town = plan.Town;
        // The sum of the letters' codes is the same in each run, unlike a string's hash code, so a
        // city keeps its coast and trees. "ab" would give 97 + 98 = 195.
        var seed = plan.Id.Sum(letter => (int)letter);
        var landscape = new Landscape(town, hasCanal: plan.Traffic == TrafficType.Boats, seed);
        // Set up outside the template's function, so that each instance of the scene uses the same
        // meshes.
        var (surroundings, ground) = (new Mesh(landscape.DrawSurroundings), new Mesh(landscape.DrawGround));
        var greenery = new Mesh(landscape.DrawGreenery);
        return new Template<Environment>(plan.Id, node =>
        {
            node.At(TableLayout.CityCentre);
            // The ground comes before the sea around it, which it hides in part: both stand at the same distance, and the
            // first of two such solids is drawn first, so the hidden water is then never shaded.
            node.Child("Ground", new MeshRenderer(ground) { CastsShadows = false });
            node.Child("Surroundings", new MeshRenderer(surroundings) { CastsShadows = false, ReceivesShadows = false });
            node.Child("Greenery", new MeshRenderer(greenery) { ReceivesShadows = false });
            var pavement = town.Layout.Loop(TownLayout.PavementOffset, StreetLevel);
            // Townsfolk get the pavement's points in reverse and so walk against the cars. The
            // reversed points are a copy, as MascotWalk below still needs the pavement in its
            // first order.
            var (street, againstTraffic) = (town.Layout.Loop(0, StreetLevel), Enumerable.Reverse(pavement).ToArray());
            return new()
            {
                BuildDisplay = node.Add(new BuildDisplay
                {
                    Positions = Plots(node.Child("Plots"), town),
                    DisplayStrategy = new UserDisplayStrategy(),
                    UpgradeVisual = Construction.Effect,
                }),
                BuildingRobberyDisplay = node.Add(new RobberyBuildingDisplay
                {
                    Positions = Plots(node.Child("RobberyPlots"), town),
                    DisplayStrategy = new RandomExceptFirstDisplayStrategy(),
                }),
                TrafficCars = node.Child("Cars", new TrafficCars
                {
                    TrafficRoads = [Road(node, new Spline(street, isClosed: true), capacity: 3, speed: 2)],
                }),
                TrafficPedestrians = node.Child("Pedestrians", new TrafficPedestrians
                {
                    TrafficRoads = [Road(node, new Spline(againstTraffic, isClosed: true), capacity: 4, speed: 1)],
                    SpecialRoads = [Road(node, MascotWalk(pavement), capacity: 1, speed: 1)],
                }),
                VirtualCamera = node.Child("Camera", new VirtualCamera { Priority = 0, FieldOfView = 52, BlendTime = 0.7f })
                    .At(0, 22.8f, -29.2f).Turned(37.5f, 0, 0),
                FogSettings = new()
                {
                    FogSettings = new() { Fog = true, FogColor = town.Haze, FogStartDistance = 44, FogEndDistance = 110 },
                },
                LightSettings = new(town.Light),
            };
        });
    }

    public static BuildingStep Step(CityPlan plan, int place, int level)
    {
        // One site serves both the model and the icon. The icon is a function, so it is drawn only
        // when asked for, and it uses the whole site, while the model hangs the rotors as nodes of
        // their own.
        var site = plan.Town.Buildings[place].Blueprint.AtLevel(level);
        var name = $"{plan.Buildings[place]} {level}";
        return new BuildingStep(
            Construction.Model(name, site, plan.Town.YawOf(place), BuildingScale),
            () => ModelTexture.Icon($"{plan.Id}/{name}", new Mesh(site.Draw), yaw: 24, pitch: 18));
    }

    /// <summary>A square picture of three of the city's finished buildings on a scrap of its land.</summary>
    public static Sprite Preview(string cityId) => Previews.GetOrAdd(cityId, id =>
    {
        // An id that is not in the chain throws here, and nothing is stored for it.
        var town = CityPlans.All.First(plan => plan.Id == id).Town;
        return ModelTexture.Icon($"{id}/preview", new Mesh(b => DrawPreview(b, town)), side: 384, yaw: 8, pitch: 26);
    });

    private static void DrawPreview(MeshBuilder b, Town town)
    {
        // Sea, shore and land are stacked slabs with their tops at -0.8, -0.2 and 0, so each shows
        // as a rim around the next.
        b.Cylinder(5.9f, 0.4f, town.Surroundings.Base, 0.15f, 28).At(0, -1.2f, 0);
        b.Extrude(Outline.Blob(5.5f, 0.04f), 0.7f, town.Shore.Base, 0.2f, town.Shore.Dark).At(0, -0.9f, 0);
        b.Extrude(Outline.Blob(5.1f, 0.04f), 0.3f, town.Ground.Base, 0.1f, town.Ground.Dark).Matte().At(0, -0.3f, 0);
        // Each entry holds place, X, Z and scale: the fifth building is the largest, with the
        // first and second before it on either side.
        foreach (var (place, x, z, scale) in new[] { (4, 0f, 1.8f, 1.1f), (0, -2.6f, -1.7f, 0.75f), (1, 2.7f, -1.5f, 0.7f) })
        {
            var blueprint = town.Buildings[place].Blueprint;
            // Passing the number of stages as the level takes them all, whatever their count.
            b.Group(blueprint.AtLevel(blueprint.Stages).Draw).Scaled(scale).At(x, 0, z);
        }
        b.Add(town.Trees[0]).At(3.8f, 0, 2).MirroredX();
        b.Add(town.Details[0]).At(0, 0, -3.8f);
    }

    /// <summary>
    /// A plot allows only the building with its own id, so the ids must equal those AuthoredCities
    /// gives to the building steps.
    /// </summary>
    private static BuildingDisplayItem[] Plots(Node parent, Town town) =>
    [
        .. from place in Enumerable.Range(0, town.Buildings.Length)
           let id = AuthoredCities.BuildingId(place)
           let plot = town.PlotOf(place)
           select parent.Child(id, new BuildingDisplayItem { AllowedBuildings = [id] }).At(plot.X, StreetLevel, plot.Y),
    ];

    /// <summary>It starts and stops on the near side of the loop, where it can be seen.</summary>
    private static Spline MascotWalk(Vector3[] pavement)
    {
        // The camera stands at negative Z, so the point with the smallest Z is the nearest. The
        // loop is cut there and its head moved to the end: with front 3 of 8 points the order is 3
        // to 7, then 0 to 2, which keeps shape and direction.
        var front = Array.IndexOf(pavement, pavement.MinBy(point => point.Z));
        return new([.. pavement[front..], .. pavement[..front]], isClosed: true) { Triggers = [new(0.06), new(0.88)] };
    }

    private static TrafficRoad Road(Node city, Spline path, int capacity, int speed) =>
        city.Child("Road", path).Node.Add(new TrafficRoad { Path = path, UsersCapacity = capacity, TrafficSpeed = speed });
}
