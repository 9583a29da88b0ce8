namespace Vorn.UI;

/// <summary>A balance on screen: the widget that shows it, and the target that flights land on.</summary>
public sealed class Counter(BalanceWidget widget, CurrencyDisplay display, CountTextWidget? count = null) : Component
{
    public BalanceWidget Widget => widget;
    public CurrencyDisplay Display => display;

    /// <summary>
    /// Makes the widget follow the player's balance of the display's currency. The balance shows at once, as it stands,
    /// and only what changes after that rolls.
    /// </summary>
    public void Follow()
    {
        var balance = ServiceLocator.GetService<CurrencyService>()[display.CurrencyId];
        count?.StartFrom(balance.Value);
        widget.SetModel(new SimpleWidgetModel<UlongCurrency>(balance));
    }
}

/// <summary>
/// Counters and amounts for layouts. A counter that <c>waitsForFlight</c> redraws only when the counters are asked to catch up.
/// </summary>
public static class CurrencyKit
{
    private const string FilledClip = "Filled";
    private const string EmptyClip = "Empty";

    private static readonly Template<ImageAnimationDot> ShieldDot = new("Shield", node =>
    {
        var image = node.Size(62).With(new LayoutElement { Flex = 1 }).Icon("shield", 66);
        var filled = new Clip(FilledClip)
            .Float(grey => image.Greyscale = grey, (0, 0))
            .Alpha(image, (0, 1))
            .Scale(image, (0, 1), (0.1f, 1.4f), (0.35f, 1, Ease.OutBack));
        var empty = new Clip(EmptyClip).Float(grey => image.Greyscale = grey, (0, 0.7f)).Alpha(image, (0, 0.25f))
            .Scale(image, (0, 0.92f));
        return new ImageAnimationDot { Image = image, Animation = node.Add(new ClipPlayer(filled, empty)) };
    });

    extension(SceneObject parent)
    {
        /// <summary>
        /// An icon at the left end of a groove, and a number that rolls. <paramref name="rightRoom"/> leaves space for a button.
        /// </summary>
        public Counter Counter(string currencyId, float width, bool waitsForFlight = false, float rightRoom = 0)
        {
            var node = parent.Child($"Counter-{currencyId}").Size(width, 76);
            node.Groove(0).Stretch(24, 0, 0, 0);
            var text = node.Caption("", TextStyles.Body).Stretch(96, 8, 22 + rightRoom, 8);
            var count = text.Node.Add(new CountTextWidget
            {
                ContentText = text,
                Duration = 0.55f,
                Easing = Ease.OutQuad,
                Notation = PriceFormatterUtility.FormatPrice,
            });
            var icon = node.IconWidget(100).At(Edge.Left, 42, 0);
            return node.AsCounter(currencyId, icon, new BalanceWidget { UpdateNotOnChange = waitsForFlight }, count, icon);
        }

        /// <summary>All the player's energy, also past the tank's limit, in a rim that shows against a dimmer.</summary>
        public Counter EnergyCounter(bool waitsForFlight = false)
        {
            var counter = parent.Counter(CurrencyID.Energy, 260, waitsForFlight);
            counter.Pill(Palette.Grape, 0).Stretch(14, -10, -10, -10).Node.SetAsFirstSibling();
            return counter;
        }

        /// <summary>A balance against its maximum, as a bar with "35/50" on it.</summary>
        public Counter Meter(string currencyId, Tone tone, float width)
        {
            var node = parent.Child($"Meter-{currencyId}").Size(width, 68);
            var bar = node.ProgressBar(tone, width, 68);
            var text = node.TextWidget(TextStyles.Body).Stretch(50, 6, 30, 6);
            var icon = node.IconWidget(112).At(Edge.Left, 4, 2);
            return node.AsCounter(currencyId, icon, new BalanceWidget { UseFormattedValue = true }, bar, text, icon);
        }

        /// <summary>A slot for each shield that the player can hold, which overlap a little once there are many.</summary>
        public Counter ShieldCounter(bool waitsForFlight = false, float width = 240)
        {
            var node = parent.Child("Counter-shields").Size(width, 76);
            node.Groove(0).Stretch();

            // A slot that is gained later becomes the first child, so the row runs backwards to put it at the right.
            var row = node.Child("Slots", new HorizontalLayout { Padding = new Insets(22, 0), Reversed = true }).Stretch();
            var dots = row.Node.Add(new FillDotsWidget
            {
                Strategy = new ImageAnimationStrategy
                {
                    DotTemplate = ShieldDot,
                    FilledAnimationName = FilledClip,
                    DefaultAnimationName = EmptyClip,
                    ViceVersa = true,
                },
            });
            return node.AsCounter(CurrencyID.Shields, row, new BalanceWidget { UpdateNotOnChange = waitsForFlight }, dots);
        }

        /// <summary>An icon and an amount side by side, centred: a price or a prize.</summary>
        public CurrencyWidget Amount(TextStyle style, float width = 400)
        {
            var iconSize = style.Size * 1.45f;
            var node = parent.Child("Amount").Size(width, iconSize).With(new HorizontalLayout { Spacing = style.Size * 0.15f });
            var icon = node.IconWidget(iconSize);
            var text = node.TextWidget(style).With(new SizeFitter
            {
                Width = true,
                MaxSize = new Vector2(width - iconSize * 1.1f),
            });
            node.Add(new WidgetLocator { CachedWidgets = [icon, text] });
            return node.Add(new CurrencyWidget());
        }

        /// <summary>The player's experience on a bar that fills towards the next milestone.</summary>
        public ProgressionWidget ExperienceBar(float width)
        {
            var node = parent.Child("Experience").Size(width, 68);
            var content = node.Layer("Content");
            var bar = content.ProgressBar(Palette.Green, width, 68);
            var text = content.Caption("", TextStyles.Body).Stretch(50, 6, 30, 6);
            content.Add(new WidgetLocator { CachedWidgets = [bar, content.IconWidget(104).At(Edge.Left, 4, 0)] });
            return node.Add(new ProgressionWidget
            {
                ExperienceWidget = content.Add(new CurrencyWidget()),
                ExperienceWidgetText = text,
            });
        }

        /// <summary>Makes this thing a place where a currency lands, and pulse when it does.</summary>
        public CurrencyDisplay Landing(string currencyId) =>
            parent.Node.Add(new CurrencyDisplay(currencyId, CurrencyBursts.Of(currencyId))
            {
                Handler = new BothWays(),
                Animation = new ScaleAnimation
                {
                    Duration = 0.12f,
                    ForwardScale = new Vector3(1.3f),
                    ForwardAnimationCurve = Ease.OutQuad,
                    BackwardScale = Vector3.One,
                    BackwardAnimationCurve = Ease.OutBack,
                },
            });
    }

    private static Counter AsCounter(
        this Node node, string currencyId, SceneObject landing, BalanceWidget widget, params Widget[] parts)
    {
        node.Add(new WidgetLocator { CachedWidgets = parts });
        var count = parts.OfType<CountTextWidget>().FirstOrDefault();
        return node.Add(new Counter(node.Add(widget), landing.Landing(currencyId), count));
    }
}
