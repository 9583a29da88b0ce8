/*
 * Shows the coin dozer's counters, level, prizes and reward panel, and turns button clicks into
 * events for the screen to handle. Most calls are handed on to the widget concerned, while the
 * level prizes and star bursts are played from here through the currency display service.
 * Initialize connects the buttons and ShowAsync registers the token display; HideAsync undoes
 * both, so the calls must stay paired. Prize effects are started without being awaited, so they
 * can run beside the level-up animation.
 */
namespace Vorn.MiniGames;

/// <summary>The coin dozer's head-up display: the tokens, the level, the drop and close buttons, and the reward panel.</summary>
public sealed class CoinDozerScreenView : ScreenView
{
    /// <summary>
    /// Seconds by which the energy counter's animation leads the flying particles.
    /// </summary>
    private const float ENERGY_SLIDER_PARTICLES_DELAY = 0.35f;
    /// <summary>
    /// Seconds between starting to open the packs and starting the level-up animation.
    /// </summary>
    private const float PACK_ANIMATION_DELAY = 0.1f;

    /// <summary>
    /// Nothing sets this back to false, so the hint is dismissed once in the life of the view,
    /// however often it is shown.
    /// </summary>
    private bool _isHintHidden;

    public required ExtendedButton SpawnTokenButton { private get; init; }
    public required CoinDozerIAPButton CoinDozerIAPButton { private get; init; }
    public required CoinDozerIAPBombTokenButton CoinDozerIAPBombTokenButton { private get; init; }
    public required CanvasGroup MainCanvasGroup { private get; init; }
    public required CurrencyDisplay CurrencyDisplayToken { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }
    public required CoinDozerRewardPanel CoinDozerRewardPanel { private get; init; }
    public required CoinDozerTokenCounter CoinDozerTokenCounter { private get; init; }
    public required CoinDozerAllCurrencyHolder CoinDozerAllCurrencyHolder { private get; init; }
    public required CoinDozerExperienceSlider CoinDozerExperienceSlider { private get; init; }
    public required RectTransform ParticlesInitialRectTransform { private get; init; }
    public required Animator HintAnimator { private get; init; }
    public string HintAnimatorHideTriggerName { private get; init; } = "Hide";

    /// <summary>The burst of stars for a toy, by how many stars it sends.</summary>
    public required Func<int, ITemplate<ParticleImageContainer>> Stars { private get; init; }

    public event Action? SpawnTokenEvent;
    public event Action? CloseGameEvent;

    private static CurrencyDisplayService Displays => ServiceLocator.GetService<CurrencyDisplayService>();

    /// <summary>
    /// Call once per show: HideAsync removes one handler from each button, so a second call would
    /// double the clicks and leave a handler behind.
    /// </summary>
    public void Initialize() => AddListeners();

    public override async Task ShowAsync()
    {
        // Registered before the base show is awaited, so the service can already find the token
        // display while the screen is appearing.
        Displays.RegisterDisplay(CurrencyTypeToString.CoinDozerTokenId, CurrencyDisplayToken);
        await base.ShowAsync();
        // Comes after the base show, so this view enables the close button only when the show has
        // finished.
        CloseButton.Interactable = true;
    }

    public override async Task HideAsync()
    {
        // The handlers go before the first wait, so a click made while the screen is disappearing
        // raises no event.
        SpawnTokenButton.Clicked -= RaiseSpawnToken;
        CloseButton.Interactable = false;
        CloseButton.Clicked -= RaiseCloseGame;
        Displays.UnregisterDisplay(CurrencyTypeToString.CoinDozerTokenId, CurrencyDisplayToken);
        await CurrencyDisplayToken.OnHide();
        await base.HideAsync();
    }

    public void AssignItemsExpHintText() => CoinDozerExperienceSlider.AssignItemsExpHintText();

    public void InitializeIAPTokenButton(bool isEnabled) => CoinDozerIAPButton.Initialize(isEnabled);

    public void SetAmountToTokenIAP(int amount, string price) => CoinDozerIAPButton.SetTextAmountPrice(amount, price);

    public void InitializeIAPBombTokenButton(bool isEnabled) => CoinDozerIAPBombTokenButton.Initialize(isEnabled);

    public void SetAmountToIAPBombToken(int amountBomb, int amountToken, string price) =>
        CoinDozerIAPBombTokenButton.SetTextAmountPrice(amountBomb, amountToken, price);

    /// <summary>
    /// No amount is passed: the counter works out its own text, so the token balance must be
    /// changed before this is called.
    /// </summary>
    public void UpdateCurrencyValue() => UpdateTextCount();

    public void UpdateTextCount() => CoinDozerTokenCounter.UpdateTextCount();

    public void UpdateRewardPanelText(CoinDozerBankData bank) => CoinDozerRewardPanel.UpdateRewardPanelText(bank);

    public void UpdateExperienceText(ulong experience) => CoinDozerExperienceSlider.UpdateExperienceText(experience);

    public void UpdateLevelText(ulong level, ulong current, ulong target) => CoinDozerExperienceSlider.UpdateLevelText(level, current, target);

    public void UpdateRewardVisual(IReward? reward) => CoinDozerExperienceSlider.UpdateRewardVisual(reward);

    public void SetMainCanvasInteractable(bool interactable) => MainCanvasGroup.Interactable = interactable;

    /// <summary>
    /// The panel is filled before it appears. The choice is handed to the panel but its result is
    /// not read here; the table judges by the token balance afterwards.
    /// </summary>
    public async Task ShowRewardPanelAsync(CoinDozerBankData bank, bool outOfTokens)
    {
        var choice = new Completion<bool>();
        CoinDozerRewardPanel.Initialization(bank, outOfTokens);
        await CoinDozerRewardPanel.ShowAsync(choice);
    }

    public Task HideRewardPanelAsync() => CoinDozerRewardPanel.HideAsync();

    public void CloseRewardPanel(bool withBuy) => CoinDozerRewardPanel.CloseRewardPanel(withBuy);

    public Task AddCoinsAsync(ulong amount) => CoinDozerAllCurrencyHolder.AddCoinsAsync(amount);

    public Task AddEnergyAsync(ulong amount) => CoinDozerAllCurrencyHolder.AddEnergyAsync(amount);

    /// <summary>
    /// A currency prize was granted by the level track already; this only shows it arrive. A pack prize opens from what
    /// the levels owe (<paramref name="packs"/>), each pack marked given as its caps go into the albums, and only from that.
    /// </summary>
    public async Task DisplayLevelRewardAcquire(IReward? reward, OwedClaim? packs = null)
    {
        // A null reward, or one of another kind, matches no case: nothing is played and the task
        // completes at once.
        switch (reward)
        {
            case CurrencyReward currency:
                // Not awaited, so the counter and particles play during the level-up animation.
                // The caller waits for that animation alone.
                AcquireCurrencyReward(currency.CurrencyInfo).Forget(this);
                await CoinDozerExperienceSlider.LevelUpAnimationTriggerAsync();
                break;
            case CoinInflationReward coins:
                AcquireCurrencyReward(coins.CurrencyInfo).Forget(this);
                await CoinDozerExperienceSlider.LevelUpAnimationTriggerAsync();
                break;
            case ShopPackReward:
                // Also not awaited: the level-up animation starts 0.1 seconds later, even if the
                // packs are still being opened.
                OpenPacksAsync(packs).Forget(this);
                await Wait.Seconds(PACK_ANIMATION_DELAY, DestroyToken);
                await CoinDozerExperienceSlider.LevelUpAnimationTriggerAsync();
                break;
        }
    }

    public void DisplayStarReward(Vector3 startPos, int starsCount)
    {
        var id = CurrencyTypeToString.CoinDozerExperienceId;
        // With no display registered for experience, the stars are skipped and no burst is
        // requested from Stars.
        if (Displays.TryGetCurrencyDisplay(id, out var display))
            Displays.ShowAtWorldPositionWithDisplay(display, startPos, useAttractor: true, particleImageContainer: Stars(starsCount)).Forget(this);
    }

    protected override void OnUpdate()
    {
        // A press anywhere counts, not just one on the drop button. The flag is tested first, so
        // the trigger is set a single time.
        if (_isHintHidden || !Pointer.WentDown)
            return;

        _isHintHidden = true;
        HintAnimator.SetTrigger(HintAnimatorHideTriggerName);
    }

    private void AddListeners()
    {
        UpdateTextCount();
        SpawnTokenButton.Clicked += RaiseSpawnToken;
        CloseButton.Clicked += RaiseCloseGame;
    }

    /// <summary>
    /// A named method, so that HideAsync can remove the very handler that AddListeners attached.
    /// </summary>
    private void RaiseSpawnToken() => SpawnTokenEvent?.Invoke();

    private void RaiseCloseGame() => CloseGameEvent?.Invoke();

    /// <summary>
    /// With no <paramref name="packs"/> the pack shown is not this level's to give: a second toy reached it while the first
    /// one's level waited to be shown, and it opens with that toy's level.
    /// </summary>
    private static async Task OpenPacksAsync(OwedClaim? packs)
    {
        if (packs is null)
            return;

        var owed = ServiceLocator.GetService<OwedRewards>();
        // The packs are given one after another, each awaited before the next. A claim of two
        // rewards makes calls with index 0 and then 1, and an empty claim makes none.
        for (var index = 0; index < packs.Rewards.Count; index++)
        {
            await owed.GivePacksAsync(packs, index, modal: false, updatePackageFov: true, milestonePrize: null, customPackageFly: true,
                rvUpgradeAllowed: true);
        }
    }

    /// <summary>
    /// Plays the arrival of a prize and completes when all its parts have. Coins start the counter
    /// and the particles together; energy starts its counter, waits 0.35 seconds and then sends the
    /// particles; any other currency has the particles alone.
    /// </summary>
    private async Task AcquireCurrencyReward(CurrencyInfo info)
    {
        var tasks = new List<Task>();
        if (info.Id == CurrencyID.Coins)
        {
            tasks.Add(AddCoinsAsync(info.Amount));
        }
        else if (info.Id == CurrencyID.Energy)
        {
            tasks.Add(AddEnergyAsync(info.Amount));
            await Wait.Seconds(ENERGY_SLIDER_PARTICLES_DELAY, DestroyToken);
        }
        tasks.Add(Displays.ShowAtWorldPosition(info.Id, ParticlesInitialRectTransform.Node.Position, useAttractor: true));
        await Task.WhenAll(tasks);
    }
}
