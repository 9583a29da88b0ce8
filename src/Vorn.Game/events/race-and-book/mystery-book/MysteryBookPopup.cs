/*
 * Runs the event's popup, from a request to buy a cap to the completed album's celebration. The
 * popup class decides, pays and saves; the view draws the book, timer, counters and rewards, and
 * passes purchase requests up from the preview book as an event. Construct supplies the model and
 * controller, which must be there before the popup prepares to show if the week's book is to be
 * drawn. Each showing has its own cancellation source, whose token the view shares, so that
 * closing ends pending animations. The static look skips the purchase parts and draws the album
 * given in the popup's model.
 */
using System.Globalization;

namespace Vorn.LiveEvents;

/// <summary>The event's own openers ask for the week's book; the hub asks, in the static look, for an owned one.</summary>
public sealed class MysteryBookPopupModel(bool isStatic, MiniAlbumModel? album) : PendingPopupModel
{
    public bool IsStatic => isStatic;
    public MiniAlbumModel? MiniAlbumModel => album;
}

/// <summary>
/// Where axes open the caps of the week's book: each pays its energy, and the last one completes the album, which goes
/// into the collection with its rewards, a celebration, and the popup closing by itself. From the hub, an owned book reads
/// only: no timer, no axes, no advert, and a tap on a cap shows it.
/// </summary>
public sealed class MysteryBookPopup : StandartPendingPopup<MysteryBookPopupModel, MysteryBookPopupView>
{
    private const float DelayBeforeJubileeParticles = 1.0f;
    private const float DelayAfterJubileeParticles = 0.5f;
    private const float DelayBetweenEnergyAndAxeAnimation = 0.35f;

    private MysteryBookModel? _mysteryBookModel;
    private MysteryBookController? _mysteryBookController;
    private IDisposable? _mysteryBookTimerSubscription;
    private TimeSpan _timeLeft;
    /// <summary>
    /// Covers one showing: closing or destruction cancels it, and the next showing gets a new one,
    /// since a cancelled source can't be used again.
    /// </summary>
    private CancellationTokenSource _closeCancellationTokenSource = new();

    public string CurrencyEnergyName { private get; init; } = CurrencyID.Energy;
    public string CurrencyAxeName { private get; init; } = MysteryBookKeys.MysteryBookCurrency;
    public required MysteryBookRVController MysteryBookRvController { private get; init; }

    public bool IsRVAvailable => MysteryBookRvController.IsEnabled;

    /// <summary>The scope's watcher calls this once the popup is the opened one.</summary>
    [Inject]
    public void Construct(MysteryBookModel model, MysteryBookController controller, BufferedBroker<MysteryBookTimeMessage> timer)
    {
        (_mysteryBookModel, _mysteryBookController) = (model, controller);
        // Subscribes after the fields are set, because the handler reads the controller.
        _mysteryBookTimerSubscription = timer.Subscribe(OnMysteryBookTimerChanged);
        UpdateTimer();
    }

    /// <summary>
    /// Static look: the week's parts are hidden. Not started: only the timer goes. Started: time
    /// and axes are refreshed. In another status, or without a controller, the view stays as it is.
    /// </summary>
    public void OnMysteryBookTimerChanged(MysteryBookTimeMessage message)
    {
        if (Model.IsStatic)
            View.SetActiveHolders(false);
        else if (_mysteryBookController?.MysteryBookStatus == MysteryBookStatus.NotStarted)
            View.SetActiveTimer(false);
        else if (_mysteryBookController?.MysteryBookStatus == MysteryBookStatus.Started)
            UpdateTimer();
    }

    /// <summary>
    /// Does nothing unless a book is running, so the last text stays once the status has moved on.
    /// It refreshes the axes too, so axes gained while the popup is open show up with the next time
    /// message.
    /// </summary>
    public void UpdateTimer()
    {
        if (_mysteryBookController is not { MysteryBookStatus: MysteryBookStatus.Started } controller)
            return;
        _timeLeft = controller.TimeLeft;
        View.SetTimer("Time Left: " + TimeFormatter.SimpleTimer(_timeLeft));
        UpdateAxeCounter();
    }

    public void UpdateAxeCounter()
    {
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyAxeName, out var axe))
            View.SetAxeCounter((int)axe.Value);
    }

    public void CheckAvailablePogs() => View.CheckAvailablePogs();

    public void SetPopupBlockerActive(bool value) => View.SetBlockerActive(value);

    /// <summary>
    /// Cancels before the base closes, so that a cap still in its short wait skips its opening
    /// animation.
    /// </summary>
    public override void ClosePopup()
    {
        _mysteryBookTimerSubscription?.Dispose();
        _closeCancellationTokenSource.Cancel();
        base.ClosePopup();
    }

    /// <summary>Pays the cap's price and opens it; the book's last cap completes it. Not enough axes does nothing.</summary>
    public async Task TryBuyCap(MysteryBookPogsHolder holder)
    {
        if (_mysteryBookModel?.ActiveMysteryBook is not { } book || _mysteryBookController is not { } controller
            || holder.MysteryCap is not { } cap)
            return;

        // Without the axe currency nothing can be paid, so nothing opens.
        var currencies = ServiceLocator.GetService<CurrencyService>();
        if (!currencies.TryGetCurrency(CurrencyAxeName, out var axe))
            return;
        // Read once, so that the check, the payment and the event sent all use the same price.
        var price = controller.PriceOf(cap);
        // The price may take the whole balance: with 3 axes a price of 3 goes through and leaves
        // 0, while a price of 4 returns with nothing changed.
        if ((int)axe.Value < price)
            return;

        // The axes, the cap and what it pays reach the disk as one change: the cap's energy, and for the book's last cap
        // the album with the book's rewards, owed until each is given.
        var album = book.Album;
        var save = controller.MysteryBookSaveAlbumController;
        // Started inside the disk block but awaited after it, so that the block does not stay open
        // through the animation.
        var opening = Task.CompletedTask;
        // Stays null unless this cap completes the book; after the block it decides which ending
        // runs.
        OwedClaim? claim = null;
        List<ISkuReward> rewards = [];
        using (BackendSet.Current.Disk.Together())
        {
            // The price is clamped before the cast, because a negative number cast to ulong would
            // become a huge amount: -1 removes 0 axes here.
            axe.RemoveCurrency((ulong)Math.Max(0, price));
            ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(CurrencyAxeName);
            UpdateAxeCounter();

            // Must come before the IsFullCollected check, which has to count this cap to recognise
            // the last one.
            save.SaveCap(cap);
            AnalyticsUtility.TrySendEvent("mb_cap_unlock", new()
            {
                ["albumId"] = album.Id,
                ["capId"] = cap.CapData.Id,
                ["capPrice"] = price,
                ["energyReward"] = controller.EnergyOf(cap),
            });
            HapticsService.PlayHapticPreset(HapticPreset.LightImpact);

            // The call is not awaited here, yet its code runs up to its first await before it
            // returns. That part adds the cap's energy, which therefore falls within the same disk
            // change as the price and the cap.
            if (!save.IsFullCollected(album))
                opening = AcquireCapReward(holder, true);
            else
            {
                // Holds the blocker up through the whole completion, until after the popup has
                // been told to close.
                View.SetBlockerActive(true);
                // Makes HideAsync play the collected animation instead of the base one.
                View.SetAlbumCollected(true);
                var albums = ServiceLocator.GetService<PlayerService>().Albums;
                albums.TryActivateAlbum(album.Id, force: false);
                // Passes the album's full cap list, so the player's album receives all its caps in
                // one go, after it has been activated.
                UnlockCaps(albums, album, album.CapData);
                AnalyticsUtility.TrySendEvent("mb_collection_complete", new() { ["albumId"] = album.Id });
                rewards = [.. controller.AlbumsRewards.OfType<ISkuReward>()];
                // The cap's energy is handed over apart from the book's rewards and is owed as the
                // claim's last entry, where AcquireCapEnergyAsync looks for it.
                claim = controller.ClaimAlbum(rewards, new CurrencyReward(new CurrencyInfo(CurrencyEnergyName, CapEnergy(cap)), isOverflow: true));
            }
        }
        // An ordinary cap ends here once its opening has played.
        if (claim is null)
        {
            await opening;
            return;
        }

        await controller.CompleteAlbum(claim, rewards);
        // Passes false, so only the energy counter is refreshed now; OnDestroyed refreshes the
        // rest for a completed book.
        await AcquireCapReward(holder, false, claim);
        await Wait.Seconds(DelayBeforeJubileeParticles);
        await View.PlayJubileeParticles();
        await Wait.Seconds(DelayAfterJubileeParticles);
        // Sets the animator's flag before the close, so that it is already in place when hiding
        // begins.
        View.HideCollectedAlbum(true);
        ClosePopup();
        View.SetBlockerActive(false);
    }

    /// <summary>
    /// The view is refreshed once, after the loop, rather than for each cap.
    /// </summary>
    public void UnlockCaps(PlayerAlbumsData userAlbums, CapsAlbum album, IEnumerable<CapData> caps)
    {
        foreach (var cap in caps)
            userAlbums.UnlockCapAtAlbum(album.Id, cap);
        View.UpdateView();
    }

    /// <param name="claim">The last cap's claim, which owes its energy last.</param>
    public async Task AcquireCapReward(MysteryBookPogsHolder holder, bool showAllCurrencies, OwedClaim? claim = null)
    {
        // Taken at the start, because the field gets a new source at the next showing and this
        // opening must keep to its own.
        var token = _closeCancellationTokenSource.Token;
        // Not awaited: the energy's flight runs alongside, and the cap's animation starts 0.35
        // seconds later.
        AcquireCapEnergyAsync(holder, showAllCurrencies, claim).Forget(this);
        // The axes just spent may have put other caps out of reach, so their state is checked
        // again at once.
        CheckAvailablePogs();
        await Wait.Seconds(DelayBetweenEnergyAndAxeAnimation, token);
        // A popup closed during the wait skips the animation, but the view update below still
        // runs.
        if (!token.IsCancellationRequested)
            await holder.PlayOpenAnimation(token);
        View.UpdateView();
    }

    /// <param name="claim">The last cap's claim, whose energy is marked given in the disk change that gives it.</param>
    public async Task AcquireCapEnergyAsync(MysteryBookPogsHolder holder, bool showAllCurrencies, OwedClaim? claim = null)
    {
        var currencies = ServiceLocator.GetService<CurrencyService>();
        if (holder.MysteryCap is not { } cap || _mysteryBookController is null
            || !currencies.TryGetCurrency(CurrencyEnergyName, out var energy))
            return;
        var amount = CapEnergy(cap);
        // Without a claim the energy is added directly. With one, it is given through the claim's
        // last entry: in a claim of 4 rewards, that is index 3. The order in which ClaimAlbum
        // builds the claim must therefore keep the energy last.
        if (claim is null)
            energy.AddCurrency(amount, overflow: true);
        else
            ServiceLocator.GetService<OwedRewards>().Give(claim, claim.Rewards.Count - 1, () => energy.AddCurrency(amount, overflow: true));
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        await counters.ShowAtScreenPosition(CurrencyEnergyName, holder.TargetEnergy, useAttractor: true);
        // The counter is refreshed only after the flight has been awaited, so the number shown
        // changes when the icons have flown.
        counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyEnergyName);
        if (showAllCurrencies)
            counters.InvokeUpdateVisualValues();
    }

    protected override async Task OnPrepareShowAsync()
    {
        await base.OnPrepareShowAsync();
        // The former source may have been cancelled by a close; its token would end this showing's
        // animations at once.
        _closeCancellationTokenSource = new CancellationTokenSource();
        View.SetCloseToken(_closeCancellationTokenSource.Token);
        // Must precede SetActiveHolders, which reads this flag to decide whether the completed
        // note shows.
        View.SetStatic(Model.IsStatic);
        if (Model.IsStatic)
            View.SetActiveHolders(false);
        else
            InitializeRV();
        // Hooked before the early return for a missing book, so each preparation to show that gets
        // this far has its match in OnPrepareHideAsync.
        View.TryBuyCap += OnTryBuyCap;

        // A book that is gone (the week over, the event off or never built) still shows the hub's album, with nothing to buy.
        var album = Model.IsStatic ? Model.MiniAlbumModel
            : _mysteryBookModel?.ActiveMysteryBook is { } book ? new MiniAlbumModel(book.Album) : null;
        // For a missing week's book the static flag is false, so hiding the holders does not bring
        // up the completed note.
        if (album is null)
        {
            View.SetActiveHolders(false);
            return;
        }

        // The static look passes no event model, so the preview book is not tied to the week's
        // book.
        View.SetModel(album, Model.IsStatic ? null : _mysteryBookModel, _mysteryBookController, Model.IsStatic);
        View.ActivateRewardVisual(_mysteryBookController?.AlbumsRewards ?? [], Model.IsStatic);
        AnalyticsUtility.TrySendEvent("mb_popup_open", new() { ["albumId"] = album.Album.Id });
        if (Model.IsStatic)
            SoundEnums.UI_BUTTON_TAPFILE.Play();
    }

    protected override Task OnPrepareHideAsync()
    {
        View.TryBuyCap -= OnTryBuyCap;
        return base.OnPrepareHideAsync();
    }

    /// <summary>
    /// Repeats the clean-up of ClosePopup for a popup destroyed without it. If the week's book is
    /// full, it also refreshes all currency counters, which the last cap's opening had left out.
    /// </summary>
    protected override void OnDestroyed()
    {
        _mysteryBookTimerSubscription?.Dispose();
        _closeCancellationTokenSource.Cancel();
        if (!Model.IsStatic && _mysteryBookModel?.ActiveMysteryBook is { } book
            && _mysteryBookController?.MysteryBookSaveAlbumController.IsFullCollected(book.Album) == true)
            ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
        base.OnDestroyed();
    }

    /// <summary>
    /// A missing controller or a negative energy gives 0, so the cast to ulong can't turn it into a
    /// huge amount.
    /// </summary>
    private ulong CapEnergy(MysteryCap cap) => (ulong)Math.Max(0, _mysteryBookController?.EnergyOf(cap) ?? 0);

    /// <summary>
    /// Called only for the week's look. When the advert controller is disabled, none of its three
    /// steps runs; otherwise the button is spawned between the two initializations.
    /// </summary>
    private void InitializeRV()
    {
        if (!MysteryBookRvController.IsEnabled)
            return;
        MysteryBookRvController.Initialize();
        MysteryBookRvController.TrySpawnRVButton();
        MysteryBookRvController.PostInitialize();
    }

    /// <summary>A book that ended while the popup was open takes no more axes.</summary>
    private void OnTryBuyCap(MysteryBookPogsHolder holder)
    {
        if (_mysteryBookController?.IsActiveBookToCollect() == true)
            TryBuyCap(holder).Forget(this);
    }
}

/// <summary>
/// SetModel must run before UpdateView has any effect, and HideAsync undoes the event hooks that
/// SetModel makes on the preview book.
/// </summary>
public sealed class MysteryBookPopupView : StandartPendingPopupView
{
    private const float HitAlbumDuration = 0.1f;
    private const float HitAlbumScaleLow = 0.99f;
    private const float HitAlbumScaleMiddle = 0.95f;

    private MiniAlbumModel? _miniAlbumModel;
    private MysteryBookController? _mysteryBookController;
    private bool _isStatic;
    /// <summary>
    /// Chooses the animation HideAsync plays; the popup sets it when the last cap is bought.
    /// </summary>
    private bool _isAlbumCollected;
    /// <summary>
    /// Index of the reward view that the next animation call will fly.
    /// </summary>
    private int _rewardAcquireIndex;
    private CancellationToken _closeToken;
    private Vector3? _bookScale;

    public required IAnimation BaseAnimation { private get; init; }
    public required IAnimation CollectedAnimation { private get; init; }
    public required MysteryPreviewBook MysteryPreviewBook { private get; init; }
    public required IReadOnlyList<MysteryBookRewardView> MysteryBookRewardViews { private get; init; }
    public required Slider ProgressSlider { private get; init; }
    public required ParticleSystemContainer JubileeParticleSystemContainer { private get; init; }
    public required Node Blocker { private get; init; }
    public required Image TimerImage { private get; init; }
    public required Image TopBlockImage { private get; init; }
    public required Image BookCoverWidget { private get; init; }
    public required Image BookCoverFlyWidget { private get; init; }
    public required Label CapsCounter { private get; init; }
    public required Label AlbumTitle { private get; init; }
    public required Label TimeLeftText { private get; init; }
    public required Label AxeCounterText { private get; init; }
    public required string HideCompletedBoolName { private get; init; }
    public required Animator PopupAnimator { private get; init; }
    public required Node TimerHolder { private get; init; }
    public required Node ExplanationHolder { private get; init; }
    public required Node AxePageHolder { private get; init; }

    /// <summary>Takes the place of the week's parts in the look of an owned book.</summary>
    public required Node CompletedNote { private get; init; }

    public MysteryPreviewBook BookPreview => MysteryPreviewBook;

    public event Action<MysteryBookPogsHolder>? TryBuyCap;

    public void SetModel(MiniAlbumModel model, MysteryBookModel? mysteryBookModel, MysteryBookController? controller, bool isStatic)
    {
        _miniAlbumModel = model;
        BaseAnimation.Initialize(Node);
        CollectedAnimation.Initialize(Node);
        _mysteryBookController = controller;
        // The book gets the event's model and controller before its caps are instantiated, and
        // only when both exist and the look is not static.
        if (!isStatic && mysteryBookModel is not null && controller is not null)
            MysteryPreviewBook.SetMysteryModel(mysteryBookModel, controller);
        _isStatic = isStatic;
        MysteryPreviewBook.SetStaticBook(isStatic);

        MysteryPreviewBook.Initialize(model, useRV: false, lockAlbumInteraction: false);
        MysteryPreviewBook.InstantiateCaps();
        // Follows InstantiateCaps, because the event's data is put on caps that must already
        // exist.
        if (!isStatic)
            MysteryPreviewBook.SetMysteryEventAndCaps();
        MysteryPreviewBook.TryBuyCap += TryBuyCapByCurrency;
        MysteryPreviewBook.ScaleAlbumLowPowerEvent += ScaleAlbumLowPower;
        MysteryPreviewBook.ScaleAlbumMiddlePowerEvent += ScaleAlbumMiddlePower;
        MysteryPreviewBook.Draw();

        var album = model.Album;
        // An album without one of these sprites leaves the matching image as it was.
        if (album.SpriteBookTopBlock is { } top)
            UpdateTopBlock(top);
        if (album.SpriteBookTimerBackground is { } timer)
            UpdateTimerSprite(timer);
        if (album.SpriteBookCoverWidget is { } cover)
            UpdateWidgetBookCoverSprite(cover);
        UpdateView();
    }

    public void ActivateRewardVisual(IReadOnlyList<IReward> rewards, bool isStatic)
    {
        foreach (var view in MysteryBookRewardViews)
        {
            // An owned book shows a tick on each reward and no amount; the rewards list is not
            // read.
            if (isStatic)
            {
                view.Node.Active = true;
                view.SetAcquired(true);
                continue;
            }

            // Matches rewards to views by currency id. Two rewards in the same currency are not
            // added up: the later amount replaces the earlier. A view without a match is left
            // untouched.
            foreach (var reward in rewards.Where(reward => reward is not ShopPackReward))
            {
                // Only these two kinds carry a currency to show; another kind gives null and is
                // skipped.
                var currency = reward switch
                {
                    CoinInflationReward coins => coins.CurrencyInfo,
                    CurrencyReward plain => plain.CurrencyInfo,
                    _ => null,
                };
                if (currency is null || currency.Id != view.CurrencyId)
                    continue;
                view.SetAmount(currency.Amount.ToKiloFormat());
                view.Node.Active = true;
                view.SetAcquired(false);
            }
        }
    }

    public void UpdateView()
    {
        // Nothing to draw until SetModel has stored an album.
        if (_miniAlbumModel is not { } model)
            return;
        model.UpdateData();
        AlbumTitle.Text = model.AlbumName;
        var total = model.Album.CapData.Length;
        int count;
        // An owned book, or one without a controller, takes its count from the album model. The
        // week's book takes it from the event's own save, where each bought cap is recorded first.
        if (_isStatic || _mysteryBookController is null)
        {
            CapsCounter.Text = model.CapsCounterTitleFull;
            count = model.ActiveCapsCount;
        }
        else
        {
            count = _mysteryBookController.MysteryBookSaveAlbumController.GetCountOfUnlockedCaps(model.Album);
            CapsCounter.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, total);
        }

        // The cast keeps the division from being done in whole numbers: 3 of 9 caps give 0.33
        // rather than 0. An album without caps gives 0 instead of dividing by zero.
        ProgressSlider.Value = total == 0 ? 0 : (float)count / total;
        MysteryPreviewBook.CheckLockedCaps();
    }

    public void SetStatic(bool value) => _isStatic = value;

    public void SetTimer(string text) => TimeLeftText.Text = text;

    public void SetAxeCounter(int value) => AxeCounterText.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The completed note is not a plain opposite of the holders: it shows only when they are
    /// hidden and the look is static.
    /// </summary>
    public void SetActiveHolders(bool value)
    {
        TimerHolder.Active = ExplanationHolder.Active = AxePageHolder.Active = value;
        CompletedNote.Active = _isStatic && !value;
    }

    public void SetActiveTimer(bool value) => TimerHolder.Active = value;

    public void SetBlockerActive(bool value) => Blocker.Active = value;

    public void HideCollectedAlbum(bool value) => PopupAnimator.SetBool(HideCompletedBoolName, value);

    public Task PlayJubileeParticles() => JubileeParticleSystemContainer.PlayMainAsync();

    public void ScaleAlbumLowPower() => HitAlbum(HitAlbumScaleLow);

    public void ScaleAlbumMiddlePower() => HitAlbum(HitAlbumScaleMiddle);

    public void TryBuyCapByCurrency(MysteryBookPogsHolder holder) => TryBuyCap?.Invoke(holder);

    public void CheckAvailablePogs() => MysteryPreviewBook.CheckCurrencyPogsAvailable();

    public void UpdateTopBlock(Sprite sprite) => TopBlockImage.Sprite = sprite;

    public void UpdateTimerSprite(Sprite sprite) => TimerImage.Sprite = sprite;

    public void UpdateWidgetBookCoverSprite(Sprite sprite) => BookCoverWidget.Sprite = BookCoverFlyWidget.Sprite = sprite;

    public void SetAlbumCollected(bool value) => _isAlbumCollected = value;

    public void SetCloseToken(CancellationToken token) => _closeToken = token;

    /// <summary>For the popup's animations: the next completion reward flies.</summary>
    public void RewardAcquireByIndex()
    {
        // Calls beyond the list do nothing: with 3 views, a fourth call flies no reward.
        if (_rewardAcquireIndex < MysteryBookRewardViews.Count)
            MysteryBookRewardViews[_rewardAcquireIndex].VisualAcquire().Forget(this);
        _rewardAcquireIndex++;
    }

    /// <summary>For the popup's animations: the lobby's albums button takes the book's hit.</summary>
    public void HitAlbumButton()
    {
        // Without an opened lobby, or without its menu fragment, the hit is skipped.
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var lobby)
            && ServiceLocator.GetService<FragmentService>().TryGetFragment<MainMenuFragment>(lobby, out var menu))
            menu.HitAlbumButton();
    }

    /// <summary>
    /// The hooks stay until the closing animation has ended, so that jolts raised during it still
    /// reach the book; only then are they removed and the base and the preview book hidden.
    /// </summary>
    public override async Task HideAsync()
    {
        await (_isAlbumCollected ? CollectedAnimation : BaseAnimation).Backward();
        MysteryPreviewBook.TryBuyCap -= TryBuyCapByCurrency;
        MysteryPreviewBook.ScaleAlbumLowPowerEvent -= ScaleAlbumLowPower;
        MysteryPreviewBook.ScaleAlbumMiddlePowerEvent -= ScaleAlbumMiddlePower;
        await base.HideAsync();
        await MysteryPreviewBook.HideAsync();
    }

    private void HitAlbum(float scale) => HitAlbumAsync(scale).Forget(this);

    /// <summary>Every jolt comes back to the book's own size, also one that comes while another is under way.</summary>
    private async Task HitAlbumAsync(float scale)
    {
        var book = MysteryPreviewBook.Node;
        // The size is remembered at the first jolt and reused. Read afresh during a jolt it could
        // be 0.95 of the true size, and the book would settle there; with the stored 1 it goes to
        // 0.95 and back to 1.
        var rest = _bookScale ??= book.LocalScale;
        await book.ScaleTo(rest * scale, HitAlbumDuration).Eased(Ease.OutQuart).AsTask(_closeToken);
        await book.ScaleTo(rest, HitAlbumDuration).AsTask(_closeToken);
    }
}

/// <summary>One completion reward of the book: its amount, and a tick once it is paid.</summary>
public sealed class MysteryBookRewardView : UIComponent
{
    /// <summary>
    /// Has to equal the currency id of a completion reward, or ActivateRewardVisual gives this view
    /// no amount.
    /// </summary>
    public required string CurrencyId { get; init; }
    public required Label RewardAmountText { private get; init; }
    public required RectTransform TargetRewardRect { private get; init; }
    public required Node Holder { private get; init; }
    public ITemplate<ParticleImageContainer>? ParticleImageContainer { private get; init; }
    public required Node CompletedImage { private get; init; }
    public float HideHolderDuration { private get; init; } = 0.15f;

    public void SetAmount(string text) => RewardAmountText.Text = text;

    /// <summary>
    /// The amount and the tick exclude each other: one flag shows one and hides the other.
    /// </summary>
    public void SetAcquired(bool acquired)
    {
        RewardAmountText.Node.Active = !acquired;
        CompletedImage.Active = acquired;
    }

    /// <summary>
    /// Only the visible part: it shrinks the holder to nothing, flies the currency, then refreshes
    /// that currency's counter. It changes no balance.
    /// </summary>
    public async Task VisualAcquire()
    {
        await Holder.ScaleTo(Vector3.Zero, HideHolderDuration).AsTask(DestroyToken);
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        await counters.ShowAtScreenPosition(CurrencyId, TargetRewardRect, useAttractor: true, particleImageContainer: ParticleImageContainer);
        counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyId);
    }
}
