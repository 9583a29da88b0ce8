/*
 * Lays out the transition screen and wires its parts into a TransitionScreenView. The sky and the
 * ground start transparent, and the "Arrive" and "Leave" clips fade the one and slide the other,
 * while also starting and stopping the drifting clouds. The plate and the balloon stand outside
 * those clips: each has an animator of its own, which the view sets off in its own time. Drift
 * builds one band of passing clouds, and Plate builds the opponent's card with its wings, scores
 * and flight.
 */
namespace Vorn.UI;

/// <summary>The mascot rides a cloud through a rushing sky, under its balloon and the opponent's winged card.</summary>
public static class TransitionLayout
{
    private const float Offstage = 1500;

    public static readonly Template<TransitionScreen> Screen = new(node =>
    {
        var view = node.Stretch().Layer("Interlude").With(new HitArea());
        var sky = view.Backdrop(new Tone(Palette.Sky.Base, Palette.Sky.Base, Palette.Sky.Light))
            .With(new CanvasGroup { Alpha = 0 });
        var cover = sky.Child("Cover", new WorldCover()).Hidden();
        sky.Rays(Color.White.WithAlpha(0.3f), 2900).At(0, -300);
        sky.Glow(Palette.Cream.Light, 1300).At(0, -300);
        var drift = sky.Node.Add(new TransitionScreenParallaxClouds(
            [Drift(sky, y: 760, size: 330, speed: 60), Drift(sky, y: 60, size: 280, speed: 45),
                Drift(sky, y: -480, size: 520, speed: 110)]));

        var ground = view.Layer("Ground").With(new CanvasGroup { Alpha = 0 });
        RectTransform[] clouds =
        [
            ground.Picture("clouds/round", 820).At(Edge.BottomLeft, 110, 170).Rect,
            ground.Picture("clouds/round", 780).At(Edge.BottomRight, -90, 190).Scaled(-1, 1, 1).Rect,
            ground.Picture("clouds/long", 1300).At(Edge.Bottom, 0, 10).Rect,
        ];
        // Left out of the array above, so the view never handles this cloud; it moves with the
        // ground alone, as does the mascot anchored just over it.
        ground.Picture("clouds/long", 1020).At(0, -720);
        var mascot = ground.Child("MascotAnchor").At(-50, -660).Scaled(1.04f);
        var (balloon, phrase) = view.SpeechBalloon(900, 270);
        balloon.At(0, 240);
        var (plate, reputation) = Plate(view);

        view.Add(new ClipPlayer());
        return new()
        {
            View = view.Add(new TransitionScreenView
            {
                Animation = new AnimationWrapper
                {
                    ForwardClip = new Clip("Arrive").Call(0, drift.Initialize).Alpha(ground, (0, 1)).Show(cover, from: 0.35f)
                        .Alpha(sky, (0, 0), (0.35f, 1)).Offset(ground, (0, 0, -Offstage), (0.5f, 0, 0, Ease.OutCubic)),
                    BackwardClip = new Clip("Leave").Call(0, drift.Hide).Call(0.55f, drift.Stop).Hide(cover)
                        .Alpha(sky, (0.15f, 1), (0.55f, 0)).Offset(ground, (0, 0, 0), (0.5f, 0, -Offstage, Ease.InCubic)),
                },
                Clouds = clouds,
                FlyingPlate = plate,
                BotReputation = reputation,
                BaloonAnimator = balloon,
                BaloonText = phrase,
                MascotAnchor = mascot,
                AvailableCharacters = MascotFigures.All,
            }),
        };
    });

    private static TransitionScreenParallaxCloud Drift(SceneObject sky, float y, float size, float speed)
    {
        var layer = sky.Layer("Drift");
        // Start positions and Space both come from this gap and must agree. For size 330 and speed
        // 60 the gap is 561, and the pieces start at x = 680, 119, -442, -1003 and -1564, the
        // first of them short of the 950 threshold.
        var gap = size * 1.7f;
        var pieces = Enumerable.Range(0, 5).Select(i => layer.Picture(i % 2 == 0 ? "clouds/long" : "clouds/round", size)
            .Tinted(Color.White.WithAlpha(0.85f)).At(800 - i * gap - speed * 2, y + (i % 3 - 1) * size * 0.25f).Rect);
        return layer.Add(new TransitionScreenParallaxCloud
        {
            CloudsToScroll = [.. pieces],
            Speed = speed,
            Space = -gap,
            ResetThreshold = 950,
        });
    }

    private static (TransitionScreenFlyingPlate Plate, TextWidget Reputation) Plate(Node view)
    {
        var plate = view.Child("FlyingPlate").At(0, 720);
        // The clips move this inner node, so the plate keeps its place on the screen and the
        // flight is measured from there. It stays hidden until "Show" plays.
        var flyer = plate.Child("Flyer").Size(0).Hidden();
        foreach (var side in (int[])[-1, 1])
        {
            // The negative scale on the left shoulder mirrors the wing and its turning too, so one
            // flap clip serves both sides in symmetry.
            flyer.Child("Shoulder").Size(0).At(side * 300, -10).Scaled(side * 0.78f, 0.78f, 1)
                .Child("Wing", new Image("mascot/wing")).SetNativeSize()
                .With(new ClipPlayer(new Clip("Flap").Turn("", (0, 10), (0.22f, -26), (0.56f, 10)).Looping()));
        }

        var card = flyer.Panel(Palette.Grape, 660, 250);
        var avatar = card.Panel(Palette.Gold, 196, 200, roundness: 0.8f).At(-208, 6).Picture("icons/happy", 168).At(0, 6);
        // This and the "?" in the scores are what the card reads until a bot is drawn.
        var name = card.Caption("???", TextStyles.Title, 400).At(106, 58);
        var level = Score(card, "experience", x: 16);
        var reputation = Score(card, "star", x: 218);
        // The card flies in from the lower left and out to the upper right. "Show" hands over to
        // "Hover", whose last key equals its first, so the loop has no jump.
        var animator = plate.Add(new Animator(
            new Clip("Show").Show(flyer).Move(flyer, (0, -Offstage, -260), (0.8f, 0, 0, Ease.OutCubic))
                .Turn(flyer, (0, 20), (0.9f, 0, Ease.OutBack)).Then("Hover"),
            new Clip("Hover").Move(flyer, (0, 0, 0), (0.84f, 0, 20), (1.68f, 0, 0)).Looping(),
            new Clip("Hide").Move(flyer, (0, 0, 0), (0.5f, Offstage, 300, Ease.InBack)).Turn(flyer, (0, 0), (0.5f, 16))
                .Show(flyer, until: 0.5f)));
        var profile = new TransitionScreenFlyingPlate
        {
            NameText = name,
            LevelText = level,
            AvatarImage = avatar,
            PlateAnimator = animator,
        };
        // Reputation is returned apart from the profile because TransitionScreenView formats and
        // writes that number itself.
        return (plate.Add(profile), reputation.Node.Add(new TextWidget { ContentText = reputation }));
    }

    private static Label Score(SceneObject card, string icon, float x)
    {
        var groove = card.Groove(170, 64).At(x, -42);
        groove.Icon(icon, 76).At(Edge.Left, 8, 2);
        // The wide left margin keeps the number clear of the icon, which at 76 is taller than its
        // 64 groove.
        return groove.Caption("?", TextStyles.Small).Stretch(48, 4, 12, 4);
    }
}
