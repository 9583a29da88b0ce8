namespace Vorn.Albums;

/// <summary>The pieces that the collection's layouts share.</summary>
public static class AlbumKit
{
    /// <summary>What pay lines call sprites 0 and 1.</summary>
    public static readonly Sprite[] PayIcons = [Sprite.Load("icons/star"), Sprite.Load("icons/coin")];

    /// <summary>The bezels are drawn with a margin around the cap.</summary>
    private const float BezelScale = 1.125f;

    extension(SceneObject parent)
    {
        /// <summary>A picture that is chosen later.</summary>
        public Image Blank(float size) => parent.Picture((Sprite?)null, size);

        public CapFace CapFace(float size)
        {
            var node = parent.Child("CapFace").Size(size);
            var padlock = node.Picture("albums/socket", size).Named("Padlock");
            padlock.Icon("lock", size * 0.46f).At(0, size * 0.02f);
            var picture = node.Blank(size);
            var bezel = node.Picture("albums/rare-bezel", size * BezelScale).Tinted(Color.White.WithAlpha(0.55f)).Hidden();
            var glitter = node.Picture("albums/glitter-bezel", size * BezelScale).Hidden();
            return node.Add(new CapFace
            {
                LockedIcon = padlock,
                UnlockedIcon = picture,
                RareShine = node.Add(new RareShine(bezel, picture)),
                GlitterImage = glitter,
                GlitterSparkles = Fx.Ui.Sparkles(glitter, size * 1.15f, Color.White).Node,
            });
        }

        public CapStars CapStars(float starSize)
        {
            var node = parent.Child("Stars").Size(starSize * 3, starSize);
            return node.Add(new CapStars
            {
                CommonStarParent = Row(1),
                RareStarsParent = Row(2),
                GlitterStarsParent = Row(3),
                ActiveStar = Sprite.Load("icons/star"),
                FadedStar = Sprite.Load("icons/star-empty"),
            });

            Node Row(int count)
            {
                var row = node.Layer($"Row{count}").Hidden();
                for (var i = 0; i < count; i++)
                {
                    var place = i - (count - 1) / 2f;
                    row.Icon("star", starSize).At(place * starSize * 0.84f, -place * place * starSize * 0.2f).Turned(-place * 16);
                }

                return row;
            }
        }

        /// <summary>A dimmer that is a button: a tap beside the popup closes it.</summary>
        public ExtendedButton Outside(float darkness = 0.78f) =>
            parent.Dimmer(darkness).Named("Outside").Node.Add(new ExtendedButton());

        /// <summary>A video button, which is off until its host shows it.</summary>
        public SkipitsButton VideoSlot(float width, float height, string label = "FREE") =>
            parent.VideoButton("SkipitsButton", width, height, label);
    }

    public static Label WithIcons(this Label label, params Sprite[] icons)
    {
        label.Sprites = icons;
        return label;
    }

    /// <summary>A tone that runs from top to bottom through outlined letters.</summary>
    public static TextStyle Lettering(Tone tone, float size) =>
        TextStyles.Outlined(size) with { Color = Palette.Cream.Light, BottomColor = tone.Base };
}
