/*
 * Checks the geometry that MeshBuilder produces, by measuring finished meshes rather than
 * comparing vertex lists. Solids pairs a build action with the volume expected of it, and its keys
 * feed the theory, so a new entry is tested without further code. The other tests look at the
 * order of transforms and at how slots divide indices and vertices.
 */
namespace Vorn.Engine.Tests;

public sealed class MeshBuilderTests
{
    private static readonly Color Paint = Color.White;
    private static readonly Vector2[] ClockwiseElbow = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    /// <summary>
    /// Volumes come from plain formulas: the elbow is 2 * 2 - 1 * 1 = 3 in area and 1 deep, the
    /// gable 2 * 1 / 2 * 3 = 3. The mirrored grid must add up to six unit boxes, and loses volume
    /// if a mirroring leaves triangles inside out.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (b => b.Box(1, 2, 3, Paint, bevel: 0), 6),
        ["bevelled box"] = (b => b.Box(1, 2, 3, Paint, bevel: 0.05f), 5.97f),
        ["cylinder"] = (b => b.Cylinder(1, 2, Paint, bevel: 0.02f, sides: 64), 2 * MathF.PI),
        ["cone"] = (b => b.Cone(1, 3, Paint, sides: 64), MathF.PI),
        ["sphere"] = (b => b.Sphere(1, Paint, sides: 64), 4 * MathF.PI / 3),
        ["concave plan"] = (b => b.Extrude(ClockwiseElbow, 1, Paint, bevel: 0.02f), 3),
        ["gable"] = (b => b.GableRoof(2, 1, 3, Paint, bevel: 0), 3),
        ["pyramid"] = (b => b.HipRoof(3, 1, 3, Paint), 3),
        ["beam"] = (b => b.Beam(Vector3.Zero, Vector3.UnitY * 2, 1, Paint, sides: 64), 2 * MathF.PI),
        ["mirrored grid"] =
            (b => b.Group(g => g.Box(1, 1, 1, Paint, 0).At(2, 0, 0).MirroredX().Repeated(3, 0, 2, 0)).Scaled(1, -1, 1), 6),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    // A missing face, or one that is wound the wrong way, changes the volume that the triangles enclose.
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Solids_are_closed_and_face_outwards(string name)
    {
        // Moved off the origin because a face whose plane passes through it adds nothing to the
        // sum, and its absence would go unnoticed.
        var mesh = new Mesh(b => b.Group(Solids[name].Build).At(5, 7, -3));
        var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position).Chunk(3);

        // Each triangle and the origin span a tetrahedron with a signed volume; over a closed
        // surface the parts outside the solid cancel out.
        var volume = corners.Sum(triangle => Vector3.Dot(triangle[0], Vector3.Cross(triangle[1], triangle[2]))) / 6;

        Assert.Equal(Solids[name].Volume, volume, tolerance: 0.03f);
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.Equal(1, vertex.Normal.Length(), tolerance: 1e-3f));
    }

    [Fact]
    public void A_shape_is_scaled_then_turned_then_moved_and_keeps_its_slot_through_merging()
    {
        var part = new Mesh(b => b.Box(1, 1, 1, Paint, bevel: 0).At(10, 0, 0).Turned(0, 90, 0).Scaled(4, 1, 1).InSlot(1));
        var merged = new Mesh(b => b.Add(part).At(0, 5, 0));

        // The order of the calls does not count: scaling makes x 4 long, the turn lays that length
        // along z from -2 to 2, and only then comes the move to x = 10.
        Assert.Equal(new Vector3(9.5f, 5, -2), Vector3.Round(merged.Bounds.Min * 100) / 100);
        // Slot 0 exists but is empty; slot 1 holds the box's 12 triangles, 36 indices.
        Assert.Equal([new MeshSlot(0, 0), new MeshSlot(0, 36)], merged.Slots.ToArray());
    }

    [Fact]
    public void Each_slot_knows_the_run_of_vertices_that_its_triangles_use()
    {
        var mesh = new Mesh(b =>
        {
            b.Box(1, 1, 1, Paint, bevel: 0).InSlot(2);
            b.Panel(1, 1, Paint);
            b.Box(1, 1, 1, Paint, bevel: 0).InSlot(2);
        });
        var box = new Mesh(b => b.Box(1, 1, 1, Paint, bevel: 0)).Vertices.Length;

        Assert.Equal((box, 4), mesh.VerticesOf(0));
        Assert.Equal((0, 0), mesh.VerticesOf(1));
        // A run is one unbroken range, so slot 2 also spans the panel's four vertices between its
        // two boxes.
        Assert.Equal((0, 2 * box + 4), mesh.VerticesOf(2));
    }
}
