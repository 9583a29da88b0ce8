using System.Diagnostics.CodeAnalysis;

namespace Vorn.Cities;

/// <summary>One building of a city and the levels that it climbs.</summary>
public sealed class BuildingSteps
{
    /// <summary>The key of its saved level, of its prices and of the plots that may show it.</summary>
    public required string Id { get; init; }

    public required string Name { get; init; }

    /// <summary>At least one, in upgrade order.</summary>
    public required BuildingStep[] BuildingStepsArray { get; init; }

    public string MaterialDestroyed { private get; init; } = "";
    public string MaterialRobbery { private get; init; } = "";

    /// <summary>-1 for a step of another building.</summary>
    public int StepIndex(BuildingStep step) => Array.IndexOf(BuildingStepsArray, step);

    public int StepsCount() => BuildingStepsArray.Length;

    public bool HasNext(BuildingStep currentStep) => StepIndex(currentStep) < StepsCount() - 1;

    public bool TryGetNext(BuildingStep step, [NotNullWhen(true)] out BuildingStep? next)
    {
        next = StepIndex(step) is >= 0 and var index ? BuildingStepsArray.ElementAtOrDefault(index + 1) : null;
        return next is not null;
    }

    public ITemplate<Building>[] GetBuildings() => [.. BuildingStepsArray.Select(step => step.Building)];

    public DestroyedMaterial? GetBuildingDestroyMaterial() =>
        ServiceLocator.GetService<PerMaterialService>().TryGetDestroyedMaterial(MaterialDestroyed);

    public RobberyMaterial? GetBuildingRobberyMaterial() =>
        ServiceLocator.GetService<PerMaterialService>().TryGetRobberyMaterial(MaterialRobbery);
}
