/*
 * Makes the template of a building's level and the effect that plays while it goes up. In the
 * effect, the start clip raises the scaffold and swings two mallets, and the end clip drops the
 * scaffold and sets off dust and stars. HammeringSeconds ties the parts together: the mallets
 * vanish, the cloud ends and the start handler fires after that time. The building's own clips
 * scale the "Target" node, while its yaw and size sit on the "Model" node below.
 */
using static Vorn.Cities.Paints;

namespace Vorn.Cities;

/// <summary>How buildings move, and the effect in which they are built.</summary>
public static class Construction
{
    private const float HammeringSeconds = 0.6f;

    /// <summary>
    /// Each key holds a time, the scale of the sides and that of the height. The building springs
    /// from a quarter of its height to 1.22 times it, then settles at its true size after 0.7
    /// seconds. The empty path means the node that holds the player.
    /// </summary>
    private static readonly Clip Grow = new Clip("Grow")
        .Scale("", (0, 0.7f, 0.25f), (0.22f, 0.9f, 1.22f), (0.4f, 1.08f, 0.9f), (0.55f, 0.98f, 1.04f), (0.7f, 1));

    private static readonly Clip Flinch = new Clip("Flinch").Scale("", (0, 1), (0.08f, 1.12f, 0.82f), (0.3f, 1, Ease.OutBack));
    /// <summary>
    /// Unlike Flinch it does not return to full size: the last key leaves the building wide and
    /// almost flat.
    /// </summary>
    private static readonly Clip Collapse = new Clip("Collapse").Scale("", (0, 1), (0.12f, 0.92f, 1.1f), (0.4f, 1.2f, 0.05f));

    private static readonly Mesh Scaffold = new(b =>
    {
        // One pole, two planks and one brace are drawn, and Around(4) copies them to the other
        // sides. The planks lie at 1.3 and 2.7, below the poles' 3.2.
        b.Box(0.14f, 3.2f, 0.14f, Wood.Base, 0).At(2, 0, 2).Around(4);
        b.Box(4.4f, 0.12f, 0.4f, Wood.Light, 0).At(0, 1.3f, 2).Repeated(2, 0, 1.4f, 0).Around(4);
        b.Beam(new(-2, 0, 2), new(2, 1.3f, 2), 0.05f, Gold.Base, 4).Around(4);
    });

    /// <summary>It swings about the end of its handle.</summary>
    private static readonly Mesh Mallet = new(b =>
    {
        b.Cylinder(0.11f, 1.5f, Wood.Light, sides: 8);
        b.Box(1.1f, 0.6f, 0.6f, Red.Base, 0.14f).At(0, 1.3f, 0);
    });

    public static Template<BuildUpgradeVisual> Effect { get; } = new("Construction", node =>
    {
        // Scaffold, cloud, dust, stars and mallets hang below this node, which is handed over as
        // ScaleHolder, so they scale as one. The close-up camera is a child of the outer node and
        // keeps its distance.
        var holder = node.Child("Size");
        // Flat at first, so that nothing shows before the start clip raises it.
        var scaffold = holder.Child("Scaffold", new MeshRenderer(Scaffold)).Scaled(1, 0, 1);
        var cloud = holder.Child("Cloud", DustCloud()).At(0, 1.2f, -0.6f);
        var dust = Fx.World.Dust(holder, 9).At(0, 0.4f, 0);
        var stars = Fx.World.StarBurst(holder, 9).At(0, 3, -2);
        var start = new Clip("Start").Scale(scaffold, (0, 1, 0), (0.25f, 1, Ease.OutBack)).Call(0, cloud.Play);
        var end = new Clip("End").Scale(scaffold, (0, 1), (0.25f, 1.3f, 0)).Show(scaffold, until: 0.25f)
            .Call(0, dust.Play).Call(0.15f, stars.Play);
        foreach (var side in (int[])[-1, 1])
        {
            var mallet = holder.Child("Mallet", new MeshRenderer(Mallet)).At(side * 2.6f, 2.4f, -2.4f).Scaled(0);
            // Three swings of 0.18 seconds follow each other. The right mallet ends its last at
            // 0.54 and the left, which begins 0.06 later, at 0.6, just as it has shrunk to
            // nothing. A shorter HammeringSeconds would cut the swings off, as their times are
            // fixed.
            start.Scale(mallet, (0, 0), (0.12f, 1), (HammeringSeconds - 0.1f, 1), (HammeringSeconds, 0)).Stagger([0, 1, 2], 0.18f,
                _ => new Clip().Turn(mallet, (0, side * -15), (0.08f, side * 70), (0.18f, side * -15)), at: side > 0 ? 0 : 0.06f);
            end.Hide(mallet);
        }

        node.Add(new ClipPlayer());
        return new()
        {
            ScaleHolder = holder,
            StartAnimation = Playing(start),
            EndAnimation = Playing(end),
            DestroyAnimation = new EmptyAnimation(),
            StartHandler = new TimedForward { Delay = HammeringSeconds },

            // The effect outlives its close-up and its last stars.
            DestroyHandler = new TimedForward { Delay = 1.8f },
            VirtualCamera = node.Child("CloseUp", new VirtualCamera { Priority = 0, FieldOfView = 50, BlendTime = 0.55f })
                .At(0, 14.5f, -18).Turned(35, 0, 0),
        };
    });

    /// <summary>The model of one level, turned by <paramref name="yaw"/> on its plot.</summary>
    internal static Template<Building> Model(string name, Site site, float yaw, float scale)
    {
        // Rotors are left out of this mesh because they spin; each becomes a node below the model
        // and so takes on its yaw and scale.
        var mesh = new Mesh(site.DrawFixedParts);
        return new(name, node =>
        {
            // The clips overwrite this node's scale, so the building's own scale must stay on the
            // child.
            var target = node.Child("Target").With(new ClipPlayer());
            var model = target.Child("Model", new MeshRenderer(mesh)).Turned(0, yaw, 0).Scaled(scale);
            foreach (var rotor in site.Rotors)
            {
                model.Child("Rotor", new MeshRenderer(rotor.Mesh)).At(rotor.Position).Scaled(rotor.Scale)
                    .With(new RotationAnimation { RotationAxis = rotor.Axis, RotationSpeed = rotor.Speed });
            }
            return new()
            {
                Target = target,
                UpgradeAnimation = Playing(Grow),
                TakeDamageAnimation = Playing(Flinch),
                DestroyAnimation = Playing(Collapse),
            };
        });
    }

    private static AnimationWrapper Playing(Clip clip) => new() { ForwardClip = clip };

    /// <summary>
    /// About 8 + 36 × 0.6, or 30 puffs, are sent out. The last fades by 1.2 seconds, within the 1.8
    /// of the destroy handler.
    /// </summary>
    private static ParticleSystem DustCloud() => new()
    {
        Duration = HammeringSeconds,
        Burst = 8,
        Rate = 36,
        Lifetime = (0.4f, 0.6f),
        Shape = EmitShape.Ring(1.9f, rise: 1.5f),
        Speed = (2, 5),
        Drag = 2,
        Sprite = Fx.Puff,
        StartSize = (2, 3.2f),
        Colors = [Cream.Light, Cream.Base, White.Light],
        Spin = (-90, 90),
        SizeOverLife = Fx.PopAndShrink,
    };
}
