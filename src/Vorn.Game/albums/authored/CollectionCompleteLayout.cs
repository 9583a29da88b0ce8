/*
 * Builds the popup for a full album: a stage with the showcase cap inside a ring of caps, then the
 * title, name, prize and buttons below one another, and fireworks over the root. The entry motion
 * brings the parts in by turns, while the fireworks run on a clip and player of their own.
 * Fireworks creates the particle effects while the popup is built, and its clip only plays them.
 */
namespace Vorn.Albums;

/// <summary>The celebration of a full album.</summary>
public static class CollectionCompleteLayout
{
    /// <summary>
    /// Seconds into the clip, offset from the root's centre, and colour. A new row is enough to add
    /// a shell, since Fireworks loops over the table.
    /// </summary>
    private static readonly (float Time, float X, float Y, Tone Tone)[] Shells =
    [
        (0.3f, -380, 560, Palette.Pink), (0.8f, 390, 480, Palette.Sky), (1.4f, -350, -380, Palette.Gold),
        (1.9f, 370, -420, Palette.Green), (2.5f, 0, 760, Palette.Gold),
    ];

    public static readonly Template<CollectionCompletePopup> Popup = new(node =>
    {
        var dimmer = node.Stretch().Dimmer(0.93f);
        var stage = node.Child("Stage").At(0, 90);
        stage.Glow(Palette.Grape.Light, 1500);
        stage.Rays(Palette.Gold.Light, 1400);
        var ring = stage.Child("Ring", new CapRing(radius: 390, largestCap: 190));
        var showcase = stage.Child("Showcase");
        var cap = showcase.Blank(480).Breathing();
        // 540 is 480 times 1.125, the scale that AlbumKit keeps privately for bezels, so resize it
        // together with the cap.
        cap.Picture("albums/glitter-bezel", 540);
        cap.Shine = 0.6f;
        Fx.Ui.Sparkles(showcase, 620);

        var title = node.Child("Title").At(0, 700);
        title.Banner("ALBUM COMPLETE!", 800);
        var name = node.Caption("", TextStyles.Prize, 940).At(0, -450);
        var prize = node.Pill(Palette.Grape, 380, 124).At(0, -596);
        // Holds the claim button and the video slot, which share size, place and label. The entry
        // motion moves this holder, so it works for either.
        var buttons = node.Child("Buttons").At(0, -780);
        var energy = node.EnergyCounter().At(Edge.Top, 0, -80);
        var close = node.CloseButton().At(Edge.TopRight, -90, -90);
        // The staggered parts start at 0.15, 0.35, 0.55 and 0.75 seconds, so the buttons come
        // last.
        return new()
        {
            Condition = new NoneCondition(),
            Holders = [],
            Priority = 0,
            View = node.Add(new CollectionCompletePopupView
            {
                AnimationShowHide = Motion.Fade(dimmer),
                PopupAnimation = Motion.Together(
                    Motion.Pop(stage), Motion.Slide(energy, 0, 160), Motion.Fade(close),
                    Motion.Stagger([title, name, prize, buttons], interval: 0.2f, delay: 0.15f)),
                CloseButton = close,
                ClaimButton = buttons.Button("ClaimButton", Palette.Green, "CLAIM", 480, 160).Breathing(),
                SkipitsButton = buttons.VideoSlot(480, 160, "CLAIM"),
                CollectionImage = cap,
                CapRing = ring,
                CollectionName = name,
                ReputationGain = prize.Caption("", TextStyles.Outlined(80), 340)
                    .WithIcons(Sprite.Load("icons/star"), Sprite.Load("icons/energy")),
                EnergyCounter = energy,
                Fireworks = node.Add(new ClipPlayer(Fireworks(node))),
            }),
        };
    });

    private static Clip Fireworks(Node root)
    {
        // Centred at 90, like the stage, so that the stars burst from behind or around the
        // showcase cap's middle.
        var burst = Fx.Ui.StarBurst(root, 1100).At(0, 90);
        var rain = Fx.Ui.ConfettiRain(root, 1080).At(Edge.Top, 0, 40);
        var clip = new Clip("Fireworks").Call(0.1f, () => burst.Play()).Call(0.1f, () => rain.Play());
        foreach (var (time, x, y, tone) in Shells)
        {
            // Each pass has its own shell variable, so the delayed call plays the firework of its
            // own row. The sound is set to the same time and has to move with it.
            var shell = Fx.Ui.Firework(root, 520, tone.Light).At(x, y);
            clip.Call(time, () => shell.Play()).Call(time, () => SoundEnums.COLLECTION_WIN_FIREWORK_ONE_EXPLODEFILE.Play());
        }

        return clip;
    }
}
