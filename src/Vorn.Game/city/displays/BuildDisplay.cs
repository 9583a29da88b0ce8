namespace Vorn.Cities;

/// <summary>Shows the player's own buildings, and rebuilds them when they are upgraded or repaired.</summary>
public sealed class BuildDisplay : BuildingDisplayBase
{
    public required ITemplate<BuildUpgradeVisual> UpgradeVisual { private get; init; }

    public BuildingInfo[] CurrentBuildings { get; private set; } = [];

    /// <summary>The first call places the buildings; later ones give the same records.</summary>
    public override BuildingInfo[] DisplayBuildings() =>
        Spawned.Count > 0 ? [.. Spawned.Keys] : CurrentBuildings = DisplayBuildings(Positions);

    /// <summary>Swaps the model for that of the record's current step, under cover of the construction effect.</summary>
    public async Task PlayUpgrade(BuildingInfo buildingInfo, bool shouldWait)
    {
        if (!Spawned.TryGetValue(buildingInfo, out var plot))
            return;

        plot.GetBuilding()?.SetDestroy(false);
        var effect = UpgradeVisual.Instantiate(plot.Node);
        effect.SetParticleSize(buildingInfo.BuildParticleSize);
        SoundEnums.BUILDING_UPGRADE_PROCESSFILE.Play();
        await effect.PlayStartBuildingAsync();
        if (!plot.IsAlive())
            return;

        var model = plot.ReplaceBuilding(buildingInfo.CurrentStep.Building);
        model.SetDestroyMaterial(buildingInfo.Building.GetBuildingDestroyMaterial());
        buildingInfo.SetNewTarget(model);
        await model.PlayUpgradeAsync();
        await effect.PlayShowBuildingAsync();
        await effect.PlayFinalBuildingAsync(shouldWait);
        SoundEnums.BUILDING_AFTER_UPGRADE_APPEARFILE.Play();
        await effect.PlayDestroyAsync();
    }
}
