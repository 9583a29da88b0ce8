/*
 * Builds the developer panel out of templates. Panel lays out a window with a clock strip at the
 * top, a scrolling list in the middle and a command console at the bottom, then hands the parts to
 * a DeveloperPanelPopupView. Category and Row are not placed here: the view receives them as
 * templates, along with the list's content. Captions and paragraphs start empty, so their text has
 * to come from the code that receives them.
 */
namespace Vorn.Notices;

/// <summary>The developer panel: plain and dense, for testers rather than players.</summary>
public static class DeveloperLayouts
{
    private const float RowWidth = 860;
    private static readonly TextStyle RowText = TextStyles.Paper with { Size = 36 };

    private static readonly Template<Label> Category = new("Category", node =>
    {
        node.Size(RowWidth, 76);
        node.Block(Palette.Grape.Base, 0, 0, radius: 24).Stretch();
        return node.Caption("", TextStyles.Small, RowWidth - 40).Stretch(20, 4, 20, 4);
    });

    private static readonly Template<DeveloperOptionRow> Row = new("Option", node =>
    {
        node.Size(RowWidth, 100);
        node.Block(Palette.Cream.Light, 0, 0, radius: 26).Stretch(0, 4, 0, 4);
        // Offsets run from the named edge to a control's centre. The value (300 wide at -170), the
        // switch (160 at -100) and the number field (320 at -180) thus end 20 short of the right
        // edge and overlap, and the button, 860 - 40 = 820 wide, covers the name too. They are
        // alternatives for one row, not a set to show together.
        var name = node.Caption("", RowText, 470).Aligned(Edge.Left).At(Edge.Left, 260, 0);
        var value = node.Caption("", RowText, 300).Aligned(Edge.Right).At(Edge.Right, -170, 0);
        var toggle = node.Switch("Switch", 160, 80).At(Edge.Right, -100, 0);
        var field = node.TextField("Number", "0", 320, 80).At(Edge.Right, -180, 0);
        var button = node.Button("Press", Palette.Sky, "", RowWidth - 40, 90);
        return new DeveloperOptionRow { NameText = name, ValueText = value, Switch = toggle, NumberField = field, Button = button };
    });

    public static readonly Template<DeveloperPanelPopup> Panel = new(node =>
    {
        var window = new Window(node, "Developer", 1000, 1760, Palette.Steel);
        var paper = window.Paper;
        var clock = paper.Block(Palette.Ink, RowWidth, 130, radius: 30).At(Edge.Top, 0, -80);
        var clockText = clock.Paragraph("", TextStyles.Small, RowWidth - 40, 110);
        clockText.Node.Add(new ClipPlayer(Motion.Breathe(1.01f, 2)));
        // The insets keep the list clear of its neighbours: the clock reaches down to 80 + 65 =
        // 145, under the 160 left at the top, and the console up to 130 + 120 = 250, under the 270
        // left at the bottom. Resizing either means changing these.
        var list = paper.Child("Options").Stretch(0, 160, 0, 270)
            .ScrollList(new VerticalLayout { Spacing = 8, Padding = new Insets(0, 8, 0, 16), Alignment = Edge.Top });
        var console = paper.Child("Console").Size(RowWidth, 240).At(Edge.Bottom, 0, 130);
        // Field and button share the row's 860: the field spans -430 to 210 around the centre, the
        // button 230 to 430.
        var field = console.TextField("ConsoleField", "Type a command, such as coins", 640, 100).At(Edge.Top, -110, -55);
        var run = console.Button("RunButton", Palette.Green, "Run", 200, 100).At(Edge.Top, 330, -55);
        var answer = console.Paragraph("", TextStyles.PaperSmall, RowWidth, 110).At(Edge.Bottom, 0, 55);
        return new()
        {
            View = node.Add(new DeveloperPanelPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                ClockText = clockText,
                List = list.Content,
                CategoryTemplate = Category,
                RowTemplate = Row,
                ConsoleField = field,
                RunButton = run,
                ConsoleAnswer = answer,
            }),
        };
    });
}
