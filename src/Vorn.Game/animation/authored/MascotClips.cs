/*
 * Defines the 3D mascot's clips as keyed tracks, each key starting with its time in seconds, and
 * sorts them into groups. A group id leads to one or more clip names, and Controller holds the
 * clips that bear those names. The names are plain strings, so a clip renamed in one place must be
 * renamed in the other. The tracks find their parts by node path, which ties them to the mascot's
 * node tree in the same way.
 */
namespace Vorn.AnimationSystem;

/// <summary>The ids of the groups that a <see cref="MascotAnimator"/> can play.</summary>
public static class MascotAnimationIds
{
    public const string Idle = "idle";
    public const string Move = "move";
    public const string Tap = "tap";
    public const string NonInteraction = "non_interaction";
    public const string AppearanceChange = "appearance_change";
    public const string Coin = "coin";
}

/// <summary>What the 3D mascot can do. Turning an arm about Z lifts it sideways, and about X swings it forward.</summary>
internal static class MascotClips
{
    public const string RightArm = $"{Head}/RightSide/Arm";

    private const string Hips = "Model/Hips", Head = $"{Hips}/Head", LeftLeg = $"{Hips}/LeftLeg", RightLeg = $"{Hips}/RightLeg";
    /// <summary>
    /// The arms and the coin sit under the head, so each turn or squash of the head carries them
    /// along.
    /// </summary>
    private const string LeftArm = $"{Head}/LeftSide/Arm", Mouth = $"{Head}/Face/Mouth", Coin = $"{Head}/Coin";

    public static readonly MascotAnimationSettings LeagueGroups = Groups("Wave", "Dance", "LookAround");
    public static readonly MascotAnimationSettings DetectiveGroups = Groups("Inspect", "LookAround");

    /// <summary>
    /// One blink in each round of 3.1 s: the lid drops to 0.08 of its height at 2.98 s and is open
    /// again at the end.
    /// </summary>
    public static readonly Clip Blink = new Clip("Blink").Scale("", (2.9f, 1), (2.98f, 1, 0.08f), (3.1f, 1)).Looping();
    public static readonly Clip Flap =
        new Clip("Flap").Rotate("", (0, 0, -8, 0), (0.35f, 0, -38, 10), (0.7f, 0, -8, 0)).Looping();

    /// <summary>
    /// Idle and Walk loop by themselves. The other eight play once and are followed by Idle, so the
    /// mascot comes back to rest without a further call.
    /// </summary>
    public static readonly AnimatorController Controller = new(
    [
        Idle(),
        Walk(),
        .. new[] { Wave(), Dance(), LookAround(), Inspect(), Cheer("Cheer"), Twirl("Twirl"), Change(), TossCoin() }
            .Select(clip => clip.Then("Idle")),
    ])
    {
        Blend = 0.15f,
        ResetsPose = true,
    };

    /// <summary>
    /// Only the pastimes differ between mascots. Each name given here must be that of a clip in
    /// Controller.
    /// </summary>
    private static MascotAnimationSettings Groups(params string[] pastimes) => new(
        new(MascotAnimationIds.Idle, "Idle"),
        new(MascotAnimationIds.Move, "Walk"),
        new(MascotAnimationIds.Tap, "Cheer", "Twirl"),
        new(MascotAnimationIds.NonInteraction, pastimes),
        new(MascotAnimationIds.AppearanceChange, "Change"),
        new(MascotAnimationIds.Coin, "TossCoin"));

    /// <summary>
    /// First and last keys are equal on every track, so the loop closes without a jump.
    /// </summary>
    private static Clip Idle() => new Clip("Idle")
        .Scale(Head, (0, 1), (0.8f, 1.035f, 0.97f), (1.6f, 1))
        .Turn(Head, (0, -3), (0.8f, 3), (1.6f, -3))
        .With(BothArms((0, 0), (0.8f, 12), (1.6f, 0)))
        .Looping();

    /// <summary>
    /// Opposite signs put each arm against the leg of its own side. The hips rise twice in a cycle,
    /// at 0.16 and 0.48 s, when the legs pass each other midway between their extremes.
    /// </summary>
    private static Clip Walk() => new Clip("Walk")
        .With(Stride(LeftLeg, 36)).With(Stride(RightLeg, -36)).With(Stride(LeftArm, -42)).With(Stride(RightArm, 42))
        .MoveY(Hips, (0, -0.1f), (0.16f, 0.3f), (0.32f, -0.1f), (0.48f, 0.3f), (0.64f, -0.1f))
        .Rotate(Head, (0, -4, 7, 5), (0.32f, -4, -7, -5), (0.64f, -4, 7, 5))
        .Looping();

    /// <summary>
    /// Swings the limb about X from reach to -reach and back in 0.64 s; a negative reach gives the
    /// same swing half a cycle later.
    /// </summary>
    private static Clip Stride(string limb, float reach) =>
        new Clip().Rotate(limb, (0, reach, 0), (0.32f, -reach, 0), (0.64f, reach, 0));

    private static Clip BothArms(params Key<float>[] lift) => new Clip().Turn(LeftArm, lift).Turn(RightArm, lift);

    private static Clip Wave() => new Clip("Wave")
        .Turn(RightArm, (0, 0), (0.25f, 125), (0.5f, 85), (0.75f, 125), (1, 85), (1.25f, 125), (1.6f, 0))
        .Turn(Head, (0, 0), (0.3f, 10), (1.3f, 10), (1.6f, 0));

    /// <summary>
    /// Six beats of 0.35 s, 2.1 s in all, leaning to alternate sides with the arm of that side
    /// raised. Each beat brings the hips back to zero, where the next one starts.
    /// </summary>
    private static Clip Dance() => new Clip("Dance").Stagger([1, -1, 1, -1, 1, -1], 0.35f, side => new Clip()
        .Turn(Hips, (0, 0), (0.17f, side * 13), (0.35f, 0))
        .MoveY(Hips, (0, 0), (0.17f, 0.6f, Ease.OutQuad), (0.35f, 0, Ease.InQuad))
        .Turn(side > 0 ? RightArm : LeftArm, (0, 10), (0.17f, 120), (0.35f, 10)));

    private static Clip LookAround() => new Clip("LookAround")
        .Rotate(Head, (0, 0, 0), (0.4f, 0, 40), (0.9f, 0, 40), (1.4f, 0, -40), (1.9f, 0, -40), (2.3f, 0, 0))
        .Scale(Mouth, (0, 1), (0.3f, 0.5f), (2, 0.5f), (2.3f, 1));

    private static Clip Inspect() => new Clip("Inspect")
        .Rotate(RightArm, (0, 0, 0, 0), (0.4f, 85, 55, 0), (2, 85, 55, 0), (2.4f, 0, 0, 0))
        .Rotate(Hips, (0, 0, 0), (0.5f, -16, 20), (1.2f, -16, -20), (1.9f, -16, 10), (2.4f, 0, 0))
        .Scale(Mouth, (0, 1), (0.3f, 0.45f), (2.1f, 0.45f), (2.4f, 1));

    /// <summary>
    /// Crouches until 0.15 s, peaks at 0.45 s and lands at 0.75 s. The second Scale track takes
    /// over at 0.72 s from the value the first one ends on, and squashes the body at 0.8 s, just
    /// after the landing. The name is a parameter because Twirl builds on this clip.
    /// </summary>
    private static Clip Cheer(string name) => new Clip(name)
        .Scale(Hips, (0, 1), (0.15f, 1.15f, 0.8f), (0.3f, 0.92f, 1.12f), (0.72f, 1))
        .Scale(Hips, (0.72f, 1), (0.8f, 1.14f, 0.84f), (1.1f, 1, Ease.OutBack))
        .MoveY(Hips, (0.15f, 0), (0.45f, 3, Ease.OutQuad), (0.75f, 0, Ease.InQuad))
        .With(BothArms((0.1f, 0), (0.35f, 125), (0.7f, 110), (1.1f, 0)));

    /// <summary>
    /// A full turn ends facing as it began, so no track has to turn the hips back.
    /// </summary>
    private static Clip Twirl(string name) => Cheer(name).Rotate(Hips, (0.15f, 0, 0), (0.78f, 0, 360));

    /// <summary>
    /// The look is swapped at 0.45 s, at the top of the jump and near the middle of the spin, with
    /// the stars already playing for 0.05 s.
    /// </summary>
    private static Clip Change() => Twirl("Change")
        .Call<ParticleSystem>(0.4f, stars => stars.Play())
        .Call<MascotAnimator>(0.45f, mascot => mascot.Node.Get<MascotAppearance>()?.RefreshAppearance());

    /// <summary>
    /// The coin is visible only during its flight, 0.3 to 1.36 s. It slows to its peak at the
    /// midpoint, 0.83 s, and speeds up on the way down, turning three times (1080 degrees). The arm
    /// dips at 1.42 s, right after the catch.
    /// </summary>
    private static Clip TossCoin() => new Clip("TossCoin")
        .Turn(RightArm, (0, 0), (0.25f, 40), (0.4f, 105, Ease.OutBack), (0.9f, 60), (1.3f, 70), (1.42f, 40), (1.8f, 0))
        .Show(Coin, from: 0.3f, until: 1.36f)
        .Move(Coin, (0.3f, 3.5f, 0, -0.4f), (0.83f, 3.2f, 5, -0.4f, Ease.OutQuad), (1.36f, 3.6f, 0.2f, -0.4f, Ease.InQuad))
        .Rotate(Coin, (0.3f, 0, 0), (1.36f, 1080, 0, Ease.Linear))
        .Rotate(Head, (0.2f, 0, 0), (0.8f, 18, -20), (1.4f, 0, -12), (1.8f, 0, 0));
}
