namespace Vorn.Engine;

/// <summary>
/// Merges coloured shapes into one mesh, which is one draw: <c>new Mesh(b => b.Box(2, 1, 2, red).At(0, 1, 0))</c>.
/// Shapes stand on the origin unless they say otherwise, and their front faces -Z. This file holds groups and flat-sided shapes.
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>An edge's bevel, as a share of the shape's smallest side, when none is given.</summary>
    private const float UsualBevel = 0.1f;

    private readonly List<Shape> _shapes = [];

    private MeshBuilder()
    {
    }

    /// <summary>Several shapes as one, to be placed, copied or painted together. Groups nest.</summary>
    public Shape Group(Action<MeshBuilder> build)
    {
        var inner = new MeshBuilder();
        build(inner);
        var group = NewShape();
        foreach (var shape in inner._shapes)
            group.Include(shape);
        return group;
    }

    public Shape Add(Mesh mesh)
    {
        var shape = NewShape();
        shape.Include(mesh);
        return shape;
    }

    /// <summary>44 triangles, or 12 with a bevel of 0: use that for windows and other small trim.</summary>
    public Shape Box(float width, float height, float depth, Color color, float? bevel = null)
    {
        var half = new Vector3(width, height, depth) / 2;
        var least = Math.Min(width, Math.Min(height, depth));
        var cut = Math.Min(bevel ?? least * UsualBevel, least / 2);
        var box = NewShape();

        // Three vertices to a corner, one on each face that meets there. The bevels between them shade as if they were round.
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2 - Vector3.One;
            for (var axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero.WithElement(axis, sign[axis]);
                var position = sign * (half - new Vector3(cut)) + normal * cut + Vector3.UnitY * half.Y;
                var uv = axis switch
                {
                    0 => new Vector2(sign.Z * sign.X, sign.Y),
                    1 => new(sign.X, sign.Z),
                    _ => new(-sign.X * sign.Z, sign.Y)
                };
                box.Vertex(position, normal, color, (uv + Vector2.One) / 2);
            }
        }
        for (var corner = 0; corner < 8; corner++)
        {
            if (cut > 0)
                box.Triangle(corner * 3, corner * 3 + 1, corner * 3 + 2);
            for (var axis = 0; axis < 3; axis++)
            {
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                if ((corner & (1 << u | 1 << v)) == 0)
                    box.Quad(On(corner, axis), On(corner | 1 << u, axis), On(corner | 1 << u | 1 << v, axis),
                        On(corner | 1 << v, axis));
                if (cut > 0 && (corner & 1 << axis) == 0)
                    box.Quad(On(corner, u), On(corner | 1 << axis, u), On(corner | 1 << axis, v), On(corner, v));
            }
        }
        return box;

        static int On(int corner, int axis) => corner * 3 + axis;
    }

    /// <summary>An upright picture or pane, centred on the origin and seen from the front only.</summary>
    public Shape Panel(float width, float height, Color color) => Sheet(Vector3.UnitX * width, Vector3.UnitY * height, color, 1, 1);

    /// <summary>A level sheet. Give it cells in order to paint or deform it.</summary>
    public Shape Ground(float width, float depth, Color color, int columns = 1, int rows = 1) =>
        Sheet(Vector3.UnitX * width, Vector3.UnitZ * depth, color, columns, rows);

    /// <summary>A flat convex face seen from both sides, such as a sail or a flag.</summary>
    public Shape Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var face = NewShape();
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            var first = face.VertexCount;
            foreach (var corner in corners)
                face.Vertex(corner, normal * side, color);
            for (var i = 2; i < corners.Length; i++)
                face.Triangle(first, first + i - 1, first + i);
        }
        return face;
    }

    /// <summary>Two slopes with the gables at the front and back.</summary>
    public Shape GableRoof(float width, float height, float depth, Color color, float? bevel = null) =>
        Cutout([new(-width / 2, 0), new(width / 2, 0), new(0, height)], depth, color, bevel ?? height * 0.04f);

    /// <summary>Four slopes up to a top of the given size: a pyramid, a ridge or a flat crown.</summary>
    public Shape HipRoof(float width, float height, float depth, Color color, float topWidth = 0, float topDepth = 0) =>
        Box(width, height, depth, color, bevel: 0)
            .Deformed(point => point.Y < height / 2 ? point : point * new Vector3(topWidth / width, 1, topDepth / depth))
            .Faceted();

    /// <summary>A ramp that rises towards +X.</summary>
    public Shape Wedge(float width, float height, float depth, Color color) =>
        Cutout([new(-width / 2, 0), new(width / 2, 0), new(width / 2, height)], depth, color, bevel: 0);

    internal static Mesh.Data Run(Action<MeshBuilder> build) => new MeshBuilder().Group(build).ToData();

    private Shape Sheet(Vector3 across, Vector3 along, Color color, int columns, int rows)
    {
        var sheet = NewShape();
        var normal = Vector3.Normalize(Vector3.Cross(along, across));
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var uv = new Vector2((float)column / columns, (float)row / rows);
                sheet.Vertex(across * (uv.X - 0.5f) + along * (uv.Y - 0.5f), normal, color, uv);
            }
            if (row > 0)
                JoinLastRows(sheet, columns + 1);
        }
        return sheet;
    }

    /// <summary>Fills the band between the last two rows of vertices.</summary>
    private static void JoinLastRows(Shape shape, int rowLength)
    {
        var second = shape.VertexCount - rowLength;
        for (var i = second; i < shape.VertexCount - 1; i++)
            shape.Quad(i - rowLength, i - rowLength + 1, i + 1, i);
    }

    private Shape NewShape()
    {
        _shapes.Add(new Shape());
        return _shapes[^1];
    }
}
