using System.Runtime.InteropServices;

namespace Vorn.Engine;

public readonly record struct MeshDraw(Mesh Mesh, int Slot, Matrix4x4 World, Surface Surface, bool ReceivesShadows)
{
    /// <summary>The slot's indices that are drawn: all of them, unless some triangles are known to be out of sight.</summary>
    public MeshSlot Indices { get; init; } = Mesh.Slots[Slot];
}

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

    /// <summary>
    /// The slot's indices from the first of its parts that the view shows to the last: the parts between are drawn with them,
    /// so that a mesh stays one draw. None when no part is shown.
    /// </summary>
    public MeshSlot Seen(in Matrix4x4 transform, ReadOnlySpan<MeshPart> parts)
    {
        if (parts.Length == 1)
            return parts[0].Indices;

        var (first, last) = (0, parts.Length - 1);
        while (first <= last && !Shows(transform, parts[first].Bounds))
            first++;
        while (last > first && !Shows(transform, parts[last].Bounds))
            last--;
        if (first > last)
            return default;
        var start = parts[first].Indices.First;
        return new MeshSlot(start, parts[last].Indices.End - start);
    }

    /// <summary>The pixels a box spans on screen across its widest side; endless if it reaches behind the camera.</summary>
    public float PixelsAcross(in Matrix4x4 transform, Bounds bounds)
    {
        var toClip = transform * View.ViewProjection;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector4.Transform(bounds.Corner(i), toClip);
            if (corner.W < NearestDepth)
                return float.PositiveInfinity;
            var point = new Vector2(corner.X, corner.Y) / corner.W;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        var pixels = (max - min) / 2 * (View.Viewport ?? new Rect(Vector2.Zero, Display.Size)).Size;
        return Math.Max(pixels.X, pixels.Y);
    }

    /// <summary>False when a box lies wholly beyond one side of the view or of the clip.</summary>
    public bool Shows(in Matrix4x4 transform, Bounds bounds)
    {
        var toClip = transform * View.ViewProjection;
        // The clip in the view's own terms, from -1 to 1 across its part of the screen.
        var seen = View.Viewport ?? new Rect(Vector2.Zero, Display.Size);
        var (min, max) = ((_clip.Min - seen.Min) / seen.Size * 2 - Vector2.One,
            (_clip.Max - seen.Min) / seen.Size * 2 - Vector2.One);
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
        if (draw.Surface.Color.A <= 0 || draw.Indices.Count == 0)
            return;

        _commands.Add(new DrawCommand { Kind = DrawKind.Mesh, State = StateFor(depthTested: true), First = _meshes.Count });
        _meshes.Add(draw);
    }

    internal void Cast(in ShadowCaster caster, bool isAtRest) => (isAtRest ? _restingCasters : _movingCasters).Add(caster);

    /// <summary>Fills whatever the solid meshes have left.</summary>
    internal void Sky() => _commands.Add(new DrawCommand { Kind = DrawKind.Sky, State = StateFor(depthTested: true) });
}
