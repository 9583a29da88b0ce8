/*
 * Builds the wheel popup's node tree and passes its parts to RoulettePopupView, which gets the
 * Wedge template for the sectors, the Looks table's icons by prize, and the lists of nodes for
 * each step. Much of it starts switched off, scaled to nothing or without a sprite, and is there
 * for the view to bring up. FakeSlam is a separate template for the bet button; it meets the popup
 * only through HolderId, which the popup's condition and holder also use. Nodes made later stand
 * in front of their earlier siblings, so the order of the building steps matters.
 */
using Vorn.Daily.Wheel;

namespace Vorn.Daily;

/// <summary>
/// The reward wheel: a ring of lights round ten wedges, the flap at the top, the controls under it, on later steps a gold
/// glow and the prize of the step before, and beneath it all the slot of the bet button that a hammer brings up.
/// </summary>
public static class RouletteLayout
{
    /// <summary>
    /// The rim, the lights, the flap and the wedge pictures are sized from this, but the heights of
    /// the icons and amounts inside a wedge are plain numbers and have to be moved by hand.
    /// </summary>
    private const float Radius = 380;
    /// <summary>
    /// One light for every 18 degrees, which makes two to each of the ten wedges.
    /// </summary>
    private const int RimLights = 20;

    /// <summary>Height of the bet button's centre from the middle of the screen, under the spin controls as they stand.</summary>
    private const float BetPanelY = -810;

    /// <summary>How far below its place the bet button waits, and slides up from, in units.</summary>
    private const float BetPanelRise = 320;

    /// <summary>How wide a wedge's amount may be, in units; a longer one shrinks to it.</summary>
    private const float AmountWidth = 104;

    /// <summary>
    /// One row per prize feeds the wedge art, the wedge icons and the popup's PackIcons. The prize
    /// ids must differ, because ToDictionary throws on a repeated key.
    /// </summary>
    private static readonly (string Prize, Tone Tone, string Icon)[] Looks =
    [
        (Sector.ENERGY_ID, Palette.Sky, "icons/energy"),
        (Sector.BIG_ENERGY_ID, Palette.Teal, "icons/energy"),
        (Sector.COINS_ID, Palette.Gold, "icons/coin"),
        (Sector.COMMON_PACK_ID, Palette.Green, "packs/common"),
        (Sector.UNIQUE_PACK_ID, Palette.Pink, "packs/unique"),
        (Sector.EPIC_PACK_ID, Palette.Grape, "packs/epic"),
        (Sector.HAMMER_ID, Palette.Red, "icons/hammer"),
    ];

    /// <summary>
    /// Each sector is as large as the whole wheel, with its icon and amount set straight above the
    /// centre, so turning the node about its centre carries them to the sector's place.
    /// </summary>
    private static readonly Template<Sector> Wedge = new("Sector", node =>
    {
        node.Size(Radius * 2);
        var face = node.Picture(WheelArt.Wedge(Palette.Sky), Radius * 2).Stretch();
        var light = node.Picture(WheelArt.Glare, Radius * 2).Stretch();
        light.Enabled = false;
        // Starts both disabled and fully transparent, so enabling it alone shows nothing until its
        // alpha is raised.
        var active = node.Picture(WheelArt.Blaze(Palette.Gold), Radius * 2).Stretch().Tinted(Color.White.WithAlpha(0));
        active.Enabled = false;
        var icon = node.Picture(sprite: (Sprite?)null, 108).At(0, 262);
        // Shares the place of the ordinary icon, which is why it starts disabled.
        var big = node.Icon("energy", 150).At(0, 262);
        big.Enabled = false;
        // No wider than the wedge at the caption's inner edge, so that two long amounts side by side do not touch.
        var amount = node.Caption("", TextStyles.Outlined(42), AmountWidth).At(0, 192);
        // The mount holds the position, so the swing turns the hammer alone; the clip ends at 0,
        // where it began.
        var mount = node.Child("HammerMount").At(0, 250);
        var hammer = mount.Icon("hammer", 128);
        var swing = new Clip(Sector.GET_REWARD).Turn(hammer, (0, 0), (0.2f, 40), (0.45f, -30, Ease.OutBack), (0.8f, 0));
        // Each Prize lists its sprites in the order default, light, active. On the second step
        // energy goes from blue to red while coins keep their gold, and an icon repeats one sprite
        // three times because it looks the same in all three states.
        return node.Add(new Sector
        {
            Default = face,
            Light = light,
            Active = active,
            Prizes = [.. Looks.Select(look => new Prize(look.Prize, WheelArt.Wedge(look.Tone), WheelArt.Glare, WheelArt.Blaze(look.Tone)))],
            Step2Prizes =
            [
                new(Sector.COINS_ID, WheelArt.Wedge(Palette.Gold), WheelArt.Glare, WheelArt.Blaze(Palette.Gold)),
                new(Sector.ENERGY_ID, WheelArt.Wedge(Palette.Red), WheelArt.Glare, WheelArt.Blaze(Palette.Red)),
            ],
            Step2PrizeIcons = [.. Looks.Select(look => new Prize(look.Prize, Sprite.Load(look.Icon), Sprite.Load(look.Icon), Sprite.Load(look.Icon)))],
            Hammer = hammer.Node.Add(new Animator(new Clip("Idle"), swing)),
            AmountText = amount,
            PrizeIcon = icon,
            BigEnergyIcon = big,
        });
    });

    public static readonly Template<RoulettePopup> Popup = new(node =>
    {
        var dimmer = node.Stretch().Dimmer(0.86f);

        // What the hammer's win fades for good; the wheel and its controls stand outside it.
        var dressing = node.Layer("Dressing").With(new CanvasGroup { BlocksInput = false });
        var wings = new[] { Wing(dressing.Node, -1), Wing(dressing.Node, 1) };
        dressing.Banner("Lucky Wheel").At(0, 770);

        // A point without size at the wheel's centre: the parts below measure from it, and the
        // show animation can pop them as one.
        var stage = node.Child("Stage").Size(0).At(0, 40);
        var glow = stage.Glow(Palette.Gold.Light.WithAlpha(0.8f), 1300).Node;
        // Off at first; it is listed under Step2 as well as given to the view by itself.
        glow.Active = false;
        var sparkles = Fx.Ui.Sparkles(stage, 1000, Palette.Gold.Light);
        var mount = stage.Child("Mount").Size(0);
        // Three discs, each smaller than the last, make the rim: 870, 830 and 774 across around a
        // wheel of 760. That leaves rings of 20, 28 and 7 units.
        mount.Disc(Palette.Grape.Dark, Radius * 2 + 110);
        mount.Disc(Palette.Gold.Base, Radius * 2 + 70);
        mount.Disc(Palette.Ink, Radius * 2 + 14);
        var lights = Enumerable.Range(0, RimLights).Select(place =>
        {
            // Sine for x and cosine for y start the ring at the top and run clockwise: light 0 is
            // at (0, 406), light 5 at (406, 0).
            var angle = place * MathF.Tau / RimLights;
            var spot = mount.Child("Light").At(MathF.Sin(angle) * (Radius + 26), MathF.Cos(angle) * (Radius + 26));
            spot.Disc(Palette.Gold.Dark, 26);
            // The dark disc under it stays as the socket; the lit one starts transparent, and it
            // is the one handed to the view.
            return spot.Disc(Palette.Cream.Light, 24).Tinted(Color.White.WithAlpha(0));
        }).ToArray();
        var wheel = mount.Child("Wheel").Size(Radius * 2);
        // A sibling of the wheel and not its child, so the hub stays still when the wheel turns,
        // and being made later it covers the wedges' inner ends.
        var hub = mount.Child("Hub").Size(0);
        hub.Disc(Palette.Ink, 150);
        hub.Disc(Palette.Gold.Base, 136);
        hub.Icon("star", 92);
        var flap = stage.Child("PointerMount").At(0, Radius + 40);
        // Hangs from its top edge, so it swings about that point. The top is 420 + 60 = 480 above
        // the centre and the tip 120 lower, at 360, which reaches 20 units inside the wheel's
        // edge.
        var pointer = flap.Child("Pointer").Size(120).Pivoted(Edge.Top).At(0, 60);
        pointer.Picture(WheelArt.Flap, 120).Stretch();
        var smoke = Fx.Ui.Dust(stage, 1000, Palette.Cream.Light);
        var pack = stage.Child("LastPrize").At(-Radius - 20, -Radius + 10);
        pack.Disc(Palette.Ink, 170);
        pack.Disc(Palette.Cream.Light, 156);
        // Has no sprite yet; the view gets this picture as Pack, together with PackIcons.
        var packIcon = pack.Picture(sprite: (Sprite?)null, 120);
        pack.Node.Active = false;

        // Both plates lie in the same place, so just one may be on: the first belongs to Step1 and
        // the second to Step2.
        var levelPlates = new[] { Plate(node, Palette.Sky, "Step1"), Plate(node, Palette.Gold, "Step2") };
        levelPlates[1].Active = false;
        var level = node.Caption("LEVEL 1", TextStyles.Title, 380).At(0, 632);
        // Scaled to nothing rather than switched off, so the view has to scale it up for the text
        // to be seen.
        var bottom = node.Child("Bottom").At(0, -430).Scaled(0);
        bottom.Pill(Palette.Grape, 760, 96);
        var bottomText = bottom.Caption("", TextStyles.Body, 700).At(0, 4);

        // The row places its children in the order they are made, so the "or" has to come between
        // the advert button and the buy button.
        var controls = node.Child("Controls", new HorizontalLayout { Spacing = 28 }).Size(1000, 160).At(0, -600);
        var buttons = controls.Node.Add(new CanvasGroup());
        var video = controls.VideoButton("SkipitsButton", 330, 150, "SPIN");
        video.Node.Active = false;
        var or = controls.Caption("or", TextStyles.Body, 70).Node;
        or.Active = false;
        var buy = Labelled(controls.Node, "BuyButton", "");
        var spin = Labelled(controls.Node, "SpinButton", "SPIN");
        var close = node.CloseButton().At(Edge.TopRight, -40, -60);
        close.Node.Active = false;

        var energy = node.EnergyCounter(waitsForFlight: true).At(Edge.Top, 0, -70);
        // The holder's id has to match the fragment's DesiredHolderId for the bet button to land
        // here. It waits 320 units lower and starts switched off.
        var betHolder = node.Holder(FakeSlamFragment.HolderId, hiddenY: -BetPanelRise);
        betHolder.Node.Active = false;

        // Several lists go by position: the spin button comes first and the buy button second in
        // both ButtonsImages and ButtonsTexts, so reorder them together.
        return new()
        {
            Condition = new GuaranteeCondition(FakeSlamFragment.HolderId),
            Holders = [betHolder],
            Priority = 0,
            FadePopUpAnimation = new FadeAnimationWrapper { StartValue = 1, EndValue = 0, Duration = 0.3f },
            View = node.Add(new RoulettePopupView
            {
                AnimationShowHide = Motion.Together(Motion.Fade(dimmer), Motion.Pop(stage), Motion.Fade(dressing)),
                CloseButton = close,
                SpinButton = spin.Button,
                BuyButton = buy.Button,
                PriceText = buy.Label,
                SkipitsButton = video,
                Or = or,
                BottomHolder = betHolder,
                HammerFadeGroup = dressing.Node.Require<CanvasGroup>(),
                PrizeRoot = hub.Rect,
                EnergyCounter = energy,
                GoldRouletteParticles = [sparkles.Node],
                SectorTemplate = Wedge,
                Roulette = wheel.Node,
                Lights = lights,
                Level = level,
                Pack = packIcon,
                PackIcons = Looks.ToDictionary(look => look.Prize, look => Sprite.Load(look.Icon)),
                Buttons = buttons,
                SmokeExplosion = smoke,
                ExplosionRoot = stage.Node,
                Step1 = [levelPlates[0]],
                Step2 = [levelPlates[1], glow],
                ButtonsImages = [spin.Plate, buy.Plate],
                ButtonsSprites = [Surfaces.Key(Palette.Green), Surfaces.Key(Palette.Gold)],
                ButtonsTexts = [spin.Label, buy.Label],
                ButtonsColors = [Color.White, Palette.Cream.Light],
                RouletteBottom = bottom.Node,
                RouletteBottomText = bottomText,
                Wings = wings,
                RouletteRoot = stage.Node,
                GoldRouletteGlow = glow,
                GoldRouletteYPos = 110,
                Pointer = pointer.Node.Add(new Wheel.Pointer()),
            }),
        };
    });

    /// <summary>
    /// The bet button that the hammer's win brings up beneath the wheel's controls, locked or lit as the lobby's is; its
    /// callout rises over the foot of the wheel.
    /// </summary>
    public static readonly Template<FakeSlamFragment> FakeSlam = new(FakeSlamFragment.HolderId, node =>
    {
        // Fills its parent, so BetPanelY counts from the middle. The button lies 210 below the
        // centre of the spin controls, whose row is 160 high.
        node.Stretch().With(new CanvasGroup());
        node.Glow(Palette.Gold.Light.WithAlpha(0.7f), 420).At(0, BetPanelY).Breathing();
        return new()
        {
            Identifier = new Identifier(FakeSlamFragment.HolderId, FakeSlamFragment.HolderId),
            DesiredHolderId = FakeSlamFragment.HolderId,
            BetMultiplier = LowerBar.BetButton(node, Edge.Center, new(0, BetPanelY), new(0, -200), lessonMarker: false),
        };
    });

    /// <summary>A button on its own group, which the wheel shows or hides.</summary>
    private static (ExtendedButton Button, Image Plate, Label Label) Labelled(Node parent, string name, string text)
    {
        // The group starts off, so a button made here stays out of sight until its group is
        // switched on. The plate and label are returned too, since the view swaps their sprite and
        // colour.
        var group = parent.Child($"{name}Group").Size(330, 150);
        group.Node.Active = false;
        var button = group.BareButton(name, 330, 150);
        var plate = button.Face.Plate(Palette.Green, 330, 150);
        var label = button.Face.Caption(text, TextStyles.Button, 280).At(0, 8);
        return (button, plate, label);
    }

    /// <summary>
    /// Returns the pill itself and not the child that places it, so switching the result off hides
    /// the plate.
    /// </summary>
    private static Node Plate(Node parent, Tone tone, string name) =>
        parent.Child(name).At(0, 630).Pill(tone, 420, 110).Named(name).Node;

    /// <summary>A fan of feathers beside the wheel; the right one mirrors the left.</summary>
    private static Node Wing(Node parent, int side)
    {
        // The feathers' offsets and tilts are written for side 1; a side of -1 flips them through
        // the scale in x and moves the wing to the other side.
        var wing = parent.Child("Wing").At(side * 440, 260).Scaled(side, 1, 1);
        // Each feather is 40 shorter, 74 lower and 12 degrees further round than the one before:
        // widths 240, 200 and 160, tilts -20, -32 and -44.
        foreach (var (feather, place) in new[] { Palette.Pink, Palette.Grape, Palette.Sky }.Select((tone, place) => (tone, place)))
            wing.Pill(feather, 240 - place * 40, 70).At(-place * 18, -place * 74).Turned(-20 - place * 12);
        return wing.Node;
    }
}
