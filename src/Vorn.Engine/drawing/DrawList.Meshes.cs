using System.Runtime.InteropServices;

namespace Vorn.Engine;

public readonly record struct MeshDraw(Mesh Mesh, int Slot, Matrix4x4 World, Surface Surface, bool ReceivesShadows);

public readonly record struct ShadowCaster(Mesh Mesh, int Version, Matrix4x4 World);

public sealed partial class DrawList
{
    private readonly List<MeshDraw> _meshes = [];
    private readonly List<ShadowCaster> _restingCasters = [];
    private readonly List<ShadowCaster> _movingCasters = [];

    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(_meshes);

    /// <summary>What has not moved for a while, so that its shadow can be kept from picture to picture.</summary>
    public ReadOnlySpan<ShadowCaster> RestingCasters => CollectionsMarshal.AsSpan(_restingCasters);

    public ReadOnlySpan<ShadowCaster> MovingCasters => CollectionsMarshal.AsSpan(_movingCasters);

    /// <summary>False when a box lies wholly beyond one side of the view or of the clip.</summary>
    public bool Shows(in Matrix4x4 transform, Bounds bounds)
    {
        var toClip = transform * View.ViewProjection;
        var (min, max) = (_clip.Min / Display.Size * 2 - Vector2.One, _clip.Max / Display.Size * 2 - Vector2.One);
        var (aboveMin, belowMax) = (new Vector3(float.MinValue), new Vector3(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector4.Transform(bounds.Corner(i), toClip);
            aboveMin = Vector3.Max(aboveMin, corner.AsVector3() - new Vector3(min, -1) * corner.W);
            belowMax = Vector3.Max(belowMax, new Vector3(max, 1) * corner.W - corner.AsVector3());
        }
        return Vector3.GreaterThanOrEqualAll(Vector3.Min(aboveMin, belowMax), Vector3.Zero);
    }

    internal void Mesh(in MeshDraw draw)
    {
        if (draw.Surface.Color.A <= 0 || draw.Mesh.Slots[draw.Slot].Count == 0)
            return;

        _commands.Add(new DrawCommand { Kind = DrawKind.Mesh, State = StateFor(depthTested: true), First = _meshes.Count });
        _meshes.Add(draw);
    }

    internal void Cast(in ShadowCaster caster, bool isAtRest) => (isAtRest ? _restingCasters : _movingCasters).Add(caster);

    /// <summary>Fills whatever the solid meshes have left.</summary>
    internal void Sky() => _commands.Add(new DrawCommand { Kind = DrawKind.Sky, State = StateFor(depthTested: true) });
}
