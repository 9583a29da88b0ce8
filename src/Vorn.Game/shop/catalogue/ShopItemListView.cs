namespace Vorn.Shop;

/// <summary>
/// The catalogue's tiles: one for each entry shown in the shop, filed into its section, packs in their order, empty
/// sections hidden, and the sections sliding in.
/// </summary>
public sealed class ShopItemListView : UIComponent, IDisposable
{
    /// <summary>Seconds before the sections slide in, and how long each takes.</summary>
    private const float AnimationDelay = 0.5f;

    private const float AnimationDuration = 0.25f;

    /// <summary>How far to the right a section waits, in units: past the screen's edge.</summary>
    private const float SlideDistance = 1100;

    /// <summary>Where tiles that no section takes are made.</summary>
    public required Node ContentNode { private get; init; }
    public required ITemplate<ShopItemView> ShopItemTemplate { private get; init; }
    public required IReadOnlyList<ItemsParentHolder> ItemParentHolder { private get; init; }

    /// <summary>Pack ids in the order in which their tiles are shown; each at most once.</summary>
    public required IReadOnlyList<string> ShopPackSortOrderTypes { private get; init; }

    private readonly List<ShopItemView> _shopItems = [];
    private readonly List<IAnimation> _entrances = [];

    public event Action<GameShopItemModel, RectTransform>? ItemBuyPressed;

    public IReadOnlyList<ShopItemView> Items => _shopItems;

    public Task InitItems(GameShopItemModel[] items, LocalizationService localizationService)
    {
        foreach (var holder in ItemParentHolder)
            _entrances.Add(HideForEntrance(holder.Holder));

        foreach (var item in items)
        {
            if (!item.ShopItemData.ShowAtShop)
                continue;

            if (item.ShopItemData.GetReward() is ShopPackReward pack && !IsPackageAvailableAsync(pack))
                continue;

            var view = ShopItemTemplate.Instantiate(ContentNode);
            view.ItemClicked += OnItemClicked;
            view.Setup(item, localizationService);
            view.Draw();
            SetItemParent(view, item);
            _shopItems.Add(view);
        }

        SortShopPackRewards(_shopItems);
        HideItemsParent();
        return Task.CompletedTask;
    }

    /// <summary>Slides every section in at once, after a short pause.</summary>
    public async Task AnimateItemsAsync()
    {
        await Wait.Seconds(AnimationDelay, DestroyToken);
        foreach (var entrance in _entrances)
            entrance.Forward(DestroyToken).Forget(this);
    }

    public void Dispose()
    {
        foreach (var item in _shopItems)
        {
            item.ItemClicked -= OnItemClicked;
            item.Node.Destroy();
        }
        _shopItems.Clear();
    }

    /// <summary>Packs are sold once the player's city reaches the packs' city and the albums are open.</summary>
    public static bool IsPackageAvailableAsync(ShopPackReward reward)
    {
        var city = ServiceLocator.GetService<AgglomerationService>().CurrentEnvironmentEntity?.Index ?? 0;
        return city >= ServiceLocator.GetService<ShadowCollectionsServices>().ShadowCollectionAvailableIndex
            && ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(AlbumsScreen));
    }

    /// <summary>Stable: packs of one rarity keep the catalogue's order, and rarities not listed come last.</summary>
    public void SortShopPackRewards(List<ShopItemView> items)
    {
        var order = ShopPackSortOrderTypes.Select((id, index) => (id, index)).ToDictionary(pair => pair.id, pair => pair.index);
        var packs = items
            .Select(item => (item, pack: item.CurrentItem?.ShopItemData.GetReward() as ShopPackReward))
            .Where(pair => pair.pack is not null)
            .OrderBy(pair => order.GetValueOrDefault(pair.pack!.DistributionConfigContainer.PackRarity, int.MaxValue))
            .ToList();
        for (var index = 0; index < packs.Count; index++)
            packs[index].item.Node.SiblingIndex = index;
    }

    private void SetItemParent(ShopItemView view, GameShopItemModel item)
    {
        var reward = item.ShopItemData.GetReward();
        foreach (var holder in ItemParentHolder.Where(holder => holder.CheckId(reward)))
        {
            holder.AddItem(view);
            view.Node.SetParent(holder.Holder.Node, keepWorldPose: false);
        }
    }

    private void HideItemsParent()
    {
        foreach (var holder in ItemParentHolder.Where(holder => holder.Holder.Node.Children.Count == 0))
            holder.Holder.Node.Parent?.Active = false;
    }

    private void OnItemClicked(GameShopItemModel item, RectTransform button) => ItemBuyPressed?.Invoke(item, button);

    /// <summary>Our layouts place a rectangle by its pivot, so a section glides in from the right rather than moving its pivot.</summary>
    private static IAnimation HideForEntrance(RectTransform holder)
    {
        var entrance = new Entrance(holder.Node) { HiddenOffset = new Vector2(SlideDistance, 0), Duration = AnimationDuration, Ease = Ease.OutCubic };
        entrance.Initialize(holder.Node);
        return entrance;
    }
}
