/*
 * Builds the reveal of a cap and the popup around it, driven by two animators. The popup's
 * animator fades the prompt and slides the album in and out; the one in Reveal pops up the cap,
 * turns it over and sends it to its slot. They run separately and meet only through the shared
 * times FlipTime, BookArrival and FlightSeconds, so a change to one of these shifts both. Clips
 * are named by the view classes' trigger constants, and each animator lists a Waiting clip first
 * that keeps its parts out of sight.
 */
namespace Vorn.Albums;

/// <summary>The reveal of a won cap, and the popup in which it flies into its album.</summary>
public static class CapRevealLayout
{
    private const float CapSize = 520;
    /// <summary>
    /// Shrinks the large cap to the size of a cap in the book, so that it matches its slot on
    /// landing whichever size is changed.
    /// </summary>
    private const float SlotScale = AlbumBookLayout.CapSize / CapSize;

    /// <summary>When the cap is edge-on, and its face takes the place of its back.</summary>
    private const float FlipTime = 1.05f;

    /// <summary>
    /// The album's slide ends 0.05 before this, and the normal hit lets the cap take off at this
    /// very time, so the book is in place when the flight begins.
    /// </summary>
    private const float BookArrival = 0.45f;
    /// <summary>
    /// Given to the cap as its travel time and also used to time the landing, so that the move and
    /// the clip agree.
    /// </summary>
    private const float FlightSeconds = 0.5f;

    public static readonly Template<CapPreviewAlbumPopup> Popup = new(node =>
    {
        var dimmer = node.Stretch().Dimmer(0.93f);
        var album = node.Layer("Album");
        // Built with turns off, unlike the book in the album popup.
        var book = AlbumBookLayout.Book(album.Child("Desk").Dock(Edge.Center, AlbumBookLayout.Height, -60), turns: false);
        var name = album.Banner("", 700).At(0, 680).Title;
        var prompt = node.Layer("Prompt");
        prompt.Banner("NEW CAP!", 600).At(0, 700);
        var button = prompt.Button("GetCapButton", Palette.Green, "COLLECT", 480, 160).At(0, -640).Breathing();
        // Showing the cap holds the prompt back until the flip at 1.05 and has it full at 1.35.
        // Showing the album fades the prompt out first and raises the album from 700 below. Hiding
        // it drops the album again, and it stays opaque for the first 0.15 seconds.
        var animator = new Animator(
            new Clip("Waiting").Alpha(album, (0, 0)).Alpha(prompt, (0, 0)),
            new Clip(CapPreviewAlbumPopupView.ShowCapTrigger)
                .Alpha(album, (0, 0))
                .Alpha(prompt, (FlipTime, 0), (FlipTime + 0.3f, 1))
                .Call<CapPreviewAlbumPopupView>(FlipTime, view => view.ShakeCamera()),
            new Clip(CapPreviewAlbumPopupView.ShowAlbumTrigger)
                .Alpha(prompt, (0, 1), (0.15f, 0))
                .Alpha(album, (0, 0), (0.2f, 1))
                .Offset(album, (0, 0, -700), (BookArrival - 0.05f, 0, 0, Ease.OutBack))
                .Call<CapPreviewAlbumPopupView>(BookArrival, view => view.ActivateReputation()),
            new Clip(CapPreviewAlbumPopupView.HideAlbumTrigger)
                .Alpha(prompt, (0, 0))
                .Alpha(album, (0.15f, 1), (0.35f, 0))
                .Offset(album, (0, 0, 0), (0.35f, 0, -700, Ease.InBack)));
        return new()
        {
            View = node.Add(new CapPreviewAlbumPopupView
            {
                AnimationShowHide = Motion.Fade(dimmer),
                AlbumPreviewBook = book,
                CapPreviewAlbum = Reveal(node).At(0, 110),
                GetCapButton = button,
                CapCollectionText = name,
                PopupAnimator = node.Add(animator),
            }),
        };
    });

    /// <summary>
    /// Takes any parent and returns the cap unplaced, so the caller positions it.
    /// </summary>
    public static CapPreviewAlbum Reveal(Node parent)
    {
        // The trim holds the light and the names, which fade as one; the body holds the faces,
        // which scale and turn. Stars and burst hang on the node itself, so the shrinking body
        // does not take them along.
        var node = parent.Child("RevealedCap");
        var trim = node.Child("Trim");
        trim.Glow(Palette.Sky.Light, 1000);
        // Both sets of rays start hidden, and each belongs to one classification below. A common
        // cap has no such visual. The rare rays must carry a ClipPlayer, because Require asks
        // their node for one.
        var rare = trim.Rays(Palette.Gold.Light, 1150).Hidden();
        var glitter = trim.Rays(Palette.Pink.Light, 1150).Hidden();
        Fx.Ui.Sparkles(glitter, 800);

        // The faces lie on each other at the same size. The turn is made by narrowing the back to
        // nothing and then widening the front.
        var body = node.Child("Body");
        var back = body.Blank(CapSize);
        var sign = back.Caption("?", TextStyles.Outlined(280), CapSize);
        var front = body.Blank(CapSize);
        // Starts at scale zero; StarsScale brings it to full size in a quarter of a second.
        var stars = node.CapStars(130).At(0, CapSize / 2 + 50).Scaled(0);
        var burst = Fx.Ui.StarBurst(node, 640);
        var parts = new Parts(trim, body, back, front, burst);
        return node.Add(new CapPreviewAlbum
        {
            CapPreviewAnimator = node.Add(new Animator(
                new Clip("Waiting").Scale(body, (0, 0)).Alpha(trim, (0, 0)).Switch(back, (0, true)),
                Appear(parts),
                Hit(CapPreviewAlbum.HitTrigger, parts, takeOff: BookArrival, rest: 1.3f).Alpha(trim, (0, 1), (0.2f, 0)),
                Hit(CapPreviewAlbum.HitFastTrigger, parts, takeOff: 0.15f, rest: 0.4f).Alpha(trim, (0, 0)))),
            TimeMoveToCapPosition = FlightSeconds,
            RareVisual = node.Add(new AnimateVisual
            {
                Classification = ClassificationIds.Rare,
                VisualHolder = rare.Node,
                TextMaterial = AlbumKit.Lettering(Palette.Gold, 88),
                AnimateVisualAnimaton = rare.Node.Require<ClipPlayer>(),
            }),
            GlitterVisual = node.Add(new ActiveVisual
            {
                Classification = ClassificationIds.Glitter,
                VisualHolder = glitter.Node,
                TextMaterial = AlbumKit.Lettering(Palette.Pink, 88),
            }),
            CapNameText = trim.Caption("", TextStyles.Outlined(96), 940).At(0, -380),
            CapTypeText = trim.Caption("Common", TextStyles.Button).At(0, -486),
            ImageFront = front,
            ImageBackground = back,
            MisterySign = sign.Node,
            Stars = stars,
            StarsScale = new ScaleOtherAnimation(stars)
            {
                Duration = 0.25f,
                ForwardScale = Vector3.One,
                ForwardAnimationCurve = Ease.OutBack,
            },
        });
    }

    /// <summary>It pops up face down, trembles, and turns over.</summary>
    private static Clip Appear(Parts cap) => new Clip(CapPreviewAlbum.AppearTrigger)
        .Scale(cap.Body, (0, 0), (0.35f, 0.8f, Ease.OutBack), (FlipTime, 0.9f), (FlipTime + 0.35f, 1, Ease.OutBack))
        .Turn(cap.Body, (0.35f, 0), (0.47f, 9), (0.59f, -11), (0.71f, 13), (0.83f, -9), (0.92f, 0))
        .Float(width => cap.Back.Scaled(width, 1, 1), (FlipTime - 0.15f, 1), (FlipTime, 0, Ease.InQuad))
        .Float(width => cap.Front.Scaled(width, 1, 1), (FlipTime, 0), (FlipTime + 0.18f, 1, Ease.OutQuad))
        .Switch(cap.Back, (0, true), (FlipTime, false))
        .Alpha(cap.Trim, (FlipTime, 0), (FlipTime + 0.25f, 1))
        .Call<CapPreviewAlbum>(0, reveal => reveal.PlaySoundAppearCap())
        .Call(FlipTime, () => cap.Burst.Play());

    /// <summary>It rears up, shrinks into its slot, and leaves the slot to show it.</summary>
    private static Clip Hit(string name, Parts cap, float takeOff, float rest)
    {
        // The extra 0.04 lets the move end just before the cap lands. A normal hit takes off at
        // 0.45, lands at 0.99 and lasts 2.29; a fast one takes off at 0.15, lands at 0.69 and
        // lasts 1.09.
        var landing = takeOff + FlightSeconds + 0.04f;
        // The back, the front's width and the body's scale are set at time zero, so the clip does
        // not rely on where Appear left them. On landing the album is hit and then updated, and
        // the body goes 0.05 later, so the slot has its cap before the flying one vanishes.
        return new Clip(name)
            .Hide(cap.Back)
            .Float(width => cap.Front.Scaled(width, 1, 1), (0, 1))
            .Scale(cap.Body, (0, 1), (takeOff + 0.2f, 1.18f), (landing, SlotScale, Ease.InCubic))
            .Turn(cap.Body, (takeOff, 0), (landing, -360, Ease.InOutQuad))
            .Switch(cap.Body, (0, true), (landing + 0.05f, false))
            .Call<CapPreviewAlbum>(takeOff, reveal => reveal.MoveCap())
            .Call<CapPreviewAlbum>(landing, reveal => reveal.HitAlbum())
            .Call<CapPreviewAlbum>(landing, reveal => reveal.UpdateAlbumVisuals())
            .Call(landing, () => cap.Burst.Play())
            .Call<CapPreviewAlbum>(landing + 0.25f, reveal => reveal.ActivateReputation())
            .Lasting(landing + rest);
    }

    /// <summary>
    /// The pieces that the clips move, bundled so that Appear and Hit can capture them.
    /// </summary>
    private sealed record Parts(Node Trim, Node Body, Image Back, Image Front, ParticleImage Burst);
}
