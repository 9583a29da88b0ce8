/*
 * Photographs each city of CityPlans.All in a scene built just for it, apart from the running
 * game's own table. Show first hides the game's current environment and main canvas, then
 * initialises each scene, sets its buildings to three sets of levels through Stand, and finally
 * lowers the scene camera's priority for the view from the table. The first city also goes through
 * ShowRepair. Each scene is destroyed before the next one is built.
 */
namespace Vorn.Workbench;

/// <summary>Every city unbuilt, half built, finished and from the slam table, and one building being repaired.</summary>
internal sealed class TownsChapter : IGalleryChapter
{
    /// <summary>
    /// Levels pair with the city's buildings by position, and each is an index into that building's
    /// BuildingStepsArray, so a finished building needs an entry at index 5.
    /// </summary>
    private static readonly (string Name, int[] Levels)[] Stages =
        [("unbuilt", [0, 0, 0, 0, 0]), ("half", [2, 3, 1, 3, 2]), ("finished", [5, 5, 5, 5, 5])];

    public void Show(HeadlessGame game, Action<string> shot)
    {
        HeadlessGame.Service<AgglomerationService>().CurrentEnvironment?.Node.Active = false;
        HeadlessGame.Service<CameraService>().GetMainCanvas().Node.Active = false;
        RenderSettings.Current.ShadowDistance = 55;
        for (var index = 1; index <= CityPlans.All.Count; index++)
        {
            var city = AuthoredCities.City(index);
            var scene = city.EnvironmentTemplate.Instantiate();
            game.Finish(scene.InitializeAsync(city.Library, AuthoredCities.Library()
                .TrafficLibrariesCollection.Get(city.TrafficType)));
            var buildings = scene.BuildDisplay.DisplayBuildings();
            game.Finish(scene.PostInitializeAsync());
            Look(game, scene, atCity: true);
            foreach (var (name, levels) in Stages)
            {
                foreach (var (building, level) in buildings.Zip(levels))
                    Stand(building, level);
                shot($"city-{index:00}-{name}");
            }
            if (index == 1)
                ShowRepair(game, scene, buildings[0], shot);
            // The finished stage came last in the loop, so the table view shows the city fully
            // built.
            Look(game, scene, atCity: false);
            shot($"city-{index:00}-table");
            scene.Node.Destroy();
        }
    }

    private static void Look(HeadlessGame game, Cities.Environment scene, bool atCity)
    {
        scene.GetVirtualCamera().Priority = atCity ? CameraRigUtility.MainPriority : CameraRigUtility.DoNothingPriority;
        game.Wait(2);
    }

    private static void Stand(BuildingInfo building, int level) => building.SetNewTarget(building.SpawnedBuilding.Node.Parent!
        .Require<BuildingDisplayItem>().ReplaceBuilding(building.Building.BuildingStepsArray[level].Building));

    private static void ShowRepair(HeadlessGame game, Cities.Environment scene, BuildingInfo building, Action<string> shot)
    {
        building.SpawnedBuilding.SetDestroyMaterial(building.Building.GetBuildingDestroyMaterial());
        building.SpawnedBuilding.SetDestroy(true);
        game.Wait(2);
        shot("city-repair-0");
        while (building.HasNext())
            building.IncreaseStep();
        // Not awaited, so the pictures below catch the upgrade while it plays, about 0.32, 0.64,
        // 0.96 and 1.28 seconds in.
        scene.BuildDisplay.PlayUpgrade(building, shouldWait: false).Forget();
        for (var frame = 1; frame <= 4; frame++)
        {
            game.Wait(0.32);
            shot($"city-repair-{frame}");
        }
        game.Wait(3);
    }
}
