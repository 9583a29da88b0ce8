/*
 * Checks how a robbery display fills its plots and what a smashed building leaves behind. Display
 * builds a victim with one target plot and one decorative plot for each building id of the first
 * city, and initializes it with the library before anything is drawn. DisplayBuildings then
 * returns the targets only, and PlayDestroyAsync acts on one of those entries.
 */
namespace Vorn.Game.Tests;

public sealed class RobberyDisplayTests : IDisposable
{
    private static readonly BuildingLibrary Library = AuthoredCities.City(1).Library;
    private static readonly string[] Ids = [.. Library.Buildings.Select(building => building.Id)];

    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    [Fact]
    public void Decorative_plots_are_filled_with_ruins_of_their_own_and_are_never_targets()
    {
        var (display, targets, decoration) = Display();
        var ruins = new HashSet<int>();

        for (var draw = 0; draw < 30; draw++)
        {
            var shown = display.DisplayBuildings();
            // Compares parents in order, so a missing target, a swapped one or a decorative plot
            // among the targets fails.
            Assert.Equal(targets, shown.Select(info => info.SpawnedBuilding.Node.Parent!));
            Assert.All(decoration, plot => Assert.NotNull(plot.GetBuilding()));
            // A decorative building counts as ruined when its node is inactive. Over the draws the
            // counts must be exactly 0, 1 and 2, so a draw with three ruins fails, and so does a
            // run in which one of the counts never turns up.
            ruins.Add(decoration.Count(plot => !plot.GetBuilding()!.Node.Active));
        }

        Assert.Equal([0, 1, 2], ruins.Order());
    }

    [Fact]
    public void A_smashed_target_lies_in_ruins_and_a_building_of_another_display_is_left_alone()
    {
        var (display, _, _) = Display();
        var (other, _, _) = Display();
        // A drawn target can already be broken, so an intact one is picked to make the change
        // visible.
        var target = display.DisplayBuildings().First(info => !info.IsBroken);
        var stranger = other.DisplayBuildings().First(info => !info.IsBroken);

        _game.Finish(display.PlayDestroyAsync(target));
        // The stranger comes from the other display, so the call has to finish without touching
        // it.
        _game.Finish(display.PlayDestroyAsync(stranger));
        _game.Wait(1);

        Assert.True(target.IsBroken);
        Assert.False(target.SpawnedBuilding.Node.Active);
        Assert.NotNull(target.SpawnedBuilding.Node.Parent!.Find("Ruin/Wreck"));
        Assert.Same(target.SpawnedBuilding, display.GetBuilding(target));
        Assert.Null(display.GetBuilding(stranger));
        Assert.Equal((false, true), (stranger.IsBroken, stranger.SpawnedBuilding.Node.Active));
    }

    public void Dispose() => _game.Dispose();

    private static (RobberyBuildingDisplay, Node[] Targets, BuildingDisplayItem[] Decoration) Display()
    {
        var node = new Node("Victim");
        var targets = Ids.Select(id => node.Child(id, new BuildingDisplayItem { AllowedBuildings = [id] })).ToArray();
        var decoration = Ids.Select(id => node.Child($"{id}-look", new BuildingDisplayItem { AllowedBuildings = [id] })).ToArray();
        var display = node.Add(new RobberyBuildingDisplay
        {
            Positions = targets,
            VisualItems = decoration,
            DisplayStrategy = new RandomExceptFirstDisplayStrategy(),
        });
        display.Initialize(Library);
        return (display, [.. targets.Select(plot => plot.Node)], decoration);
    }
}
