/*
 * Builds the meshes and templates of the vehicles and walkers that move along a city's road and
 * pavement. Library wraps each vehicle mesh in a template and adds the same townsfolk and mascot
 * to each traffic type. Cars and walkers pass through OnRoad, which hangs the mesh at "Model/Body"
 * below the node that follows the path; the Waddle clip finds its target by those two names.
 * Static fields are filled from top to bottom, so Libraries must stay below Mascot and Townsfolk,
 * which it reads at once.
 */
using static Vorn.Cities.Paints;

namespace Vorn.Cities;

/// <summary>The vehicles and townsfolk. All face +Z.</summary>
internal static class AuthoredTraffic
{
    private const float MascotHeight = 1.7f;

    /// <summary>
    /// The body swings from -7 to 7 and back in 0.6 seconds and hops twice, touching down at 0, 0.3
    /// and 0.6, just when the swing is at an extreme. First and last keys are equal, so the loop
    /// has no jump.
    /// </summary>
    private static readonly Clip Waddle = new Clip("Waddle")
        .Turn("Model/Body", (0, -7), (0.3f, 7), (0.6f, -7))
        .MoveY("Model/Body", (0, 0), (0.15f, 0.08f), (0.3f, 0), (0.45f, 0.08f), (0.6f, 0))
        .Looping();

    private static readonly Template<TrafficPedestrian> Mascot = new("Mascot", node =>
    {
        node.Add(new SplineFollower { Loops = true });
        // The collider sits on the node, not below "Size", so it must work the height in itself:
        // radius 1.19 around a centre at 0.85 reaches from -0.34 to 2.04.
        node.Add(new SphereCollider { Radius = MascotHeight * 0.7f, Center = new(0, MascotHeight / 2, 0), IsTrigger = true });
        var size = node.Child("Size").Scaled(MascotHeight);
        // Kept in a variable because its visual needs both the instance and the MascotAppearance
        // found on the instance's node.
        var league = MascotModels.League.Instantiate(size).Hidden();
        return new TrafficPedestrianMascot
        {
            MascotSpeed = 1.1f,
            RotationTime = 0.3f,
            MascotVisuals =
            [
                new LeagueMascotAnimationVisual(league, league.Node.Require<MascotAppearance>()),
                new DetectiveMascotAnimationVisual(MascotModels.Detective.Instantiate(size).Hidden()),
            ],
        };
    });

    private static readonly ITemplate<TrafficPedestrian>[] Townsfolk =
        [Walker(Red, Sand, Cocoa), Walker(Blue, Wood, Slate), Walker(Pink, Cream, Gold), Walker(Teal, Cocoa, White)];

    public static TrafficLibrariesCollection Libraries { get; } = new(new Dictionary<TrafficType, TrafficUsersLibrary>
    {
        [TrafficType.Cars] = Library(Car(Red), Car(Gold), Car(Teal), Van(Blue), Van(Pink)),
        [TrafficType.Boats] = Library(Sailboat(Red), Sailboat(Grape), Tug(Gold), Tug(Red)),
        [TrafficType.OldVehicle] = Library(Wagon(Cream), Wagon(Red), Jalopy(Forest), Jalopy(Blue)),
    });

    public static Mesh Car(Tone tone) => new(b =>
    {
        b.Box(0.75f, 0.36f, 1.35f, tone.Base, 0.12f).At(0, 0.14f, 0);
        b.Box(0.62f, 0.3f, 0.7f, Pane, 0.06f).At(0, 0.45f, -0.08f);
        b.Box(0.66f, 0.08f, 0.66f, tone.Light).At(0, 0.73f, -0.1f);
        RunningGear(b);
    });

    public static Mesh Van(Tone tone) => new(b =>
    {
        b.Box(0.8f, 0.8f, 1.45f, tone.Base, 0.12f).At(0, 0.14f, 0);
        // The glass is 0.02 wider and longer than the body, so it stands out by 0.01 on each side
        // instead of sharing a surface with it.
        b.Box(0.82f, 0.24f, 1.47f, Pane, 0.08f).At(0, 0.56f, 0);
        b.Box(0.7f, 0.08f, 1.3f, White.Base).At(0, 0.92f, 0);
        RunningGear(b);
    });

    public static Mesh Wagon(Tone hood) => new(b =>
    {
        b.Box(0.65f, 0.25f, 0.95f, Wood.Base).At(0, 0.25f, -0.35f);
        b.Cutout(Outline.Arch(0.7f, 0.55f, 6), 0.8f, Wood.Dark, 0, hood.Base).At(0, 0.48f, -0.38f);
        b.Group(g => g.Wheels(0.22f, 0.75f, 0.55f, Wood.Dark)).At(0, 0, -0.35f);
        // The horse is turned by a quarter so that it faces +Z like the wagon, and stands ahead of
        // the bed, whose middle is at -0.35.
        b.Add(Props.Horse).Scaled(0.7f).Turned(0, -90, 0).At(0, 0, 0.5f);
    });

    public static Mesh Sailboat(Tone tone) => new(b =>
    {
        b.Hull(1.5f, 0.3f, tone);
        b.Cylinder(0.035f, 1.5f, Wood.Dark, 0, 5);
        b.Face(White.Light, new(0, 0.45f, -0.05f), new(0.3f, 0.45f, -0.7f), new(0, 1.5f, -0.05f)).Glowing(0.5f);
        b.Face(tone.Light, new(0, 0.45f, 0.05f), new(-0.15f, 0.4f, 0.7f), new(0, 1.3f, 0.05f)).Glowing(0.5f);
    });

    private static Mesh Tug(Tone tone) => new(b =>
    {
        b.Hull(1.5f, 0.3f, tone);
        b.Box(0.42f, 0.42f, 0.55f, White.Base).At(0, 0.3f, -0.05f);
        b.Box(0.44f, 0.14f, 0.57f, Blue.Base, 0).At(0, 0.5f, -0.05f);
        b.Cone(0.1f, 0.3f, tone.Dark, 0.12f, 8).At(0, 0.7f, -0.15f);
    });

    private static Mesh Jalopy(Tone tone) => new(b =>
    {
        b.Box(0.5f, 0.35f, 1.3f, tone.Base, 0.1f).At(0, 0.22f, 0);
        b.Box(0.66f, 0.62f, 0.65f, tone.Base).At(0, 0.22f, -0.3f);
        // The cabin spans Z from -0.625 to 0.025 and the glass from -0.45 to 0.05, so the glass
        // shows at the front and sides but stays buried at the back.
        b.Box(0.68f, 0.2f, 0.5f, Pane, 0).At(0, 0.58f, -0.2f);
        b.Box(0.76f, 0.08f, 0.8f, Cream.Base).At(0, 0.84f, -0.28f);
        RunningGear(b);
    });

    private static void RunningGear(MeshBuilder b)
    {
        b.Wheels(0.18f, 0.72f, 0.85f, Slate.Dark);
        // At 0.68 with a radius of 0.09 the lamps reach 0.77, past the noses of the jalopy (0.65),
        // the car (0.675) and the van (0.725), so one position serves all three.
        b.Sphere(0.09f, Lamplight, 5).Glowing().At(0.22f, 0.36f, 0.68f).MirroredX();
    }

    private static TrafficUsersLibrary Library(params Mesh[] vehicles) => new(
        [.. vehicles.Select(mesh => new Template<TrafficCar>("Vehicle", node => OnRoad(node, mesh, new TrafficCar())))],
            Townsfolk, [Mascot]);

    private static Template<TrafficPedestrian> Walker(Tone coat, Tone skin, Tone hair)
    {
        // Made once outside the template's function, so that the walkers of one look share a mesh.
        // The hair is a little larger than the head and tipped by 25 degrees to leave the eyes
        // free.
        var mesh = new Mesh(b =>
        {
            b.Cone(0.2f, 0.48f, coat.Base, 0.13f, 8);
            b.Sphere(0.18f, skin.Base, 8).At(0, 0.6f, 0);
            b.Dome(0.195f, hair.Base, 8).Turned(-25, 0, 0).At(0, 0.62f, 0);
            b.Sphere(0.03f, Ink, 4).At(0.07f, 0.6f, 0.16f).MirroredX();
        });
        return new("Walker", node => OnRoad(node.With(new ClipPlayer()), mesh, new TrafficPedestrian
        {
            MoveAnimation = new AnimationWrapper { ForwardClip = Waddle },
        }));
    }

    /// <summary>
    /// Hands the user back unchanged so that a template can return it in one expression. The
    /// follower is added to the node first, because the scaler on "Model" is given that same
    /// follower.
    /// </summary>
    private static T OnRoad<T>(Node node, Mesh mesh, T user)
    {
        node.Child("Model", new RoadEndsScaler(node.Add(new SplineFollower()))).Child("Body", new MeshRenderer(mesh));
        return user;
    }
}
