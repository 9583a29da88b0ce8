using static Vorn.UI.Palette;

namespace Vorn.RewardSystem;

/// <summary>A cap as it comes out of a pack.</summary>
public static class PackCaps
{
    private const float Side = 280;

    public static PogPackCap Cap(Node node, Node album)
    {
        var flyer = node.Child("Flyer");
        var body = flyer.Child("Body").Scaled(0);
        var halo = body.Child("New").Scaled(0);
        halo.Rays(Gold.Light.WithAlpha(0.7f), Side * 1.7f);
        var rare = Shine(body, Gold);
        var glitter = Shine(body, Pink);
        var back = body.Picture(sprite: (Sprite?)null, Side);
        var face = body.Picture(sprite: (Sprite?)null, Side).Scaled(0, 1, 1);
        var newAlbum = Badge(body, "NEW ALBUM", 220, Grape).At(-30, -104);
        var newCap = Badge(body, "NEW", 124, Red).At(92, 116).Turned(-14);

        var texts = node.Child("Texts").At(0, -Side / 2 - 44);
        var stars = node.Child("Stars").Size(0).Hidden();
        var flock = stars.AddFlock(Sprite.Load("icons/star"), 5);
        var pay = node.Child("Pay").At(0, 40);
        var amount = pay.Caption("", TextStyles.Prize, Side).Scaled(0);
        var flight = new Clip()
            .Float(way => flyer.Position = Vector3.Lerp(node.Position, album.Position, way), (0, 0), (0.3f, 1, Ease.InBack))
            .Scale(flyer, (0, 1), (0.1f, 1.08f), (0.29f, 0.35f), (0.3f, 0));
        return node.Add(new PogPackCap
        {
            AnimatorCap = node.Add(new Animator(Moves(node, body, back, face)) { Enabled = false }),
            Face = face,
            Background = back,
            FlyToAlbumAnimation = new AnimationOtherWrapper(flyer.Add(new ClipPlayer())) { ForwardClip = flight },
            RareVisual = node.Add(new AnimateVisual
            {
                Classification = ClassificationIds.Rare,
                VisualHolder = rare,
                AnimateVisualAnimaton = rare.Add(new ClipPlayer(new Clip().Scale("", (0, 1), (0.7f, 1.5f), (1.1f, 1)))),
            }),
            GlitterVisual = node.Add(new ActiveVisual { Classification = ClassificationIds.Glitter, VisualHolder = glitter }),
            CollectionNameText = texts.Caption("", TextStyles.Body, 330).At(0, -26),
            ShowTextAnimation = Motion.Pop(texts, 0.15f),
            NewAlbum = newAlbum,
            NewCap = newCap,
            Fx = halo,
            CommonStarParent = Stars(texts, 1),
            RareStarsParent = Stars(texts, 2),
            GlitterStarsParent = Stars(texts, 3),
            ReputationParticleImageContainer = stars.Add(new ParticleImageContainer
            {
                MainParticleImage = flock,
                ParticleImageSetCounts = [new(flock)],
                DestroyAfterPlay = false,
                SoundEndFly = SoundEnums.REPUTATION_ACQUIRE_AFTER_FLYFILE,
            }),
            NewReputationPreviewEffect = pay.Add(new ReputationPreviewEffect
            {
                EndPosition = new(0, 160, 0),
                Target = amount.Node,
                CanvasGroup = pay.Add(new CanvasGroup { Alpha = 0 }),
                Annonser = amount,
            }),
        });
    }

    /// <summary>The throw starts in the middle of the pack, wherever the cap's slot is.</summary>
    private static AnimatorState[] Moves(Node cap, Node body, Image back, Image face) =>
    [
        new Clip("Throw")
            .Call(0, () => SoundEnums.PACKAGE_POG_APPEARFILE.Play())
            .Float(way => body.At((way - 1) * (cap.Parent?.LocalPosition ?? default) + Vector3.UnitY * 220 * MathF.Sin(way * MathF.PI)),
                (0, 0), (0.45f, 1, Ease.OutQuad))
            .Scale(body, (0, 0.2f), (0.45f, 1, Ease.OutBack))
            .Turn(body, (0, 300), (0.45f, 0, Ease.OutQuad))
            .Initial(),
        new Clip(PogPackCap.RotateTrigger)
            .Scale(back, (0, 1, 1), (0.14f, 0, 1.15f, Ease.InQuad))
            .Scale(face, (0.14f, 0, 1.15f), (0.42f, 1, 1, Ease.OutBack)),
        new Clip(PogPackCap.ShakeTrigger).Turn(body, (0, 0), (0.05f, 4), (0.15f, -4), (0.2f, 0)).Looping(),
        new Clip(PogPackCap.IdleTrigger).Turn(body, (0, 0), (0.1f, 0)),
    ];

    private static Node Shine(Node body, Tone tone)
    {
        var shine = body.Child("Shine").Hidden();
        shine.Glow(tone.Light, Side * 1.8f);
        Fx.Ui.Sparkles(shine, Side * 1.4f, tone.Light);
        return shine;
    }

    private static Node Badge(Node body, string text, float width, Tone tone)
    {
        var badge = body.Child("Badge").Scaled(0);
        badge.Badge(text, width, tone);
        return badge;
    }

    private static Node Stars(Node texts, int count)
    {
        var row = texts.Child("Stars").At(0, 34).Hidden();
        for (int place = 0; place < count; place++)
            row.Icon("star", 60).At((place - (count - 1) / 2f) * 56, 0);
        return row;
    }
}
