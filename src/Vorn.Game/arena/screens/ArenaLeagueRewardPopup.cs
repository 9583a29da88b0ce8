/*
 * Shows a league's rewards as tiles and grants them once the player presses claim. The popup does
 * the granting, while the view owns the tiles and their animations. A press goes from the button
 * through ClaimButtonPressed to ClaimAsync, which locks the button, runs the claim and closes the
 * popup. Granting and animation run side by side, and the closing waits for the particles and the
 * currency tiles alone. The tiles are a fixed set matched by id, and each is handed to one reward
 * at most.
 */
namespace Vorn.Arena;

public sealed class ArenaLeagueRewardPopupModel(IReadOnlyList<IReward> rewards) : PendingPopupModel
{
    public IReadOnlyList<IReward> Rewards => rewards;
}

/// <summary>
/// A claim popup for a league's rewards: a tile for each, and on the claim the tiles swell, the coins fly to their counters
/// and the packs open. Closed any other way, it grants nothing.
/// </summary>
[PopupTraits(Grants = true)]
public sealed class ArenaLeagueRewardPopup : StandartPendingPopup<ArenaLeagueRewardPopupModel, ArenaLeagueRewardPopupView>
{
    protected override async Task OnShowAsync()
    {
        // The base showing is awaited first, so the tiles are filled and a claim is heard only
        // after it has ended.
        await base.OnShowAsync();
        View.Initialize(Model.Rewards);
        View.ClaimButtonPressed += OnClaimButtonPressed;
    }

    protected override Task OnPrepareHideAsync()
    {
        View.ClaimButtonPressed -= OnClaimButtonPressed;
        return base.OnPrepareHideAsync();
    }

    private void OnClaimButtonPressed() => ClaimAsync().Forget(this);

    private async Task ClaimAsync()
    {
        // Locked before the first await, so a second press cannot start the claim again. Nothing
        // here unlocks it, since the popup closes at the end.
        View.SetClaimButtonInteractable(false);
        await AcquireRewards();
        ClosePopup();
    }

    private async Task AcquireRewards()
    {
        // Nothing is granted until the particles have finished; the steps after them then start
        // together.
        await View.PlayParticles();
        View.AcquireVisualPackage().Forget(this);
        AcquireRewardsAsync().Forget(this);
        await View.AcquireVisualCurrencies();
        // Only starts the fade and returns at once, so ClosePopup follows without waiting for the
        // backdrop.
        View.HidePopupBackground();
    }

    /// <summary>The currencies first; the packs are opened, which grants them.</summary>
    private async Task AcquireRewardsAsync()
    {
        // Whatever is not a pack belongs to this first group, whatever its type. Each reward is
        // awaited before the next, in the model's order.
        foreach (var reward in Model.Rewards.Where(reward => reward is not ShopPackReward))
            await reward.Acquire();
        foreach (var pack in Model.Rewards.OfType<ShopPackReward>())
            await PacksUtility.GetAndShowPackageRewardAsync(pack);
    }
}

public sealed class ArenaLeagueRewardPopupView : StandartPendingPopupView
{
    private const string RewardAcquiredTrigger = "RewardAcquired";

    /// <summary>Seconds the "reward acquired" look holds.</summary>
    private const float RewardAcquiredSeconds = 1;

    /// <summary>
    /// Tiles already handed to a reward. Nothing takes a tile out again, so two rewards in the same
    /// currency need two tiles with that id.
    /// </summary>
    private readonly HashSet<StarterPackItemViewBase> _activeItems = [];

    public event Action? ClaimButtonPressed;

    public required ExtendedButton ClaimButton { private get; init; }
    public required ClipPlayer RewardAnimator { private get; init; }
    public required IReadOnlyList<StarterPackItemViewBase> StarterPackItemViewHolders { private get; init; }
    public required ParticleSystemContainer JubileeParticleSystemContainer { private get; init; }
    public required Image BackgroundCanvas { private get; init; }

    /// <summary>Seconds of the backdrop's fade.</summary>
    public float HideCloseButtonTime { private get; init; } = 0.5f;

    /// <summary>Seconds before the backdrop fades.</summary>
    public float HidePopupBackgroundTime { private get; init; } = 1;

    public RectTransform ClaimButtonRect => ClaimButton.Rect;

    public void Initialize(IReadOnlyList<IReward> rewards)
    {
        SetItems(rewards);
        // Hooked after the tiles are filled, so the button raises no claim before that;
        // OnDestroyed unhooks it.
        ClaimButton.Clicked += OnClaimClicked;
    }

    public void SetItems(IReadOnlyList<IReward> rewards)
    {
        foreach (var reward in rewards)
        {
            // A reward that finds no free tile is simply not drawn. It is still granted, because
            // the popup grants from the model's list and not from the tiles: three rewards in one
            // currency with two matching tiles show two and grant three.
            if (reward is CurrencyReward currency && GetStarterPackItem(currency.CurrencyInfo.Id) is { } currencyTile)
                SetItemCurrencyView(currencyTile, currency);
            else if (reward is ShopPackReward pack && GetStarterPackItem(pack.DistributionConfigContainer.PackRarity) is { } packTile)
                SetItemPackView(packTile, pack);
        }
    }

    /// <summary>The first free tile for that currency or pack; none when every such tile holds a reward.</summary>
    public StarterPackItemViewBase? GetStarterPackItem(string id)
    {
        // The id is a currency's id or a pack's rarity, as SetItems passes it. The tile is
        // reserved in the same call, so the next reward with that id gets another one.
        var tile = StarterPackItemViewHolders.FirstOrDefault(item => item.CompareId(id) && !_activeItems.Contains(item));
        if (tile is not null)
            _activeItems.Add(tile);
        return tile;
    }

    public void SetItemCurrencyView(StarterPackItemViewBase tile, CurrencyReward reward)
    {
        tile.SetRewardVisual(reward);
        tile.SetText(PriceFormatterUtility.FormatPrice(reward.CurrencyInfo.Amount));
        Show(tile);
    }

    /// <summary>The pack's picture and its name as its header writes it, "EPIC PACK".</summary>
    public void SetItemPackView(StarterPackItemViewBase tile, ShopPackReward reward)
    {
        tile.SetRewardVisual(reward);
        var visual = ServiceLocator.GetService<PacksVisualService>().GetPackVisual(reward.DistributionConfigContainer.PackRarity);
        tile.SetSprite(visual.Sprite);
        tile.SetText(visual.HeaderText);
        Show(tile);
    }

    public Task PlayParticles() => JubileeParticleSystemContainer.PlayMainAsync();

    /// <summary>The pack tiles, one after another.</summary>
    public async Task AcquireVisualPackage()
    {
        foreach (var tile in StarterPackItemViewHolders.Where(tile => tile.Reward is ShopPackReward))
            await ShowPackRewardAcquire(tile);
    }

    /// <summary>The currency tiles, all at once, each with its coins flying to their counter.</summary>
    public Task AcquireVisualCurrencies() =>
        Task.WhenAll(StarterPackItemViewHolders.Where(tile => tile.Reward is CurrencyReward).Select(ShowCurrencyRewardAcquire));

    public async Task ShowPackRewardAcquire(StarterPackItemViewBase tile)
    {
        await tile.ScaleItemAfterBuy();
        await tile.HideItemAfterBuy();
    }

    public async Task ShowCurrencyRewardAcquire(StarterPackItemViewBase tile)
    {
        await tile.ScaleItemAfterBuy();
        // The pattern also takes out the id for the counter. A tile whose reward is not a currency
        // stops after the swell and is not hidden.
        if (tile.Reward is not CurrencyReward { CurrencyInfo.Id: var id })
            return;
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        // The tile hides while its coins fly. The counter's number is refreshed by the hit
        // callback, apart from the grant itself, which runs in the popup.
        await Task.WhenAll(
            tile.HideItemAfterBuy(),
            counters.ShowAtScreenPosition(id, tile.Node.Rect, hitAction: () => counters.InvokeUpdateVisualValuesForOneCurrency(id)));
    }

    /// <summary>After a pause the backdrop fades out, and then goes.</summary>
    public void HidePopupBackground() =>
        BackgroundCanvas.ColorTo(Color.Black.WithAlpha(0), HideCloseButtonTime).Delayed(HidePopupBackgroundTime)
            .OnComplete(() => BackgroundCanvas.Node.Active = false).On(this);

    public async Task PlayRewardAcquiredAnimation()
    {
        RewardAnimator.Play(RewardAcquiredTrigger);
        // The wait goes by the clock and does not follow the clip, so a change in the clip's
        // length needs a matching change of the constant.
        await Wait.Seconds(RewardAcquiredSeconds);
    }

    public void SetClaimButtonInteractable(bool value) => ClaimButton.Interactable = value;

    protected override void OnDestroyed()
    {
        ClaimButton.Clicked -= OnClaimClicked;
        base.OnDestroyed();
    }

    private void OnClaimClicked() => ClaimButtonPressed?.Invoke();

    private static void Show(StarterPackItemViewBase tile)
    {
        // Tiles are shown in the order of the rewards, and moving each to the end gives tiles
        // under one parent that same order, whatever their order in the list of holders.
        tile.Node.SetAsLastSibling();
        tile.Node.Active = true;
    }
}
