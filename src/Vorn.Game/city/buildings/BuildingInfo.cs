using System.Diagnostics.CodeAnalysis;

namespace Vorn.Cities;

/// <summary>
/// A building as it stands in a displayed city. The location, the screen and its cards all share this one record.
/// </summary>
public sealed class BuildingInfo(
    BuildingSteps building, BuildingStep currentStep, Building spawned, Vector3 buildParticleSize, bool isBroken)
{
    public BuildingSteps Building => building;
    public BuildingStep CurrentStep { get; private set; } = currentStep;

    /// <summary>The world position of the model's target point.</summary>
    public Vector3 Position { get; private set; } = spawned.Target.Position;

    public Vector3 BuildParticleSize => buildParticleSize;
    public Building SpawnedBuilding { get; private set; } = spawned;
    public bool IsBroken { get; private set; } = isBroken;
    public int StepsCount => building.StepsCount();

    public bool HasNext() => building.HasNext(CurrentStep);

    public bool TryGetNext([NotNullWhen(true)] out BuildingStep? next) => building.TryGetNext(CurrentStep, out next);

    /// <summary>Whether the next upgrade is the last.</summary>
    public bool IsNextLast() => StepsCount == GetCurrentStepIndex() + 2;

    public int GetCurrentStepIndex() => building.StepIndex(CurrentStep);

    public int GetStepIndex(BuildingStep step) => building.StepIndex(step);

    public BuildingStep GetFirstStep() => building.BuildingStepsArray[0];

    /// <summary>The last step itself.</summary>
    public BuildingStep GetLastStepIndex() => building.BuildingStepsArray[^1];

    public CurrencyInfo GetUpgradePrice() => CurrentStep.GetStepPriceCurrency(GetCurrentStepIndex(), building.Id);

    public CurrencyInfo GetFixPrice() => CurrentStep.GetStepPriceCurrency(
        ServiceLocator.GetService<PlayerBuildingDestroyerService>().GetFixPriceIndex(this), building.Id);

    public void SetFirstStep() => CurrentStep = GetFirstStep();

    public void IncreaseStep()
    {
        if (TryGetNext(out var next))
            CurrentStep = next;
    }

    /// <summary>Follows the model that an upgrade has put in place.</summary>
    public void SetNewTarget(Building model)
    {
        SpawnedBuilding = model;
        Position = model.Target.Position;
    }

    public void SetBroken(bool broken) => IsBroken = broken;
}
