/*
 * Builds the League and Detective mascots from meshes and flat sprites. Both templates call Build
 * for the shared body, hang their own hat and extras from the head it returns, and end with
 * Animated, which puts the Animator on the root and returns the component that drives it. League
 * also hands parts from Build to a MascotAppearance, which later recolours them and switches the
 * crown and wings.
 */
namespace Vorn.AnimationSystem;

/// <summary>
/// The mascot in 3D, about one unit tall, standing on its origin and facing +Z. The tap pulse owns the root's scale,
/// so size it through a parent. The league's look also has a <see cref="MascotAppearance"/> on its root.
/// </summary>
public static class MascotModels
{
    // It is modelled in hundreds of the 2D figure's units, so that the two share their faces.
    private const float ModelScale = 0.15f;
    /// <summary>
    /// Measured before the 0.15 scale. The Model node is turned by 180 degrees, so a negative depth
    /// comes out on the root's +Z side, about 0.07 units forward.
    /// </summary>
    private const float FaceDepth = -0.47f;

    public static readonly Template<MascotAnimator> League = new("LeagueMascot", node =>
    {
        var (body, head, face, cheeks) = Build(node);
        var crown = head.Child("Crown", new MeshRenderer(MascotMeshes.Crown, Material.Metal)).At(0.2f, 2.05f, 0).Turned(-9)
            .Hidden();
        var hat = head.Child("Hat", new MeshRenderer(MascotMeshes.Cap)).At(0.2f, 1.75f, 0).Turned(-9);
        var wings = head.Child("Wings").At(0, 0.3f, 0.55f).Hidden();
        // Both wings sit at x = 1.2 under their own parent; a parent scale of -1 mirrors one to
        // -1.2, so one mesh and one clip serve both sides.
        foreach (var side in (int[])[-1, 1])
            wings.Child("Side").Scaled(side, 1, 1).Child("Wing", new MeshRenderer(MascotMeshes.Wing)).At(1.2f, 0, 0)
                .With(new ClipPlayer(MascotClips.Flap));

        // With this, MascotAppearance only has to set Crown.Active, and the cap follows without
        // being known to it.
        crown.Node.Add(new InPlaceOf(hat.Node));
        node.Add(new MascotAppearance
        {
            CapBody = body,
            Crown = crown.Node,
            Wings = wings,
            CapFace = face,
            Cheeks = cheeks,
            AppearanceData = Looks,
        });
        return Animated(node, MascotClips.LeagueGroups);
    });

    public static readonly Template<MascotAnimator> Detective = new("DetectiveMascot", node =>
    {
        var (_, head, _, _) = Build(node);
        head.Child("Hat", new MeshRenderer(MascotMeshes.DetectiveHat)).At(0.15f, 1.85f, 0).Turned(-7);
        node.Find(MascotClips.RightArm)?.Child("Lens", new MeshRenderer(MascotMeshes.Lens)).At(MascotMeshes.Hand);
        return Animated(node, MascotClips.DetectiveGroups);
    });

    /// <summary>
    /// Ordered by league index: 3 brings the crown, 4 the wings as well, and a higher index is
    /// clamped to 4. Detective has no MascotAppearance, so it keeps the colours of entry 0 that
    /// Build gives it.
    /// </summary>
    private static AppearanceData[] Looks =>
    [
        new(Plastic(Palette.Red), Color.Hex(0xFFD84A), Color.Hex(0xFF8A70)),
        new(Plastic(Palette.Teal), Color.Hex(0xFFE066), Color.Hex(0xFF9A70)),
        new(Metal(Palette.Steel), Palette.Sky.Light, Palette.Pink.Light),
        new(Metal(Palette.Gold), Palette.Cream.Base, Palette.Red.Light, HasCrown: true),
        new(Metal(Palette.Pink), Palette.Cream.Light, Palette.Pink.Light, HasCrown: true, HasWings: true),
    ];

    private static Material Plastic(Tone tone) => Material.Plastic with { Color = tone.Base };

    private static Material Metal(Tone tone) => Material.Metal with { Color = tone.Base };

    private static (MeshRenderer Body, Node Head, SpriteRenderer Face, SpriteRenderer[] Cheeks) Build(Node root)
    {
        // Turn and scale go on an inner node, so the pulse can write the root's scale without
        // undoing the model's 0.15.
        var hips = root.With(new SortingGroup()).Child("Model").Turned(0, 180, 0).Scaled(ModelScale).Child("Hips");
        var head = hips.Child("Head").At(0, 3.7f, 0);
        foreach (var (side, name) in new[] { (-1, "Left"), (1, "Right") })
        {
            hips.Child($"{name}Leg", new MeshRenderer(MascotMeshes.Leg)).At(side * 0.72f, MascotMeshes.LegLength, 0);
            head.Child($"{name}Side").Scaled(side, 1, 1).Child("Arm", new MeshRenderer(MascotMeshes.Arm)).At(2, -0.3f, 0);
        }
        head.Child("Coin", new MeshRenderer(MascotMeshes.Coin, Material.Metal)).Hidden();

        var body = head.Child("Rim", new MeshRenderer(MascotMeshes.Rim, Looks[0].CapMaterial)
        {
            Distant = (MascotMeshes.DistantRim, MascotMeshes.DistantRimPixels),
        });
        var features = head.Child("Face").At(0, 0, FaceDepth);
        // The features share one depth, so the sorting order decides what covers what: the face is
        // 0, the pupils 2, the rest 1.
        var face = Feature(features, "face", 0, 0, order: 0, Looks[0].CapFaceColor);
        var cheeks = Array.ConvertAll([-1.22f, 1.22f], x => Feature(features, "cheek", x, -0.4f, order: 1, Looks[0].CheekColor));
        var eyes = features.Child("Eyes").At(0, 0.3f, 0).With(new ClipPlayer(MascotClips.Blink));
        foreach (var side in (int[])[-1, 1])
        {
            Feature(eyes, "eye", side * 0.54f, 0, 1);
            Feature(eyes, "pupil", side * 0.47f, -0.06f, 2);
            Feature(features, "brow", side * 0.6f, 1.16f, 1).Scaled(side * 0.8f, 0.8f, 1).Turned(side * -12);
        }
        Feature(features, "mouth-laugh", 0, -0.62f, 1).Named("Mouth");
        // Hung from the root and not from Model, so it is placed in root units: 0.55 is about the
        // head's height, 3.7 * 0.15.
        Fx.World.StarBurst(root, 2.4f).At(0, 0.55f, 0.2f);
        return (body, head, face, cheeks);
    }

    private static SpriteRenderer Feature(Node parent, string art, float x, float y, int order, Color? color = null)
    {
        var sprite = MascotSkeleton.Art(art);
        var renderer = new SpriteRenderer(sprite) { Pivot = sprite.Pivot, SortingOrder = order, Color = color ?? Color.White };
        return parent.Child(art, renderer).At(x, y, 0);
    }

    /// <summary>
    /// The curve gives a squash and a rebound. From a scale of 1, its peak of 1 after 0.08 s makes
    /// the mascot 1.35 wide and 0.72 tall; the -0.45 at 0.25 s overshoots the other way, to about
    /// 0.84 wide and 1.13 tall. It ends on 0, the scale it began with.
    /// </summary>
    private static MascotAnimator Animated(Node node, MascotAnimationSettings groups) => new()
    {
        MascotAnimationSettings = groups,
        Animator = node.Add(new Animator(MascotClips.Controller)),
        ScaleCurve = Curve.Smooth((0, 0), (0.15f, 1), (0.45f, -0.45f), (0.72f, 0.2f), (1, 0)),
        TargetScale = new Vector3(1.35f, 0.72f, 1.35f),
        ScaleDuration = 0.55f,
    };

    /// <summary>Keeps another node off for as long as this one is on, as a crown takes the place of a cap.</summary>
    private sealed class InPlaceOf(Node other) : Component
    {
        protected override void OnEnabled() => other.Active = false;

        /// <summary>
        /// Disabling can also come from a parent being switched off. The crown's own flag is then
        /// still set, and the cap must stay off.
        /// </summary>
        protected override void OnDisabled() => other.Active = !Node.Active;
    }
}
