/*
 * Turns quads and triangles into world-space vertices and groups them into draw commands. Begin
 * stores the texture, transform and effects; each quad then opens or continues a batch, appends
 * four vertices and raises the count of the last command. The command list is shared with meshes
 * and sky, so its order is the drawing order. Clip, mask and view are read only when a batch
 * opens, so call Begin after changing them or after adding another kind of command.
 */
using System.Runtime.InteropServices;

namespace Vorn.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// The sweep fills the first 0.9 s of each 2.6 s; for the rest the band lies beyond the area.
    /// </summary>
    private const float ShinePeriodSeconds = 2.6f;
    private const float ShineSweepSeconds = 0.9f;
    private const float ShineHalfWidth = 0.16f;
    private const float ShineSlant = 0.3f;

    /// <summary>From this share of the screen, a quad is worth a draw of its own with the cheapest shading that suits it.</summary>
    private const float LargeShare = 0.04f;

    private QuadVertex[] _vertices = new QuadVertex[4096];
    private int _vertexCount;
    private Texture _texture = Texture.White;
    private Matrix4x4 _transform;
    private Effects _effects;
    private uint _packedEffects;
    private uint _packedEdge;
    private Vector3 _shinePlane;
    private int _slot;
    private QuadShading _neededShading;
    private bool _isBatchOpen;

    /// <summary>Four to a quad, in world space.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>
    /// Sets the texture, the space and the shading of the quads and triangles that follow. Every drawable starts with it.
    /// </summary>
    public void Begin(Texture texture, in Matrix4x4 transform, in Effects effects = default)
    {
        (_texture, _transform, _effects) = (texture, transform, effects);
        _packedEffects = new Color(effects.Greyscale, effects.Additive, effects.Shine, 0).Pack();
        // Edge takes the low 16 bits and softness the high: an edge of 0.5 becomes 32767, rounded
        // down.
        _packedEdge = Fraction(effects.Edge) | Fraction(effects.Softness) << 16;
        _shinePlane = effects.Shine > 0 ? ShinePlane(effects.ShineArea, effects.ShineLocation) : default;
        _neededShading = effects.Greyscale > 0 || effects.Shine > 0 || effects.Edge > 0 ? QuadShading.Full
            : texture == Texture.White ? QuadShading.Plain
            : QuadShading.Simple;
        // Makes the next quad choose its state and texture slot afresh; it may still join the last
        // command.
        _isBatchOpen = false;

        static uint Fraction(float value) => (uint)(Maths.Clamp01(value) * ushort.MaxValue);
    }

    public void Quad(Rect area, Rect uv, Color color) => Quad(area, uv, color, color);

    public void Quad(Rect area, Rect uv, Color bottom, Color top) => Quad(
        new Vertex(area.Min, uv.Min, bottom),
        new Vertex(new Vector2(area.Min.X, area.Max.Y), new Vector2(uv.Min.X, uv.Max.Y), top),
        new Vertex(area.Max, uv.Max, top),
        new Vertex(new Vector2(area.Max.X, area.Min.Y), new Vector2(uv.Max.X, uv.Min.Y), bottom));

    /// <summary>
    /// The repeated corner leaves the quad's other half without area, so triangles share the quads'
    /// layout of four vertices.
    /// </summary>
    public void Triangle(in Vertex a, in Vertex b, in Vertex c) => Quad(a, b, c, c);

    /// <summary>Corners in order round the edge; both sides are seen.</summary>
    public void Quad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        // A large quad looks for a cheap batch even when one is open; small ones after it stay
        // there until the next Begin.
        if (_neededShading != QuadShading.Full && IsLarge(a.Position, b.Position, c.Position))
            OpenBatch(_neededShading);
        else if (!_isBatchOpen)
            OpenBatch(QuadShading.Full);
        if (_vertexCount + 4 > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);

        Add(a);
        Add(b);
        Add(c);
        Add(d);
        // Commands are structs, so the count is raised through a span: the list's indexer would
        // return a copy.
        CollectionsMarshal.AsSpan(_commands)[^1].Count++;
    }

    /// <summary>The line (x, y, 1) · plane = 0 is the middle of the band, which is 1 away at its sides.</summary>
    internal static Vector3 ShinePlane(Rect area, float? location)
    {
        var progress = location ?? (float)(Time.Game % ShinePeriodSeconds) / ShineSweepSeconds;
        var middle = float.Lerp(-ShineHalfWidth, 1 + ShineHalfWidth, progress);
        // Slope and offset map the area to 0 at its top left and 1 at its bottom right; the floor
        // avoids dividing by zero for an empty area.
        var slope = new Vector2(1 - ShineSlant, -ShineSlant) / Vector2.Max(area.Size, new Vector2(1e-4f));
        return new Vector3(slope, ShineSlant - Vector2.Dot(slope, area.Min) - middle) / ShineHalfWidth;
    }

    /// <summary>
    /// Tint is read for each corner, so changing it needs no new batch. The shine is measured in
    /// the drawable's own space, before the transform.
    /// </summary>
    private void Add(in Vertex corner) => _vertices[_vertexCount++] = new QuadVertex
    {
        Position = Vector3.Transform(corner.Position, _transform),
        Uv = corner.Uv,
        Color = (corner.Color * Tint).Pack(),
        Effects = _packedEffects | (uint)_slot << 24,
        ShineOffset = Vector3.Dot(corner.Position with { Z = 1 }, _shinePlane),
        Edge = _packedEdge,
    };

    private bool IsLarge(Vector3 a, Vector3 b, Vector3 c)
    {
        var corner = Project(b);

        // The projected screen is 2 by 2.
        return Math.Abs(Vector2.Cross(Project(a) - corner, Project(c) - corner)) > 4 * LargeShare;

        Vector2 Project(Vector3 local)
        {
            var point = Vector4.Transform(Vector3.Transform(local, _transform), View.ViewProjection);
            return new Vector2(point.X, point.Y) / point.W;
        }
    }

    private void OpenBatch(QuadShading costliest)
    {
        var state = StateFor(_effects.DepthTested);
        _isBatchOpen = true;
        // A costlier batch is never joined, which is what keeps large quads out of full shading.
        if (_commands.Count > 0 && _commands[^1].Shading <= costliest
            && TryJoin(ref CollectionsMarshal.AsSpan(_commands)[^1], state))
            return;

        var batch = new DrawCommand { Kind = DrawKind.Quads, State = state, Shading = costliest, First = _vertexCount / 4 };
        // Cannot fail on a new batch; it is called to claim the texture slot and set the slot that
        // the vertices carry.
        TryJoin(ref batch, state);
        _commands.Add(batch);
    }

    private bool TryJoin(ref DrawCommand batch, in DrawState state)
    {
        // A full batch takes quads of any shading, a cheaper one only its own kind.
        if (batch.Kind != DrawKind.Quads || batch.State != state
            || batch.Shading != QuadShading.Full && batch.Shading != _neededShading)
            return false;

        // Plain colour needs no texture, and takes the slot past the last.
        _slot = TextureSlots.Count;
        if (_texture == Texture.White)
            return true;

        for (_slot = 0; _slot < (batch.Shading == QuadShading.Full ? TextureSlots.Count : 1); _slot++)
        {
            // Claims the first empty slot or finds the texture already there. A third texture in a
            // full batch, or a second in a simple one, forces a new batch.
            if ((batch.Textures[_slot] ??= _texture) == _texture)
                return true;
        }
        return false;
    }
}
