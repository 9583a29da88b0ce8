using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>
/// One piece of a mesh in the making. It is scaled, then turned, then moved, whatever the order of those calls;
/// its copies are made last, in the space of whatever holds it.
/// </summary>
public sealed class Shape
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<(int A, int B, int C, int Slot)> _triangles = [];
    private Matrix4x4[] _copies = [Matrix4x4.Identity];
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;

    internal int VertexCount => _vertices.Count;

    private Span<MeshVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 position)
    {
        _position = position;
        return this;
    }

    public Shape Turned(float x, float y, float z) => Turned(Quaternion.Euler(x, y, z));

    public Shape Turned(Quaternion rotation)
    {
        _rotation = rotation;
        return this;
    }

    public Shape Scaled(float scale) => Scaled(scale, scale, scale);

    public Shape Scaled(float x, float y, float z)
    {
        _scale = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Makes it <paramref name="count"/> in a row, each one step further. Twice gives a grid.</summary>
    public Shape Repeated(int count, float x, float y, float z) =>
        Copied(count, i => Matrix4x4.CreateTranslation(x * i, y * i, z * i));

    /// <summary>
    /// Makes it <paramref name="count"/> in a ring about an axis, upright unless given, <paramref name="step"/> degrees apart.
    /// </summary>
    public Shape Around(int count, Vector3? axis = null, float? step = null) =>
        Copied(count, i => Matrix4x4.CreateFromQuaternion(Quaternion.AngleAxis((step ?? 360f / count) * i, axis ?? Vector3.UnitY)));

    /// <summary>Adds its mirror image on the other side of X = 0.</summary>
    public Shape MirroredX() => Copied(2, i => Matrix4x4.CreateScale(1 - 2 * i, 1, 1));

    public Shape MirroredZ() => Copied(2, i => Matrix4x4.CreateScale(1, 1, 1 - 2 * i));

    /// <summary>Keeps its colour in light and shadow alike, as lamps and lit windows do.</summary>
    public Shape Glowing(float amount = 1) => Changed(vertex => vertex with { Glow = (byte)(Maths.Clamp01(amount) * 255) });

    /// <summary>Takes away the highlight and the rim, as for grass, sand and cloth.</summary>
    public Shape Matte() => Changed(vertex => vertex with { Gloss = 0 });

    /// <summary>Colours each vertex by its place in the shape's own space.</summary>
    public Shape Painted(Func<Vector3, Color> color) => Changed(vertex => vertex with { Color = color(vertex.Position).Pack() });

    public Shape Gradient(Color bottom, Color top)
    {
        var bounds = Measure();
        return Painted(point => Color.Lerp(bottom, top, Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, point.Y)));
    }

    /// <summary>
    /// Lays the texture over it by each vertex's place in the shape's own space; (0, 0) is the picture's bottom left.
    /// </summary>
    public Shape Mapped(Func<Vector3, Vector2> uv) => Changed(vertex => vertex with { Uv = uv(vertex.Position) });

    /// <summary>Bends it in its own space. The shading follows the bend.</summary>
    public Shape Deformed(Func<Vector3, Vector3> move) => Changed(vertex =>
    {
        const float Step = 1e-3f;
        var frame = Quaternion.LookRotation(vertex.Normal);
        var moved = move(vertex.Position);
        var across = (move(vertex.Position + frame * Vector3.UnitX * Step) - moved) / Step;
        var along = (move(vertex.Position + frame * Vector3.UnitY * Step) - moved) / Step;
        var normal = Vector3.Cross(across, along).Normalized;
        return vertex with { Position = moved, Normal = normal == Vector3.Zero ? vertex.Normal : normal };
    });

    /// <summary>Knocks its corners about by up to <paramref name="amount"/> and facets it, for rocks, cliffs and foliage.</summary>
    public Shape Rough(float amount, int seed = 0) => Changed(vertex =>
    {
        var cell = Vector3.Round(vertex.Position * 97) + new Vector3(seed * 31);
        var offset = new Vector3(Noise.Hash(cell, 0), Noise.Hash(cell, 1), Noise.Hash(cell, 2));
        return vertex with { Position = vertex.Position + offset * amount };
    }).Faceted();

    /// <summary>Shades every triangle flat.</summary>
    public Shape Faceted()
    {
        var smooth = _vertices.ToArray();
        _vertices.Clear();
        foreach (ref var triangle in CollectionsMarshal.AsSpan(_triangles))
        {
            var (a, b, c) = (smooth[triangle.A], smooth[triangle.B], smooth[triangle.C]);
            var normal = UnitOr(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), a.Normal);
            triangle = (VertexCount, VertexCount + 1, VertexCount + 2, triangle.Slot);
            _vertices.AddRange(a with { Normal = normal }, b with { Normal = normal }, c with { Normal = normal });
        }
        return this;
    }

    /// <summary>Draws it with the renderer's material number <paramref name="slot"/>.</summary>
    public Shape InSlot(int slot)
    {
        foreach (ref var triangle in CollectionsMarshal.AsSpan(_triangles))
            triangle.Slot = slot;
        return this;
    }

    internal void Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default) =>
        _vertices.Add(new MeshVertex(position, normal, uv, color.Pack()));

    /// <summary>Winds itself to face the way its normals do, so that no builder has to mind the order.</summary>
    internal void Triangle(int a, int b, int c)
    {
        var all = Vertices;
        var facing = Vector3.Cross(all[b].Position - all[a].Position, all[c].Position - all[a].Position);
        _triangles.Add(Vector3.Dot(facing, all[a].Normal + all[b].Normal + all[c].Normal) >= 0 ? (a, b, c, 0) : (a, c, b, 0));
    }

    internal void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    internal void Include(Mesh mesh)
    {
        var first = VertexCount;
        var indices = mesh.Indices;
        _vertices.AddRange(mesh.Vertices);
        for (var slot = 0; slot < mesh.Slots.Length; slot++)
        {
            for (var i = mesh.Slots[slot].First; i < mesh.Slots[slot].First + mesh.Slots[slot].Count; i += 3)
                _triangles.Add((first + indices[i], first + indices[i + 1], first + indices[i + 2], slot));
        }
    }

    internal void Include(Shape part)
    {
        foreach (var copy in part._copies)
        {
            var pose = Matrix4x4.Compose(part._position, part._rotation, part._scale) * copy;
            var forNormals = Matrix4x4.Invert(pose, out var inverse) ? Matrix4x4.Transpose(inverse) : pose;
            var isMirrored = pose.GetDeterminant() < 0;
            var first = VertexCount;
            foreach (var vertex in part.Vertices)
            {
                var normal = UnitOr(Vector3.TransformNormal(vertex.Normal, forNormals), Vector3.UnitY);
                _vertices.Add(vertex with { Position = Vector3.Transform(vertex.Position, pose), Normal = normal });
            }
            foreach (var (a, b, c, slot) in part._triangles)
                _triangles.Add(isMirrored ? (first + a, first + c, first + b, slot) : (first + a, first + b, first + c, slot));
        }
    }

    internal Mesh.Data ToData()
    {
        var slots = new MeshSlot[_triangles.Count == 0 ? 0 : _triangles.Max(triangle => triangle.Slot) + 1];
        var slotVertices = new (int First, int Count)[slots.Length];
        var indices = new List<int>(_triangles.Count * 3);
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var (first, lowest, highest) = (indices.Count, int.MaxValue, -1);
            foreach (var triangle in _triangles)
            {
                if (triangle.Slot != slot)
                    continue;

                indices.AddRange(triangle.A, triangle.B, triangle.C);
                lowest = Math.Min(lowest, Math.Min(triangle.A, Math.Min(triangle.B, triangle.C)));
                highest = Math.Max(highest, Math.Max(triangle.A, Math.Max(triangle.B, triangle.C)));
            }
            slots[slot] = new MeshSlot(first, indices.Count - first);
            slotVertices[slot] = highest < 0 ? (0, 0) : (lowest, highest - lowest + 1);
        }
        return new Mesh.Data([.. _vertices], [.. indices], slots, slotVertices, Measure());
    }

    private static Vector3 UnitOr(Vector3 vector, Vector3 fallback) =>
        vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : fallback;

    private Bounds Measure()
    {
        var bounds = VertexCount == 0 ? default : Bounds.Around(_vertices[0].Position, Vector3.Zero);
        foreach (var vertex in Vertices)
            bounds = bounds.Including(vertex.Position);
        return bounds;
    }

    private Shape Copied(int count, Func<int, Matrix4x4> place)
    {
        _copies = [.. from i in Enumerable.Range(0, Math.Max(count, 0)) from copy in _copies select copy * place(i)];
        return this;
    }

    private Shape Changed(Func<MeshVertex, MeshVertex> change)
    {
        foreach (ref var vertex in Vertices)
            vertex = change(vertex);
        return this;
    }
}
