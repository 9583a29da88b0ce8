/*
 * Builds the smashers in code: the library that pairs bet steps with models, and the two nodes
 * that fly over a table. Each model gets its icon and trail template from the helpers at the end.
 * Disc makes the everyday smasher and Hammer the one for the highest bet; PogsGame holds one of
 * each kind and swaps them by scale and visibility. Both draw on the same hover, draw-back and
 * throw values, so a change to those constants moves both.
 */
using static Vorn.UI.Palette;

namespace Vorn.Pogs;

/// <summary>The smashers' ids. They are saved, and the highest owned one of a multiplier is the one in use.</summary>
public static class SmasherIds
{
    /// <summary>
    /// These stay clear of the default models' ids, 1 to 6.
    /// </summary>
    public const int Doughnut = 101;
    public const int Moon = 102;
    public const int Daisy = 103;
}

/// <summary>The bet steps, the smasher of each, and the two ways in which smashers move over the table.</summary>
public static class AuthoredSmashers
{
    /// <summary>
    /// The disc uses this width as it is, the hammer 1.4 times as much, 1.19.
    /// </summary>
    private const float HoverWidth = 0.85f;

    private static readonly Vector3 HoverCentre = new(0, 2.15f, 0);

    /// <summary>Up and towards the player, as an arm draws back.</summary>
    private static readonly Vector3 DrawBack = new(0, 0.62f, -0.78f);

    /// <summary>Far enough along the line of sight that a glow does not cut through the disc.</summary>
    private static readonly Vector3 BehindSmasher = new(0, -0.28f, 0.75f);

    /// <summary>Quick off the mark, so that even a tap shows a wind-up.</summary>
    private static readonly Curve Lift = Curve.Of(Ease.OutCubic);

    /// <summary>
    /// Falls in a straight line from 1 at 0.65 to 0 at 1, so 0.825 gives 0.5.
    /// </summary>
    private static readonly Curve HarderIsQuicker = Curve.Lines((0.65f, 1), (1, 0));

    /// <summary>
    /// Each multiplier among the bet steps, 1, 2, 3, 5, 10 and 25, has a default model, and the
    /// arena's steps use a subset of them. A new multiplier needs a default model too.
    /// </summary>
    public static readonly PogsSmasherLibrary Library = new()
    {
        DefaultBetMesh = SmasherMeshes.Star,
        PogsMultiplierModels = [new(0, 1), new(10, 2), new(20, 3), new(50, 5), new(150, 10), new(500, 25)],
        PogsArenaMultiplierModels = [new(0, 1), new(4, 2), new(6, 3), new(10, 5)],
        DefaultPogsSmasherModels =
        [
            Model(1, 1, "Classic", SmasherMeshes.Star, Gold),
            Model(2, 2, "Bolt", SmasherMeshes.Bolt, Palette.Sky),
            Model(3, 3, "Cog", SmasherMeshes.Cog, Green),
            Model(4, 5, "Jewel", SmasherMeshes.Jewel, Pink),
            Model(5, 10, "Blaze", SmasherMeshes.Blaze, Red),
            Model(6, 25, "Crown", SmasherMeshes.Crown, Grape),
        ],
        PogsSmasherModels =
        [
            Model(SmasherIds.Doughnut, 1, "Doughnut", SmasherMeshes.Doughnut, Pink),
            Model(SmasherIds.Moon, 2, "Moon", SmasherMeshes.Moon, Grape),
            Model(SmasherIds.Daisy, 3, "Daisy", SmasherMeshes.Daisy, Gold),
        ],
    };

    public static PogsSmasher Disc(Node table)
    {
        var node = table.Child("Smasher").At(HoverCentre);
        // This renderer starts without a mesh and is handed over as Renderer, while the library's
        // models carry the meshes. The hammer's has its mesh from the start.
        var model = node.Child("Model", new MeshRenderer());
        // Grows from 0.4 to full size while half a turn about Y unwinds to zero, so the disc ends
        // as it was placed. It moves only the child, because PogsGame scales the smasher itself
        // during a swap.
        var change = new Clip("Change")
            .Scale(model, (0, 0.4f), (0.3f, 1, Ease.OutBack))
            .Rotate(model, (0, 0, 180, 0), (0.35f, 0, 0, 0, Ease.OutCubic));
        // The angle of 418 degrees is one full turn plus 58, which leaves the disc tilted as 58
        // alone would.
        return node.Add(new PogsSmasher
        {
            Renderer = model,
            BetChangeAnimation = new AnimationOtherWrapper(model.Node.Add(new ClipPlayer())) { ForwardClip = change },
            FlyAnimation = new SimplePogsSmasherAnimation
            {
                InitialPosition = HoverCentre,
                LemniscateSize = HoverWidth,
                RotationAngle = new(360 + 58, 0, 0),
                FlyBackDuration = 0.05f,
                ScaleBackDuration = 0.16f,
                PowerMoveDirection = DrawBack,
                PowerMoveDistance = 2.1f,
                PositionCurve = Lift,
                PowerThrowCurve = HarderIsQuicker,
                PowerThrowRange = new(0.08f, 0.12f),
                AfterSmashDuration = 0.4f,
                BounceX = new(4.6f, 5.6f),
            },
        });
    }

    public static PogsSmasher Hammer(Node table)
    {
        // Starts shrunk and hidden, the state in which a swap leaves the smasher that gives way;
        // the next swap shows it and scales it to 1.
        var node = table.Child("MaximalSmasher").At(HoverCentre).Scaled(0).Hidden();
        // The fly animation is given this node to rotate while the clips rotate the model below
        // it, so neither overwrites the other's angles.
        var head = node.Child("Head");
        var model = head.Child("Model", new MeshRenderer(SmasherMeshes.Hammer));
        Fx.World.Sparkles(node, 2, Gold.Light);
        // Swings about Z from 70 to 110 degrees and back in 1.8 seconds; equal first and last keys
        // keep the loop from jumping.
        var rock = new Clip("Rock").Rotate(model, (0, 0, 0, 70), (0.9f, 0, 0, 110), (1.8f, 0, 0, 70)).Looping();
        // Holds the model upright for 1.5 seconds, then passes on to Rock by its name.
        var still = new Clip("Idle").Rotate(model, (0, 0, 0, 0)).Lasting(1.5f);
        return node.Add(new PogsSmasher
        {
            FlyAnimation = new MjolnirPogsSmasherAnimation
            {
                InitialPosition = HoverCentre + Vector3.UnitY * 0.35f,
                LemniscateSize = HoverWidth * 1.4f,
                FlyBackDuration = 0.05f,
                RotateTransform = head,
                RotateAnimator = head.Add(new Animator(rock, still.Then(rock.Name))),
                RotationPowerLoop = 6,
                RotationPowerSmash = 40,
                RotationMainSpeep = Curve.Linear(2, 14),
                PowerMoveDirection = DrawBack,
                PowerMoveDistance = 1.8f,
                PositionCurve = Lift,
                PowerThrowCurve = HarderIsQuicker,
                PowerThrowRange = new(0.09f, 0.13f),
                AfterSmashDuration = 0.4f,
                BounceX = new(5, 6),
                ParticleSmash = Fx.World.Firework(table, 6, Palette.Sky.Light).Hidden(),
                ParticlePosition = new(0, 1, -0.5f),
            },
        });
    }

    /// <summary>
    /// The name is part of the icon's path, as in "smashers/Classic", so models with different
    /// meshes need different names.
    /// </summary>
    private static PogsSmasherModel Model(int id, int multiplier, string name, Mesh mesh, Tone aura)
    {
        var icon = ModelTexture.Icon($"smashers/{name}", mesh, yaw: 20, pitch: 15);
        return new(id, multiplier, new(name) { Mesh = mesh, Smoothness = 0.75f, TicketUITexture = icon }, new(icon),
            Trail(aura, multiplier));
    }

    /// <summary>The higher the bet, the more it glitters.</summary>
    private static Template<PogSmasherTrail> Trail(Tone aura, int multiplier) => new(node =>
    {
        Fx.World.Glow(node, 3, Color.Lerp(aura.Light, Color.White, 0.4f).WithAlpha(0.6f))
            .With(new PositionConstraint { Source = node, Offset = BehindSmasher });
        var sparkles = Fx.World.Sparkles(node, 1.9f);
        // Multiplier 1 gives a rate of 2 and 10 gives 11; from 12 upwards it stays at 13, so 25
        // does not flood the view.
        sparkles.Rate = Math.Min(multiplier, 12) + 1;
        return new()
        {
            Streak = node.Add(new Trail { Width = 1.1f, Color = aura.Light, Additive = 0.4f }),
            TrailsToClear = [sparkles],
            TrailLifetimeBeforeSmash = 0.02f,
            TrailLifetimeAfterSmash = 0.16f,
        };
    });
}
