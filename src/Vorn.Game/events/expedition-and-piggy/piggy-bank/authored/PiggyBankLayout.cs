/*
 * Builds the screen's node tree and returns a PiggyBankScreen wired to it. The Screen lambda lays
 * down room, stage and controls, then hands the nodes to the screen and its view; Bank fills the
 * stage through Stand and Pig, while Info and Turbo fill parts of the controls. Motion lives in
 * the clips declared beside the nodes they move. The pig's clips also call back into
 * PiggyController at set times, so that the scale weighs and the shards fly on the right frame.
 * Clip times here and the delays in PiggyController therefore have to be changed together.
 */
namespace Vorn.LiveEvents;

/// <summary>
/// The piggy bank's screen: a pink room with the pig on its scale in the middle, the timer under the title, and the break
/// button with its price below. The stage of pigs and scales lies under the controls.
/// </summary>
public static class PiggyBankLayout
{
    /// <summary>Where the pig's feet stand, and how large it is drawn.</summary>
    private static readonly Vector2 Feet = new(0, -50);

    /// <summary>
    /// Applies to the bank node only, so it multiplies the positions of pigs, scales and dials too,
    /// while the fly point beside the bank keeps plain stage units.
    /// </summary>
    private const float StageScale = 1.45f;

    /// <summary>Where the scale's dial lies on the model, before the stage's scale.</summary>
    private static readonly Vector3 Dial = new(0, -110, -190);

    private static readonly LightSettingsContainer Lighting =
        new(LightSetups.Day with { Color = Palette.Cream.Light, Intensity = 1.1f });

    /// <summary>
    /// Static fields are set in the order they are written: Feet and Lighting are ready before this
    /// one, but SparkleAngles further down is not. The lambda reads all three when it runs, so it
    /// must not run until the type has finished initialising.
    /// </summary>
    public static readonly Template<PiggyBankScreen> Screen = new(node =>
    {
        var room = node.Stretch().Layer("Room");
        room.Backdrop(Palette.Pink).With(new WorldCover());
        room.Rays(Palette.Pink.Light.WithAlpha(0.55f), 1500).At(Feet.X, Feet.Y + 220);
        room.Glow(Palette.Cream.Light.WithAlpha(0.8f), 900).At(Feet.X, Feet.Y + 200);

        var stage = node.Layer("Stage");
        // The bank has no size, so its origin is the pig's feet and scaling keeps them in place.
        // The dial, lifted with its scale, ends at (25 - 110) * 1.45 - 50 = -173.25 in stage
        // units.
        var (bank, stands) = Bank(stage.Child("Bank").Size(0).At(Feet.X, Feet.Y).Scaled(StageScale));
        // Lies at the middle of the pig's body. The body's centre is 150 above the feet in the
        // model, 150 * 1.45 = 217.5 on the stage, hence 220 here; a new StageScale needs a new
        // offset, as this node is not under the bank.
        var fly = stage.Child("FlyPoint").Size(0).At(Feet.X, Feet.Y + 220);

        var controls = node.Layer("Controls").With(new CanvasGroup());
        var banner = controls.Banner("PIGGY BANK", 700, Palette.Pink).At(Edge.Top, 0, -330);
        var timerPill = controls.Pill(Palette.Grape, 520, 84).At(Edge.Top, 0, -460);
        timerPill.Icon("clock", 70).At(-215, 0);
        var timer = timerPill.Caption("", TextStyles.Body, 400).At(26, 0);
        var close = controls.CloseButton().At(Edge.Top, 430, -330);
        var hint = controls.RoundButton("HintButton", Palette.Sky, "info").At(Edge.Top, -430, -330);
        var info = Info(controls, hint);

        var turbo = Turbo(controls.Child("Turbo").Size(220).At(330, 330));
        // The line and the energy stand close under the scale: in the pig's lesson the mascot and its balloon take the
        // room over the break button.
        var regular = controls.Caption("EVERY SLAM FILLS THE PIG", TextStyles.Body, 860).At(Edge.Bottom, 0, 640);

        var energy = controls.EnergyCounter(waitsForFlight: true).At(Edge.Bottom, 0, 550);

        var buy = controls.Button("BuyButton", Palette.Green, "BREAK IT!", 620, 170).At(Edge.Bottom, 0, 290).Breathing();
        var buyGroup = buy.Node.Add(new CanvasGroup());
        // The price hangs on the button's face and so moves with it. At 240 wide and centred 250
        // to the right, it reaches 370, which is 60 past the edge of a button 620 wide.
        var price = buy.Face.Pill(Palette.Gold, 240, 76).At(250, 80).Caption("", TextStyles.Body, 210);

        // Show has to switch the stage on at its first key, because Hide switches it off at 0.35
        // s; without that a second showing would have no pig. Show and Shake both lead to Shown,
        // which has no keys of its own. The stage's scale here multiplies with the bank's
        // StageScale, so 1 is the resting size.
        var screenAnimator = node.Add(new Animator(
            new Clip("Hidden").Alpha(controls, (0, 0)).Scale(stage, (0, 0.9f)).Initial(),
            new Clip(PiggyClips.ShowScreen)
                .Switch(stage, (0, true))
                .Alpha(controls, (0, 0), (0.25f, 1))
                .Scale(stage, (0, 0.9f), (0.35f, 1, Ease.OutBack))
                .Scale(banner, (0, 0.4f), (0.35f, 1.1f, Ease.OutQuad), (0.5f, 1))
                .Offset(buy, (0, 0, -400, 0), (0.45f, 0, 0, 0, Ease.OutBack))
                .Then("Shown"),
            new Clip("Shown"),
            new Clip(PiggyClips.Shake)
                .Offset(stage, (0, 0, 0, 0), (0.05f, 18, -10, 0), (0.1f, -16, 12, 0), (0.16f, 10, -6, 0), (0.24f, 0, 0, 0))
                .Then("Shown"),
            // The stage goes with the room: the pig and its scale would otherwise stand over the lobby until the screen is gone.
            new Clip(PiggyClips.HideScreen)
                .Alpha(controls, (0, 1), (0.25f, 0))
                .Scale(stage, (0, 1), (0.1f, 1.04f), (0.35f, 0, Ease.InQuad))
                .Switch(stage, (0.35f, false))
                .Alpha(room, (0.1f, 1), (0.35f, 0))));

        // EnergyBursts runs from the smallest flock to the largest, and that order must be kept.
        // Default and TurboObjects hold only what differs between the two kinds of session, the
        // caption and the badge; the other controls are in neither list.
        return new()
        {
            Condition = new GuaranteeCondition(LobbyPanels.Top),
            Holders = [node.TopHolder()],
            PiggyBankController = bank,
            LightSettingsContainer = Lighting,
            View = controls.Add(new PiggyBankScreenView
            {
                Animation = new EmptyAnimation(),
                CloseButton = close,
                HintButton = hint,
                BuyButton = buy,
                BuyButtonCanvasGroup = buyGroup,
                TimerText = timer,
                BreakText = price,
                EnergyCounter = energy,
                X2Text = turbo.Label,
                X2BG = turbo.Rays,
                X2Center = turbo.Star,
                X2Texts = turbo.Texts,
                X2Images = turbo.Sparkles,
                ScreenAnimator = screenAnimator,
                CenterFlyPoint = fly.Rect,
                EnergyBursts = [PiggyBursts.Small, PiggyBursts.Medium, PiggyBursts.Large],
                PiggyBankInfoButton = info,
                Default = [regular.Node],
                TurboObjects = [turbo.Node],
            }),
        };
    });

    /// <summary>The pigs and scales, one of each for every look; the controller switches off all but one.</summary>
    private static (PiggyBankController Bank, PiggyBankStandController[] Stands) Bank(Node bank)
    {
        var pigs = new List<PiggyController>();
        var stands = new List<PiggyBankStandController>();
        // Each turn adds one scale and one pig, so the same index in both lists means the same
        // look. Pigs and Stands in PiggyModels need at least Looks entries, or the indexing here
        // throws.
        for (var look = 0; look < PiggyModels.Looks; look++)
        {
            stands.Add(Stand(bank.Child($"Stand{look}").At(0, PiggyModels.PlateTop), look));
            pigs.Add(Pig(bank.Child($"Pig{look}").Size(0).Hidden(), look));
        }

        var controller = bank.Add(new PiggyBankController { PiggiesControllers = pigs, PiggyBankStandControllers = stands });
        return (controller, [.. stands]);
    }

    private static PiggyBankStandController Stand(Node stand, int look)
    {
        stand.Child("Model", new MeshRenderer(PiggyModels.Stands[look]));
        // The controller overwrites the needle's whole local rotation with (0, 0, angle), so a
        // tilt given here would be lost. The needle's origin is the dial's middle, which makes it
        // circle the number: 300 held of a threshold of 600 gives 0.5 * -355 = -177.5 degrees.
        var needle = stand.Child("Needle", new MeshRenderer(PiggyModels.Needle)).At(Dial).Node;
        var number = stand.Caption("0", TextStyles.Paper, 64).At(Dial.X, Dial.Y);
        return stand.Add(new PiggyBankStandController { EnergyFillText = number, ArrowTransform = needle });
    }

    private static PiggyController Pig(Node pig, int look)
    {
        // Pose carries the animator and takes the squash and the turns. Shards and the button are
        // its siblings, so the chips are not distorted and the tap area keeps its size while the
        // pig wobbles.
        var pose = pig.Child("Pose");
        var body = pose.Child("Body", new MeshRenderer(PiggyModels.Pigs[look])).Node;
        var shards = pig.Child("Shards");
        var parts = new List<PartDestroy>();
        for (var i = 0; i < 12; i++)
        {
            var angle = i * 30f;
            // Twelve steps of 30 degrees go once round an ellipse of 90 by 80 about the body's
            // centre: shard 0 lies at (90, 150), shard 3 at (0, 230), shard 6 at (-90, 150).
            var place = new Vector3(MathF.Cos(angle * MathF.PI / 180) * 90, 150 + MathF.Sin(angle * MathF.PI / 180) * 80, -20);
            var shard = shards.Child($"Shard{i}", new MeshRenderer(PiggyModels.Shards[i % PiggyModels.Shards.Length]))
                .At(place).Node;
            // Four meshes serve twelve shards, so each comes up three times; turning a shard by
            // its own angle makes the copies look different, as with 0, 4 and 8 at 0, 120 and 240
            // degrees.
            shard.LocalEulerAngles = new Vector3(0, 0, angle);
            parts.Add(shard.Add(new PartDestroy()));
        }
        shards.Node.Active = false;
        var breaker = shards.Add(new SimplePartsDestroy
        {
            Parts = parts,
            VelocityPower = new(420, 760),
            DirectionOffset = new(0, 0.6f, -0.3f),
            AngularVelocityPower = new(1, 3),
            TimeDelay = new(0.35f, 0.75f),
            TimeCoefficient = 2.5f,
        });

        var poke = pig.BareButton("PigButton", 420, 360).At(0, 150);
        // An empty path means the pose itself. Times must agree with PiggyController: Hide shrinks
        // in 0.3 s, inside the 0.35 s before the pig is switched off, and Push ends at 0.45 s,
        // inside the 1 s between pokes. Appear weighs at 0.42 s, just after touching down at 0.4
        // s. In Crush the call to SpawnParts and the swap of body for shards share 0.45 s; moved
        // apart, the pig would vanish before its pieces show or overlap them. Hide and Crush do
        // not return to Idle.
        var animator = pose.Add(new Animator(
            new Clip("Waiting").Scale("", (0, 0)).Initial(),
            new Clip(PiggyClips.Appear)
                .Move("", (0, 0, 520, 0), (0.4f, 0, 0, 0, Ease.InQuad))
                .Scale("", (0, 0.6f), (0.4f, 1.18f, 0.82f), (0.55f, 0.94f, 1.08f), (0.7f, 1))
                .Call<PiggyController>(0.42f, p => p.PiggyScaleWeight())
                .Then(PiggyClips.Idle),
            new Clip(PiggyClips.Idle)
                .Scale("", (0, 1), (0.9f, 1.03f, 0.97f, Ease.InOutSine), (1.8f, 1, Ease.InOutSine))
                .Looping(),
            new Clip(PiggyClips.Push)
                .Scale("", (0, 1), (0.1f, 1.15f, 0.8f), (0.25f, 0.92f, 1.12f), (0.45f, 1, Ease.OutBack))
                .Turn("", (0, 0), (0.12f, 8), (0.28f, -6), (0.45f, 0))
                .Call<PiggyController>(0.1f, p => p.PiggyScaleWeight())
                .Then(PiggyClips.Idle),
            new Clip(PiggyClips.Hide).Scale("", (0, 1), (0.3f, 0, Ease.InBack)),
            new Clip(PiggyClips.Crush)
                .Scale("", (0, 1), (0.2f, 0.9f, 1.1f), (0.45f, 1.25f, 1.2f, Ease.InQuad))
                .Turn("", (0, 0), (0.1f, 6), (0.2f, -6), (0.3f, 7), (0.4f, -7), (0.45f, 0))
                .Call<PiggyController>(0.45f, p => p.SpawnParts())
                .Switch(body, (0, true), (0.45f, false))
                .Switch(shards, (0, false), (0.45f, true))
                .Lasting(1.2f)));
        return pig.Add(new PiggyController { Animator = animator, PokeButton = poke, SimplePartsDestroy = breaker });
    }

    private static PiggyBankInfoButton Info(Node controls, ExtendedButton hint)
    {
        var bubble = controls.Child("InfoBubble").Size(0).At(Edge.Top, -60, -620).Scaled(0);
        var panel = bubble.Panel(Palette.Cream, 860, 280);
        panel.Paragraph("Every slam drops its energy into the pig. Break it to take it all, even past your tank's limit!",
            TextStyles.Paper, 760, 200);
        var animator = bubble.Add(new Animator(
            new Clip("Closed").Scale("", (0, 0)).Initial(),
            new Clip(PiggyClips.InfoIn).Scale("", (0, 0.3f), (0.3f, 1, Ease.OutBack)),
            new Clip(PiggyClips.InfoOut).Scale("", (0, 1), (0.2f, 0, Ease.InBack))));
        // The component sits on the hint button but drives the bubble's animator, which is
        // elsewhere in the tree.
        return hint.Node.Add(new PiggyBankInfoButton { Button = hint, Animator = animator });
    }

    /// <summary>Where the badge's sparkles stand around it, in degrees from the right, in the order they light.</summary>
    private static readonly float[] SparkleAngles = [150, 115, 80, 45, 10];

    /// <summary>
    /// The turbo window's badge: gold rays and a star behind the multiplier and its word, ringed by sparkles. The view
    /// turns, shakes and lights them.
    /// </summary>
    private static TurboBadge Turbo(Node badge)
    {
        var rays = badge.Picture("kit/rays", 360).Tinted(Palette.Gold.Light.WithAlpha(0.8f));
        var star = badge.Picture(Surfaces.Knob(Palette.Gold), 190);
        // ToArray creates the sparkles at once. Left lazy, the query would create them only when
        // enumerated, after the texts, and again on each further pass.
        var sparkles = SparkleAngles.Select(angle =>
        {
            // SinCos returns the sine first. At 150 degrees the sparkle stands at about (-143,
            // 82), upper left; at 10 degrees, the last to light, at about (162, 29).
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            return badge.Picture("fx/sparkle", 72).At(cos * 165, sin * 165).Tinted(Palette.Cream.Light.WithAlpha(0));
        }).ToArray();
        var texts = badge.Child("Texts").Size(220);
        var label = texts.Caption("x2", TextStyles.Title, 170);
        texts.Caption("TURBO", TextStyles.Small, 200).At(0, -110);
        return new(badge, label, rays.Rect, star.Rect, texts.Rect, sparkles);
    }

    private sealed record TurboBadge(Node Node, Label Label, RectTransform Rays, RectTransform Star, RectTransform Texts, Image[] Sparkles);
}
