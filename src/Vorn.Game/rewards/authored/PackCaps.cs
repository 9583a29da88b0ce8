/*
 * Builds the node tree of one cap and hands its parts and animations to a PogPackCap. The root
 * holds a Body, with the halos, the disc and the badges, and a separate Front canvas for the texts
 * and the reputation effects. Cap puts the tree together, while the private helpers each make one
 * part or one clip. The clips act directly on the nodes made here, so their times and angles have
 * to agree with one another and with Reveal.
 */
namespace Vorn.RewardSystem;

/// <summary>A cap as it comes out of a pack: a thick disc with its halo, badges, stars and name.</summary>
public static class PackCaps
{
    private const float Diameter = 290;
    private const float Thickness = 30;
    private const float ThrowSeconds = 0.55f;
    private const float FlySeconds = 0.3f;

    /// <summary>How far into the turn the face shows.</summary>
    private const float Reveal = 0.2f;

    private const int AboveThePopups = 1;

    /// <summary>
    /// One mesh serves all caps. It is 282 across against 290 for the pictures, which therefore
    /// reach slightly over its edge.
    /// </summary>
    private static readonly Mesh Blank = new(b => b
        .Cutout(Outline.Ellipse(Diameter - 8, Diameter - 8, 36), Thickness, Palette.Ink, bevel: 3, sides: Palette.Cream.Base)
        .Glowing(0.4f));

    /// <summary>Builds one that is switched off, to be thrown out of <paramref name="pouch"/>.</summary>
    public static PogPackCap Cap(Node parent, Node pouch, Node album)
    {
        var node = parent.Child("Cap").Hidden();
        // The body starts at zero size and the throw brings it up to full size.
        var body = node.Child("Body").Scaled(0);
        var rare = Halo(body, ClassificationIds.Rare, Palette.Gold);
        var glitter = Halo(body, ClassificationIds.Glitter, Palette.Pink);
        var shine = body.Child("Shine").Scaled(0);
        shine.Glow(Palette.Cream.Light.WithAlpha(0.8f), Diameter * 1.7f);
        var flash = Fx.Ui.Shockwave(body, Diameter * 1.6f, Palette.Cream.Light);
        // The disc is a node of its own so that turning it leaves the halos, badges and glints,
        // its siblings under the body, facing the viewer.
        var disc = body.Child("Disc", new MeshRenderer(Blank)).Node;
        var face = Side(disc, "Face", 0);
        var back = Side(disc, "Back", 180);
        var glints = body.Child("Glints").Hidden();
        // The fireworks hang under the glitter halo and the star burst under the rare one, so each
        // belongs to its own kind of cap and shares that halo's visibility.
        var fireworks = Fx.Ui.Firework(glitter, Diameter * 2.4f, Palette.Pink.Light);
        var stars = Fx.Ui.StarBurst(rare, Diameter * 1.7f);
        Fx.Ui.Sparkles(glints, Diameter * 1.1f);

        // What there is to read stands in front of the neighbours' halos.
        var front = node.Child("Front", new Canvas { OverrideSorting = true, SortingOrder = AboveThePopups });
        var texts = front.Child("Texts").At(0, -Diameter / 2);

        // These calls fire at 0.2 seconds, as the face comes into view. The last one reads the
        // halos' state while the clip plays, because at building time both are still hidden and
        // every cap would come out plain.
        var turn = Turn(disc).Call(Reveal, flash.Play).Call(Reveal, fireworks.Play).Call(Reveal, () =>
        {
            glints.Active = glitter.Active;
            face.Material = Material.Transparent with { Shine = rare.Active || glitter.Active ? 0.7f : 0 };
        });
        // The throw is the animator's initial state, and the animator is built disabled so that it
        // does not begin yet. The text pop waits for Reveal, to arrive with the face. The flight
        // to the album moves and shrinks only the body, so the Front canvas stays where it is.
        return node.Add(new PogPackCap
        {
            AnimatorCap = node.Add(new Animator(Throw(node, body, disc, pouch).Initial(), turn, Shake(disc), Rest(disc))
            {
                Enabled = false,
            }),
            Face = face,
            Background = back,
            RareVisual = node.Add(new AnimateVisual
            {
                Classification = ClassificationIds.Rare,
                VisualHolder = rare,
                AnimateVisualAnimaton = rare.Add(new ClipPlayer(Charge(stars))),
            }),
            GlitterVisual = node.Add(new ActiveVisual { Classification = ClassificationIds.Glitter, VisualHolder = glitter }),
            Fx = shine,
            NewAlbum = body.Icon("album", 104).Named("NewAlbumBadge").At(-112, 112).Turned(12).Scaled(0).Node,
            NewCap = NewBadge(body),
            ShowTextAnimation = Motion.Pop(texts, delay: Reveal),
            CommonStarParent = Stars(texts, 1),
            RareStarsParent = Stars(texts, 2),
            GlitterStarsParent = Stars(texts, 3),
            CollectionNameText = texts.Caption("", TextStyles.Body, 330).At(0, -72),
            ReputationParticleImageContainer = Reputation(front),
            NewReputationPreviewEffect = Amount(front),
            FlyToAlbumAnimation = Motion.Together(
                new PositionMoveCurveOther(body)
                {
                    ForwardTarget = album,
                    JumpPowerForward = 150,
                    NumberOfJumpsForward = 1,
                    Duration = FlySeconds,
                },
                new ScaleOtherAnimation(body) { Duration = FlySeconds, ForwardAnimationCurve = Ease.InQuart }),
        });
    }

    /// <summary>
    /// The picture is pushed out inside a node that is already turned, so one offset serves both
    /// sides: -30 / 2 - 3 = -18, three units clear of the disc's surface. For the back, the half
    /// turn carries it to the opposite side.
    /// </summary>
    private static SpriteRenderer Side(Node disc, string name, float facing) =>
        disc.Child(name).Turned(0, facing, 0)
            .Child("Picture", new SpriteRenderer { Size = new Vector2(Diameter) }).At(0, 0, -Thickness / 2 - 3);

    /// <summary>It gives a precious cap away while the cap is still face down.</summary>
    private static Node Halo(Node body, string name, Tone tone)
    {
        var halo = body.Child(name).Hidden();
        halo.Glow(tone.Base, Diameter * 1.8f);
        halo.Rays(tone.Light, Diameter * 1.9f);
        return halo;
    }

    private static Node NewBadge(Node body)
    {
        var badge = body.Child("NewBadge").At(92, 122).Turned(-12).Scaled(0);
        badge.Pill(Palette.Red, 156, 72).Breathing().Caption("NEW", TextStyles.Body, 130).At(0, 1);
        return badge;
    }

    private static Node Stars(Node texts, int count)
    {
        var stars = texts.Child($"Stars{count}").Hidden();
        // The row is centred on the middle: three stars stand at -66, 0 and 66, two at -33 and 33,
        // one at 0. Dividing by 2f matters, since whole-number division would put the pair at 0
        // and 66.
        for (var star = 0; star < count; star++)
            stars.Icon("star", 76).At((star - (count - 1) / 2f) * 66, 0);
        return stars;
    }

    private static ParticleImageContainer Reputation(SceneObject parent)
    {
        var node = parent.Child("Flock").Hidden();
        var flock = node.AddFlock(Sprite.Load("icons/star"), count: 5);
        flock.StartSize = (60, 80);
        return node.Add(new ParticleImageContainer
        {
            MainParticleImage = flock,
            ParticleImageSetCounts = [new(flock)],
            DestroyAfterPlay = false,
            SoundEndFly = SoundEnums.REPUTATION_ACQUIRE_AFTER_FLYFILE,
        });
    }

    private static ReputationPreviewEffect Amount(SceneObject parent)
    {
        // The group starts transparent and the label at zero size, so the amount shows only when
        // both have been raised.
        var group = parent.Child("Amount", new CanvasGroup { Alpha = 0 });
        var label = group.Caption("", TextStyles.Hero, Diameter).Scaled(0);
        return group.Node.Add(new ReputationPreviewEffect
        {
            DistanceFromCap = 40,
            EndPosition = new Vector3(0, 190, 0),
            Target = label.Node,
            CanvasGroup = group,
            Annonser = label,
        });
    }

    /// <summary>
    /// The body travels from the pouch to its slot, whose positions are read afresh at every step.
    /// The disc keeps its half turn throughout, so the cap lands face down, while a spin of 400
    /// degrees, a little over one full turn, runs out. Growth ends at 70% of the time, about 0.39
    /// seconds.
    /// </summary>
    private static Clip Throw(Node slot, Node body, Node disc, Node pouch) => new Clip("Throw")
        .Float(way => body.Position = Vector3.Lerp(pouch.Position, slot.Position, way), (0, 0), (ThrowSeconds, 1, Ease.OutBack))
        .Scale(body, (0, 0.4f), (ThrowSeconds * 0.7f, 1, Ease.OutQuad))
        .Rotate(disc, (0, 0, 180, 400), (ThrowSeconds, 0, 180, 0, Ease.OutCubic))
        .Call(0, () => SoundEnums.PACKAGE_POG_APPEARFILE.Play());

    /// <summary>
    /// Starts at the half turn where the throw ends. By Reveal the angle is down to 70 degrees,
    /// just past edge-on at 90, so the face has only then become visible; moving this key would
    /// part it from the effects called at Reveal. The size peaks at 1.3 shortly after, at 0.26
    /// seconds.
    /// </summary>
    private static Clip Turn(Node disc) => new Clip(PogPackCap.RotateTrigger)
        .Rotate(disc, (0, 0, 180, 0), (Reveal, 12, 70, 0, Ease.InQuad), (0.55f, 0, 0, 0, Ease.OutBack))
        .Scale(disc, (0, 1), (Reveal + 0.06f, 1.3f), (0.55f, 1));

    /// <summary>
    /// It swings about the face-up position and begins and ends at zero, so the 0.2 second loop
    /// repeats without a jump.
    /// </summary>
    private static Clip Shake(Node disc) => new Clip(PogPackCap.ShakeTrigger)
        .Rotate(disc, (0, 0, 0, 0), (0.05f, 0, 8, 6), (0.15f, 0, -8, -6), (0.2f, 0, 0, 0))
        .Looping();

    /// <summary>
    /// The blend eases the disc back to zero from wherever the shake left it, instead of snapping.
    /// </summary>
    private static AnimatorState Rest(Node disc) => new Clip(PogPackCap.IdleTrigger).Turn(disc, (0, 0)).Blended(0.1f);

    /// <summary>The halo draws in before a rare cap turns, and flares as its face shows.</summary>
    private static Clip Charge(ParticleImage stars)
    {
        // The moment the face shows, counted from a start that lies the text delay ahead of the
        // turn. Using Reveal here keeps the flare in step when that constant changes.
        const float Shown = PogPackCap.BeforeShowTextAnimationDelay + Reveal;
        // The halo shrinks to 0.6 by that moment, leaps to 1.4 within 0.1 seconds and settles at 1
        // half a second later.
        return new Clip("Charge").Scale("", (0, 1), (Shown, 0.6f), (Shown + 0.1f, 1.4f), (Shown + 0.6f, 1))
            .Call(Shown, stars.Play);
    }
}
