/*
 * Holds the vault's geometry as builder recipes in static fields, which the scene hangs on nodes
 * through mesh renderers. The room, plinth, lamp, loot and sack are whole pieces, while a safe is
 * split into body, door plate, dial and shard so that its parts can move apart. Boxes and
 * cylinders grow upwards from y 0, whereas cutouts and spheres are centred, and the offsets lean
 * on that difference. The safe and door sizes are shared by the body, plate and shard, so a change
 * to one constant moves them together.
 */
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>The vault's room, its safes and the loot behind their doors. A safe's door faces -Z, towards the camera.</summary>
internal static class VaultMeshes
{
    public const float SafeWidth = 1.36f;
    public const float SafeHeight = 1.3f;
    public const float SafeDepth = 1;
    public const float DoorWidth = 1.04f;
    public const float DoorHeight = 0.98f;

    /// <summary>Where the door plate stands, in front of the body.</summary>
    public const float DoorZ = -SafeDepth / 2 - 0.05f;

    /// <summary>
    /// Static fields are initialised from top to bottom, so these colours stand above the meshes
    /// that read them.
    /// </summary>
    private static readonly Color Vault = Color.Hex(0x2E1F66);
    private static readonly Color Tile = Color.Hex(0x8F98C9);
    private static readonly Color TileDark = Color.Hex(0x6C74A3);
    private static readonly Color Cavity = Color.Hex(0x1E1442);

    public static readonly Mesh Room = new(b =>
    {
        // Tiles are two units wide and coloured by the parity of column plus row: the point (1, 1)
        // gives 9 + 8 = 17, a dark tile, and (1, -1) gives 9 + 7 = 16, a light one.
        b.Ground(18, 16, Tile, 9, 8).Painted(point =>
            ((int)MathF.Floor(point.X / 2 + 9) + (int)MathF.Floor(point.Z / 2 + 8)) % 2 == 0 ? Tile : TileDark)
            .At(0, 0, -6).Matte();
        b.Box(18, 11, 0.4f, Vault).At(0, 0, 1.3f).Matte();
        // Seven columns 2.3 apart run from -6.9 to 6.9, centred on the wall, in four rows from 1.5
        // up to 9.
        b.Cutout(Outline.RoundedRect(2.3f, 2.3f, 0.3f), 0.08f, Grape.Dark, bevel: 0.04f).Gradient(Grape.Dark, Grape.Base)
            .At(-6.9f, 1.5f, 1.06f).Repeated(7, 2.3f, 0, 0).Repeated(4, 0, 2.5f, 0).Matte();
        b.Sphere(0.07f, Gold.Light, 8).At(-7.9f, 0.5f, 1.0f).Repeated(16, 1.15f, 0, 0).Repeated(4, 0, 2.5f, 0);
        b.Box(0.5f, 11, 16, Vault).At(-7.5f, 0, -6.8f).MirroredX().Matte();
        b.Box(18, 0.5f, 0.6f, Gold.Dark).At(0, 0, 1.0f).Matte();
    });

    /// <summary>A low plinth under the safes.</summary>
    public static readonly Mesh Plinth = new(b =>
    {
        b.Box(5.8f, 0.16f, 1.5f, Wood.Dark, bevel: 0.05f);
        // The cloth lies on the wood's top at 0.16, so the surface under the safes is at 0.22.
        b.Box(5.6f, 0.06f, 1.3f, Red.Base, bevel: 0.02f).At(0, 0.16f, 0).Matte();
    });

    public static readonly Mesh Lamp = new(b =>
    {
        b.Cylinder(0.025f, 3.5f, Ink, sides: 6).At(0, 0.4f, 0);
        b.Cone(0.62f, 0.45f, Gold.Base, topRadius: 0.16f, sides: 16).Gradient(Gold.Dark, Gold.Light);
        b.Sphere(0.22f, Cream.Light, 12).At(0, 0.02f, 0).Glowing();
    });

    public static readonly Mesh GoldBars = new(b =>
    {
        // A pitch of 0.54 leaves 0.04 between bars 0.5 wide. Each higher row starts half a pitch
        // further in and one bar height of 0.2 further up, so its bars bridge the gaps below.
        Bar(b).Repeated(3, 0.54f, 0, 0).At(-0.54f, 0, 0);
        Bar(b).Repeated(2, 0.54f, 0, 0).At(-0.27f, 0.2f, 0);
        Bar(b).At(0, 0.4f, 0);
    });

    public static readonly Mesh CoinPile = new(b =>
    {
        // The step of 0.065 exceeds a coin's thickness by 0.005, which keeps neighbouring faces
        // from coinciding and flickering.
        b.Cylinder(0.2f, 0.06f, Gold.Base, sides: 14).Repeated(5, 0, 0.065f, 0);
        b.Cylinder(0.2f, 0.06f, Gold.Light, sides: 14).Repeated(3, 0, 0.065f, 0).At(0.42f, 0, 0.05f);
        b.Cylinder(0.2f, 0.06f, Gold.Base, sides: 14).Turned(70, 20, 0).At(-0.36f, 0.14f, -0.1f);
    });

    public static readonly Mesh SafeBody = new(b =>
    {
        // The box stands on its base, so it is lowered by half its height to put the origin in the
        // safe's middle; the feet, hinges and door are all placed from there.
        b.Box(SafeWidth, SafeHeight, SafeDepth, Steel.Base, bevel: 0.12f).Gradient(Steel.Dark, Steel.Light)
            .At(0, -SafeHeight / 2, 0);
        b.Cutout(Outline.RoundedRect(DoorWidth + 0.14f, DoorHeight + 0.14f, 0.16f), 0.04f, Steel.Dark, bevel: 0.02f)
            .At(0, 0, -SafeDepth / 2 - 0.01f);
        // The body is solid, and the cavity is only a dark plate on its front. Frame, cavity and
        // door stand at -0.51, -0.53 and -0.55, each nearer the camera, and must keep that order
        // to cover one another.
        b.Cutout(Outline.RoundedRect(DoorWidth, DoorHeight, 0.12f), 0.02f, Cavity, bevel: 0)
            .At(0, 0, -SafeDepth / 2 - 0.03f).Matte();
        // The feet reach from 0.71 to 0.63 below the middle, so their tops sink 0.02 into the body
        // and no gap shows.
        b.Box(0.14f, 0.08f, 0.8f, Ink, bevel: 0.02f).At(SafeWidth / 2 - 0.16f, -SafeHeight / 2 - 0.06f, 0).MirroredX();
        b.Cylinder(0.05f, 0.24f, Gold.Base, sides: 8).At(-DoorWidth / 2 - 0.04f, 0.1f, DoorZ);
        b.Cylinder(0.05f, 0.24f, Gold.Base, sides: 8).At(-DoorWidth / 2 - 0.04f, -0.46f, DoorZ);
    });

    /// <summary>The intact door's plate; its dial is a mesh of its own, so that it can turn.</summary>
    public static readonly Mesh DoorPlate = new(b =>
    {
        b.Cutout(Outline.RoundedRect(DoorWidth, DoorHeight, 0.12f), 0.1f, Steel.Light, bevel: 0.035f)
            .Gradient(Steel.Base, Steel.Light);
        b.Box(0.3f, 0.06f, 0.04f, Ink, bevel: 0.015f).At(0, -0.4f, -0.06f);
        b.Sphere(0.04f, Gold.Light, 6).At(DoorWidth / 2 - 0.1f, DoorHeight / 2 - 0.1f, -0.05f).MirroredX();
        b.Sphere(0.04f, Gold.Light, 6).At(DoorWidth / 2 - 0.1f, -DoorHeight / 2 + 0.1f, -0.05f).MirroredX();
    });

    /// <summary>A round dial with a handle of three spokes, facing -Z.</summary>
    public static readonly Mesh Dial = new(b =>
    {
        // A cylinder's axis is Y; the quarter turn about X lays it along -Z, so the disc grows
        // from 0 to -0.08, where the next one starts.
        b.Cylinder(0.24f, 0.08f, Gold.Base, sides: 20).Gradient(Gold.Dark, Gold.Light).Turned(-90, 0, 0);
        b.Cylinder(0.15f, 0.05f, Gold.Light, sides: 20).Turned(-90, 0, 0).At(0, 0, -0.08f);
        b.Box(0.03f, 0.05f, 0.02f, Ink, bevel: 0).At(0, 0.17f, -0.085f).Turned(0, 0, 30).Around(12, Vector3.UnitZ);
        // Knobs included, the handle reaches 0.44 from the axis, less than the door's half height
        // of 0.49, so a dial at the door's middle turns without passing its edge.
        b.Beam(new Vector3(0, 0, -0.12f), new Vector3(0, 0.36f, -0.12f), 0.03f, Red.Dark).Around(3, Vector3.UnitZ);
        b.Sphere(0.06f, Red.Base, 10).At(0, 0.38f, -0.12f).Around(3, Vector3.UnitZ);
        b.Sphere(0.07f, Gold.Light, 10).At(0, 0, -0.13f);
    });

    /// <summary>One quarter of the breakable door, centred on its own middle.</summary>
    public static readonly Mesh DoorShard = new(b =>
        b.Box(DoorWidth / 2 - 0.02f, DoorHeight / 2 - 0.02f, 0.1f, Steel.Light, bevel: 0.03f).Gradient(Steel.Base, Steel.Light)
            .At(0, -(DoorHeight / 2 - 0.02f) / 2, 0));

    public static readonly Mesh Coin = new(b =>
    {
        // Lowering the disc by half its thickness before the turn centres it on the origin, so the
        // coin spins about its own middle.
        b.Cylinder(0.42f, 0.14f, Gold.Light, sides: 28).Gradient(Gold.Base, Gold.Light).At(0, -0.07f, 0).Turned(-90, 0, 0);
        b.Cylinder(0.32f, 0.16f, Gold.Base, sides: 28).At(0, -0.08f, 0).Turned(-90, 0, 0);
        // The star is deeper than both discs, 0.26 against 0.14 and 0.16, so it stands out by 0.05
        // on either face.
        b.Cutout(Outline.Star(0.24f, 0.11f), 0.26f, Cream.Light, bevel: 0.03f).Glowing(0.35f);
    });

    public static readonly Mesh Ruby = new(b =>
    {
        // The profile runs from the bottom tip outwards and back to the axis; its last two points
        // share a height, which closes the stone with a flat top. Six sides with flat facets make
        // the cut.
        b.Lathe([new(0, -0.42f), new(0.42f, 0.02f), new(0.3f, 0.24f), new(0, 0.24f)], Red.Base, 6)
            .Gradient(Red.Dark, Red.Light).Faceted().Glowing(0.3f);
    });

    public static readonly Mesh Diamond = new(b =>
    {
        b.Lathe([new(0, -0.44f), new(0.44f, 0.04f), new(0.3f, 0.22f), new(0, 0.22f)], Palette.Sky.Light, 8)
            .Gradient(Palette.Sky.Base, Color.White).Faceted().Glowing(0.4f);
    });

    /// <summary>
    /// Returns the shape rather than adding it and stopping, so that callers can go on to repeat
    /// and place it.
    /// </summary>
    private static Shape Bar(MeshBuilder b) =>
        b.Box(0.5f, 0.2f, 0.26f, Gold.Base, bevel: 0.05f).Gradient(Gold.Dark, Gold.Light);

    /// <summary>The chips of a burst reward, in the order of <see cref="StealRewardType"/>.</summary>
    public static readonly Mesh[] Chips = [Chip(Gold), Chip(Red), Chip(Palette.Sky)];

    private static Mesh Chip(Tone tone) => new(b => b.Sphere(0.11f, tone.Base, 4).Gradient(tone.Dark, tone.Light).Faceted());

    /// <summary>A pane across the whole room, facing the camera, for dimming it.</summary>
    public static readonly Mesh Shade = new(b => b.Panel(30, 20, Color.White));

    public static readonly Mesh Sack = new(b =>
    {
        b.Lathe([new(0, 0), new(0.42f, 0.04f), new(0.5f, 0.3f), new(0.4f, 0.62f), new(0.14f, 0.76f), new(0, 0.76f)],
            Cream.Dark, 14).Gradient(Wood.Base, Cream.Base).Rough(0.02f);
        // The tie's radius matches the neck of the profile, 0.14 at height 0.76; the tuft starts
        // just above, within the tie's thickness, so the seam is hidden.
        b.Torus(0.14f, 0.04f, Red.Base, sides: 10).At(0, 0.76f, 0);
        b.Lathe([new(0, 0), new(0.16f, 0.02f), new(0.2f, 0.14f), new(0, 0.16f)], Cream.Dark, 10).At(0, 0.78f, 0);
    });
}
