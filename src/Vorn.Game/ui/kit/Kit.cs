namespace Vorn.UI;

/// <summary>
/// The pieces from which every layout is put together. Each makes a child of what it is called on, and returns it for
/// placing. This file has pictures, text and surfaces.
/// </summary>
public static partial class Kit
{
    extension(SceneObject parent)
    {
        /// <summary>An empty rectangle that fills its parent.</summary>
        public Node Layer(string name) => parent.Child(name).Stretch();

        /// <summary>A picture that keeps its proportions inside its rectangle.</summary>
        public Image Picture(Sprite? sprite, float size = 128) =>
            parent.Child(sprite?.Name.Split('/')[^1] ?? "Picture", new Image(sprite) { PreserveAspect = true }).Size(size);

        public Image Picture(string sprite, float size = 128) => parent.Picture(Sprite.Load(sprite), size);

        /// <summary>One of content/art/icons.</summary>
        public Image Icon(string name, float size = 96) => parent.Picture($"icons/{name}", size);

        /// <summary>One line, which shrinks to fit its rectangle.</summary>
        public Label Caption(string text, TextStyle style, float width = 800) =>
            parent.Child("Text", new Label(style, text)).Size(width, style.Size * 1.4f);

        public Label Paragraph(string text, TextStyle style, float width, float height) =>
            parent.Child("Text", new Label(style, text) { Wrap = true }).Size(width, height);

        /// <summary>A slab with an outline and a lip. <paramref name="roundness"/> scales its corners.</summary>
        public Image Panel(Tone tone, float width, float height, float roundness = 1) =>
            parent.Child("Panel", new Image(Surfaces.Slab(tone)) { SliceScale = roundness, BlocksInput = true }).Size(width, height);

        /// <summary>An outlined face that fills its parent, less a margin.</summary>
        public Image Inlay(Tone tone, float margin = 0, float roundness = 1) =>
            parent.Child("Inlay", new Image(Surfaces.Inlay(tone)) { SliceScale = roundness }).Stretch(margin);

        /// <summary>A plain rounded block of colour.</summary>
        public Image Block(Color color, float width, float height, float radius = 32) =>
            parent.Child("Block", new Image(Surfaces.Rounded) { Color = color, SliceScale = radius / 32 }).Size(width, height);

        public Image Disc(Color color, float size) => parent.Picture(Surfaces.Circle, size).Tinted(color);

        /// <summary>
        /// A face inside a ring: a white disc, raised by <paramref name="lift"/>, that cuts the picture on it to its round.
        /// The picture is empty until a face is set.
        /// </summary>
        public Image Avatar(float disc, float lift, float picture) =>
            parent.Disc(Color.White, disc).At(0, lift).With(new Mask { ShowsShape = true }).Picture((Sprite?)null, picture);

        /// <summary>The dark groove behind a counter or a timer.</summary>
        public Image Groove(float width, float height = 72) => parent.Strip("Groove", Surfaces.Groove, width, height);

        public Image Pill(Tone tone, float width, float height = 60) => parent.Strip("Pill", Surfaces.Capsule(tone), width, height);

        /// <summary>A glossy key that is only for show.</summary>
        public Image Plate(Tone tone, float width, float height) => parent.Strip("Plate", Surfaces.Key(tone), width, height);

        /// <summary>A count or a word on a capsule. The capsule is the label's parent.</summary>
        public Label Badge(string text, float width = 60, Tone? tone = null) =>
            parent.Pill(tone ?? Palette.Red, width).Named("Badge").Caption(text, TextStyles.Small).Stretch(10, 4, 10, 6);

        /// <summary>A title on a plate with ribbon tails.</summary>
        public Banner Banner(string title, float width = 640, Tone? tone = null)
        {
            var banner = parent.Child("Banner").Size(width, 150);
            banner.Picture("kit/ribbon-tail", 152).At(Edge.Left, -8, -20);
            banner.Picture("kit/ribbon-tail", 152).At(Edge.Right, 8, -20).Scaled(-1, 1, 1);
            var plate = banner.Plate(tone ?? Palette.Red, width, 150);
            return banner.Add(new Banner(plate.Caption(title, TextStyles.Title).Stretch(36, 10, 36, 32)));
        }

        /// <summary>A progress bar; set its <see cref="Slider.Value"/> from 0 to 1.</summary>
        public Slider Bar(Tone tone, float width, float height = 64)
        {
            var groove = parent.Groove(width, height).Named("Bar");
            var fill = groove.Child("Track").Stretch(height * 0.13f).Strip("Fill", Surfaces.Liquid(tone), 0, 0).Stretch();
            groove.Node.Add(new CanvasGroup { BlocksInput = false });
            return groove.Node.Add(new Slider { Fill = fill.Rect, Interactable = false });
        }

        /// <summary>Darkens all that is behind, and shields it from the pointer.</summary>
        public Image Dimmer(float darkness = 0.78f) =>
            parent.Child("Dimmer", new Image { Color = Palette.Night.WithAlpha(darkness), BlocksInput = true }).Stretch();

        /// <summary>A gradient from the tone's light shade at the top to its dark one, over the whole parent.</summary>
        public Image Backdrop(Tone tone)
        {
            var top = parent.Child("Backdrop", new Image { Color = tone.Light, BlocksInput = true }).Stretch();
            top.Child("Depth", new Image("kit/fade") { Color = tone.Dark }).Stretch();
            return top;
        }

        public Image Glow(Color color, float size) => parent.Picture("kit/glow", size).Tinted(color);

        /// <summary>Slowly turning rays, for behind a prize.</summary>
        public Image Rays(Color color, float size) => parent.Picture("kit/rays", size).Tinted(color).With(new ClipPlayer(Motion.Spin()));

        /// <summary>A list that scrolls. Put its items in <see cref="ScrollView.Content"/>, which grows with them.</summary>
        public ScrollView ScrollList(LayoutGroup layout)
        {
            var across = layout is HorizontalLayout;
            var viewport = parent.Child("List").Stretch().With(new RectClip());
            var content = viewport.Child("Content").With(layout).With(new SizeFitter { Width = across, Height = !across });
            content.Rect.AnchorMin = across ? Edge.BottomLeft : Edge.TopLeft;
            content.Rect.AnchorMax = across ? Edge.TopLeft : Edge.TopRight;
            content.Pivoted(across ? Edge.Left : Edge.Top).Size(0, 0).At(0, 0);
            return viewport.Add(new ScrollView { Content = content.Rect, Horizontal = across, Vertical = !across });
        }

        /// <summary>
        /// The slot for a fragment. It fills the screen, as fragments do, so a fragment stays put while it changes owner.
        /// A fragment that arrives or leaves with the screen slides by <paramref name="hiddenY"/>.
        /// </summary>
        public FragmentHolder Holder(string id, float hiddenY = 0)
        {
            var node = parent.Layer($"{id}Holder");
            return node.Add(new FragmentHolder { Ids = [id], Animation = Motion.Slide(node, 0, hiddenY) });
        }

        private Image Strip(string name, Sprite sprite, float width, float height) =>
            parent.Child(name, new Image(sprite) { SliceToHeight = true }).Size(width, height);
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Sets where the text stands in its rectangle, such as <see cref="Edge.Left"/>.</summary>
    public static Label Aligned(this Label label, Vector2 edge)
    {
        label.Alignment = edge;
        return label;
    }
}

/// <summary>A ribbon with a title on it.</summary>
public sealed class Banner(Label title) : Component
{
    public Label Title => title;
}
