/*
 * Describes the flat mascot as data: a tree of parts, a skin for each mood that swaps the art on
 * those parts, and a looping clip for each mood that moves them. Parts, skins and clips meet only
 * through the path strings below, so a renamed part must change in all three. A skin and its clip
 * both carry the name of their MascotEmotion, so one name picks the pair. Art also serves
 * MascotModels, which builds its 3D face from the same sprites.
 */
namespace Vorn.AnimationSystem;

/// <summary>
/// The mascot in 2D: a bottle cap in a cap. It stands on its origin, about 720 units tall, with a skin and an idle for each mood.
/// </summary>
public static class MascotSkeleton
{
    public const string Body = "Body";
    public const string Mouth = $"{Face}/Mouth";

    /// <summary>
    /// A path is the parent's path, a slash and the part's own name, so these constants also fix
    /// which part hangs from which.
    /// </summary>
    private const string LeftArm = $"{Body}/LeftArm", RightArm = $"{Body}/RightArm";
    private const string Head = $"{Body}/Head", Face = $"{Head}/Face", Hat = $"{Head}/Hat", Feeling = $"{Head}/Feeling";
    private const string Mask = $"{Face}/Mask", Patch = $"{Face}/Patch", Brows = $"{Face}/Brows";
    private const string LeftEye = $"{Face}/LeftEye", RightEye = $"{Face}/RightEye";
    private const string LeftBrow = $"{Brows}/Left", RightBrow = $"{Brows}/Right";
    /// <summary>
    /// Swing fills this length with keys. A period of 1.2 gives 2 * 4.8 / 1.2 = 8 half periods and
    /// so 9 keys, from 0 to 4.8 s, with the last one back at the starting value.
    /// </summary>
    private const float LoopSeconds = 4.8f;

    /// <summary>
    /// Positions are relative to the parent, and each parent is listed before its children. The
    /// head, for example, stands at 160 + 210 = 370 units, which is the 3.7 of the 3D model. Parts
    /// without art either only group others or wait for a skin to fill them, as Feeling and Patch
    /// do.
    /// </summary>
    public static readonly SkeletonData Data = new(
    [
        new("Shadow", Art("shadow"), 0, 4),
        new("LeftLeg", Art("leg"), -66, 194, IsMirrored: true),
        new("RightLeg", Art("leg"), 66, 194),
        new(Body, null, 0, 160),
        new(LeftArm, Art("arm-hip"), -190, 180, IsMirrored: true),
        new(RightArm, Art("arm-wave"), 196, 180),
        new(Head, Art("body"), 0, 210),
        new(Face, null, -4, -8),
        new($"{Face}/Cheeks", Art("cheeks"), 0, -36),
        new(Mask, null, 0, 34),
        .. Eye(LeftEye, -54),
        .. Eye(RightEye, 54),
        new(Brows, null, 0, 114),
        new(LeftBrow, Art("brow"), -58, Angle: 8, IsMirrored: true),
        new(RightBrow, Art("brow"), 58, Angle: -8),
        new(Patch, null, 54, 34),
        new(Mouth, Art("mouth-laugh"), 0, -58),
        new(Hat, Art("hat-cap"), 22, 184, -9),
        new(Feeling, null, 168, 118),
    ])
    {
        // Happy replaces nothing, so it shows the art given in the parts above; those defaults are
        // therefore its look. HappySmall winks by putting the shut eye into the right eye's Open
        // part, which needs its pupil emptied too, or that would show on the closed eye.
        Skins =
        [
            new(nameof(MascotEmotion.Happy)),
            Mood(MascotEmotion.Frown, "brow-sad", "lid-sad", "mouth-pout", "arm-droop", "arm-droop").With(Feeling, Art("tear")),
            Mood(MascotEmotion.Robber, null, "lid-sly", "mouth-grin", "arm-hip", "arm-sack", "hat-beanie")
                .With(Mask, Art("mask")),
            Mood(MascotEmotion.Hammer, "brow-flat", "lid-keen", "mouth-laugh", "arm-hip", "arm-mallet", "hat-hard"),
            Mood(MascotEmotion.Angry, "brow-angry", "lid-angry", "mouth-snarl", "arm-fist", "arm-fist")
                .With(Feeling, Art("fury")),
            Mood(MascotEmotion.HappySmall, "brow", null, "mouth-smile", "arm-hip", "arm-thumb")
                .With($"{RightEye}/Open", Art("eye-shut")).With($"{RightEye}/Open/Pupil", null),
            Mood(MascotEmotion.Pirate, "brow-flat", "lid-keen", "mouth-gold", "arm-hip", "arm-cutlass", "hat-pirate")
                .With(Patch, Art("patch")),
        ],
        Clips =
        [
            Idle(MascotEmotion.Happy, beat: 1.2f, lean: 3).Turn(RightArm, Swing(0.6f, -10, 16)),
            Idle(MascotEmotion.Frown, beat: 2.4f, lean: 2).Turn(LeftArm, Swing(2.4f, 0, -7)).Turn(RightArm, Swing(2.4f, 0, 7))
                .Offset(Feeling, (0, 0, 10), (2.4f, 8, -40), (LoopSeconds, 0, 10)),
            Idle(MascotEmotion.Robber, beat: 1.6f, lean: 4).Turn(RightArm, Swing(0.8f, 4, 12)),
            Idle(MascotEmotion.Hammer, beat: 1.2f, lean: 2).Turn(RightArm, Swing(1.2f, 13, -5, Ease.InBack)),
            Idle(MascotEmotion.Angry, beat: 0.4f, lean: 1.5f).Turn(LeftArm, Swing(0.4f, 6, -10))
                .Turn(RightArm, Swing(0.4f, 10, -6))
                .Scale(Feeling, [.. Swing(0.4f, 0.85f, 1.15f).Select(key => (ScaleKey)(key.Time, key.Value))]),
            Idle(MascotEmotion.HappySmall, beat: 1.2f, lean: 4).Turn(RightArm, Swing(1.2f, -2, 12)),
            Idle(MascotEmotion.Pirate, beat: 2.4f, lean: 5).Turn(RightArm, Swing(1.2f, 4, -12)),
        ],
    };

    public static Sprite Art(string name) => Sprite.Load($"mascot/{name}");

    /// <summary>
    /// Pupil and lid hang from Open, so switching Open off for a blink hides them with it. The
    /// pupils start slightly inwards: for x = -54 the offset is 54 / 7, about 7.7 to the right. The
    /// lid has no art until a skin brings some.
    /// </summary>
    private static SkeletonPart[] Eye(string eye, float x) =>
    [
        new(eye, null, x, 34),
        new($"{eye}/Open", Art("eye")),
        new($"{eye}/Open/Pupil", Art("pupil"), -x / 7, -6),
        new($"{eye}/Open/Lid", IsMirrored: x < 0),
        new($"{eye}/Shut", Art("eye-shut")),
    ];

    /// <summary>
    /// A null brow or lid is still written to the skin, as an empty part, so Robber has no brows at
    /// all instead of the default ones. Left and right share their art, since the left parts are
    /// mirrored in the skeleton.
    /// </summary>
    private static Skin Mood(
        MascotEmotion mood, string? brow, string? lid, string mouth, string left, string right, string hat = "hat-cap") => new(
        mood.ToString(),
        (LeftBrow, brow is null ? null : Art(brow)),
        (RightBrow, brow is null ? null : Art(brow)),
        ($"{LeftEye}/Open/Lid", lid is null ? null : Art(lid)),
        ($"{RightEye}/Open/Lid", lid is null ? null : Art(lid)),
        (Mouth, Art(mouth)),
        (LeftArm, Art(left)),
        (RightArm, Art(right)),
        (Hat, Art(hat)));

    /// <summary>What every mood does: breathes and sways to its own beat, glances about and blinks.</summary>
    private static Clip Idle(MascotEmotion mood, float beat, float lean) => new Clip(mood.ToString())
        .Scale(Body, [.. Swing(beat, 0, 0.03f).Select(key => (ScaleKey)(key.Time, 1 + key.Value, 1 - key.Value))])
        .Turn(Body, Swing(beat * 2, -lean, lean))
        .Turn(Hat, Swing(beat, -10.5f, -7))
        .Offset(Face, (1.5f, 0, 0), (1.8f, -12, 2), (2.6f, -12, 2), (2.9f, 10, 0), (3.5f, 10, 0), (3.8f, 0, 0))
        .Offset(Brows, (0.2f, 0, 0), (0.4f, 0, 10), (0.9f, 0, 10), (1.2f, 0, 0))
        .With(GlanceAndBlink(LeftEye))
        .With(GlanceAndBlink(RightEye))
        .Looping();

    /// <summary>
    /// Idle calls this once for each eye, with the same times, so that both move together. The
    /// pupils set off at 1.45 s, just before the face follows at 1.5 s.
    /// </summary>
    private static Clip GlanceAndBlink(string eye)
    {
        (float Time, bool On)[] shut =
            [(0, false), (1.42f, true), (1.53f, false), (3.7f, true), (3.8f, false), (3.95f, true), (4.05f, false)];
        // Open gets the shut keys inverted, so just one of the two shows at any time. The last two
        // blinks, at 3.7 and 3.95 s, make a double one.
        return new Clip()
            .Offset($"{eye}/Open/Pupil",
                (1.45f, 0, 0), (1.6f, -11, 3), (2.6f, -11, 3), (2.75f, 11, 0), (3.6f, 11, 0), (3.75f, 0, 0))
            .Switch($"{eye}/Shut", shut)
            .Switch($"{eye}/Open", [.. shut.Select(key => (key.Time, !key.On))]);
    }

    /// <summary>To and fro for the whole loop, there and back once in every period.</summary>
    private static Key<float>[] Swing(float period, float from, float to, Ease? outward = null) =>
    [
        .. Enumerable.Range(0, (int)MathF.Round(2 * LoopSeconds / period) + 1)
            .Select(i => i % 2 == 0 ? new Key<float>(i * period / 2, from) : new Key<float>(i * period / 2, to, outward)),
    ];
}
