/*
 * Runs the visit to the piggy bank, from the pig's entrance to its break or the player's leaving.
 * OnPrepareShowAsync changes the light and shadows, opens the view and brings in the pig;
 * OnShowAsync then waits until CloseScreen cancels the main token source. A purchase goes through
 * BuyPig, BreakPigAsync and BuyPigBreak, and ends in CloseScreen whether it succeeds or not.
 * Hiding restores the light and shadows and cancels the second source, which the pig's animations
 * run on.
 */
namespace Vorn.LiveEvents;

public sealed class PiggyBankScreenModel(OriginScreen originScreen) : ScreenModel
{
    /// <summary>The screen the piggy bank was opened from, which the purchase reports.</summary>
    public OriginScreen OriginScreen => originScreen;
}

/// <summary>
/// The pig on its scale, and the only place where it is broken. The screen stays shown until it is closed: by its close
/// button, a purchase that did not go through, the end of the crush, or the end of the session.
/// </summary>
public sealed class PiggyBankScreen : FragmentsScreen<PiggyBankScreenModel, PiggyBankScreenView>
{
    public const string PreviousStorageValueKey = "piggy-bank-previous-storage-value-prefs-key";

    public required PiggyBankController PiggyBankController { private get; init; }
    public required LightSettingsContainer LightSettingsContainer { private get; init; }

    /// <summary>Seconds for the light and the shadows to change.</summary>
    public float LightChangeDuration { private get; init; } = 0.5f;

    /// <summary>The shadows' reach while the pig is shown, in world units.</summary>
    public float ShadowDistance { private get; init; } = 40;

    public string EnergyId { private get; init; } = CurrencyID.Energy;

    private PiggyBankService? _piggyBankService;
    /// <summary>
    /// Cancelled by CloseScreen, as the signal that ends OnShowAsync. The next one lives longer,
    /// until OnHideAsync, so that the pig can still animate while the screen closes.
    /// </summary>
    private CancellationTokenSource _mainCancellationTokenSource = new();
    private CancellationTokenSource _fullLoopCancellationTokenSource = new();
    private PrefsProperty<int>? _previousStorage;
    private float _previousShadowDistance;
    /// <summary>
    /// Set once the purchase has gone through, so that hiding does not play the exit of a pig
    /// already broken.
    /// </summary>
    private bool _isCrushed;
    /// <summary>
    /// Taken before the purchase and handed to CrushStorage after it, so the crush refers to the
    /// session that was paid for even if another has begun.
    /// </summary>
    private PiggyBankSessionMark _breaking;

    private PiggyBankService Service => _piggyBankService ??= ServiceLocator.GetService<PiggyBankService>();

    protected override async Task OnInitializeAsync()
    {
        await base.OnInitializeAsync();
        // A cancelled source cannot be reset, so each initialization starts with new ones.
        _mainCancellationTokenSource = new CancellationTokenSource();
        _fullLoopCancellationTokenSource = new CancellationTokenSource();
        _piggyBankService = ServiceLocator.GetService<PiggyBankService>();
        // Not awaited here: ShowBankAsync waits until the controller has its pig.
        PiggyBankController.Initialize().Forget(this);
        _previousStorage = new PrefsProperty<int>(PreviousStorageValueKey, -1);
        // -1 marks that nothing was stored yet. The amount is capped for the int: 3,000,000,000 is
        // kept as 2,147,483,647.
        if (_previousStorage.Value == -1)
            _previousStorage.Value = (int)Math.Min(Service.StorageValue, int.MaxValue);
        View.Initialize(EnergyId);
    }

    protected override async Task OnPrepareShowAsync()
    {
        await base.OnPrepareShowAsync();
        View.CloseScreenAction += CloseScreen;
        View.BuyAction += BuyPig;
        PiggyBankController.SpawnPartsAction += SpawnParts;
        View.Draw(GetIIAPProduct(Service.CurrentPiggyBankSession?.ProductId ?? ""));
        var quality = ServiceLocator.GetService<QualityService>();
        // Read before the change below, since OnPrepareHideAsync restores this value.
        _previousShadowDistance = quality.GetCurrentDistance();
        await Task.WhenAll(
            ServiceLocator.GetService<LightService>().SetSettingsAsync(LightSettingsContainer, LightChangeDuration, DestroyToken, true),
            quality.ChangeShadowDistanceAsync(ShadowDistance, LightChangeDuration, DestroyToken),
            View.ShowScreenAsync());
        // The pig comes in only after the light, the shadows and the view have all finished.
        await PiggyBankController.ShowBankAsync(_fullLoopCancellationTokenSource.Token);
    }

    /// <summary>Shown until closed.</summary>
    protected override async Task OnShowAsync()
    {
        await base.OnShowAsync();
        await Wait.Until(() => _mainCancellationTokenSource.IsCancellationRequested, DestroyToken);
    }

    protected override async Task OnPrepareHideAsync()
    {
        // Remembers what the bank holds at closing, capped as at the start.
        _previousStorage = new PrefsProperty<int>(PreviousStorageValueKey, -1)
        {
            Value = (int)Math.Min(Service.StorageValue, int.MaxValue),
        };
        if (!_isCrushed)
            PiggyBankController.HideBankAsync(_fullLoopCancellationTokenSource.Token).Forget(this);
        await Task.WhenAll(
            ServiceLocator.GetService<LightService>().SetPreviousSettingsAsync(LightChangeDuration, CancellationToken.None, true),
            ServiceLocator.GetService<QualityService>().ChangeShadowDistanceAsync(_previousShadowDistance, LightChangeDuration),
            View.HideScreenAsync());
        await base.OnPrepareHideAsync();
    }

    protected override async Task OnHideAsync()
    {
        _fullLoopCancellationTokenSource.CancelAndDispose();
        await base.OnHideAsync();
    }

    public void CloseScreen()
    {
        // The close button, a failed purchase and the end of the crush can each arrive here; the
        // first wins and the rest do nothing.
        if (_mainCancellationTokenSource.IsCancellationRequested)
            return;

        // The value is the time left, so below zero means the session ran out while the screen was
        // up, and the bank is locked on the way out.
        if (Service.PiggyBankEndTime < TimeSpan.Zero)
            Service.SetLock(true);
        View.SetButtonsInteractable(false);
        View.CloseScreenAction -= CloseScreen;
        _mainCancellationTokenSource.Cancel();
    }

    public void BuyPig()
    {
        // Removed before the purchase starts, so a second tap cannot begin another one.
        View.BuyAction -= BuyPig;
        BreakPigAsync(_fullLoopCancellationTokenSource.Token).Forget(this);
    }

    /// <summary>
    /// The amount is read before the purchase, because the reward needs it and the bank's content
    /// may change once the grant is made. The crush at the end is not awaited: it calls CloseScreen
    /// itself when the energy has landed.
    /// </summary>
    public async Task BreakPigAsync(CancellationToken token)
    {
        View.SetButtonsInteractable(false);
        var sold = Service.StorageValue;
        // The grant sets the next pig, whose capacity may differ: the burst measures the broken one.
        var capacity = Service.AmountThreshold;
        var reward = new CurrencyReward(new CurrencyInfo(EnergyId, sold), isOverflow: true);
        if (!await BuyPigBreak(reward))
        {
            CloseScreen();
            return;
        }

        _isCrushed = true;
        // The floor of 0 matters for the cast: a negative capacity would turn into a huge unsigned
        // number.
        View.SetPreviousStorageAmount((ulong)Math.Max(capacity, 0));
        View.StopTimer();
        await Service.CrushStorage(_breaking);
        PiggyBankController.CrushBankAsync(token, sold, CloseScreen).Forget(this);
    }

    /// <summary>
    /// Returns true only when the purchase completes. A cancellation and a failure both give false,
    /// with different analytics events, and the caller closes the screen.
    /// </summary>
    public async Task<bool> BuyPigBreak(CurrencyReward reward)
    {
        var productId = Service.CurrentPiggyBankSession?.ProductId ?? "";
        var purchases = ServiceLocator.GetService<IAPPurchaseService>();
        // The session the break is for reaches the disk with the purchase's record.
        using (BackendSet.Current.Disk.Together())
        {
            _breaking = Service.BeginBreak();
            purchases.BuyProduct(productId, Model.OriginScreen, [reward], null);
        }
        try
        {
            // Awaited outside the block above, so the disk writes are not held together while the
            // player is in the store's dialog.
            await purchases.TransactionRunner.PurchaseCompletionSource.Task;
            AnalyticsUtility.TrySendEvent("piggy_bank_break", new()
            {
                ["productId"] = productId,
                ["reward-id"] = reward.CurrencyInfo.Id,
                ["reward-amount"] = reward.CurrencyInfo.Amount,
            });
            return true;
        }
        catch (OperationCanceledException)
        {
            AnalyticsUtility.TrySendEvent("piggy_bank_break_cancelled");
            Log.Warning("[OfferPopup]: The player rejected piggy bank break!");
            return false;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.TrySendEvent("piggy_bank_break_failed_with_exception");
            Log.Error($"[OfferPopup]: Piggy bank break failed with exception: {exception}");
            return false;
        }
    }

    public void SpawnParts() => View.SpawnParts(EnergyId).Forget(this);

    public void PlayShake() => View.Shake();

    /// <summary>Leaves only the pig and the hint reacting, for the lesson.</summary>
    public void ViewDisableNotTutorialButtons() => View.DisableTutorialButtons();

    public void ViewSetButtonsInteractable(bool value) => View.SetButtonsInteractable(value);

    public static IIAPProduct? GetIIAPProduct(string productId) => IAPPurchaseService.GetIAPProduct(productId);

    protected override void OnDestroyed()
    {
        if (_piggyBankService is not null)
            PiggyBankController.SpawnPartsAction -= SpawnParts;
        _mainCancellationTokenSource.Dispose();
        base.OnDestroyed();
    }
}
