namespace Vorn.MiniGames;

/// <summary>
/// The robbery's location, its game and the hammers and shields that play it. The victim's city stands far from the
/// player's own, so that the two never meet in one picture.
/// </summary>
public static class RobberyLooks
{
    /// <summary>Where the victim's city is raised, in the world.</summary>
    public static readonly Vector3 Spot = new(400, 0, 0);

    /// <summary>How many times its prize size a hammer stands over a building.</summary>
    private const float HammerScale = 2.7f;

    private const float ShieldScale = 2.2f;

    /// <summary>From the middle of a hammer's head to its striking face, and from a shield's middle to its top.</summary>
    private const float HeadHalf = 0.46f * HammerScale, ShieldHalf = 0.64f * ShieldScale;

    /// <summary>Where the hammer's handle ends, from the foot of the target: to its right, above its roof.</summary>
    private static readonly Vector3 Grip = new(2.6f, 4.2f, -1.7f);

    /// <summary>The head hangs this far out along the handle.</summary>
    private const float Reach = 1.05f * HammerScale;

    /// <summary>Degrees of the hammer, raised and at the blow. Raised, it stays inside the narrowest screen.</summary>
    private const float Raised = -8, Struck = 90;

    /// <summary>Seconds from the swing's start to the blow.</summary>
    private const float Blow = 0.3f;

    private static readonly Template<RobberyGame> Game = new("RobberyGame", node =>
    {
        var visual = node.Child("Visual");
        // A little to the right of the target, where the hammer hangs.
        var closeUp = visual.Child("CloseUp", new VirtualCamera { Priority = 0, FieldOfView = 48, BlendTime = 0.9f })
            .At(0.9f, 13.5f, -19.5f).Turned(30, 0, 0);
        return new() { VisualRoot = visual.Add(new RobberyVisual { VirtualCamera = closeUp }) };
    });

    public static readonly Template<RobberyContainer> Location = new("RobberyLocation", node =>
    {
        node.At(Spot);
        // It cuts rather than flies there, behind the curtain that leads in.
        var camera = node.Child("Camera", new VirtualCamera { Priority = 0, FieldOfView = 52, BlendTime = 0 })
            .At(TableLayout.CityCentre + new Vector3(0, 22.8f, -29.2f)).Turned(37.5f, 0, 0);
        return new() { GameTemplate = Game, TransitionId = Transitions.Robbery, VirtualCamera = camera, ShadowDistance = 70 };
    });

    /// <summary>A hammer of the given model, about 1.3 units tall and upright, handle down.</summary>
    public static Template<HammerManager> Hammer(string name, Mesh model) => new($"{name}-robber", node =>
    {
        var swing = node.Child("Swing").At(Grip);
        swing.Child("Model", new MeshRenderer(model)).At(0, Reach - 0.05f * HammerScale, 0).Scaled(HammerScale);
        var holder = node.Child("Burst").At(0, 2.4f, -1.2f);
        return new()
        {
            AnimatorHammer = node.Add(new Animator(
                new Clip("Waiting").Scale("Swing", (0, 0)).Looping().Initial(),
                ShowSwing().Then("Idle"),
                new Clip("Idle").Rotate("Swing", (0, 0, 0, Raised), (0.8f, 0, 0, Raised - 5), (1.6f, 0, 0, Raised)).Looping(),
                HitSwing("Hit", recoil: 8, vanishes: true).Then("Down"),
                new Clip("Down").Rotate("Swing", (0, 0, 0, Struck)).Scale("Swing", (0, 0)).Looping(),
                HitSwing("HitLose", recoil: 55, vanishes: false).Then("Rebound"),
                new Clip("Rebound").Rotate("Swing", (0, 0, 0, Struck - 55)).Looping(),
                new Clip("Hide")
                    .Rotate("Swing", (0, 0, 0, Struck - 55), (0.35f, 0, 0, Raised, Ease.InQuad))
                    .Scale("Swing", (0, 1), (0.12f, 1.08f), (0.35f, 0, Ease.InBack))
                    .Then("Gone"),
                new Clip("Gone").Scale("Swing", (0, 0)).Looping())),
            StrikeHeight = Grip.Y - HeadHalf,
            HitDelay = Blow,
            BeforeHitDelay = 0.2f,
            HitLoseDelay = 0.2f,
            ParticlesSystemHolder = holder,
            CoinsParticleImageContainer = CurrencyBursts.Of(CurrencyID.Coins),
            CameraShakeAnimation = new CameraShake { ImpulseDefinition = Thump(0.55f, attack: Blow) },
        };
    });

    /// <summary>A shield of the given model, about 1.3 units tall and facing the camera, in its rim and face colours.</summary>
    public static Template<ShieldManager> Shield(string name, Mesh model, Tone rim, Tone face) => new($"{name}-guard", node =>
    {
        // Hidden until it rises, with its top where the hammer's head comes down.
        node.At(Grip.X - Reach, Grip.Y - HeadHalf - ShieldHalf, Grip.Z - 0.5f).Scaled(0);
        var whole = node.Child("Whole");
        whole.Child("Model", new MeshRenderer(model)).Scaled(ShieldScale);
        Fx.World.Sparkles(whole, 3, Palette.Cream.Light);
        var shards = node.Child("Shards").Hidden();
        var pieces = Shards(shards, rim, face);
        var shield = new ShieldManager
        {
            Parts = pieces,
            ShieldAnimation = new AnimationWrapper
            {
                ForwardClip = new Clip("Raise")
                    .Scale("", (0, 0), (0.2f, 1.1f, Ease.OutBack), (0.27f, 1.16f, 0.86f), (0.32f, 1))
                    .Offset("", (0, 0, -1.6f, 0), (0.2f, 0, 0, 0, Ease.OutCubic), (0.27f, 0, -0.18f, 0), (0.32f, 0, 0, 0)),
            },
            ShieldDestroy = new AnimationWrapper
            {
                ForwardClip = new Clip("Crack")
                    .Scale("Whole", (0, 1), (0.08f, 1.12f), (0.16f, 0.94f), (0.22f, 1.05f))
                    .Switch("Whole", (0, true), (0.22f, false))
                    .Switch("Shards", (0, false), (0.22f, true)),
            },
            CameraShakeAnimation = new CameraShake { ImpulseDefinition = Thump(0.4f, attack: 0) },
            ParticlesSystemHolder = node.Child("Burst").At(0, 0, -0.4f),
            CoinsParticleImageContainer = CurrencyBursts.Of(CurrencyID.Coins),
            DirectionOffset = new Vector3(0, 1.2f, -1.4f),
            VelocityPower = new(4, 8),
        };
        node.Add(new ClipPlayer());
        return node.Add(shield);
    });

    private static Clip ShowSwing() => new Clip("Show")
        .Scale("Swing", (0, 0), (0.3f, 1.1f, Ease.OutBack), (0.42f, 1))
        .Rotate("Swing", (0, 0, 0, 20), (0.42f, 0, 0, Raised, Ease.OutBack))
        .Offset("Swing", (0, 0, 3, 0), (0.42f, 0, 0, 0, Ease.OutCubic));

    /// <summary>
    /// Winds up, comes down at the blow and springs back by <paramref name="recoil"/> degrees; a hammer that
    /// <paramref name="vanishes"/> settles on the ruin and shrinks away.
    /// </summary>
    private static Clip HitSwing(string name, float recoil, bool vanishes) => new Clip(name)
        .Rotate("Swing",
            (0, 0, 0, Raised),
            (0.12f, 0, 0, Raised - 22, Ease.OutQuad),
            (Blow, 0, 0, Struck, Ease.InQuad),
            (Blow + 0.14f, 0, 0, Struck - recoil, Ease.OutQuad),
            (Blow + 0.3f, 0, 0, vanishes ? Struck : Struck - recoil, Ease.OutBounce))
        .Scale("Swing", (0, 1), (Blow, 1), (Blow + 0.06f, 1.1f, 0.9f), (Blow + 0.16f, 1), (Blow + 0.4f, 1),
            (Blow + 0.65f, vanishes ? 0 : 1, Ease.InBack));

    private static ImpulseDefinition Thump(float amplitude, float attack) =>
        new() { AmplitudeGain = amplitude, TimeEnvelope = new() { AttackTime = attack, SustainTime = 0.05f, DecayTime = 0.12f } };

    /// <summary>Wedges that together look like the shield, thrown apart when it breaks.</summary>
    private static PartDestroy[] Shards(Node parent, Tone rim, Tone face)
    {
        const int count = 7;
        const float radius = 0.62f * ShieldScale;
        return
        [
            .. Enumerable.Range(0, count).Select(place =>
            {
                var (from, to) = (MathF.Tau * place / count, MathF.Tau * (place + 1) / count);
                var middle = (from + to) / 2;
                Vector2[] wedge =
                [
                    Vector2.Zero, new(MathF.Cos(from) * radius, MathF.Sin(from) * radius),
                    new(MathF.Cos(to) * radius, MathF.Sin(to) * radius),
                ];
                var tone = place % 2 == 0 ? rim : face;
                var mesh = new Mesh(b => b.Cutout(wedge, 0.16f * ShieldScale, tone.Base, sides: tone.Dark));
                return parent.Child($"Shard{place}", new MeshRenderer(mesh))
                    .At(MathF.Cos(middle) * 0.05f, MathF.Sin(middle) * 0.05f, 0).Node.Add(new PartDestroy());
            }),
        ];
    }
}
