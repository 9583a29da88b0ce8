namespace Vorn.Monetisation;

/// <summary>
/// The advert button in its two faces: a sky-blue one that plays a video, and a pink one that spends a skip-it, with the
/// player's skip-its on a badge. An offer beside it may sell skip-its while the player has none.
/// </summary>
public static class SkipitsLayouts
{
    private static readonly Color CountInSkipitMode = Palette.Cream.Light;
    private static readonly Color CountInAdvertMode = Palette.Steel.Light;

    /// <summary>The offer's width, and its distance from the button, in units.</summary>
    private const float OfferWidth = 290;

    private const float OfferGap = 24;

    /// <summary>
    /// How far the info bubble's middle stands over the offer's: clear of the button that the reward screens keep 180 units
    /// over their doubling row, so that the way out stays free while the bubble is open.
    /// </summary>
    private const float TooltipLift = 360;

    /// <summary>The least size of the badge's count, the kit's smallest readable text, on the smallest buttons.</summary>
    private const float LeastCountSize = 28;

    /// <summary>The skip-it that leaps from a button when one is spent.</summary>
    public static readonly Template<SpendSkipit> Spend = new(node =>
    {
        var group = node.Add(new CanvasGroup { Alpha = 0, BlocksInput = false });
        var sparkle = node.Rays(Palette.Pink.Light.WithAlpha(0.7f), 260).Node;
        var skipit = node.Icon("skipit", 110).Node;
        var finish = node.Child("Finish").At(0, 240).Node;
        return node.Add(new SpendSkipit { Skipit = skipit, Finish = finish, CanvasGroup = group, Sparkle = sparkle });
    });

    extension(SceneObject parent)
    {
        /// <summary>An advert button named <paramref name="name"/>, hidden until its host shows it.</summary>
        /// <param name="label">Beside the icon; with none, the icon stands alone.</param>
        /// <param name="withOffer">Puts the offer that sells skip-its to the button's right.</param>
        public SkipitsButton VideoButton(string name, float width, float height, string label, bool withOffer = false, bool multi = false)
        {
            var button = parent.BareButton(name, width, height);
            var face = button.Face;
            var advert = face.Layer("RvFace");
            advert.Plate(Palette.Sky, width, height);
            var skipit = face.Layer("SkipitFace");
            skipit.Plate(Palette.Pink, width, height);
            var iconSize = height * 0.55f;
            var textStyle = TextStyles.Outlined(height * 0.36f);
            foreach (var (look, icon) in new[] { (advert, "video"), (skipit, "skipit") })
            {
                var size = label.Length == 0 ? iconSize * 1.15f : iconSize;
                var holder = label.Length == 0
                    ? look.Child("Icon").At(0, height * 0.05f)
                    : look.Child("Icon").At(Edge.Left, iconSize * 0.5f + height * 0.16f, height * 0.05f);
                holder.Disc(Palette.Cream.Light.WithAlpha(0.85f), size * 1.12f);
                holder.Icon(icon, size * 0.86f);
                if (label.Length == 0)
                    continue;

                look.Caption(label, textStyle, width - iconSize - height * 0.4f).At(iconSize * 0.5f, height * 0.04f);
            }

            var counter = face.Child("SkipitsCounter").At(Edge.TopRight, -height * 0.12f, -height * 0.1f);
            var countSize = MathF.Max(height * 0.22f, LeastCountSize);
            var badge = counter.Pill(Palette.Grape, countSize * 2.4f, countSize * 1.55f);
            var amount = badge.Caption("0", TextStyles.Outlined(countSize)).Stretch(6, 2, 6, 4);
            var landing = badge.Landing(CurrencyTypeToString.SkipitsId);

            var offer = withOffer ? parent.SkipitsOffer(button, width) : default;
            var tooltip = withOffer ? SkipitsTooltip(offer.Holder!) : default;
            var component = button.Node.Add(new SkipitsButton
            {
                MainButton = button,
                SkipitsObjects = [skipit],
                RvObjects = [advert],
                SkipitsCounter = counter,
                SkipitsAmountColors = [CountInSkipitMode, CountInAdvertMode],
                SkipitsAmount = amount,
                SkipitsCurrencyDisplay = landing,
                SkipitsOfferButton = offer.Button,
                SkipitsOfferCanvasGroup = offer.Group,
                SkipitsOfferRewardAmount = offer.Amount,
                SkipitsOfferPriceText = offer.Price,
                SpendSkipitTemplate = Spend,
                Multi = multi,
                SkipitsOfferTooltip = tooltip.Tooltip,
                TooltipAnimation = tooltip.Animation,
                InfoButton = tooltip.Info,
                CloseTooltipButton = tooltip.Close,
            });
            button.Node.Active = false;
            return component;
        }

        private (ExtendedButton? Button, CanvasGroup? Group, Label? Amount, Label? Price, Node? Holder) SkipitsOffer(ExtendedButton beside, float width)
        {
            var holder = beside.Node.Child("SkipitsOffer").At(width * 0.5f + OfferGap + OfferWidth * 0.5f, 0);
            var group = holder.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksInput = false });
            var buy = holder.BareButton("SkipitsOfferButton", OfferWidth, 110);
            buy.Face.Plate(Palette.Gold, OfferWidth, 110);
            buy.Face.Icon("skipit", 62).At(-96, 24);
            var amount = buy.Face.Caption("", TextStyles.Small, 100).At(-20, 24);
            buy.Face.Caption("BUY", TextStyles.Small, 100).At(82, 24);
            var price = buy.Face.Caption("", TextStyles.Small, 240).At(0, -22);
            return (buy, group, amount, price, holder.Node);
        }
    }

    /// <summary>An info button on the offer's outer corner, and the bubble above the offer that it opens, with its own close.</summary>
    private static (Node? Tooltip, IAnimation? Animation, ExtendedButton? Info, Button? Close) SkipitsTooltip(Node offer)
    {
        var info = offer.IconButton("SkipitsInfoButton", Palette.Sky, "info", 60).At(OfferWidth * 0.5f - 8, 52);
        var tooltip = offer.Child("SkipitsTooltip").At(-90, TooltipLift).Size(520, 160);
        tooltip.With(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        tooltip.Panel(Palette.Cream, 520, 160);
        tooltip.Icon("skipit", 72).At(-205, 0);
        tooltip.Paragraph("Spend a skip-it in place of an advert, and take its reward at once.", TextStyles.PaperSmall, 350, 130).At(35, -4);
        var close = tooltip.IconButton("CloseTooltipButton", Palette.Red, "close", 56).At(252, 72);
        close.Node.Active = false;
        tooltip.Node.Active = false;
        return (tooltip.Node, Motion.Pop(tooltip), info, close);
    }
}
