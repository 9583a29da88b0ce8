/*
 * Builds the fixed set of shields and hammers once, as static data that Settings hands to every
 * caller. Shield and Hammer join an id, pictures and a cap face with two templates, one for the
 * reward and one for the robbery. The model methods below them draw the shapes: shields stack
 * layers on Plate, and hammers set a head on Handle.
 */
namespace Vorn.Economy;

/// <summary>The hammers and shields. A new player owns the first of each; the progression track awards the others.</summary>
public static class AuthoredCosmetics
{
    private const float ShieldDepth = 0.16f;

    /// <summary>
    /// Static fields are set in the order they are written, so this outline must stay above Items,
    /// whose models read it. The points run counterclockwise from the bottom tip, and the left side
    /// mirrors the right.
    /// </summary>
    private static readonly Vector2[] Heater = Outline.Rounded(
        [new(0, -0.68f), new(0.5f, -0.3f), new(0.56f, 0.42f), new(0.5f, 0.46f), new(0.22f, 0.48f), new(0, 0.64f),
            new(-0.22f, 0.48f), new(-0.5f, 0.46f), new(-0.56f, 0.42f), new(-0.5f, -0.3f)],
        passes: 1);

    /// <summary>
    /// Owned items are saved by id and the highest owned id is in use, so renumbering would change
    /// what existing players own and hold.
    /// </summary>
    private static readonly SwappableItemServiceSettings Items = new()
    {
        SwappableShieldModels =
        [
            Shield(1, "star-guard", "caps/emblems/blue-crest", StarGuard, Palette.Steel, Palette.Sky),
            Shield(2, "oak-buckler", "cosmetics/oak-buckler-cap", OakBuckler, Palette.Steel, Palette.Wood),
            Shield(3, "royal-aegis", "cosmetics/royal-aegis-cap", RoyalAegis, Palette.Gold, Palette.Grape),
        ],
        SwappableHammerModels =
        [
            Hammer(1, "star-mallet", "caps/emblems/gavel", StarMallet),
            Hammer(2, "squeaker", "cosmetics/squeaker-cap", Squeaker),
            Hammer(3, "gem-crusher", "cosmetics/gem-crusher-cap", GemCrusher),
        ],
    };

    public static SwappableItemServiceSettings Settings() => Items;

    /// <param name="rim">The colours of its shards, with <paramref name="face"/>, when a hammer breaks it.</param>
    private static SwappableShieldModel Shield(int id, string name, string cap, Action<MeshBuilder> model, Tone rim, Tone face)
    {
        // The reward and the robbery share this one mesh, since both show the shield in the same
        // pose.
        var mesh = new Mesh(model);
        return new(id, Picture(name), Sprite.Load(cap), Picture(name), Prize(name, mesh))
        {
            ShieldManager = RobberyLooks.Shield(name, mesh, rim, face),
        };
    }

    /// <summary>
    /// Two meshes are needed here: the reward's is tilted by 30 degrees, while the robbery's keeps
    /// the hammer straight for its swing.
    /// </summary>
    private static SwappableHammerModel Hammer(int id, string name, string cap, Action<MeshBuilder> model) =>
        new(id, Picture(name), Sprite.Load(cap), Prize(name, new Mesh(mesh => mesh.Group(model).Turned(0, 0, -30))))
        {
            HammerManager = RobberyLooks.Hammer(name, new Mesh(model)),
        };

    private static Sprite Picture(string name) => Sprite.Load($"cosmetics/{name}");

    /// <summary>The models are about 1.3 units tall, centred on the origin.</summary>
    private static Template<Node> Prize(string name, Mesh mesh) => new(name, node => node.Add(new MeshRenderer(mesh)).Node);

    private static void StarGuard(MeshBuilder mesh)
    {
        Plate(mesh, Heater, Palette.Steel, Palette.Sky);
        // The star is 0.32 deep against the face's 0.216, so it stands out from the plate.
        mesh.Cutout(Outline.Star(0.26f, 0.12f), 0.32f, Palette.Cream.Light);
    }

    private static void OakBuckler(MeshBuilder mesh)
    {
        Plate(mesh, Outline.Ellipse(1.25f, 1.25f), Palette.Steel, Palette.Wood);
        mesh.Cutout(Outline.Star(0.44f, 0.2f, points: 4), 0.26f, Palette.Green.Base);
        mesh.Sphere(0.19f, Palette.Gold.Base).At(0, 0, -0.04f);
        // The plate's radius is 0.625 and its face reaches 0.8 of that, 0.5. Studs of radius 0.04
        // at 0.56 therefore sit on the bare rim.
        mesh.Sphere(0.04f, Palette.Steel.Dark).At(0, 0.56f, -ShieldDepth / 2).Around(8, Vector3.UnitZ);
    }

    private static void RoyalAegis(MeshBuilder mesh)
    {
        Plate(mesh, Heater, Palette.Gold, Palette.Grape);
        Vector2[] crown =
        [
            new(-0.22f, -0.16f), new(0.22f, -0.16f), new(0.28f, 0.2f), new(0.12f, 0.06f),
            new(0, 0.28f), new(-0.12f, 0.06f), new(-0.28f, 0.2f),
        ];
        mesh.Cutout(crown, 0.32f, Palette.Gold.Light);
        // The crown is 0.32 deep, so its front lies at -0.16, the same as -ShieldDepth, and the
        // jewel is half sunk into it.
        mesh.Sphere(0.06f, Palette.Red.Base).At(0, -0.04f, -ShieldDepth);
    }

    private static void Plate(MeshBuilder mesh, Vector2[] outline, Tone rim, Tone face)
    {
        mesh.Cutout(outline, ShieldDepth, rim.Base);
        // The face is shrunk to 0.8 in width and height, which leaves a border of rim showing. Its
        // extra depth, 0.216 against 0.16, keeps the two surfaces from coinciding.
        mesh.Cutout(outline, ShieldDepth * 1.35f, face.Base).Scaled(0.8f, 0.8f, 1);
    }

    private static void StarMallet(MeshBuilder mesh)
    {
        Handle(mesh, Palette.Wood, Palette.Teal);
        // For both boxes, y plus half the height gives 0.36, the height of the star: 0.14 + 0.22
        // and 0.1 + 0.26. Keep that sum when resizing them.
        mesh.Box(0.72f, 0.44f, 0.44f, Palette.Steel.Base).At(0, 0.14f, 0);
        mesh.Box(0.16f, 0.52f, 0.52f, Palette.Gold.Base).At(0.38f, 0.1f, 0).MirroredX();
        mesh.Cutout(Outline.Star(0.14f, 0.065f), 0.5f, Palette.Red.Base).At(0, 0.36f, 0);
    }

    private static void Squeaker(MeshBuilder mesh)
    {
        Handle(mesh, Palette.Gold, Palette.Sky);
        mesh.Cylinder(0.23f, 0.3f, Palette.Gold.Base).Turned(0, 0, 90).At(0.15f, 0.36f, 0);
        // The step between the three discs equals their thickness, 0.11, so they touch without
        // overlapping. Change both together.
        mesh.Cylinder(0.28f, 0.11f, Palette.Pink.Base).Turned(0, 0, 90).At(0.26f, 0.36f, 0).Repeated(3, 0.11f, 0, 0).MirroredX();
    }

    private static void GemCrusher(MeshBuilder mesh)
    {
        Handle(mesh, Palette.Grape, Palette.Gold);
        mesh.Box(0.4f, 0.46f, 0.46f, Palette.Gold.Base).At(0, 0.13f, 0);
        Vector2[] gem = [new(0, 0), new(0.18f, 0), new(0.29f, 0.18f), new(0.17f, 0.36f), new(0, 0.36f)];
        // The gem starts at x = 0.18, just inside the box's half width of 0.2, so no gap shows
        // between them.
        mesh.Lathe(gem, Palette.Teal.Base, sides: 6).Faceted().Turned(0, 0, -90).At(0.18f, 0.36f, 0).MirroredX();
        mesh.Sphere(0.09f, Palette.Red.Base).At(0, 0.36f, -0.22f);
    }

    private static void Handle(MeshBuilder mesh, Tone shaft, Tone grip)
    {
        // The shaft reaches up to y = 0.28, inside the heads that centre on 0.36, so its top end
        // is hidden.
        mesh.Cylinder(0.075f, 0.9f, shaft.Base).At(0, -0.62f, 0);
        mesh.Capsule(0.1f, 0.36f, grip.Base).At(0, -0.66f, 0);
    }
}
