namespace Vorn.UI;

// Fields that the player types into.
public static partial class Kit
{
    extension(SceneObject parent)
    {
        /// <summary>A line to type into, on a paper-white groove, with a grey hint while it is empty and a blinking caret.</summary>
        public TextField TextField(string name, string hint, float width, float height = 110)
        {
            var node = parent.Child(name).Size(width, height);
            node.Block(Palette.Ink, 0, 0, radius: height / 2).Named("Rim").Stretch(-6);
            node.Block(Palette.Cream.Light, 0, 0, radius: height / 2 - 6).Named("Face").Stretch();
            var label = node.Caption("", TextStyles.Paper, width - height).Aligned(Edge.Left).Stretch(height * 0.4f, 10, height * 0.4f, 10);
            var placeholder = node.Caption(hint, TextStyles.Paper with { Color = Palette.Steel.Dark }, width - height)
                .Aligned(Edge.Left).Named("Hint").Stretch(height * 0.4f, 10, height * 0.4f, 10);
            var caret = label.Node.Child("Caret", new Image(Surfaces.Rounded) { Color = Palette.Grape.Base, SliceScale = 0.1f }).Size(8, height * 0.55f);
            return node.Add(new TextField { Label = label, Placeholder = placeholder, Caret = caret });
        }

        /// <summary>A switch: a capsule with a knob that slides right and turns green when on.</summary>
        public ExtendedToggle Switch(string name, float width = 190, float height = 100)
        {
            var node = parent.Child(name).Size(width, height);
            var off = node.Pill(Palette.Steel, width, height).Named("Off");
            var on = node.Pill(Palette.Green, width, height).Named("On");
            var knob = node.Picture(Surfaces.Knob(Palette.Cream), height * 0.92f).Named("Knob");
            var toggle = node.Add(new ExtendedToggle());
            node.Add(new WidgetLocator());
            node.Add(new SwitchLook { Toggle = toggle, On = on.Node, Off = off.Node, Knob = knob.Node, Travel = (width - height) / 2 });
            return toggle;
        }
    }
}

/// <summary>Shows a switch's state: the knob's side and the capsule's colour.</summary>
public sealed class SwitchLook : Component
{
    public required Toggle Toggle { private get; init; }
    public required Node On { private get; init; }
    public required Node Off { private get; init; }
    public required Node Knob { private get; init; }

    /// <summary>How far the knob stands from the middle, in units.</summary>
    public required float Travel { private get; init; }

    protected override void OnCreated()
    {
        Toggle.ValueChanged += Show;
        Show(Toggle.IsOn);
    }

    private void Show(bool isOn)
    {
        On.Active = isOn;
        Off.Active = !isOn;
        Knob.At(isOn ? Travel : -Travel, 2);
    }
}
