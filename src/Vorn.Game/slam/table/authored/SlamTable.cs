/*
 * Builds the slam's scene as two nested templates. Location sets up the terrace, the camera and
 * the timing of the hands, and names Table as its GameTemplate; Table assembles the table, score
 * board, tower, impact effects and smashers. Places and sizes come from TableLayout, shapes from
 * TableMeshes. Tower, Impact and Sign add nodes below the one they are given and return the object
 * that the settings refer to. The board has to exist before Bulbs and Sign run, since both hang
 * their nodes on it and so share its tilt.
 */
using static Vorn.Pogs.TableLayout;

namespace Vorn.Pogs;

/// <summary>The slam location and its table, with the timings that keep a round brisk.</summary>
public static class SlamTable
{
    /// <summary>Canvas units to one unit of the world, on the sign.</summary>
    private const float SignDetail = 160;

    public static readonly Template<PogsGame> Table = new(node =>
    {
        node.Child("Table", new MeshRenderer(TableMeshes.Table));
        var board = node.Child("ScoreBoard", new MeshRenderer(TableMeshes.ScoreBoard)).At(BoardCentre).Turned(BoardTilt, 0, 0);
        // The posts hang from the table's node, not from the board, so they stay upright while the
        // board leans back.
        node.Child("BoardPosts", new MeshRenderer(TableMeshes.BoardPosts));
        Bulbs(board);
        return new()
        {
            AnimationSettings = Animations(),
            AfterSmashTouchAnimation = Impact(node),
            DisplayTemplate = WonCaps.Display,
            Tower = Tower(node),
            ScoreBoardMultiplier = Sign(board),
            LedBoard = WonCaps.Board(board.Child("LedFace")),
            CombinationSettings = new() { Duration = 1.2f },
            PogsSmasher = AuthoredSmashers.Disc(node),
            PogsSmasherMaximal = AuthoredSmashers.Hammer(node),
        };
    });

    public static readonly Template<PogsContainer> Location = new(node =>
    {
        node.Child("Terrace", new MeshRenderer(TableMeshes.Terrace) { CastsShadows = false });
        node.Child("Planting", new MeshRenderer(TableMeshes.Planting));
        // From a height of 5.6 at z -9.34, a view pitched 27 degrees down meets the felt's level
        // near z 1.65, between the middle of the table and the board at z 3.6.
        var camera = node.Child("Camera", new VirtualCamera { Priority = 0, FieldOfView = CameraFieldOfView });
        return new()
        {
            VirtualCamera = camera.At(CameraPosition).Turned(CameraPitch, 0, 0),
            ShadowDistance = 18,
            GameTemplate = Table,
            DelayBeforeAuto = 0.25f,

            // A new tower may only come down once the sweep has crossed the table, or it would be swept away too.
            PogPlaceState = new()
            {
                ShowHandAnimation = Hands.Bring(),
                RemoveHandAnimation = Hands.Withdraw(),
                DelayBeforeHandShow = Hands.SweepSeconds - 0.1f,
                DelayBeforeNotHandShow = Hands.SweepSeconds + 0.1f,
            },
            PogSmashState = new() { ClearHandAnimation = Hands.Sweep(), MainMenuFragments = [LobbyPanels.MainMenu], StrikeClearDelay = Hands.SweepSeconds },
            PogCleanState = new() { ClearHandAnimation = Hands.Sweep() },
        };
    });

    /// <summary>
    /// PogsTower picks a placement by its PogTowerPlaceType with First, so a type that is asked for
    /// but has no entry here would throw.
    /// </summary>
    private static PogsAnimationSettings Animations()
    {
        // Shared by both placements, so that a stack is equally uneven either way. The sideways
        // 0.045 is under a tenth of a cap's radius, and Y is half a cap's thickness down, -0.055.
        var untidy = new Vector3(0.045f, -CapThickness / 2, 0.045f);
        // The interval is read from the recorder's own scene, so playback and recording cannot
        // drift apart; replaySpeed is set separately.
        var player = new SimulationPlayer(replaySpeed: 2.6f, dataInterval: RecorderScene.Interval);
        return new()
        {
            PogsAnimations = [new RecordedAnimation(RecordingFile.Shipped, player)],
            TowerPlaceAnimations =
            [
                new PogTowerPlaceAnimation
                {
                    SpawnOffset = untidy,
                    PogHeight = CapThickness,
                    PogSize = CapThickness * 7.5f,
                    PogDropDelay = 0.016f,
                    SpeedCure = Curve.Linear(3.5f, 14),
                },
                new PogFastPlaceAnimation
                {
                    SpawnOffset = untidy,
                    PogHeight = CapThickness,
                    PogDropDelay = 0.018f,
                    MaxPointFall = 5,
                    FallCurve = Curve.Of(Ease.InQuad),
                    FallTime = 0.36f,
                    CoefficientOfStartFalling = 0.4f,
                },
            ],
        };
    }

    /// <summary>
    /// The constraints start disabled and have no source until PogsTower.Follow gives them one.
    /// "InHand" lies under the tower and goes with it, while "Caps" lies under the table, so caps
    /// that have landed stay put when the tower follows the hand again.
    /// </summary>
    private static PogsTower Tower(Node table)
    {
        var tower = table.Child("Tower");
        return tower.Add(new PogsTower
        {
            Constraints =
                [tower.Add(new PositionConstraint { Enabled = false }), tower.Add(new ScaleConstraint { Enabled = false })],
            PogContainer = tower.Child("InHand"),
            PogPoolContainer = table.Child("Caps"),
            PogTemplate = TableCaps.Cap,
        });
    }

    private static TableImpact Impact(Node table)
    {
        var dust = Fx.World.Dust(table, 4, Palette.Cream.Light.WithAlpha(0.6f)).At(0, 0.35f, 0);
        Fx.World.StarBurst(dust, 3).At(0, 1.6f, -1.8f);
        // Placed relative to the dust at 0.35, the ring ends up at 0.03 over the felt, clear of
        // the markings at 0.004. Its size of 5.4 is the felt's full diameter.
        dust.Child("Ripple", new ParticleSystem
        {
            LiesFlat = true,
            Duration = 0.1f,
            Burst = 1,
            Lifetime = 0.4f,
            Sprite = Fx.Ring,
            StartSize = FeltRadius * 2,
            StartColor = Palette.Teal.Light,
            SizeOverLife = Fx.Grow,
            AlphaOverLife = Fx.FadeOut,
        }).At(0, -0.32f, 0);
        var shake = new ImpulseDefinition { FrequencyGain = 1.2f, TimeEnvelope = new() { SustainTime = 0.05f } };
        return new TableImpact(new AdaptiveCameraShake { ImpulseDefinition = shake }, dust);
    }

    /// <summary>Two sets of bulbs that light in turn.</summary>
    private static void Bulbs(SceneObject board)
    {
        var odd = board.Child("OddBulbs", new MeshRenderer(TableMeshes.Bulbs(0)) { CastsShadows = false });
        var even = board.Child("EvenBulbs", new MeshRenderer(TableMeshes.Bulbs(1)) { CastsShadows = false });
        var (lit, dim) = (Color.White, Palette.Gold.Base);
        // Each track ends on the colour it began with, so the loop has no jump at 1.2 seconds, and
        // the opposite keys at 0.6 keep one set lit while the other is dim.
        board.With(new ClipPlayer(new Clip("Chase")
            .Tint(odd, (0, lit), (0.6f, dim), (1.2f, lit))
            .Tint(even, (0, dim), (0.6f, lit), (1.2f, dim))
            .Looping()));
    }

    private static PogsScoreBoardMultiplier Sign(SceneObject board)
    {
        // The centre sits 1.11 above the board's middle, level with the fork's knobs at 1.13. Half
        // the sign's height is 0.33, so it clears the frame's top at 0.69 throughout a turn.
        var sign = board.Child("MultiplierSign", new MeshRenderer(TableMeshes.Sign)).At(0, BoardSize.Y / 2 + 0.66f, 0);
        // Texts and emblems are both made from this array, which keeps their order the same: index
        // 0 is the front, index 1 the back.
        Canvas[] faces = [SignFace(sign, 0), SignFace(sign, 180)];
        return sign.Node.Add(new PogsScoreBoardMultiplier
        {
            MultiplierTexts = [.. faces.Select(face => face.Caption("", TextStyles.Title, SignDetail * 0.9f))],
            LockedEmblems = [.. faces.Select(LockedEmblem)],
            RotateMeshRenderer = sign,
            ActiveMaterial = Material.Plastic with { Color = Palette.Red.Base },
            DisableMaterial = Material.Plastic with { Color = Palette.Grape.Base },
            RotationAxis = Vector3.UnitX,
            Spin = new()
            {
                MaxRotationSpeed = 1900,
                Deceleration = 2100,
                SnapThreshold = 320,
                SnapSpeed = 420,
                OvershootAngle = 22,
                Smoothness = 0.3f,
            },
        });
    }

    /// <summary>
    /// The turn is put on a parent node, so it carries the canvas's offset of -0.13 round to the
    /// other side as well. Turning about X leaves the back face upside down at rest, and upright
    /// once the sign has spun half a turn about the same axis. A canvas of 160 units scaled by
    /// 1/160 is one world unit across.
    /// </summary>
    private static Canvas SignFace(SceneObject sign, float turn) => sign.Child("Side").Turned(turn, 0, 0)
        .Child("Canvas", new Canvas { IsWorldSpace = true, TakesInput = false })
        .Size(SignDetail).At(0, 0, -0.13f).Scaled(1 / SignDetail);

    /// <summary>A padlock between two stars.</summary>
    private static Node LockedEmblem(Canvas face)
    {
        // Sizes are in canvas units: 76 of them make 0.475 of a world unit. The stars are children
        // of the padlock, so showing or hiding the returned node takes them along.
        var padlock = face.Icon("lock", 76).Named("SignPadlock");
        padlock.Icon("star", 38).At(-54, 0).Turned(12);
        padlock.Icon("star", 38).At(54, 0).Turned(-12);
        return padlock.Node;
    }
}
