/*
 * Builds the pack as a tree of nodes with two animators, one for the pouch and one for the glow
 * behind it, and writes their clips in code. Pack makes the nodes and wires them into a PogPack,
 * whose triggers and flags then choose the clip to play. The private methods each return one clip,
 * and the three ways of appearing share Landing for their spin, sounds and stars. Burst is the
 * common beat: the opening clip, the glow's hide clip and the haptic delay in PackLayouts are
 * timed from it, so change it there and nowhere else.
 */
using static Vorn.RewardSystem.PogPack;

namespace Vorn.RewardSystem;

/// <summary>The pack itself, with its clips and the places of its caps.</summary>
public static class PackModel
{
    /// <summary>The seconds from the tap to the bang.</summary>
    public const float Burst = 0.7f;

    /// <summary>How far the pack is lifted to make room for an upgrade offer.</summary>
    private const float OfferLift = 50;

    /// <summary>The largest pack that has a layout for its caps.</summary>
    public const int MostCaps = 9;

    /// <summary>
    /// The fly-in clips come to rest at this time, and the spin in Landing ends with them.
    /// </summary>
    private const float FlySeconds = 0.75f;
    /// <summary>
    /// How far down the burst kicks the pouch, which stays there until it is empty.
    /// </summary>
    private const float RecoilDepth = -800;

    /// <param name="node">It fills the screen, and the pack stands in its middle.</param>
    /// <param name="counter">Where the caps' reputation flies.</param>
    /// <param name="album">Where the caps fly.</param>
    /// <param name="room">How far from each edge of the screen the caps keep.</param>
    public static PogPack Pack(Node node, RectTransform counter, Node album, Insets room)
    {
        var lights = node.Child("Lights");
        var glow = lights.Child("Glow").Scaled(0);
        // The caps stay hidden until the opening clip shows them, 0.1 seconds after the burst.
        var caps = node.Child("Caps").Stretch(room.Left, room.Top, room.Right, room.Bottom).Hidden();
        // Entry n - 1 has n slots, which is the order that PackSlots.Arrange counts on.
        Node[] layouts = [.. Enumerable.Range(1, MostCaps).Select(count => PackSlots.Layout(caps, count))];
        PackSlots.Arrange(caps, layouts);
        var flourish = Fx.Ui.StarBurst(node, 1400, Palette.Cream.Light);
        // The nesting keeps motions apart: clips with an empty path move and scale Flight, where
        // the animator sits, Size is handed out as PackTransform, and Pose takes the spins and
        // squashes. Flight starts at scale 0, so the pack is unseen until a clip brings it in.
        var flight = node.Child("Flight").Scaled(0);
        var size = flight.Child("Size");
        var pose = size.Child("Pose");
        // Two materials are needed because the medal is put in slot 1 of the mesh, apart from the
        // foil.
        var body = pose.Child("Body", new MeshRenderer(PackMeshes.Body) { Materials = [Material.Plastic, Material.Plastic] });
        // The lid's mesh has its origin on the seam, so the node is raised to the seam to close
        // the pouch and to let the lid turn about its torn edge.
        var lid = pose.Child("Lid", new MeshRenderer(PackMeshes.Lid)).At(0, PackMeshes.Seam, 0);
        var crash = node.Child("Crash").At(0, 120);
        var fromBuild = FlyIn("FromBuild", new Vector2(0, 700), pose, flourish);
        // Two of the appearing clips share ShowTrigger with Show and are told apart by their
        // flags. For an offer the whole node rises by 50 while the caps, being its children, go
        // down by 50, so the pack makes room and the caps keep their place on the screen. All nine
        // caps are built up front, whatever the pack holds.
        return node.Add(new PogPack
        {
            PackTransform = size,
            Figure = pose,
            PackPiecesMeshRenderers = [body, lid],
            ShowFromBuildAnimation = fromBuild,
            AnimatorPack = flight.Add(new Animator(
                new Clip("Hidden").Initial(),
                fromBuild.On(ShowTrigger).When(CustomPackageFlyBool),
                FlyIn("FromDozer", new Vector2(0, -700), pose, flourish)
                    .On(ShowTrigger).When(CustomPackageFlyDozerBool),
                Show(pose, flourish),
                Idle(pose),
                Upgrade(pose, flourish).Then(IdleTrigger),
                Open(pose, body, lid, caps, crash).Blended(0.12f))),
            AnimatorGlow = glow.Add(new Animator(
                new Clip(ShowTrigger).Scale("", (0, 0), (0.4f, 1, Ease.OutBack)),
                new Clip(HideTrigger).Scale("", (0, 1), (Burst, 0.45f, Ease.InQuad), (Burst + 0.15f, 1.5f)))),
            LightParent = lights,
            GlowEffectParent = glow,
            CrashEffectParent = crash,
            PogsParent = caps,
            RvPositions = [(node, Vector3.UnitY * OfferLift), (caps, caps.LocalPosition - Vector3.UnitY * OfferLift)],
            CapsHolders = layouts,
            PogPackCaps = [.. Enumerable.Range(0, MostCaps).Select(_ => PackCaps.Cap(caps, pose, album))],
            ParticlesAttractor = counter,
        });
    }

    /// <summary>
    /// The sound and the stars come at 0.45 seconds, just as the rise from -420 ends.
    /// </summary>
    private static Clip Show(Node pose, ParticleImage flourish) => Landing(ShowTrigger, pose, flourish, 0.45f)
        .Scale("", (0, 0), (0.55f, 1, Ease.OutBack))
        .MoveY("", (0, -420), (0.45f, 0, Ease.OutBack));

    /// <summary>The curves in content/curves mirror these keys.</summary>
    private static Clip FlyIn(string name, Vector2 start, Node pose, ParticleImage flourish) =>
        Landing(name, pose, flourish, 0.6f)
            .Scale("", (0, 0.14f), (0.55f, 1.14f), (FlySeconds, 1))
            .MoveX("", (0, start.X), (0.55f, 0))
            .MoveY("", (0, start.Y), (0.5f, -70), (FlySeconds, 0));

    /// <summary>
    /// The spin starts at -540 degrees, one and a half turns, so the pack comes in back first and
    /// ends facing front. The value of at is the moment of the landing sound and stars, and each
    /// caller fits it to its own movement.
    /// </summary>
    private static Clip Landing(string name, Node pose, ParticleImage flourish, float at) => new Clip(name)
        .Rotate(pose, (0, 0, -540, 24), (FlySeconds, 0, 0, 0, Ease.OutCubic))
        .Call(0, () => SoundEnums.PACKAGE_POG_ROTATEFILE.Play())
        .Call(at, () => SoundEnums.LEVEL_UP_NEW_ITEM_APPEARFILE.Play())
        .Call(at, flourish.Play);

    /// <summary>It floats and sways, and now and then something inside kicks.</summary>
    private static Clip Idle(Node pose) => new Clip(IdleTrigger)
        .MoveY("", (0, 0), (1.5f, 26), (3, 0))
        .Rotate(pose, (0, 0, 0, 0), (0.75f, 5, 24, -3, Ease.OutSine), (2.25f, -5, -24, 3), (3, 0, 0, 0, Ease.InSine))
        .Scale(pose, (1.2f, 1), (1.32f, 1.07f, 0.94f), (1.46f, 0.96f, 1.06f), (1.7f, 1, Ease.OutBack))
        .Looping();

    private static Clip Upgrade(Node pose, ParticleImage flourish)
    {
        // At this moment the pose has turned 810 degrees, two turns and a quarter, so it stands
        // edge-on and at its smallest, and the stars burst over it. It ends at 1440, four whole
        // turns, facing front. The delay must stay below 0.9 to keep the scale keys in order.
        const float Swap = ReplaceVisualDelay;
        return new Clip(UpgradeTrigger)
            .Rotate(pose, (0, 0, 0, 0), (Swap, 0, 810, 0, Ease.InQuad), (1.2f, 0, 1440, 0, Ease.OutCubic))
            .Scale(pose, (0, 1), (Swap, 0.6f, Ease.InQuad), (0.9f, 1, Ease.OutBack))
            .Call(Swap, flourish.Play);
    }

    /// <summary>It ducks, swells and trembles; the lid blows off, and the pouch is kicked down to spit its caps.</summary>
    private static Clip Open(Node pose, MeshRenderer body, MeshRenderer lid, Node caps, Node crash)
    {
        // With a burst at 0.7 the pouch is empty at 2.0 seconds and out of sight at 2.4.
        const float Emptied = Burst + 1.3f;
        const float Gone = Emptied + 0.4f;
        const int Trembles = 14;
        // The sign flips with each step while the angle grows: step 1 is 1 degree about Y at 0.05
        // seconds, and step 13 is 13 degrees at 0.65. The later keys calm the pose, tip it back
        // and throw it away.
        PointKey[] tremble =
        [
            .. Enumerable.Range(0, Trembles).Select(step =>
                new PointKey(Burst * step / Trembles, new Vector3(0, step, step * 0.6f) * (step % 2 * 2 - 1))),
            (Burst + 0.1f, 0, 0, 0), (Emptied, -14, 0, 0), (Gone, 30, 60, 40),
        ];
        // Five kicks of 0.2 seconds run from 0.8 to 1.8, inside the time the pouch spends at its
        // lowest point. Each starts and ends at 0.7 by 0.9, so they join without a jump. The crash
        // effects are looked up when the burst comes, so those added under the node after this
        // clip was built play too.
        return new Clip(OpenTrigger)
            .Rotate(pose, tremble)
            .Scale(pose, (0, 1), (0.1f, 1.14f, 0.84f), (0.25f, 1), (Burst, 1.28f, 1.14f, Ease.InQuad),
                (Burst + 0.08f, 0.7f, 1.1f))
            .Stagger(Enumerable.Range(0, 5), 0.2f,
                _ => new Clip().Scale(pose, (0, 0.7f, 0.9f), (0.1f, 0.86f, 0.74f), (0.2f, 0.7f, 0.9f)),
                at: Burst + 0.1f)
            .Float(weight => body.SetBlendShapeWeight(PackMeshes.StrainShape, weight),
                (0.15f, 0), (Burst, 100), (Burst + 0.1f, 0))
            .Move("", (Burst, 0, 0), (Burst + 0.3f, 0, RecoilDepth, Ease.OutCubic),
                (Emptied, 0, RecoilDepth), (Gone, 0, -1700, Ease.InBack))
            .Move(lid, (Burst, 0, PackMeshes.Seam), (Burst + 0.6f, 900, 2900, Ease.OutQuad))
            .Rotate(lid, (Burst, 0, 0, 0), (Burst + 0.6f, 300, 0, -400, Ease.Linear))
            .Show(lid, until: Burst + 0.6f)
            .Show(pose, until: Gone)
            .Show(caps, from: Burst + 0.1f)
            .Call(0.15f, () => SoundEnums.PACKAGE_OPEN_PROCESSFILE.Play())
            .Call(Burst, () => SoundEnums.PACKAGE_EXPLODE.Play())
            .Call(Burst, () => crash.GetAllInChildren<ParticleImage>().ForEach(effect => effect.Play()));
    }
}
