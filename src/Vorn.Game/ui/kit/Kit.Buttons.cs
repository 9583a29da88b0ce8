namespace Vorn.UI;

// A button's pictures hang under its face, which sinks under the pointer while the touch target stays put.
public static partial class Kit
{
    private const string FaceName = "Face";

    extension(SceneObject parent)
    {
        /// <summary>A button with no look of its own: put pictures on its <c>Face</c>.</summary>
        public ExtendedButton BareButton(string name, float width, float height)
        {
            var node = parent.Child(name).Size(width, height);
            var button = node.Add(new ExtendedButton());
            node.Add(new ButtonSpring(button, node.Layer(FaceName)));
            return button;
        }

        public ExtendedButton Button(string name, Tone tone, string text, float width = 440, float height = 150)
        {
            var button = parent.BareButton(name, width, height);
            button.Face.Plate(tone, width, height);
            button.Face.Caption(text, TextStyles.Outlined(height * 0.39f)).Stretch(height * 0.16f, 8, height * 0.16f, height * 0.19f);
            return button;
        }

        public ExtendedButton IconButton(string name, Tone tone, string icon, float size = 108)
        {
            var button = parent.BareButton(name, size, size);
            button.Face.Plate(tone, size, size * 1.08f);
            button.Face.Icon(icon, size * 0.64f).At(0, size * 0.07f);
            return button;
        }

        public ExtendedButton RoundButton(string name, Tone tone, string icon, float size = 112)
        {
            var button = parent.BareButton(name, size, size);
            button.Face.Picture(Surfaces.Knob(tone), size);
            button.Face.Icon(icon, size * 0.6f).At(0, size * 0.04f);
            return button;
        }

        public ExtendedButton CloseButton() => parent.RoundButton("CloseButton", Palette.Red, "close");
    }

    extension(Button button)
    {
        /// <summary>The part of a kit button that moves.</summary>
        public Node Face => button.Node.Find(FaceName) ?? button.Node;

        public Label Label => button.Node.GetInChildren<Label>(includeInactive: true) ?? button.Node.Require<Label>();
    }

    /// <summary>Makes something that waits for a tap swell and settle.</summary>
    public static T Breathing<T>(this T thing) where T : SceneObject => thing.With(new ClipPlayer(Motion.Breathe()));
}
