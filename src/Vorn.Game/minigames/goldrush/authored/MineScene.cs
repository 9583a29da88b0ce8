/*
 * Assembles the mine as two templates: the location, with its camera, light and states, and the
 * game that the location receives as a template. The game holds the far wall and a road node,
 * under which the rails, the cart and the portal hang. Helpers build each of these and return the
 * component that drives it, and the templates wire those together. Track pieces and rails are only
 * supplied here; the road builder and curve generator get them to lay out.
 */
using static Vorn.Cities.Paints;

namespace Vorn.MiniGames;

/// <summary>
/// The mine: a trestle track over a chasm in a cavern of glowing seams, ridden from a timbered portal. The location
/// stands far from the cities, so nothing of them shows, and its camera rides along with the cart.
/// </summary>
public static class MineScene
{
    /// <summary>Where in the world the mine lies, away from the table and the city.</summary>
    private static readonly Vector3 Site = new(-400, 0, 0);

    /// <summary>Where the far wall stands behind the track, and how high its copies sit.</summary>
    private static readonly Vector3 WallPlace = new(0, -2, 13);

    /// <summary>
    /// A copy of the day setup with a warm, lower sun under a dark sky; settings not named here
    /// keep their daytime values.
    /// </summary>
    private static readonly LightSettingsContainer Lantern = new(LightSetups.Day with
    {
        SkyBox = new Sky(Color.Hex(0x24143F), Color.Hex(0x9A4E3A), Color.Hex(0x1A1030), HorizonHeight: 0.45f),
        Color = Color.Hex(0xFFD8A0),
        Intensity = 1.15f,
        IndirectIntensity = 0.8f,
        Rotation = new Vector3(38, 28, 0),
        ShadowsStrength = 0.5f,
    });

    private static readonly Template<GoldRushGame> Game = new("GoldRushGame", node =>
    {
        // Built first because the cart's controller needs the background, which is passed to it
        // below.
        var background = Wall(node);
        var road = node.Child("Road");
        // A plank is 0.2 long along the rail, so a spacing of 0.42 leaves gaps of 0.22 to see the
        // chasm through.
        var builder = road.Add(new GoldRushRoadBuilder
        {
            PlankTemplate = Element("Plank", MineMeshes.Plank),
            PlankSpacing = 0.42f,
            BeamTemplate = Element("Beam", MineMeshes.Beam),
            BeamSpacing = 1.7f,
            MarkerTemplate = MineMarkers.Bot,
            MinUserMarkerSpacing = 5,
            MaxUserMarkerSpacing = 8,
        });
        // The rail offset is the same constant that places the wheels and the plank fittings in
        // the meshes, so the cart stays on its rails when the gauge changes.
        var curve = road.Add(new GoldRushCurveGenerator
        {
            RoadBuilder = builder,

            // A stretch is added and one dropped for every Smoothness points passed, which keeps the cart in the window.
            Smoothness = 12,
            StartPointsZeroCount = 2,
            StartPointsCount = 10,
            MinYPath = 0,
            MaxYPath = 3.2f,
            MinXPath = 2.4f,
            MaxXPath = 4.2f,
            RailOffset = MineMeshes.Gauge,
            Rail1 = Rail(road, "Rail1"),
            Rail2 = Rail(road, "Rail2"),
        });
        var cave = Cave(road);
        return new()
        {
            CurveGenerator = curve,
            TrolleyController = Trolley(road, background),
            CaveAnimator = cave,
        };
    });

    public static readonly Template<GoldRushContainer> Location = new("GoldRush", node =>
    {
        node.At(Site);
        // Follows position only, so the cart's tilting doesn't swing the camera, which hangs 10.5
        // back from this node and turns by its own aim constraint.
        var rig = node.Child("CameraRig", new PositionConstraint { Offset = new Vector3(0.9f, 0.9f, 0) });
        // With no blend time the view cuts to the mine; a blend would sweep across the 400 units
        // that separate it from the table.
        var camera = rig.Child("Camera", new VirtualCamera { Priority = 0, FieldOfView = 50, BlendTime = 0 }).At(0, 1.4f, -10.5f);
        // The curve eases from 0 to 2.6, ending 2.1 after the start: 0.7 of delay and 1.4 of
        // movement.
        var animator = camera.Node.Add(new GoldRushCameraAnimator
        {
            StartDelay = 0.7f,
            Duration = 1.4f,
            AnimationCurve = Curve.Of(Ease.InOutCubic, from: 0, to: 2.6f),
            AimConstraint = camera.Node.Add(new AimConstraint { Offset = new Vector3(0.9f, 0.7f, 0) }),
            PositionConstraint = rig,
        });
        return new()
        {
            TransitionId = Transitions.GoldRush,
            VirtualCamera = camera,
            ShadowDistance = 30,
            GameTemplate = Game,
            CameraAnimator = animator,
            OpenState = new() { LightSettings = Lantern },
            PlayState = new() { DelayAfterOpenScreen = 0.6f },
            CloseState = new() { DelayTurnOnEnvironment = 0.5f },
        };
    });

    /// <summary>
    /// The line has no points yet; the curve generator receives both rails.
    /// </summary>
    private static LineRenderer Rail(Node road, string name) => road.Child(name, new LineRenderer
    {
        Width = 0.09f,
        Material = Material.Transparent with { Color = Palette.Steel.Light },
    });

    private static Template<SceneObject> Element(string name, Mesh mesh) =>
        new(name, node => node.Add(new MeshRenderer(mesh)));

    /// <summary>
    /// Nests cart, body, rider and mascot, because each level is moved by something else: the
    /// controller drives the cart, the push animator the body and the rider animator the rider.
    /// Clips with an empty path write to their own node, so two animators on one node would
    /// overwrite each other.
    /// </summary>
    private static GoldRushTrolleyController Trolley(Node road, GoldRushParallaxBackground background)
    {
        var cart = road.Child("Trolley");
        // Spans heights 0 to 1 above the rail, and is what enters the flags' trigger boxes.
        cart.Add(new BoxCollider { Size = new Vector3(1.4f, 1, 1), Center = new Vector3(0, 0.5f, 0) });
        var body = cart.Child("Body");
        body.Child("Cart", new MeshRenderer(MineMeshes.Cart));
        var rider = body.Child("Rider").At(0.22f, 0.6f, 0);
        // The turn and scale sit on a node of their own, so the rider's hops stay in the cart's
        // axes and its squash starts from 1.
        MascotModels.League.Instantiate(rider.Child("Mascot").Turned(0, 155, 0).Scaled(0.85f));
        var cheer = Fx.World.StarBurst(rider, 1.6f).At(0, 1.2f, 0);
        // Finish leaps to 0.55 at 0.2, lands at 0.45, squashes at 0.55 and recovers by 0.75, then
        // passes into the looping Cheer.
        var riderAnimator = rider.Add(new Animator(
            new Clip("Idle").Offset("", (0, 0, 0), (0.35f, 0, 0.05f, 0), (0.7f, 0, 0, 0)).Looping(),
            new Clip("Finish").Call(0, cheer.Play)
                .Offset("", (0, 0, 0), (0.2f, 0, 0.55f, 0, Ease.OutQuad), (0.45f, 0, 0, 0, Ease.InQuad))
                .Scale("", (0, 1), (0.45f, 1), (0.55f, 1.15f, 0.85f), (0.75f, 1))
                .Then("Cheer"),
            new Clip("Cheer").Offset("", (0, 0, 0), (0.25f, 0, 0.16f, 0), (0.5f, 0, 0, 0)).Looping()));
        var push = body.Add(new Animator(new Clip("Push")
            .Turn("", (0, 0), (0.5f, 4, Ease.InOutQuad), (1, 0, Ease.InOutQuad))
            .Offset("", (0, 0, 0), (0.5f, -0.12f, 0, 0), (1, 0, 0, 0))
            .Looping().Initial()));

        // The turn about Z tips the cone backwards, as the cart heads along +X. The controller
        // gets this dust among its StopParticles.
        var wheels = cart.Child("WheelDust", new ParticleSystem
        {
            Loop = true,
            PlayOnEnable = true,
            Rate = 14,
            Lifetime = (0.35f, 0.6f),
            Shape = EmitShape.Cone(40, 0.1f),
            Speed = (0.6f, 1.4f),
            Gravity = 1.2f,
            Sprite = Fx.Puff,
            StartSize = (0.12f, 0.24f),
            StartColor = Palette.Cream.Base.WithAlpha(0.7f),
            SizeOverLife = Fx.Grow,
            AlphaOverLife = Fx.FadeOut,
        }).At(-0.5f, 0.08f, 0).Turned(0, 0, 60);
        // Lies on the near rail at -0.32. The mirror, a child offset by 0.64, comes out at 0.32 on
        // the far rail, and the turn about Z leaves that depth alone. Being a child, it switches
        // on and off together with the trail.
        Node sparks = cart.Child("SparkTrail").At(-0.38f, 0.12f, -MineMeshes.Gauge).Turned(0, 0, 62);
        var trail = sparks.Add(BrakeSparks(70, (0.25f, 0.5f), (2.5f, 4.5f), (0.06f, 0.12f), Palette.Gold.Light, Palette.Gold.Base, Palette.Red.Light));
        (trail.TrailLifetime, trail.TrailWidth) = (0.08f, 0.5f);
        // Fewer, shorter-lived and smaller sparks than on the near rail, and without trails.
        sparks.Child("Mirror").At(0, 0, 2 * MineMeshes.Gauge)
            .Add(BrakeSparks(40, (0.2f, 0.4f), (2, 3.5f), (0.05f, 0.1f), Palette.Gold.Light, Palette.Red.Light));
        Fx.World.Sparkles(cart, 1.1f, Palette.Gold.Light).At(-0.2f, 0.95f, 0);

        // The curve's update count of 24 is twice the generator's Smoothness of 12, so consider
        // the two together when changing either.
        return cart.Add(new GoldRushTrolleyController
        {
            StartSpeed = 2.2f,
            StartMoveDelay = 2,
            TargetCountToUpdateCurve = 24,
            MoveLerpSpeed = 16,
            RotationLerpSpeed = 7,
            SparkTrail = sparks,
            StopParticles = [wheels],
            StopParticlesController = cart.Add(new GoldRushStopParticleController()),
            CapAnimator = riderAnimator,
            PushAnimator = push,
            ParallaxBackground = background,
        });
    }

    /// <summary>The portal that the cart rolls out of; its doors swing open as a ride begins.</summary>
    private static Animator Cave(Node road)
    {
        var cave = road.Child("Cave").At(0.2f, 0, 0.2f);
        cave.Child("Portal", new MeshRenderer(MineMeshes.Portal));
        var left = cave.Child("LeftDoor", new MeshRenderer(MineMeshes.Door)).At(-1.0f, -0.05f, -1.08f);
        // The same leaf mirrored: its hinge is at 1 and the scale of -1 makes it reach inwards.
        // The mirroring is on the hinge node, so a turn of -100 here matches the left leaf's 100.
        // Each leaf is 0.96 wide, which leaves a slit of 0.08 between them.
        var right = cave.Child("RightDoor").At(1.0f, -0.05f, -1.08f).Scaled(-1, 1, 1);
        right.Child("Leaf", new MeshRenderer(MineMeshes.Door));
        var dust = Fx.World.Dust(cave, 3, Palette.Cream.Light.WithAlpha(0.7f)).At(0, 0.2f, -1.4f);
        // The flag's own set-back brings it to a depth of about -1.5, still in front of the doors
        // at -1.08.
        MineMarkers.Player.Instantiate(cave).At(-1.45f, -0.1f, -2.45f).Turned(0, 14, 0);
        // Hide is the clip that opens the doors, with a puff of dust at 0.1. Restart has a single
        // key per door, so it shuts them at once and passes to Closed, ready for another ride.
        return cave.Add(new Animator(
            new Clip("Closed").Rotate(left, (0, 0, 0, 0)).Rotate(right, (0, 0, 0, 0)).Initial(),
            new Clip("Hide").Call(0.1f, dust.Play)
                .Rotate(left, (0, 0, 0, 0), (0.5f, 0, 100, 0, Ease.OutBack))
                .Rotate(right, (0, 0, 0, 0), (0.5f, 0, -100, 0, Ease.OutBack)),
            new Clip("Restart").Rotate(left, (0, 0, 0, 0)).Rotate(right, (0, 0, 0, 0)).Then("Closed")));
    }

    /// <summary>Two copies of the far wall side by side, with the haze and the motes that drift in front of it.</summary>
    private static GoldRushParallaxBackground Wall(Node game)
    {
        // Both copies start at the same place; the background component gets the second one to set
        // apart from the first.
        var first = game.Child("FarWall", new MeshRenderer(MineMeshes.FarWall) { CastsShadows = false }).At(WallPlace);
        var second = game.Child("FarWallCopy", new MeshRenderer(MineMeshes.FarWall) { CastsShadows = false }).At(WallPlace);
        // Large, faint puffs between the track and the wall: 2.5 a second, living about 8 seconds,
        // keep some 20 in the air.
        var haze = game.Child("Haze", new ParticleSystem
        {
            Loop = true,
            PlayOnEnable = true,
            Rate = 2.5f,
            Lifetime = (7, 9),
            Shape = EmitShape.Box(24, 6, 2),
            Speed = (0.05f, 0.2f),
            Sprite = Fx.Puff,
            StartSize = (4, 7),
            StartColor = Color.Hex(0xB26A8C).WithAlpha(0.22f),
            AlphaOverLife = Fx.Swell,
        }).At(2, -3, 6);
        // Nearer than the haze: a box 6 deep centred at 2 spans depths -1 to 5, so some motes
        // drift in front of the cart.
        var motes = game.Child("Motes", new ParticleSystem
        {
            Loop = true,
            PlayOnEnable = true,
            Rate = 9,
            Lifetime = (2.5f, 4),
            Shape = EmitShape.Box(14, 7, 6),
            Speed = (0.1f, 0.35f),
            Sway = 0.2f,
            Sprite = Fx.Sparkle,
            StartSize = (0.05f, 0.12f),
            StartColor = Palette.Gold.Light,
            Additive = 0.7f,
            SizeOverLife = Fx.Swell,
        }).At(3, 0, 2);
        // The collider carries the width of one stretch, 32. The wall's backing is 32.4 wide, so
        // copies set 32 apart overlap by 0.4 and show no seam.
        return first.Node.Add(new GoldRushParallaxBackground
        {
            Speed = 1.1f,
            DuplicateBackground = second.Node,
            DuplicatedCollider = first.Node.Add(new BoxCollider { Size = new Vector3(MineMeshes.WallWidth, 1, 1), IsTrigger = true }),
            FogParticleSystem = haze,
            ParticlesSystem = motes,
        });
    }

    /// <summary>The sparks that the wheels throw off as the cart brakes.</summary>
    private static ParticleSystem BrakeSparks(
        float rate, (float, float) lifetime, (float, float) speed, (float, float) size, params Color[] colors) => new()
        {
            Loop = true,
            PlayOnEnable = true,
            Rate = rate,
            Lifetime = lifetime,
            Shape = EmitShape.Cone(25),
            Speed = speed,
            Gravity = 6,
            Sprite = Fx.Spark,
            StartSize = size,
            Colors = colors,
            Additive = 0.6f,
        };
}
