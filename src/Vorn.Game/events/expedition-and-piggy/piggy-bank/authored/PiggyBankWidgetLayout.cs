/*
 * Builds the widget's node tree and returns a PiggyBankFragment holding the parts that change:
 * pictures, fill, timer and turbo badge. The nodes start neutral, with no pig sprite and an empty
 * bar, and the fragment is given references to them.
 */
namespace Vorn.LiveEvents;

/// <summary>The piggy bank's lobby widget: a round pink button with the pig, its fill bar and the session's timer under it.</summary>
public static class PiggyBankWidgetLayout
{
    public static readonly Template<PiggyBankFragment> Widget = new(PiggyBankFragment.HolderId, node =>
    {
        node.Stretch();
        var body = node.Child("Body").Stretch();
        var button = body.BareButton("PiggyBankButton", 190, 230).At(Edge.Top, -430, -700);
        var face = button.Face;
        face.Picture(Surfaces.Knob(Palette.Pink), 170).At(0, 24);
        var pig = face.Picture((Sprite?)null, 130).At(0, 28);
        // Holds the glow, a second pig picture and the energy icon under one node, so a single
        // clip can swell and fade them together.
        var glow = face.Child("Intake").Hidden();
        glow.Glow(Palette.Sky.Light, 220).At(0, 28);
        var energy = glow.Picture((Sprite?)null, 130).At(0, 28);
        glow.Icon("energy", 60).At(54, 84);
        // Showing the node does not start the pulse; it has to be played through
        // PigImageAnimation. It ends fully transparent at 1.1 s.
        var intake = glow.Node.Add(new ClipPlayer(new Clip("Intake")
            .Scale(glow, (0, 0.8f), (0.2f, 1.15f, Ease.OutBack), (0.7f, 1))
            .Alpha(glow, (0, 1), (0.8f, 1), (1.1f, 0)))
        { PlayOnEnable = false });
        var bar = face.Groove(170, 40).At(0, -58);
        // The fill is 12 smaller than its groove both ways, leaving a rim of 6 all round.
        var fill = bar.Child("Fill", new Image(Surfaces.Liquid(Palette.Sky)) { SliceToHeight = true, FillKeepsEnds = true, FillAmount = 0 })
            .Size(158, 28);
        var timer = face.Pill(Palette.Grape, 180, 52).At(0, -104).Caption("", TextStyles.Small, 160);
        var turbo = face.Child("Turbo").At(62, 96);
        turbo.Pill(Palette.Gold, 96, 52);
        var multiplier = turbo.Caption("x2", TextStyles.Small, 80);
        turbo.Breathing();
        return node.Add(new PiggyBankFragment
        {
            Identifier = new Identifier(PiggyBankFragment.HolderId, PiggyBankFragment.HolderId),
            DesiredHolderId = PiggyBankFragment.HolderId,
            Body = body.Node,
            PigScreenOpenButton = button,
            PigImage = pig,
            PigImageEnergy = energy,
            ProgressFillImage = fill.Node.Require<Image>(),
            TimerText = timer,
            PigImageAnimation = intake,
            TurboBadge = turbo.Node,
            TurboMultiplier = multiplier,
        });
    });
}
