namespace Vorn.RewardSystem;

/// <summary>The foil pouch, in canvas units about its middle. One picture lies over the body and the lid.</summary>
public static class PackMeshes
{
    public const float Width = 520;
    public const float Height = 740;

    /// <summary>The height at which the lid tears off.</summary>
    public const float Seam = 262;

    /// <summary>The blend shape of a pouch about to burst.</summary>
    public const int StrainShape = 0;

    private const float Slim = 70;
    private const float MedalHeight = 36;
    private const int MedalSlot = 1;

    public static readonly Mesh Body = new(b => Pouch(b, Slim))
    {
        BlendShapes = [new(b => Pouch(b, Slim + 110)), new(b => Pouch(b, Slim + 50))],
    };

    /// <summary>Its origin is on the seam.</summary>
    public static readonly Mesh Lid = new(b => Foil(b, Seam, Height / 2, 0, rows: 1).At(0, -Seam, 0));

    private static void Pouch(MeshBuilder b, float bulge)
    {
        Foil(b, -Height / 2, Seam, bulge, rows: 20);
        b.Group(Medal).At(0, MedalHeight, -bulge * 0.9f).MirroredZ().InSlot(MedalSlot);
    }

    private static Shape Foil(MeshBuilder b, float bottom, float top, float bulge, int rows) => b.Group(sheet => sheet
        .Ground(Width, top - bottom, Color.White, columns: 16, rows)
        .Deformed(point => new Vector3(point.X, point.Z + (top + bottom) / 2, -point.Y))
        .Mapped(point => point.XY / new Vector2(Width, Height) + new Vector2(0.5f))
        .Deformed(point => point - Vector3.UnitZ * bulge * Swell(point.X / (Width / 2)) * Swell(point.Y / Seam))
        .Glowing(0.45f)
        .MirroredZ());

    /// <summary>1 in the middle, and 0 from the welds at -1 and 1 outwards.</summary>
    private static float Swell(float across) => Math.Max(1 - MathF.Pow(Math.Abs(across), 2.6f), 0);

    private static void Medal(MeshBuilder b)
    {
        b.Cutout(Outline.Ellipse(296, 296, 40), 30, Palette.Ink, bevel: 4);
        b.Torus(124, 19, Palette.Cream.Light, sides: 40).Turned(90, 0, 0).At(0, 0, -22).Glowing(0.4f);
        b.Cutout(Outline.Ellipse(230, 230, 32), 44, Palette.Grape.Dark, bevel: 0);
        b.Cutout(Outline.Star(106, 55), 56, Palette.Ink, bevel: 0);
        b.Cutout(Outline.Star(92, 46), 92, Palette.Gold.Light, bevel: 14)
            .Gradient(Palette.Gold.Base, Palette.Gold.Light).Glowing(0.4f);
    }
}
