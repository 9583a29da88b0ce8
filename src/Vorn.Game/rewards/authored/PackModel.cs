using static Vorn.RewardSystem.PogPack;
using static Vorn.UI.Palette;

namespace Vorn.RewardSystem;

/// <summary>The foil pack: two puffed sheets that wear the pack's drawing, and a strip that tears off the top.</summary>
public static class PackModel
{
    private const int MostCaps = 6;
    private const float BurstTime = 0.6f;

    // The pouch in its drawing, which is 256 pixels square and leans to the left.
    private const float Drawing = 256;
    private const float Lean = 6;
    private const float HalfWidth = 80;
    private const float HalfHeight = 110;
    private const float Seam = 76;
    private const float Magnified = 3.5f;

    private static readonly Mesh Pouch = Piece(-HalfHeight, Seam);
    private static readonly Mesh Strip = Piece(Seam, HalfHeight);

    public static PogPack Pack(Node node, RectTransform reputation, Node album)
    {
        var light = node.Child("Light");
        var glow = light.Child("Glow").Scaled(0);
        var mover = node.Child("Mover");
        var body = mover.Child("Body").Scaled(0);
        var sized = body.Child("Sized");
        var foil = sized.Child("Foil").Scaled(Magnified);
        var (pouch, strip) = (foil.Child("Pouch", new MeshRenderer(Pouch)), foil.Child("Strip", new MeshRenderer(Strip)));
        var crash = node.Child("Crash").At(0, Seam * Magnified).Hidden();
        var caps = node.Child("Caps").Hidden();

        var fromBuild = Flight("FromBuild", body, new(0, 600));
        var open = new Clip(OpenTrigger)
            .Call(0, () => SoundEnums.PACKAGE_OPEN_PROCESSFILE.Play())
            .Rotate(body, (0, 0, 0, 0), (0.1f, 0, 0, 5), (0.2f, 0, 0, -6), (0.3f, 0, 0, 7), (0.4f, 0, 0, -8), (0.5f, 0, 0, 0))
            .Scale(body, (0, 1), (0.45f, 1.14f, 0.88f), (BurstTime, 0.9f, 1.16f), (0.8f, 1), (1.25f, 0, Ease.InBack))
            .Call(BurstTime, () => SoundEnums.PACKAGE_EXPLODE.Play())
            .Move(strip, (BurstTime, 0, 0), (1.1f, 60, 90, Ease.OutQuad))
            .Turn(strip, (BurstTime, 0), (1.1f, -50))
            .Show(crash, BurstTime)
            .Show(caps, BurstTime);
        return node.Add(new PogPack
        {
            PackPiecesMeshRenderers = [pouch, strip],
            PackTransform = sized,
            ShowFromBuildAnimation = fromBuild,
            AnimatorPack = mover.Add(new Animator(
                fromBuild.On(ShowTrigger).When(CustomPackageFlyBool),
                Flight("FromDozer", body, new(0, -800)).On(ShowTrigger).When(CustomPackageFlyDozerBool),
                Flight("InPlace", body, Vector2.Zero).On(ShowTrigger),
                new Clip(IdleTrigger).Rotate(body, (0, 0, 0, 0), (0.9f, 5, 24, 3), (2.7f, -5, -24, -3), (3.6f, 0, 0, 0)).Looping(),
                new Clip(UpgradeTrigger).Rotate(body, (0, 0, 0, 0), (1, 0, 720, 0)).Scale(body, (0, 1), (0.5f, 1.25f), (1, 1))
                    .Then(IdleTrigger),
                open.Blended(0.1f))),
            AnimatorGlow = glow.Add(new Animator(
                new Clip(ShowTrigger).Scale("", (0, 0), (0.4f, 1, Ease.OutCubic)),
                new Clip(HideTrigger).Scale("", (0, 1), (BurstTime, 1.3f)))),
            CapsHolders = [.. Enumerable.Range(1, MostCaps).Select(count => Slots(caps, count))],
            PogPackCaps = [.. Enumerable.Range(0, MostCaps).Select(_ => PackCaps.Cap(caps.Child("Cap").Hidden(), album))],
            ParticlesAttractor = reputation,
            LightParent = light,
            GlowEffectParent = glow,
            CrashEffectParent = crash,
            PogsParent = caps,
            RvPositions = [(node, new Vector3(0, 20, 0))],
        });
    }

    public static Template<Image> Glow(Tone tone) => new(node =>
    {
        Fx.Ui.Sparkles(node, 1000, Cream.Light);
        return node.Rays(tone.Light.WithAlpha(0.75f), 1500);
    });

    public static Template<ParticleImage> Crash(Tone tone) => new(node =>
    {
        var stars = Fx.Ui.StarBurst(node, 1000, tone.Light);
        stars.PlayOnEnable = Fx.Ui.Confetti(node, 1100).PlayOnEnable = true;
        return stars;
    });

    private static Clip Flight(string name, Node body, Vector2 start) => new Clip(name)
        .Move("", (0, start.X, start.Y), (0.7f, 0, 0, Ease.OutCubic))
        .Scale(body, (0, 0.1f), (0.75f, 1, Ease.OutBack))
        .Rotate(body, (0, 0, -360, 20), (0.8f, 0, 0, 0, Ease.OutCubic));

    /// <summary>Rows of two or three, each centred.</summary>
    private static Node Slots(Node parent, int count)
    {
        var layout = parent.Child($"Slots{count}").Scaled(count <= 4 ? 1.2f : 0.95f);
        var rows = Enumerable.Range(0, count).Chunk(count <= 4 ? 2 : 3).ToList();
        foreach (var (row, members) in rows.Index())
        {
            for (int place = 0; place < members.Length; place++)
                layout.Child("Slot").At((place - (members.Length - 1) / 2f) * 360, ((rows.Count - 1) / 2f - row) * 450 + 20);
        }
        return layout;
    }

    private static Mesh Piece(float bottom, float top) =>
        new(b => Sheets(b, bottom, top, 24)) { BlendShapes = [new Mesh(b => Sheets(b, bottom, top, 44))] };

    private static void Sheets(MeshBuilder b, float bottom, float top, float bulge) => b
        .Ground(2 * HalfWidth, top - bottom, Color.White, columns: 12, rows: 12)
        .Deformed(point => point + Vector3.UnitZ * (top + bottom) / 2)
        .Mapped(DrawingAt)
        .Deformed(point => point with { Y = 0.5f + bulge * Puff(point.X / HalfWidth) * Puff(point.Z / Seam) })
        .Glowing(0.55f)
        .Turned(-90, 0, 0)
        .Around(2);

    private static Vector2 DrawingAt(Vector3 point) => new Vector2(0.5f) +
        Vector2.Transform(new(point.X, point.Z), Matrix3x2.CreateRotation(float.DegreesToRadians(Lean))) / Drawing;

    private static float Puff(float across) => Math.Max(1 - MathF.Pow(Math.Abs(across), 3), 0);
}
