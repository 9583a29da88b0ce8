/*
 * Models the machine and its items as static meshes, measured from DozerLayout. The playfield,
 * cabinet, tray and claw rail are drawn around X 0 but at the layout's own Z, with the felt's
 * surface at height 0. The pusher, claw, hammer and items are drawn around their own origins, to
 * be moved by their nodes. A box or cylinder is placed by its base and a sphere by its centre,
 * which explains most of the height offsets.
 */
using static Vorn.MiniGames.DozerLayout;
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>The machine and everything that lies on it, as chunky toys of painted plastic.</summary>
internal static class DozerMeshes
{
    /// <summary>
    /// Keep these colours above the meshes: static fields are filled in the order they are written,
    /// and a mesh built before them would read unset colours.
    /// </summary>
    private static readonly Color Felt = Color.Hex(0x17A897);
    private static readonly Color FeltSheen = Color.Hex(0x52E3C5);
    private static readonly Color Chrome = Color.Hex(0xDDE3F5);

    public static readonly Mesh Playfield = new(b =>
    {
        var depth = BackZ - FrontZ;
        // The slab is 0.4 high and starts at -0.4, so its top is exactly 0. The sheen runs from 0
        // at the front edge to 1 at the back, half way at Z -16.5; the clamp holds points on the
        // rim within that range.
        b.Box(Width, 0.4f, depth, Felt, bevel: 0.04f).At(0, -0.4f, (FrontZ + BackZ) / 2)
            .Painted(point => Color.Lerp(Felt, FeltSheen, Maths.SmoothStep(Math.Clamp((point.Z - FrontZ) / depth, 0, 1)))).Matte();
        // Lifted by 0.001 so that the star does not flicker against the felt.
        b.Extrude(Outline.Star(1.6f, 0.75f), 0.01f, Color.Lerp(Felt, Teal.Light, 0.45f), bevel: 0)
            .At(0, 0.001f, -18.6f).Matte();
        b.Box(Width + 0.3f, 0.22f, 0.3f, Gold.Base, bevel: 0.08f).At(0, -0.16f, FrontZ + 0.1f);
    });

    public static readonly Mesh Cabinet = new(b =>
    {
        var middleZ = (FrontZ + BackZ) / 2;
        // Six high from -6.4, so it ends at -0.4, where the playfield's slab begins.
        b.Box(Width + 2.4f, 6, BackZ - FrontZ + 1.5f, Grape.Base, bevel: 0.3f).At(0, -6.4f, middleZ + 0.6f)
            .Gradient(Grape.Dark, Grape.Base);
        b.Box(Width + 2.8f, 0.5f, 0.6f, Gold.Base, bevel: 0.18f).At(0, -0.8f, FrontZ - 0.15f);
        // Steps from -1 to 1 by 2, so the body runs once for each side wall.
        for (var side = -1; side <= 1; side += 2)
        {
            // The wall is 0.9 thick and centred 0.45 beyond half the width, which puts its inner
            // face on the playfield's edge at 6.
            b.Box(0.9f, WallHeight + 0.4f, BackZ - FrontZ + 1, Red.Base, bevel: 0.2f)
                .At(side * (Width / 2 + 0.45f), -0.3f, middleZ + 0.4f).Gradient(Red.Dark, Red.Light);
            b.Sphere(0.22f, Cream.Light, 10).At(side * (Width / 2 + 0.45f), WallHeight + 0.2f, FrontZ + 0.6f)
                .Repeated(6, 0, 0, 1.9f).Glowing();
        }
        b.Box(Width + 2.4f, 8, 1, Grape.Dark, bevel: 0.3f).At(0, -0.6f, BackZ + 1.2f);
        b.Cutout(Outline.RoundedRect(Width - 1, 2.2f, 0.7f), 0.3f, Gold.Base, bevel: 0.08f).At(0, 6.3f, BackZ + 0.55f)
            .Gradient(Gold.Dark, Gold.Light).Glowing(0.35f);
        // Placed at a smaller Z than the gold frame, nearer the camera, so the dark panel shows
        // inside it.
        b.Cutout(Outline.RoundedRect(Width - 1.5f, 1.7f, 0.55f), 0.1f, Night, bevel: 0).At(0, 6.3f, BackZ + 0.38f).Matte();
        // Twelve bulbs have eleven gaps, hence the division by 11: they run from -5.15 to 5.15.
        b.Sphere(0.16f, Cream.Light, 8).At(-(Width - 1.7f) / 2, 7.55f, BackZ + 0.5f).Repeated(12, (Width - 1.7f) / 11, 0, 0).Glowing();
    });

    public static readonly Mesh Tray = new(b =>
    {
        b.Box(Width + 1.6f, 0.35f, 3.4f, Gold.Dark, bevel: 0.12f).At(0, -3.3f, FrontZ - 2.2f);
        b.Box(Width + 1.6f, 1.6f, 0.35f, Gold.Base, bevel: 0.12f).At(0, -3.3f, FrontZ - 3.8f).Gradient(Gold.Dark, Gold.Light);
        // Only the left end is modelled; the mirror supplies the right one.
        b.Box(0.35f, 1.6f, 3.4f, Gold.Base, bevel: 0.12f).At(-(Width + 1.6f) / 2, -3.3f, FrontZ - 2.2f).MirroredX();
    });

    public static readonly Mesh Pusher = new(b =>
    {
        // Pushed back by half its depth, so the origin lies on the front face. That lets the
        // node's Z be read directly against PusherBackZ and PusherFrontZ. The block is 0.3
        // narrower than the table, leaving 0.15 free at each wall.
        b.Box(Width - 0.3f, PusherHeight, PusherDepth, Chrome, bevel: 0.12f).At(0, 0, PusherDepth / 2)
            .Gradient(Steel.Base, Chrome);
        b.Box(Width - 0.2f, 0.3f, 0.3f, Red.Base, bevel: 0.1f).At(0, PusherHeight - 0.25f, 0.05f);
        b.Box(0.5f, 0.16f, 0.16f, Gold.Light, bevel: 0.05f).At(-4.4f, PusherHeight * 0.45f, -0.02f).Repeated(5, 2.2f, 0, 0).Glowing(0.6f);
    });

    /// <summary>
    /// Reaches 1 past the claw's travel on each side, so the claw never hangs from the very end.
    /// </summary>
    public static readonly Mesh ClawRail = new(b =>
        b.Beam(new Vector3(-ClawReach - 1, ClawHeight + 2.5f, ClawZ), new Vector3(ClawReach + 1, ClawHeight + 2.5f, ClawZ),
            0.12f, Steel.Base, 8));

    public static readonly Mesh Claw = new(b =>
    {
        b.Cylinder(0.55f, 0.5f, Red.Base, sides: 16).At(0, 1.2f, 0);
        // The rod's top is at 2.6, just past the rail 2.5 above ClawHeight, so the two join when
        // the claw is at that height.
        b.Cylinder(0.12f, 1.2f, Steel.Base, sides: 8).At(0, 1.4f, 0);
        b.Sphere(0.3f, Gold.Light, 12).At(0, 1.05f, 0).Glowing(0.5f);
    });

    public static readonly Mesh ClawFinger = new(b =>
    {
        b.Box(0.14f, 0.8f, 0.22f, Steel.Base, bevel: 0.05f).At(0, -0.6f, 0);
        b.Box(0.3f, 0.14f, 0.22f, Steel.Base, bevel: 0.05f).At(-0.1f, -0.7f, 0);
    });

    public static readonly Mesh Coin = new(b =>
    {
        b.Cylinder(CoinRadius, CoinThickness, Gold.Base, bevel: 0.05f, sides: 20).At(0, -CoinThickness / 2, 0);
        b.Extrude(Outline.Star(0.3f, 0.14f), 0.02f, Gold.Light, bevel: 0).At(0, CoinThickness / 2, 0).Glowing(0.2f);
    });

    public static readonly Mesh Token = new(b =>
    {
        b.Cylinder(TokenRadius, CoinThickness + 0.03f, Grape.Light, bevel: 0.06f, sides: 22).At(0, -(CoinThickness + 0.03f) / 2, 0);
        // The ring lies at 0.106, just above the token's top face at 0.1, to be seen over it.
        b.Disc(TokenRadius * 0.72f, Pink.Light, hole: TokenRadius * 0.55f, sides: 22).At(0, CoinThickness / 2 + 0.021f, 0);
        b.Extrude(Outline.Star(0.26f, 0.12f), 0.02f, Cream.Light, bevel: 0).At(0, CoinThickness / 2 + 0.01f, 0).Glowing(0.4f);
    });

    public static readonly Mesh Ruby = Gem(Red.Base, Red.Light, 0.5f);
    public static readonly Mesh Diamond = Gem(Palette.Sky.Light, Color.White, 0.56f);

    public static readonly Mesh Bomb = new(b =>
    {
        b.Sphere(0.55f, Ink, 18).At(0, 0.55f, 0);
        b.Cylinder(0.2f, 0.22f, Steel.Dark, sides: 10).At(0, 1.1f, 0);
        b.Beam(new Vector3(0, 1.2f, 0), new Vector3(0.22f, 1.55f, 0.05f), 0.05f, Cream.Dark);
        b.Sphere(0.14f, Gold.Light, 8).At(0.24f, 1.6f, 0.05f).Glowing();
        b.Sphere(0.14f, Color.White.WithAlpha(0.6f), 8).At(-0.2f, 0.85f, -0.38f);
    });

    public static readonly Mesh HammerHead = new(b =>
    {
        // The turn lays the cylinder along negative X from its base, so moving it by half its 2.4
        // length centres the head on the handle.
        b.Cylinder(0.85f, 2.4f, Red.Base, bevel: 0.2f, sides: 18).Turned(0, 0, 90).At(1.2f, 0, 0).Gradient(Red.Dark, Red.Light);
        b.Cylinder(0.9f, 0.25f, Gold.Base, sides: 18).Turned(0, 0, 90).At(1.25f, 0, 0).MirroredX();
        b.Cylinder(0.22f, 7.8f, Wood.Base, sides: 10);
    });

    /// <summary>A cut stone on its side: a low crown over a deep point.</summary>
    private static Mesh Gem(Color body, Color face, float radius) => new(b =>
    {
        // The profile runs from the point up to the crown. For a radius of 0.5 it goes from -0.375
        // through the girdle at 0 to a flat top at 0.2, and points above 0.1 take the face colour.
        b.Lathe([new(0, -radius * 0.75f), new(radius, 0), new(radius * 0.62f, radius * 0.4f), new(0, radius * 0.4f)], body, 8)
            .Faceted().Painted(point => point.Y > 0.2f * radius ? face : body).Glowing(0.25f);
    });
}
