namespace Vorn.Monetisation;

/// <summary>
/// A free currency tile of the shop: its advert button gives the row's amount of the tile's currency, one charge at a
/// time, and the last charge starts the cooldown, after which every charge comes back at once.
/// </summary>
public sealed class FreeShopItemButton : RVFreeItemBase
{
    private readonly List<ChargePoint> _chargePoints = [];
    private FreeShopItemRVConfig? _itemConfig;
    private IReward? _freeReward;

    /// <summary>A currency kind's name, as the free items of the document name theirs.</summary>
    public required string CurrencyId { private get; init; }

    public required SkipitsButton SkipitsButton { private get; init; }

    /// <summary>Where the reward flies from.</summary>
    public RectTransform? Content { private get; init; }

    public Label? Reward { private get; init; }
    public Node? ChargePointsRoot { private get; init; }
    public ITemplate<ChargePoint>? ChargePoint { private get; init; }

    public RVPlacement Placement => RVPlacement.Store;

    public override int MinEnvironmentIndex => ItemsConfig?.MinEnvironmentIndexForStore ?? new FreeShopItemsRVConfig().MinEnvironmentIndexForStore;

    /// <summary>The experience balance, which the rows' <see cref="FreeShopItemLevelValue.FromLevel"/> are compared with.</summary>
    public static int GetUserLevel() =>
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyID.Experience, out var experience) ? (int)experience.Value : 0;

    public override void InitConfig()
    {
        base.InitConfig();
        _itemConfig = ItemsConfig?.Items.FirstOrDefault(item => item.Currency == CurrencyId);
    }

    public override void CheckInitialCd()
    {
        if (_itemConfig is { } item)
            CheckInitialCdForItem(item.Id);
    }

    /// <summary>A tile that no item of the document names, or whose item is off, hides itself.</summary>
    public override void Enable()
    {
        if (_itemConfig is not { } item)
        {
            Node.Active = false;
            return;
        }

        ItemConfigValue = item.GetByLevel(GetUserLevel());
        if (item.IsEnabled)
            UpdateState();
        else
            Node.Active = false;
        UpdateChargePoints();
    }

    public override void Disable() => (Node.Parent ?? Node).Active = false;

    /// <summary>Refills the charges when they ran out, or when fewer are left than the row gives and none were written.</summary>
    public override bool IsAvailableByTime()
    {
        if (_itemConfig is not { } item || Now < GetNextAvailableTime(item.Id))
            return false;

        var left = CurrentChargeCount(CurrencyId);
        if (left == 0 || (left < MaxChargeCount && GetCurrentChargeCount(CurrencyId) == 0))
            ResetChargeCount(CurrencyId);
        return true;
    }

    public override TimeSpan GetTimeLeft() => _itemConfig is { } item ? GetNextAvailableTime(item.Id) - Now : TimeSpan.Zero;

    public override void Activate()
    {
        SkipitsButton.Activate(false);
        if (ItemConfigValue is not { } row || !StoreUtility.TryConvertToAcquirableReward(CurrencyId, row.Reward, out var reward))
        {
            _freeReward = null;
            return;
        }

        _freeReward = reward;
        Reward?.Text = reward switch
        {
            CoinInflationReward coins => coins.CurrencyInfo.Amount.FormatPrice(),
            CurrencyReward currency => $"{currency.CurrencyInfo.Amount}",
            _ => Reward.Text,
        };
    }

    /// <summary>The charge and the currency that it gives reach the disk in one change: a stop keeps both or neither.</summary>
    public void GetSkipitsButtonReward(bool rewarded)
    {
        if (!rewarded || _freeReward is null)
            return;

        using (BackendSet.Current.Disk.Together())
        {
            SetNextTimeItemAvailable();
            UpdateState();
            RestartUpdateLoop();
            if (_freeReward is { } reward)
                SuccessfulBuyItem(reward);
        }
    }

    /// <summary>Spends a charge; the last one starts the row's cooldown.</summary>
    public void SetNextTimeItemAvailable()
    {
        if (_itemConfig is not { } item || !ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyID.Experience, out _))
            return;

        var row = item.Values.LastOrDefault(value => value.FromLevel <= GetUserLevel());
        UseCharge(CurrencyId);
        if (CurrentChargeCount(CurrencyId) == 0)
            SetNextAvailableTime(item.Id, Now.AddMinutes(row?.CooldownMinutes ?? 0));
        UpdateChargePoints();
    }

    /// <summary>Flies the currency to its counter and grants it; a currency that the game does not know gives nothing.</summary>
    public void SuccessfulBuyItem(IReward reward) => SuccessfulBuyItemAsync(reward).Forget(this);

    /// <summary>The filled points are the charges left while the tile can be taken, and none while it cools down.</summary>
    public override void UpdateChargePoints()
    {
        if (ChargePointsRoot is not { } root || ChargePoint is not { } template)
            return;

        if (MaxChargeCount <= 1)
        {
            root.Active = false;
            return;
        }

        root.Active = true;
        var filled = IsActive ? CurrentChargeCount(CurrencyId) : 0;
        while (_chargePoints.Count < MaxChargeCount)
            _chargePoints.Add(template.Instantiate(root));
        while (_chargePoints.Count > MaxChargeCount)
        {
            _chargePoints[^1].Node.Destroy();
            _chargePoints.RemoveAt(_chargePoints.Count - 1);
        }
        foreach (var (point, n) in _chargePoints.Select((point, n) => (point, n)))
            point.SetActive(n < filled, IsActive);
    }

    protected override void OnCreated()
    {
        SkipitsButton.GetRewardAction += GetSkipitsButtonReward;
        SkipitsButton.Placement = Placement;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        SkipitsButton.GetRewardAction -= GetSkipitsButtonReward;
        base.OnDestroyed();
    }

    private async Task SuccessfulBuyItemAsync(IReward reward)
    {
        if (_itemConfig is not { } item || !Enum.TryParse<CurrencyType>(item.Currency, out var currency))
            return;

        var id = currency.ToId();
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        if (Content is { } content)
            counters.ShowAtScreenPosition(id, content, useAttractor: true, () => counters.InvokeUpdateVisualValuesForOneCurrency(id)).Forget(this);
        await reward.Acquire();
    }
}
