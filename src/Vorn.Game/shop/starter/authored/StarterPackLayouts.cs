/*
 * Builds two node trees in code and hands their parts to the components that drive them. Popup's
 * builder lays out the panel, creates hidden reward tiles through Tile, attaches the animators,
 * and then passes it all to a StarterPackOfferView. Texts that depend on the offer start empty
 * here, and the view receives their labels. Widget's builder does the same for a
 * StarterPackFragment on the lobby. Neither builder reads the configuration or the rewards, so a
 * change of offer needs no change here unless it brings a new kind of reward.
 */
namespace Vorn.Shop;

/// <summary>
/// The starter pack's popup, a grape panel with the lightning hammer over a row of reward tiles, the price with the higher
/// one struck through, and a sale badge; and its button on the lobby.
/// </summary>
public static class StarterPackLayouts
{
    private const float PanelWidth = 960;
    private const float PanelHeight = 1420;

    private static readonly TextStyle Struck = TextStyles.Outlined(46) with { Color = Palette.Cream.Dark };

    public static readonly Template<StarterPackOfferPopup> Popup = new(node =>
    {
        var dimmer = node.Stretch().Dimmer();
        var panel = node.Child("Panel").Size(PanelWidth, PanelHeight);
        panel.Panel(Palette.Grape, PanelWidth, PanelHeight);
        var paper = panel.Child("Paper").Stretch(32, 88, 32, 62);
        paper.Inlay(Palette.Cream);
        panel.Banner("STARTER PACK", 640, Palette.Red).At(Edge.Top, 0, -4);
        var close = panel.CloseButton().At(Edge.TopRight, -28, -16);

        // The rays hang on this holder and the icon and its pill on the child "Hammer", so the
        // hammer can fly off while the rays stay where they are.
        var smasher = paper.Child("Smasher").At(Edge.Top, 0, -300);
        smasher.Rays(Palette.Gold.Light.WithAlpha(0.7f), 620);
        var hammer = smasher.Child("Hammer");
        hammer.Icon("hammer", 300).With(new ClipPlayer(Motion.Bob(14)));
        hammer.Pill(Palette.Sky, 420, 70).At(0, -190).Caption("LIGHTNING HAMMER", TextStyles.Small, 400);
        // The strike grows to 1.5 in 0.3 s, holds that size while rising until 0.9 s, then drops,
        // shrinks and fades by 1.2 s. It has no following clip, so the hammer stays invisible
        // until Idle is played, which restores scale and alpha.
        var hammerAnimator = hammer.Add(new Animator(
            new Clip(StarterPackClips.Idle).Scale(hammer, (0, 1)).Alpha(hammer, (0, 1)).Initial(),
            new Clip(StarterPackClips.Hammer)
                .Scale(hammer, (0, 1), (0.3f, 1.5f, Ease.OutBack), (0.9f, 1.5f), (1.2f, 0.2f, Ease.InBack))
                .Offset(hammer, (0, 0, 0, 0), (0.9f, 0, 120, 0), (1.2f, 0, -700, 0, Ease.InQuad))
                .Alpha(hammer, (1, 1), (1.2f, 0))));

        // The row is 860 units wide. Three tiles with their gaps take 3 * 230 + 2 * 16 = 722; a
        // fourth would need 968.
        var grid = paper.Child("Rewards", new HorizontalLayout { Spacing = 16 })
            .Size(PanelWidth - 100, StarterPackTiles.Height).At(0, -150).Node;
        // Room for two rows: 2 * 270 + 16 = 556 units high.
        var fallback = paper.Child("FallbackRewards", new GridLayout { CellSize = new Vector2(StarterPackTiles.Width, StarterPackTiles.Height), Spacing = new Vector2(16) })
            .Size(PanelWidth - 100, 2 * StarterPackTiles.Height + 16).At(Edge.Top, 0, -420).Node;
        // One tile for each currency or pack listed here. Only the template's name loses the
        // spaces of a pack's id; the id that the tile holds stays whole.
        List<StarterPackItemViewBase> tiles =
        [
            Tile(StarterPackTiles.Currency(CurrencyID.Coins, "coin"), grid),
            Tile(StarterPackTiles.Currency(CurrencyID.Energy, "energy"), grid),
            Tile(StarterPackTiles.Currency(CurrencyTypeToString.SkipitsId, "skipit"), grid),
            .. new[] { PacksLibrary.CommonPackId, PacksLibrary.UniquePackId, PacksLibrary.EpicPackId, PacksLibrary.GlitterPackId }
                .Select(id => Tile(StarterPackTiles.Package(id.Replace(" ", ""), id), grid)),
        ];
        // This single tile accepts all four pack ids. The cast holds because Package builds a
        // StarterPackItemPackageView, which Tile returns as its base type.
        var fallbackPack = (StarterPackItemPackageView)Tile(StarterPackTiles.Package("FallbackPack",
            PacksLibrary.CommonPackId, PacksLibrary.UniquePackId, PacksLibrary.EpicPackId, PacksLibrary.GlitterPackId), fallback);

        // The tilt is on the holder, so disc and text lean together, while only the disc breathes.
        var sale = panel.Child("Sale").At(Edge.TopRight, -110, -210).Turned(-14);
        sale.Picture(Surfaces.Knob(Palette.Red), 210).With(new ClipPlayer(Motion.Breathe(1.06f)));
        var saleText = sale.Paragraph("", TextStyles.Body, 170, 120);

        // Caption and bar share this holder, so hiding it removes both. The bar is 200 units wide
        // whatever the length of the price.
        var oldPrice = paper.Child("OldPrice").At(Edge.Bottom, 0, 280);
        var struck = oldPrice.Caption("", Struck, 300);
        oldPrice.Block(Palette.Red.Base, 200, 8, radius: 4).Turned(-8);
        var buy = paper.Button("BuyButton", Palette.Green, "", 480, 150).At(Edge.Bottom, 0, 142).Breathing();
        OfferLayouts.SimulatedNotice(paper.Node);

        var jubilee = Fx.Ui.Confetti(node, 1200).At(0, 200);
        // Shake returns to Idle by itself after 0.3 s; HidePanel does not, and leaves the panel at
        // scale 0.
        var shake = panel.Add(new Animator(
            new Clip(StarterPackClips.Idle).Scale(panel, (0, 1)).Initial(),
            new Clip(StarterPackClips.Shake)
                .Turn(panel, (0, 0), (0.06f, 3), (0.12f, -3), (0.18f, 2), (0.24f, -1), (0.3f, 0))
                .Then(StarterPackClips.Idle),
            new Clip(StarterPackClips.HidePanel).Scale(panel, (0, 1), (0.3f, 0, Ease.InBack))));

        return new()
        {
            View = node.Add(new StarterPackOfferView
            {
                AnimationShowHide = Motion.Together(Motion.Fade(dimmer), Motion.Pop(panel)),
                CloseButton = close,
                PriceText = buy.Label,
                OldPriceText = struck,
                SaleText = saleText,
                SmasherHolder = smasher.Node,
                FallbackGridHolder = fallback,
                SaleHolder = sale.Node,
                OldPriceHolder = oldPrice.Node,
                BuyButton = buy,
                StarterPackItemViewHolders = tiles,
                StarterPackItemFallBackPackage = fallbackPack,
                HammerAnimator = hammerAnimator,
                StarterPackPopupAnimationShake = shake,
                BackgroundCanvas = dimmer,
                JubileeParticleSystemContainer = jubilee.Node.Add(new ParticleSystemContainer { ParticleSystemMain = jubilee, DelayAfterMainPlay = 0.6f }),
            }),
        };
    });

    /// <summary>A gold button on the lobby's left, under the piggy bank's, with the hammer or the pack on it.</summary>
    public static readonly Template<StarterPackFragment> Widget = new(StarterPackFragment.HolderId, node =>
    {
        node.Stretch();
        var button = node.BareButton("StarterPackButton", 190, 230).At(Edge.Top, -430, -950);
        var main = button.Face.Picture(Surfaces.Knob(Palette.Gold), 170).At(0, 24);
        var hammer = button.Face.Icon("hammer", 120).At(0, 28);
        // Lies on the same spot as the hammer and starts hidden, so one of the two must be hidden
        // when the other is shown.
        var pack = button.Face.Picture("packs/epic", 120).At(0, 28).Hidden();
        button.Face.Pill(Palette.Red, 180, 52).At(0, -70).Caption("OFFER", TextStyles.Small, 160);
        button.Face.Breathing();
        return node.Add(new StarterPackFragment
        {
            Identifier = new Identifier(StarterPackFragment.HolderId, StarterPackFragment.HolderId),
            DesiredHolderId = StarterPackFragment.HolderId,
            TapButton = button,
            HitCustomAnimation = new ScaleAnimation
            {
                Duration = 0.15f,
                ForwardScale = new Vector3(1.3f),
                ForwardAnimationCurve = Ease.OutQuad,
                BackwardScale = Vector3.One,
                BackwardAnimationCurve = Ease.OutBack,
            },
            MainImage = main,
            HammerImage = hammer,
            PackageImage = pack,
        });
    });

    private static StarterPackItemViewBase Tile<T>(Template<T> template, Node parent) where T : StarterPackItemViewBase
    {
        var tile = template.Instantiate(parent);
        // Tiles start inactive, so one without a matching reward stays out of sight until
        // something activates it.
        tile.Node.Active = false;
        return tile;
    }
}
