namespace Vorn;

/// <summary>Merges the meshes below it, which must never move again, into one draw for each material.</summary>
public sealed class BatchableRoot : Component
{
    protected override void OnStart()
    {
        var singles = Node.GetAllInChildren<MeshRenderer>().Where(renderer => renderer is { Enabled: true, Materials.Count: 1 });
        foreach (var batch in singles.GroupBy(renderer => (renderer.Material, renderer.Color, renderer.CastsShadows)))
        {
            var parts = batch.Select(Capture).ToList();
            var merged = new Mesh(builder => parts.ForEach(place => place(builder)));
            var (material, color, castsShadows) = batch.Key;
            Node.Child("Batch", new MeshRenderer(merged, material) { Color = color, CastsShadows = castsShadows });
        }
        Log.Info("combined static batching");
    }

    /// <summary>Switches a renderer off, and returns what puts its mesh in the same place.</summary>
    private Action<MeshBuilder> Capture(MeshRenderer renderer)
    {
        var position = Node.InverseTransformPoint(renderer.Node.Position);
        var rotation = Quaternion.Conjugate(Node.Rotation) * renderer.Node.Rotation;
        var scale = renderer.Node.LossyScale / Node.LossyScale;
        renderer.Enabled = false;
        return builder =>
        {
            if (renderer.Mesh is { } mesh)
                builder.Add(mesh).Scaled(scale.X, scale.Y, scale.Z).Turned(rotation).At(position);
        };
    }
}
