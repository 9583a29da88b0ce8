/*
 * Draws building levels many times from each display strategy and compares the set of levels seen
 * with the set allowed.
 */
namespace Vorn.Game.Tests;

/// <summary>The levels at which a plot shows the buildings that a city's scenery draws for it.</summary>
public sealed class DisplayStrategyTests : EngineTest
{
    [Fact]
    public void A_plot_shows_its_own_buildings_finished_and_any_other_at_any_level_the_empty_plot_among_them()
    {
        var buildings = AuthoredCities.City(1).Library.Buildings;
        var (own, other) = (buildings[0], buildings[1]);
        var everyLevel = Enumerable.Range(0, own.StepsCount()).ToHashSet();
        var plot = new BuildingDisplayItem { AllowedBuildings = [own.Id] };

        // Gathers the distinct levels from 200 draws, enough that a level missing from the set
        // points to the strategy rather than to chance.
        HashSet<int> Drawn(IBuildingDisplayStrategy strategy, BuildingSteps building) =>
            [.. Enumerable.Range(0, 200).Select(_ => building.StepIndex(strategy.GetBuildingFromSteps(building)))];

        Assert.Equal([own.StepsCount() - 1], Drawn(new RandomOrLastStrategy(plot), own));
        // This building is not among the plot's AllowedBuildings, so any level may come.
        Assert.Equal(Enumerable.Range(0, other.StepsCount()).ToHashSet(), Drawn(new RandomOrLastStrategy(plot), other));
        Assert.Equal(everyLevel, Drawn(new RandomDisplayStrategy(), own));
    }
}
