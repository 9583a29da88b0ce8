using System.Globalization;

namespace Vorn.Monetisation;

/// <summary>
/// A currency that an advert or a skip-it gives for free, so many times before a cooldown: the saved charges and next
/// times, the start that waits for the adverts and the clock, and the countdown shown while it cools down.
/// </summary>
public abstract class RVFreeItemBase : Fragment
{
    public const string NEXT_TIME_ITEM_AVAILABLE_PREFS_KEY = "shop_free_item_next_time_available";
    public const string USED_CHARGES_COUNT_PREFS_KEY = "shop_free_items_used_charges";
    public const string CURENT_CHARGES_COUNT_PREFS_KEY = "shop_free_items_curent_charges";
    public const string UNLOCK_CD_INITIATED_PREFS_KEY = "shop_free_item_unlock_cd_initiated";

    /// <summary>Seconds between two looks at the clock while the item cools down.</summary>
    private const double UpdateInterval = 1;

    private readonly Dictionary<string, PlayerPrefsProperty<DateTime>> _nextTimes = [];
    private readonly Dictionary<string, PlayerPrefsProperty<int>> _currentCharges = [];
    private readonly Dictionary<string, PlayerPrefsProperty<int>> _usedCharges = [];

    /// <summary>The countdown, and what shows while the item can be taken and while it cools down.</summary>
    public Label? Timer { protected get; init; }

    public Node? ActiveItem { protected get; init; }
    public Node? DisabledItem { protected get; init; }

    /// <summary>Whether the item was set up by its start; without that it never updates.</summary>
    public bool IsInited { get; private set; }

    /// <summary>Whether the item can be taken now, as the last update found.</summary>
    public bool IsActive { get; private set; }

    public virtual int MinEnvironmentIndex => ItemsConfig?.MinEnvironmentIndex ?? new FreeShopItemsRVConfig().MinEnvironmentIndex;

    /// <summary>The row's charges, at least one.</summary>
    public int MaxChargeCount => Math.Max(ItemConfigValue?.ChargesCount ?? 1, 1);

    protected FreeShopItemsRVConfig? ItemsConfig { get; private set; }
    protected FreeShopItemLevelValue? ItemConfigValue { get; set; }
    protected CancellationTokenSource? CancellationSource { get; private set; }
    protected static DateTime Now => ServiceLocator.GetService<TimeService>().GetCurrentTimeUtc();

    /// <summary>The item's own start replaces the panel's: a free item has no canvas group to switch.</summary>
    public override void SetInteraction(bool interactable)
    {
    }

    public int CurrentChargeCount(string id) => Math.Max(MaxChargeCount - UsedChargesCount(id), 0);

    public int UsedChargesCount(string id) => Saved(_usedCharges, USED_CHARGES_COUNT_PREFS_KEY, id, 0).Value;

    public int GetCurrentChargeCount(string id) => Saved(_currentCharges, CURENT_CHARGES_COUNT_PREFS_KEY, id, 0).Value;

    public void UseCharge(string id)
    {
        Saved(_usedCharges, USED_CHARGES_COUNT_PREFS_KEY, id, 0).Value++;
        UpdateChargeCount(id);
    }

    public void ResetChargeCount(string id)
    {
        Saved(_usedCharges, USED_CHARGES_COUNT_PREFS_KEY, id, 0).Value = 0;
        UpdateChargeCount(id);
    }

    public void UpdateChargeCount(string id) => Saved(_currentCharges, CURENT_CHARGES_COUNT_PREFS_KEY, id, 0).Value = CurrentChargeCount(id);

    public DateTime GetNextAvailableTime(string id) => Saved(_nextTimes, NEXT_TIME_ITEM_AVAILABLE_PREFS_KEY, id, DateTime.MinValue).Value;

    public void SetNextAvailableTime(string id, DateTime time) =>
        Saved(_nextTimes, NEXT_TIME_ITEM_AVAILABLE_PREFS_KEY, id, DateTime.MinValue).Value = time;

    /// <summary>Read afresh on every call.</summary>
    public static bool GetUnlockCdInitiated(string id)
    {
        using var initiated = new PlayerPrefsProperty<bool>(UNLOCK_CD_INITIATED_PREFS_KEY, id, false);
        return initiated.Value;
    }

    public static void SetUnlockCdInitiated(string id)
    {
        using var initiated = new PlayerPrefsProperty<bool>(UNLOCK_CD_INITIATED_PREFS_KEY, id, false);
        initiated.Value = true;
    }

    /// <summary>
    /// The first cooldown, set up once for each item: an item first comes <see cref="FreeShopItemRVConfig.StartCooldownMinutes"/>
    /// after the player first reached it.
    /// </summary>
    public void CheckInitialCdForItem(string id)
    {
        if (GetNextAvailableTime(id) > DateTime.MinValue)
        {
            SetUnlockCdInitiated(id);
            return;
        }
        if (GetUnlockCdInitiated(id))
            return;

        if (ItemsConfig?.Items.FirstOrDefault(item => item.Id == id) is { } item)
        {
            SetUnlockCdInitiated(id);
            SetNextAvailableTime(id, Now.AddMinutes(item.StartCooldownMinutes));
            return;
        }
        AnalyticsUtility.SendErrorEvent("CheckInitialCdForItem", $"No free items found with id: {id}");
    }

    /// <summary>Off when there is neither a skip-it nor an advert to take, or when no item is switched on.</summary>
    public bool IsShopItemsEnabled()
    {
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyTypeToString.SkipitsId, out var skipits) && skipits.Value == 0
            && (!ServiceLocator.GetService<AdService>().IsRVAvailable() || !ServiceLocator.GetService<RewardVideoService>().IsRVEnabled()))
            return false;

        return ItemsConfig is { IsEnabled: true } config && config.Items.Any(item => item.IsEnabled);
    }

    public virtual void InitConfig() => ItemsConfig = ServiceLocator.GetService<RewardVideoService>().RVRemoteConfig?.FreeShopItemsRVConfig;

    public abstract void Enable();

    public virtual void Disable()
    {
    }

    public abstract void CheckInitialCd();

    public abstract bool IsAvailableByTime();

    public abstract void Activate();

    public abstract TimeSpan GetTimeLeft();

    public virtual void UpdateChargePoints()
    {
    }

    /// <summary>Switches the looks when the availability changed, takes what is available, or counts the cooldown down.</summary>
    public void UpdateState()
    {
        var available = IsAvailableByTime();
        if (available != IsActive)
        {
            IsActive = available;
            ActiveItem?.Active = available;
            DisabledItem?.Active = !available;
            UpdateChargePoints();
        }

        if (available)
            Activate();
        else
            Timer?.Text = FormatTimeLeft(GetTimeLeft());
    }

    /// <summary>"00h 01m" under a minute; whole days are not shown.</summary>
    public static string FormatTimeLeft(TimeSpan left) =>
        left.TotalMinutes < 1 ? "00h 01m" : string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m", left.Hours, left.Minutes);

    /// <summary>Updates every second while the item cools down, and ends once it is available.</summary>
    public void StartUpdateLoop() => UpdateLoopAsync().Forget(this);

    /// <summary>Stops the countdown's loop and starts it again, with a new source.</summary>
    protected void RestartUpdateLoop()
    {
        RenewCancellationSource();
        StartUpdateLoop();
    }

    protected CancellationToken RenewCancellationSource()
    {
        CancellationSource?.Cancel();
        CancellationSource?.Dispose();
        CancellationSource = new CancellationTokenSource();
        return CancellationSource.Token;
    }

    protected override void OnCreated() => StartAsync().Forget(this);

    protected override void OnDestroyed()
    {
        CancellationSource?.Cancel();
        CancellationSource?.Dispose();
        CancellationSource = null;
    }

    private async Task StartAsync()
    {
        var token = RenewCancellationSource();
        await Wait.Until(ServiceLocator.IsServiceInitialized<RewardVideoService>, token);
        await Wait.Until(ServiceLocator.IsServiceInitialized<TimeService>, token);
        await Wait.Until(() => !ServiceLocator.GetService<TimeService>().WaitingForRequest, token);

        InitConfig();
        var city = ServiceLocator.GetService<AgglomerationService>().CurrentEnvironmentEntity?.Index ?? 0;
        if (!IsShopItemsEnabled() || city < MinEnvironmentIndex || ItemsConfig is not { IsEnabled: true })
        {
            Disable();
            return;
        }

        CheckInitialCd();
        Enable();
        IsInited = true;
        StartUpdateLoop();
    }

    private async Task UpdateLoopAsync()
    {
        var source = CancellationSource;
        while (source is { IsCancellationRequested: false } && IsInited && !IsDestroyed)
        {
            UpdateState();
            if (IsActive)
                return;

            await Wait.Seconds(UpdateInterval);
        }
    }

    private static PlayerPrefsProperty<T> Saved<T>(Dictionary<string, PlayerPrefsProperty<T>> saved, string prefix, string id, T fallback)
    {
        if (!saved.TryGetValue(id, out var property))
            saved[id] = property = new PlayerPrefsProperty<T>(prefix, id, fallback);
        return property;
    }
}
