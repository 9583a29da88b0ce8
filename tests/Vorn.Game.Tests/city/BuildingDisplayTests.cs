/*
 * Checks what the plots of a city show: which building, at which level, whole or in ruins. Each
 * test sets up saved progress or a damaged model in a headless game, asks the display for its
 * buildings, and compares the returned infos with the nodes on the plots. Two tests build a small
 * city through a shared helper, and the robbery test uses an authored scene.
 */
namespace Vorn.Game.Tests;

public sealed class BuildingDisplayTests
{
    private static readonly BuildingLibrary Library = AuthoredCities.City(1).Library;

    [Fact]
    public void Damage_is_read_by_library_position_whatever_the_order_of_the_plots()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // The set holds positions in the library, not plots: 0 is building-1, which stands on the
        // last of the three plots below.
        new PrefsProperty<HashSet<int>>("DestroyedBuildings", []).Value = [0];
        // Seven increases overshoot the top level, so the info must stop at 5.
        for (var i = 0; i < 7; i++)
            Service<PlayerService>().AgglomerationsData.IncreaseBuilding("building-2");
        game.Away();
        game.UntilLoaded();

        var display = Display("unknown", "building-2", "building-1");
        var shown = display.DisplayBuildings();

        Assert.Equal(
            [("building-2", 5, false), ("building-1", 0, true)],
            shown.Select(info => (info.Building.Id, info.GetCurrentStepIndex(), info.IsBroken)));
        Assert.False(shown[1].SpawnedBuilding.Node.Active);
        Assert.Equal(shown, display.DisplayBuildings());
    }

    [Fact]
    public void A_repair_swaps_the_model_and_leaves_neither_ruin_nor_effect_nor_close_up_behind()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var camera = CameraRigUtility.Brain.ActiveVirtualCamera;
        var display = Display("building-1");
        var info = display.DisplayBuildings()[0];
        var old = info.SpawnedBuilding;
        old.SetDestroy(true);
        game.Wait(5);
        Assert.NotNull(old.Node.Parent!.Find("Ruin/Wreck"));

        info.IncreaseStep();
        // With shouldWait false the task ends while the close-up camera is still active, so the
        // camera is checked here and again after the wait.
        game.Finish(display.PlayUpgrade(info, shouldWait: false));
        Assert.False(old.IsAlive());
        Assert.NotSame(camera, CameraRigUtility.Brain.ActiveVirtualCamera);

        game.Wait(4);
        Assert.Equal([info.SpawnedBuilding.Node], info.SpawnedBuilding.Node.Parent!.Children);
        Assert.Same(camera, CameraRigUtility.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_robbed_city_has_no_empty_plots_and_up_to_two_ruins_at_its_head()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var scene = AuthoredCities.City(1).EnvironmentTemplate.Instantiate();
        // ToList makes the 20 draws once, since a lazy query would draw afresh for every check
        // below. All of them run on one scene, so the final count of 5 shows that earlier models
        // are gone.
        var draws = Enumerable.Range(0, 20).Select(_ => scene.DisplayRobberyBuilding(Library)).ToList();
        game.Step();

        Assert.DoesNotContain(draws.SelectMany(shown => shown), info => info.GetCurrentStepIndex() == 0);
        // Ordinal order puts '.' (46) before 'x' (120), so the patterns sort from no ruin to two.
        Assert.Equal(
            [".....", "x....", "xx..."],
            draws.Select(shown => string.Concat(shown.Select(info => info.IsBroken ? 'x' : '.'))).Distinct()
                .Order(StringComparer.Ordinal));
        Assert.Equal(5, scene.Node.GetAllInChildren<Building>(includeInactive: true).Count);
    }

    private static BuildDisplay Display(params string[] ids)
    {
        var node = new Node("City");
        var display = node.Add(new BuildDisplay
        {
            Positions = [.. ids.Select(id => node.Child(id, new BuildingDisplayItem { AllowedBuildings = [id] }))],
            DisplayStrategy = new UserDisplayStrategy(),
            UpgradeVisual = Construction.Effect,
        });
        display.Initialize(Library);
        return display;
    }
}
