/*
 * Builds the cities of the map as templates, one batch for each agglomeration. Batch cuts the list
 * of city plans into chunks and wraps each plan in a MapCity, whose node Point puts together: a
 * model, a rocking sight across the road, and the animation handed over as its conversion. The
 * model's look is a mesh from Stand, a picture over a cap with a token, and it differs by state
 * and by side of the road. Those meshes belong to two shared Looks, so cities on the same side use
 * the same ones and differ by sprite and sight.
 */
namespace Vorn.Cities;

/// <summary>The cities of the map. Each floats on a giant cap, whose colour and token tell how far the player has come.</summary>
public static class MapPoints
{
    /// <summary>
    /// The slots index the Materials list that Point gives the model: 0 is the picture's material
    /// and 1 the plastic of cap and token, so the list and these numbers must change together.
    /// </summary>
    private const int PictureSlot = 0, ToySlot = 1;
    private const float PictureSize = 4.7f;
    private const float CapRadius = 2.45f;

    /// <summary>What passes by on the open water across the road from a city.</summary>
    public static readonly Sprite[] Sights =
        [.. ((string[])["sailboat", "whale", "buoy", "duck", "serpent"]).Select(name => Sprite.Load($"map/{name}"))];

    private static readonly Material Picture = Material.Unlit with { Blending = Blending.Cutout };
    /// <summary>
    /// Each holds three meshes, so six serve the whole map however many cities it has.
    /// </summary>
    private static readonly Looks OnTheRight = new(1), OnTheLeft = new(-1);

    public static string[] BatchAddresses => [.. AuthoredCities.Addresses.Select(address => $"{address}Map")];

    /// <summary>
    /// The number counts from zero, and ElementAt throws past the last chunk. Index runs before
    /// Chunk, so plan.Index is the place in the whole list and not in the chunk: with chunks of
    /// five, batch 1 would open with index 5, which gets the id 6.
    /// </summary>
    public static MapCityBatch Batch(int number) => new()
    {
        Cities =
        [
            .. CityPlans.All.Index().Chunk(AuthoredCities.CitiesPerAgglomeration).ElementAt(number).Select(plan =>
                new MapCity((ushort)(plan.Index + 1), $"City_{plan.Item.Id}", Point(plan.Item, plan.Index))),
        ],
    };

    private static Template<MapCityPoint> Point(CityPlan plan, int place) => new(plan.Id, node =>
    {
        // The place settles side and sight. Place 7 is odd, so its token stands at the left (side
        // -1), and its sight is number 7 % 5 = 2, the buoy, at x = +6.8 on the opposite side.
        var looks = place % 2 == 0 ? OnTheRight : OnTheLeft;
        var sight = Sights[place % Sights.Length];
        node.Child("Sight", new SpriteRenderer(sight) { Size = new Vector2(1.9f) }).At(looks.Side * -6.8f, 0.5f, 0)
            .With(new ClipPlayer(new Clip("Rock").Turn("", (0, -5), (1.4f, 5), (2.8f, -5)).Looping()));

        var model = node.Child("Model", new MeshRenderer { Materials = [Picture, Material.Plastic] });
        // The bursts are sized in hundreds, so their parent shrinks them: 760 becomes 7.6 in the
        // model's units.
        var front = node.Child("Front").At(0, 0, -4).Scaled(0.01f);
        var (stars, confetti) = (Fx.Ui.StarBurst(front, 760), Fx.Ui.Confetti(front, 520));
        // The swell needs a player of its own, as it starts from inside the squeeze while that is
        // still running on the outer node's player.
        var spring = model.Node.Add(new ClipPlayer());
        // Starts at the scale where the squeeze ends, 1.2 by 0.75, so the handover doesn't jump.
        var swell = new Clip("Swell").Scale(model, (0, 1.2f, 0.75f), (0.16f, 0.94f, 1.18f), (0.6f, 1, Ease.OutBack));
        var squeeze = new Clip("Squeeze")
            .Turn(model, (0, 0), (0.1f, 3), (0.2f, -4), (0.3f, 4), (0.4f, 0))
            .Scale(model, (0, 1), (0.45f, 1.2f, 0.75f))
            .Call(0.44f, () =>
            {
                stars.Play();
                confetti.Play();
                spring.Play(swell);
            });
        // The swell starts at 0.44 and lasts 0.6, so it ends at about 1.04, well after the
        // squeeze. The delay of 1.1 is longer than that.
        return new()
        {
            PointMeshRenderer = model,
            MapPreviewSprite = CityScenes.Preview(plan.Id),
            NormalMaterial = Picture,
            BlackWhiteMaterial = Picture with { Greyscale = 1 },
            CurrentCityMesh = looks.Current,
            CapturedCityMesh = looks.Captured,
            FutureCityMesh = looks.Future,
            ConvertAnimation = new AnimationOtherWrapper(node.Add(new ClipPlayer())) { ForwardClip = squeeze },
            DelayAfterConvert = 1.1f,
        };
    });

    private static Mesh Stand(Tone tone, Action<MeshBuilder> token, int side) => new(b =>
    {
        b.Panel(PictureSize, PictureSize, Color.White).At(0, 0.1f, -0.5f).InSlot(PictureSlot);
        b.Group(cap =>
        {
            cap.Cylinder(CapRadius, 0.42f, tone.Base, bevel: 0.12f, sides: 40);
            // Lies at 0.43, just above the cylinder's height of 0.42, so the two faces don't
            // coincide and flicker.
            cap.Disc(CapRadius - 0.22f, tone.Light, sides: 40).At(0, 0.43f, 0);
            cap.Box(0.2f, 0.26f, 0.1f, tone.Dark, bevel: 0).At(0, 0.08f, -CapRadius + 0.03f).Around(20);
        }).Turned(-30, 0, 0).At(0, -0.95f, 2.2f).InSlot(ToySlot);
        b.Group(token).Scaled(0.85f).At(side * 1.6f, -1.75f, -1.4f).InSlot(ToySlot);
    });

    private static void Pin(MeshBuilder b)
    {
        // Turning the cone over swings it below the origin, so it is raised by its own height,
        // 0.62, to stand on its tip.
        b.Cone(0.35f, 0.62f, Palette.Red.Base).Turned(180, 0, 0).At(0, 0.62f, 0);
        b.Sphere(0.42f, Palette.Red.Base).At(0, 0.84f, 0);
        b.Sphere(0.19f, Palette.Cream.Light).At(0, 0.86f, -0.34f);
    }

    private static void Flag(MeshBuilder b)
    {
        b.Dome(0.24f, Palette.Gold.Base);
        b.Cylinder(0.06f, 1.35f, Palette.Cream.Light);
        b.Sphere(0.12f, Palette.Gold.Base).At(0, 1.4f, 0);
        // The third point lies at half the height, 0.28 of 0.56, and further in than its
        // neighbours, which cuts the notch in the flag's free edge.
        b.Cutout([new(0, 0), new(0.85f, 0), new(0.62f, 0.28f), new(0.85f, 0.56f), new(0, 0.56f)], 0.1f, Palette.Green.Base)
            .At(0.04f, 0.7f, 0);
    }

    private static void Padlock(MeshBuilder b)
    {
        b.Torus(0.26f, 0.08f, Palette.Steel.Light).Turned(90, 0, 0).At(0, 0.72f, 0);
        b.Box(0.84f, 0.66f, 0.36f, Palette.Grape.Base, bevel: 0.1f);
        b.Capsule(0.08f, 0.32f, Palette.Ink).At(0, 0.17f, -0.17f);
    }

    /// <summary>The stands on one side of the road. Their tokens keep to the outside, clear of the mascot.</summary>
    private sealed record Looks(int Side)
    {
        public Mesh Current { get; } = Stand(Palette.Gold, Pin, Side);
        public Mesh Captured { get; } = Stand(Palette.Teal, Flag, Side);
        public Mesh Future { get; } = Stand(Palette.Steel, Padlock, Side);
    }
}
