/*
 * Checks what a frame is made of before it is shown: where the game's area sits in the window, how
 * quads and masks become commands in a DrawList, and which meshes and shadow casters SceneDrawer
 * gathers from the nodes. The list tests open a list with OnScreen, add quads and read its
 * commands. The world tests add a Camera, place cubes along z and read what Build returns.
 * SceneDrawer carries knowledge of casters from one build to the next, so the order of moves and
 * builds matters.
 */
namespace Vorn.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Rect Small = new(0, 0, 10, 10);
    private static readonly Mesh Cube = new(b => b.Box(1, 1, 1, Color.White));

    private readonly SceneDrawer _drawer = new();

    /// <summary>
    /// The area's shape is kept within limits. 1920 by 1080 is too wide, so the width becomes 1080
    /// * 3 / 4 = 810 with bars of (1920 - 810) / 2 = 555. 300 by 1000 is too tall, so 700 rows
    /// remain between bars of 150.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(300, 1000, 0, 150, 300, 700)]
    public void The_game_is_centred_in_a_window_of_another_shape(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Display.Resize(windowWidth, windowHeight);

        Assert.Equal(new PixelRect(x, y, width, height), Display.Area);
        // Window y runs down and screen y runs up, so the area's top left corner in the window is
        // (0, height) on the screen.
        Assert.Equal(new Vector2(0, height), Display.WindowToScreen(new Vector2(x, y)));
    }

    [Fact]
    public void Quads_share_a_draw_until_the_textures_run_out_or_one_is_large()
    {
        var list = OnScreen();
        var (first, second, third) = (new Texture(1, 1), new Texture(1, 1), new Texture(1, 1));
        foreach (var texture in new[] { first, second, Texture.White, first, third })
            Quad(list, texture, Small);
        Quad(list, Texture.White, new Rect(Vector2.Zero, Display.Size));
        Quad(list, first, Small);

        // The first four quads use three different textures and share a draw; the third texture
        // would be a fourth, so quad 4 starts another. The quad that fills the screen gets a plain
        // draw alone, and the small one after it cannot go back to an earlier draw without
        // changing the order.
        Assert.Equal(
            [(0, 4, QuadShading.Full), (4, 1, QuadShading.Full), (5, 1, QuadShading.Plain), (6, 1, QuadShading.Full)],
            list.Commands.ToArray().Select(command => (command.First, command.Count, command.Shading)));
    }

    [Fact]
    public void Nested_masks_test_their_own_bits_and_erase_them()
    {
        var list = OnScreen();
        foreach (var inverse in new[] { true, false })
        {
            list.BeginMask();
            Quad(list, Texture.White, Small);
            list.PushMask(inverse);
        }
        Quad(list, Texture.White, Small);
        list.PopMask();
        list.PopMask();
        Quad(list, Texture.White, Small);

        // The outer mask writes bit 1 and the inner one bit 2. The quad inside looks at both bits
        // (3) and wants 2: inner set, outer clear, since the outer mask is inverse. Popping draws
        // the mask quads again, 1 and then 0, to clear their bits, so the last quad is free of any
        // test.
        Assert.Equal(
            [(0, new(0, 1, 1)), (1, new(0, 2, 2)), (2, new(3, 2)), (1, new(0, 0, 2)), (0, new(0, 0, 1)), (3, default(Stencil))],
            list.Commands.ToArray().Select(command => (command.First, command.State.Stencil)));
    }

    [Fact]
    public void The_world_is_drawn_solid_first_then_by_layer_and_from_far_to_near()
    {
        new Node("Camera").Add(new Camera());
        Place(z: 5, Material.Glass);
        Place(z: 9, Material.Glass);
        Place(z: 20, Material.Plastic).With(new SortingGroup { SortingLayer = 1 });
        Place(z: 8, Material.Plastic);
        Place(z: 4, Material.Plastic);
        Place(z: -4, Material.Plastic);
        Place(z: 6, Material.Plastic).Hidden();

        // Plastic comes first from near to far (4, 8), then glass from far to near (9, 5), as
        // blending needs what lies behind to be there already. The higher sorting layer puts 20
        // last although it is solid. The cube behind the camera and the hidden one are missing.
        Assert.Equal([4, 8, 9, 5, 20], _drawer.Build().Meshes.ToArray().Select(draw => draw.World.Translation.Z));

        new Node("Backdrop").Add(new WorldCover());
        Assert.True(_drawer.Build().Commands.IsEmpty);
    }

    [Fact]
    public void A_rehearsed_walk_reaches_the_world_under_a_cover_which_still_hides_it_from_the_frame()
    {
        new Node("Camera").Add(new Camera());
        var sign = new Node("Sign").At(0, 0, 5).Add(new CountingDrawable());
        new Node("Backdrop").Add(new WorldCover());

        _drawer.Rehearse();
        Assert.Equal(1, sign.Walks);

        // Build must skip the covered sign altogether, so the count stays at the one walk of the
        // rehearsal.
        Assert.True(_drawer.Build().Commands.IsEmpty);
        Assert.Equal(1, sign.Walks);
    }

    [Fact]
    public void What_is_scaled_down_to_a_point_or_a_line_is_neither_drawn_nor_cast()
    {
        new Node("Camera").Add(new Camera());
        Place(z: 5, Material.Plastic).Scaled(0);
        Place(z: 6, Material.Plastic).Scaled(0, 0, 1);
        Place(z: 7, Material.Plastic).Scaled(1, 0, 1);

        var list = _drawer.Build();

        // Two axes of zero leave no surface to see; one axis of zero still leaves a flat face, so
        // only the cube at 7 stays.
        Assert.Equal([7f], list.Meshes.ToArray().Select(draw => draw.World.Translation.Z));
        Assert.Equal([7f], list.RestingCasters.ToArray().Select(caster => caster.World.Translation.Z));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(400, true)]
    public void A_mesh_small_on_screen_is_drawn_with_its_lighter_mesh_and_casts_its_own_shadow(float z, bool isDistant)
    {
        var lighter = new Mesh(b => b.Box(1, 1, 1, Color.White));
        new Node("Camera").Add(new Camera());
        new Node("Cube").Add(new MeshRenderer(Cube) { Distant = (lighter, 20) }).At(0, 0, z);

        var list = _drawer.Build();

        Assert.Equal(isDistant ? lighter : Cube, Assert.Single(list.Meshes.ToArray()).Mesh);
        // The shadow keeps the full mesh at both distances, so it does not change when the drawn
        // mesh is swapped.
        Assert.Equal(Cube, Assert.Single(list.RestingCasters.ToArray()).Mesh);
    }

    [Fact]
    public void A_shadow_is_redrawn_only_while_its_caster_moves_and_an_idle_picture_allocates_nothing()
    {
        new Node("Camera").Add(new Camera());
        var cube = Place(z: 5, Material.Plastic);
        Place(z: 6, Material.Glass);
        Place(z: 7, Material.Glass);
        // Only the plastic cube counts: the two glass ones cast no shadow.
        Assert.Equal(1, _drawer.Build().RestingCasters.Length);

        cube.At(1, 0, 5);
        Assert.Equal(1, _drawer.Build().MovingCasters.Length);

        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 100; i++)
                _drawer.Build();
        }));
        // With no move since the last builds, the cube has gone back from the moving casters to
        // the resting ones.
        Assert.Equal(1, _drawer.Build().RestingCasters.Length);
    }

    [Fact]
    public void Blend_shapes_and_overrides_change_one_renderer_only()
    {
        new Node("Camera").Add(new Camera());
        // Both boxes are built with the same calls and no bevel, so their vertices correspond and
        // can be blended one to one.
        var mesh = new Mesh(b => b.Box(1, 1, 1, Color.White, 0)) { BlendShapes = [new Mesh(b => b.Box(1, 3, 1, Color.White, 0))] };
        var changed = new Node("Changed").Add(new MeshRenderer(mesh)).At(0, 0, 5);
        new Node("Plain").Add(new MeshRenderer(mesh)).At(0, 0, 6);

        changed.SetBlendShapeWeight(0, 50);
        changed.Overrides().SetFloat(MaterialOverrides.FillAmount, 0.25f);

        // Boxes stand on y = 0, so the tops are at 1 and 3, and a weight of 50 gives 1 + (3 - 1) /
        // 2 = 2. The nearer, changed cube comes first; the other shares the mesh and must keep its
        // height and full fill.
        Assert.Equal([(2, 0.25f), (1f, 1)], _drawer.Build().Meshes.ToArray().Select(draw =>
            (draw.Mesh.Vertices.ToArray().Max(vertex => vertex.Position.Y), draw.Surface.FillAmount)));
    }

    private sealed class CountingDrawable : Drawable
    {
        public int Walks { get; private set; }

        public override void Draw(DrawList list) => Walks++;
    }

    private static MeshRenderer Place(float z, Material material) =>
        new Node("Cube").Add(new MeshRenderer(Cube, material)).At(0, 0, z);

    private static DrawList OnScreen()
    {
        var list = new DrawList();
        list.BeginScreen(new Rect(Vector2.Zero, Display.Size));
        return list;
    }

    private static void Quad(DrawList list, Texture texture, Rect area)
    {
        list.Begin(texture, Matrix4x4.Identity);
        list.Quad(area, texture.Whole.Uv, Color.White);
    }
}
