/*
 * Checks how cameras with viewports divide the screen, in drawing, coordinate conversion and
 * presses. The constructor places the left camera 2000 units away with a cube of its own, while
 * the right and main cameras share the origin near the other cube, so what a half shows tells
 * which camera drew it. The drawing tests read the drawer's list, where a command's State.View is
 * 0 for the left half and 1 for the right.
 */
namespace Vorn.Engine.Tests;

/// <summary>Two cameras that each draw one half of the screen, as a duel does.</summary>
public sealed class SplitScreenTests : EngineTest
{
    private static readonly Mesh Cube = new(b => b.Box(1, 1, 1, Color.White));

    private readonly SceneDrawer _drawer = new();
    private readonly Camera _main = new();
    private readonly Camera _left = new() { Viewport = new Rect(0, 0, 0.5f, 0.822f), Greyscale = 1 };
    private readonly Camera _right = new() { Viewport = new Rect(0.5f, 0, 0.5f, 0.822f) };

    public SplitScreenTests()
    {
        new Node("Main").With(_main);
        new Node("Left").With(_left).At(2000, 0, 0);
        new Node("Right").With(_right);
        new Node("Here").Add(new MeshRenderer(Cube, Material.Plastic)).At(0, 0, 5);
        new Node("Away").Add(new MeshRenderer(Cube, Material.Plastic)).At(2000, 0, 5);
    }

    [Fact]
    public void Each_camera_with_a_viewport_draws_its_own_clipped_view_with_sky_and_one_set_of_casters()
    {
        var list = _drawer.Build();

        // Leaves two views for three enabled cameras: the main camera, which has no viewport, gets
        // none while the halves draw.
        var views = list.Views.ToArray().Where(view => !view.IsScreen).ToArray();
        Assert.Equal([_left.PixelRect, _right.PixelRect], views.Select(view => view.Viewport));
        Assert.Equal([1f, 0f], views.Select(view => view.Greyscale));
        Assert.Equal([0, 1], list.Commands.ToArray().Where(c => c.Kind == DrawKind.Sky).Select(c => c.State.View));
        Assert.All(list.Commands.ToArray().Where(c => c.State.View == 1), c => Assert.Equal(_right.PixelRect, c.State.Clip));
        // Two cubes give two casters, not one set for each view.
        Assert.Equal(2, list.RestingCasters.Length);
    }

    [Fact]
    public void Without_viewports_the_main_camera_alone_draws_over_the_whole_screen()
    {
        _left.Enabled = false;
        _right.Enabled = false;

        var views = _drawer.Build().Views.ToArray().Where(view => !view.IsScreen).ToArray();

        // The one view left has no viewport, which stands for the whole screen.
        Assert.Equal([(Rect?)null], views.Select(view => view.Viewport));
        Assert.Equal(Display.Aspect, _main.PixelRect.Width / _main.PixelRect.Height, tolerance: 1e-4f);
    }

    [Fact]
    public void Screen_points_and_rays_follow_the_viewport_and_its_aspect()
    {
        _right.Node.At(1, 3, -8).Turned(15, -10, 0);
        // Places the point by the camera's own axes, 1.5 across, 0.5 up and 9 ahead, so it stays
        // in view however the camera is turned.
        var point = _right.Node.Position + _right.Node.Rotation * new Vector3(1.5f, 0.5f, 9);

        var screen = _right.WorldToScreenPoint(point);
        var drawn = Vector4.Transform(point, _right.View.ViewProjection);
        var area = _right.PixelRect;
        // Maps -1 to 1 onto the half's own rectangle rather than the display: 0 is the middle of
        // the half.
        var expected = area.Min + (new Vector2(drawn.X, drawn.Y) / drawn.W + Vector2.One) / 2 * area.Size;

        Assert.True(Vector2.Distance(screen.XY, expected) < 0.01f);
        Assert.True(area.Contains(screen.XY));
        Assert.True(Vector3.Distance(point, _right.ScreenToWorldPoint(screen)) < 1e-3f);
        var ray = _right.ScreenPointToRay(screen.XY);
        Assert.True(Vector3.Distance(point, ray.At(Vector3.Distance(point, ray.Origin))) < 1e-3f);
    }

    [Fact]
    public void A_canvas_bound_to_a_camera_is_drawn_and_pressed_only_through_it()
    {
        var sign = new Node("Sign").With(new Canvas { IsWorldSpace = true, WorldCamera = _right }).At(0, 0, 6).Scaled(0.01f);
        sign.Child("Face", new Image()).Size(200, 200);
        var button = sign.Child("OnSign", new Button()).Size(200, 200);
        var point = HitTest.ScreenPointOf(button.Node);

        Assert.True(_right.PixelRect.Contains(point));
        Assert.Equal(button.Node, HitTest.PressTargetAt(point));
        var list = _drawer.Build();
        var quadViews = list.Commands.ToArray().Where(c => c.Kind == DrawKind.Quads).Select(c => c.State.View).Distinct();
        Assert.Equal([1], quadViews);

        // The right half now starts at 0.65 of the width, and a press just left of that edge must
        // find nothing.
        _right.Viewport = new Rect(0.65f, 0, 0.35f, 0.822f);
        Assert.Null(HitTest.PressTargetAt(new Vector2(_right.PixelRect.Min.X - 5, point.Y)));
    }

    [Fact]
    public void A_mesh_in_any_corner_of_a_half_is_drawn_there_and_only_there()
    {
        var corners = new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }.Select(corner => new Node($"Corner {corner}")
            .Add(new MeshRenderer(Cube, Material.Plastic)).At(corner.Item1 * 1.1f, corner.Item2 * 2.5f, 8)).ToArray();

        var list = _drawer.Build();
        var drawn = list.Commands.ToArray().Where(c => c.Kind == DrawKind.Mesh)
            .Select(c => (c.State.View, list.Meshes[c.First].World)).ToArray();

        Assert.All(corners, corner =>
        {
            Assert.True(_right.PixelRect.Contains(_right.WorldToScreenPoint(corner.Node.Position).XY));
            // The world matrix identifies each cube's draws; expecting exactly [1] rules out both
            // a missing draw and a second one in the left half.
            Assert.Equal([1], drawn.Where(draw => draw.World == corner.Node.LocalToWorld).Select(draw => draw.View));
        });
    }

    [Fact]
    public void A_half_draws_of_a_long_mesh_only_the_run_of_triangles_that_can_reach_it()
    {
        // The 201 boxes, one unit apart from -100 to 100, form a single mesh, of which the right
        // camera sees only a middle part.
        var row = new Mesh(b => b.Box(1, 1, 1, Color.White, 0).At(-100, 0, 0).Repeated(201, 1, 0, 0));
        new Node("Row").Add(new MeshRenderer(row, Material.Plastic)).At(0, 0, 20);

        var list = _drawer.Build();
        var draws = list.Commands.ToArray().Where(c => c.Kind == DrawKind.Mesh)
            .Select(c => (c.State.View, Draw: list.Meshes[c.First])).Where(draw => draw.Draw.Mesh == row).ToArray();

        var (view, drawn) = Assert.Single(draws);
        Assert.Equal(1, view);
        Assert.InRange(drawn.Indices.Count, 3, row.Indices.Length / 4);
        var toClip = drawn.World * _right.View.ViewProjection;
        var clip = row.Vertices.ToArray().Select(vertex => Vector4.Transform(new Vector4(vertex.Position, 1), toClip))
            .ToArray();
        for (var i = 0; i < row.Indices.Length; i += 3)
        {
            var corners = row.Indices.Slice(i, 3).ToArray().Select(index => clip[index]).ToArray();
            // A triangle cannot show if its three corners lie beyond the same side: x of 5, 6 and
            // 7 with W of 4 are all past the right edge.
            bool AllBeyond(Func<Vector4, float> side) => corners.All(corner => side(corner) > corner.W);
            var mayShow = !AllBeyond(c => c.X) && !AllBeyond(c => -c.X) && !AllBeyond(c => c.Y) && !AllBeyond(c => -c.Y)
                && !AllBeyond(c => c.Z) && !AllBeyond(c => -c.Z);
            // The run may hold more than is visible but may not miss a triangle: one from 30 up to
            // 60 allows starts from 30 to 57.
            if (mayShow)
                Assert.InRange(i, drawn.Indices.First, drawn.Indices.End - 3);
        }
    }
}
