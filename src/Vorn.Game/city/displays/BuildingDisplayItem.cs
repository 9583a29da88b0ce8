namespace Vorn.Cities;

/// <summary>A plot on which a building stands.</summary>
public sealed class BuildingDisplayItem : Component
{
    private Building? _buildingInstance;

    /// <summary>The ids of the buildings that it may show.</summary>
    public required string[] AllowedBuildings { get; init; }

    public Vector3 BuildParticleSize { get; init; } = Vector3.One;

    public Building? GetBuilding() => _buildingInstance;

    public Building SpawnBuilding(ITemplate<Building> template)
    {
        _buildingInstance = template.Instantiate(Node);
        _buildingInstance.Node.LocalPosition = Vector3.Zero;
        _buildingInstance.Node.LocalRotation = Quaternion.Identity;
        return _buildingInstance;
    }

    /// <summary>The new model takes over the pose of the old one.</summary>
    public Building ReplaceBuilding(ITemplate<Building> template)
    {
        var old = _buildingInstance?.Node;
        var building = SpawnBuilding(template);
        if (old.IsAlive())
        {
            (building.Node.Position, building.Node.Rotation) = (old.Position, old.Rotation);
            old.Active = false;
            old.Destroy();
        }
        return building;
    }

    public void DestroyBuilding() => _buildingInstance?.Node.Active = false;
}
