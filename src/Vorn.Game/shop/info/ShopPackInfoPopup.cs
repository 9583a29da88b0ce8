/*
 * Shows the chances of one shop pack in a popup and lets the player buy it from there. The tile
 * builds the model from its entry and its click handlers; the popup waits for the base
 * preparation, then has the view fill itself and attach its buttons. The view picks colours,
 * header, icons and chances by the pack's id, while picture, title and price come straight from
 * the entry. Buying closes the popup and calls the tile's handlers, so the purchase takes the same
 * path as a click on the tile.
 */
namespace Vorn.Shop;

/// <summary>A shop pack's chances, opened from its tile; its buy button buys as the tile's own does.</summary>
public sealed class ShopPackInfoPopupModel(GameShopItemModel currentItem, Action<GameShopItemModel, RectTransform>? itemClicked)
    : PendingPopupModel
{
    public GameShopItemModel CurrentItem => currentItem;
    public Action<GameShopItemModel, RectTransform>? ItemClicked => itemClicked;
}

public sealed class ShopPackInfoPopup : StandartPendingPopup<ShopPackInfoPopupModel, ShopPackInfoPopupView>
{
    protected override async Task OnPrepareShowAsync()
    {
        await base.OnPrepareShowAsync();
        await View.Initialize(Model);
    }
}

public sealed class ShopPackInfoPopupView : StandartPendingPopupView
{
    public required ExtendedButton TintCloseButton { private get; init; }
    public required Image PackIcon { private get; init; }
    public required Image HeaderIcon { private get; init; }
    public required ExtendedButton BuyButton { private get; init; }
    public required Label AmountToPay { private get; init; }
    public required Label TitleText { private get; init; }
    /// <summary>
    /// These three ids only decide which look matches. The chances are fetched by the library's
    /// constants, so setting another id here changes the match and not the distribution that is
    /// read.
    /// </summary>
    public string PackCommon { private get; init; } = PacksLibrary.CommonPackId;
    public string PackRare { private get; init; } = PacksLibrary.EpicPackId;
    public string PackUnique { private get; init; } = PacksLibrary.UniquePackId;
    public required IReadOnlyList<Node> RewardCommonIcons { private get; init; }
    public required IReadOnlyList<Node> RewardRareIcons { private get; init; }
    public required IReadOnlyList<Node> RewardUniqueIcons { private get; init; }
    public required Color PackRareColor { private get; init; }
    public required Color PackUniqueColor { private get; init; }
    public required Sprite HeaderRare { private get; init; }
    public required Sprite HeaderUnique { private get; init; }
    public required Label CommonCapText { private get; init; }
    public required Label RareCapText { private get; init; }
    public required Label GlitterCapText { private get; init; }

    private ShopPackInfoPopupModel? _model;

    /// <summary>
    /// The model is stored first because SetupPackage reads it without a null check. Call this once
    /// per view: a second call would attach the buttons twice, and RemoveListeners detaches them
    /// once.
    /// </summary>
    public Task Initialize(ShopPackInfoPopupModel model)
    {
        _model = model;
        SetupPackage();
        SetupListeners();
        return Task.CompletedTask;
    }

    /// <summary>A chance from 0 to 1 as a whole percentage; anything outside that reads "0%".</summary>
    public static string FloatToPercentage(float value) =>
        value is < 0 or > 1 ? "0%" : $"{(int)MathF.Round(value * 100f, MidpointRounding.AwayFromZero)}%";

    protected override void OnDestroyed()
    {
        // Harmless if Initialize never ran, as removing a handler that is not attached does
        // nothing.
        RemoveListeners();
        base.OnDestroyed();
    }

    private void SetupPackage()
    {
        var item = _model!.CurrentItem;
        var packId = (item.ShopItemData.GetReward() as ShopPackReward)?.DistributionConfigContainer.PackRarity;
        var visual = packId is null ? null : ServiceLocator.GetService<PacksVisualService>().GetPackVisual(packId);
        // A common pack sets no title colour or header and so keeps the template's. If the reward
        // is not a pack, the id is null and no branch is meant to match, but the picture, title
        // and price are still filled in.
        if (visual?.Id == PackCommon)
        {
            CalculateDistribution(PacksLibrary.CommonPackId);
            Show(RewardCommonIcons);
        }
        else if (visual?.Id == PackRare)
        {
            CalculateDistribution(PacksLibrary.EpicPackId);
            TitleText.Color = PackRareColor;
            HeaderIcon.Sprite = HeaderRare;
            Show(RewardRareIcons);
        }
        else if (visual?.Id == PackUnique)
        {
            CalculateDistribution(PacksLibrary.UniquePackId);
            TitleText.Color = PackUniqueColor;
            HeaderIcon.Sprite = HeaderUnique;
            Show(RewardUniqueIcons);
        }

        PackIcon.Sprite = item.ShopItemData.RewardSprite;
        TitleText.Text = ServiceLocator.GetService<LocalizationService>().GetText(item.ShopItemData.Description);
        AmountToPay.Text = item.StoreShopItemData.Metadata.LocalizedPriceString;
    }

    /// <summary>
    /// Without a distribution for the id, the three labels keep the text they had. Each chance is
    /// rounded on its own, so the sum may miss 100: 0.125, 0.125 and 0.75 read 13%, 13% and 75%.
    /// </summary>
    private void CalculateDistribution(string packId)
    {
        if (ServiceLocator.GetService<ShadowCollectionsServices>().GetPackDistributionFromId(packId) is not { } container)
            return;

        var chances = container.DistributionConfig.CapTypeChances;
        CommonCapText.Text = FloatToPercentage(chances.CommonRollChance);
        RareCapText.Text = FloatToPercentage(chances.RareRollChance);
        GlitterCapText.Text = FloatToPercentage(chances.GlitterRollChance);
    }

    /// <summary>
    /// Only switches icons on; nothing here hides the other two sets, so they have to start
    /// switched off.
    /// </summary>
    private static void Show(IReadOnlyList<Node> icons)
    {
        foreach (var icon in icons)
            icon.Active = true;
    }

    private void SetupListeners()
    {
        TintCloseButton.Clicked += ClosePopup;
        BuyButton.Clicked += OnBuyClicked;
    }

    private void RemoveListeners()
    {
        TintCloseButton.Clicked -= ClosePopup;
        BuyButton.Clicked -= OnBuyClicked;
    }

    /// <summary>
    /// Closing does not clear the model in this class, so the entry is still at hand for the
    /// handlers afterwards. If the tile had no handlers when the popup was opened, the button just
    /// closes it.
    /// </summary>
    private void OnBuyClicked()
    {
        ClosePopup();
        if (_model is { ItemClicked: { } clicked })
            clicked(_model.CurrentItem, BuyButton.Rect);
    }
}
