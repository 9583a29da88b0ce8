namespace Vorn.AnimationSystem;

/// <summary>When switched on, gives some meshes another material and shows the cracks that go with it.</summary>
public sealed class TurboMaterialChanger : Component
{
    public required IReadOnlyList<MeshRenderer?> MeshRenderers { private get; init; }
    public required Node CrachedCloak { private get; init; }
    public Material? NewMaterial { private get; init; }

    protected override void OnEnabled()
    {
        if (NewMaterial is null)
            return;

        foreach (var renderer in MeshRenderers)
            renderer?.Material = NewMaterial;
        CrachedCloak.Active = true;
    }
}
