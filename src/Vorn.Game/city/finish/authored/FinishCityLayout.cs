/*
 * Builds the celebration from code as two templates: a camera on a turning pivot, and the screen
 * with its view. The screen template creates the nodes first and then hands them to the view,
 * together with the animations that move them. FinishCityScreen spawns the camera when it shows
 * and destroys it after one of the two delays set here.
 */
namespace Vorn.Cities;

/// <summary>The celebration of a finished city, and the camera that sweeps round it.</summary>
public static class FinishCityLayout
{
    /// <summary>Seconds between the bursts of one firework.</summary>
    private const float FireworkPeriod = 1.3f;

    /// <summary>
    /// The index of a place also picks its colour and its burst period, so Fx.PartyColors needs at
    /// least as many entries as this list.
    /// </summary>
    private static readonly Vector2[] FireworkPlaces =
        [new(-350, 740), new(330, 300), new(-300, 260), new(370, 700), new(30, 330)];

    private static readonly Template<Node> Camera = new("FinishCityCamera", pivot =>
    {
        // The priority is one above that of the main camera, so this one takes over while it
        // exists.
        var camera = new VirtualCamera { Priority = CameraRigUtility.MainPriority + 1, BlendTime = 1.2f, FieldOfView = 58 };
        pivot.At(TableLayout.CityCentre).Child("Camera", camera).At(0, 22, -29).Turned(31, 0, 0);
        // The camera sits off the centre of its pivot, so turning the pivot from -16 to 16 degrees
        // over 8 seconds carries it along an arc about the city centre.
        var sweep = new Clip().Rotate("", (0, 0, -16, 0), (8, 0, 16, 0));
        return pivot.With(new ClipPlayer(sweep) { PlayOnEnable = true });
    });

    public static readonly Template<FinishCityScreen> Screen = new(node =>
    {
        var content = node.Stretch().Layer("Content");
        var sky = content.Child("Sky").Dock(Edge.Top, 960);
        sky.Child("Dusk", new Image("kit/fade") { Color = Palette.Grape.Dark }).Stretch().Turned(180);
        var fireworks = FireworkPlaces.Select((place, index) => Firework(content, place, index)).ToList();
        var confetti = Fx.Ui.ConfettiRain(content, 1200).At(Edge.Top, 0, 40);
        // Starts at scale zero and so stays unseen until the intro scales it up.
        var heading = content.Child("Heading").Size(0).At(Edge.Top, 0, -380).Scaled(0);
        heading.Rays(Palette.Gold.Light.WithAlpha(0.7f), 620).At(0, 170);
        heading.Icon("trophy", 250).At(0, 200).Breathing();
        var title = heading.TextWidget(TextStyles.Prize with { Size = 116 }).Size(1000, 300).At(0, -60);
        var player = heading.Add(new ClipPlayer());
        // The appear and press animations scale this holder, which leaves the button inside free
        // for its own breathing.
        var next = content.Child("Next").Size(0).At(Edge.Bottom, 110, 200);
        var press = next.Add(new ClipPlayer());
        content.Mascot(MascotEmotion.Happy).At(Edge.Bottom, -340, 50).Scaled(0.55f);
        // The view's FireWorks list takes the confetti and each emitter found under the fireworks,
        // so that the fast speed and the stop on hiding reach them all.
        return new()
        {
            CameraTemplate = Camera,
            DelayNextTimer = 4,
            DelayCameraDestroy = 2,
            FastDelayCameraDestroy = 1,
            View = node.Add(new FinishCityScreenView
            {
                Animation = Motion.Fade(content),
                CityCompleteTextWidget = title,
                CityCompleteTextWidgetAnim = Intro(1.2f),
                CityCompleteFastTextWidgetAnim = Intro(0.5f),
                NextButton = next.Button("NextButton", Palette.Green, "NEXT").Breathing(),
                NextButtonAnimationAppear = new Entrance(next) { HiddenScale = 0, Ease = Ease.OutBack, Duration = 0.2f },
                NextButtonAnimationClick = new AnimationOtherWrapper(press)
                {
                    ForwardClip = new Clip("Press").Scale(next, (0, 1), (0.08f, 0.88f), (0.3f, 1, Ease.OutBack)),
                },
                FireWorks = [confetti, .. fireworks.SelectMany(firework => firework.Node.GetAllInChildren<ParticleEmitter>())],
                FastSimulationSpeed = 1.8f,
            }),
        };

        // The length sets the whole rhythm. With five fireworks, 1.2 seconds starts one every 0.24
        // seconds and has the heading at full size after 0.6; the fast 0.5 seconds gives 0.1 and
        // 0.25.
        IAnimation Intro(float seconds) => new AnimationOtherWrapper(player)
        {
            ForwardClip = new Clip("Intro")
                .Call(0, confetti.Play)
                .Stagger(fireworks, seconds / fireworks.Count, firework => new Clip().Call(0, firework.Play))
                .Scale(heading, (0, 0), (seconds / 2, 1, Ease.OutBack))
                .Turn(heading, (0, 14), (seconds, 0, Ease.OutElastic)),
        };
    });

    private static ParticleImage Firework(Node parent, Vector2 place, int index)
    {
        var firework = Fx.Ui.Firework(parent, 700, Fx.PartyColors[index]).At(place.X, place.Y);
        var emitters = firework.Node.GetAllInChildren<ParticleEmitter>();
        emitters[^1].StartSize = (42, 64);
        // Each firework gets a slightly longer period than the one before, 1.3, 1.43, 1.56, 1.69
        // and 1.82 seconds, so their bursts keep drifting apart.
        foreach (var emitter in emitters)
            (emitter.Loop, emitter.Duration) = (true, FireworkPeriod + index * 0.13f);
        return firework;
    }
}
