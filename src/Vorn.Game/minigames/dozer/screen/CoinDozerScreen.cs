/*
 * Passes calls both ways between the coin dozer's table and its view: the view's drop and close
 * events go to the table, and the table's changes of level, experience, prizes and bank go to the
 * view. Initialization looks up the container through which the table is reached. Each preparation
 * to show then subscribes to the view, sets up the boosters and purchase buttons and fills in the
 * level, and the preparation to hide undoes the subscriptions and deactivates the boosters.
 */
namespace Vorn.MiniGames;

public sealed class CoinDozerScreenModel : ScreenModel;

/// <summary>The coin dozer's display: it hands the player's presses to the table, and the table draws on it.</summary>
public sealed class CoinDozerScreen : FragmentsScreen<CoinDozerScreenModel, CoinDozerScreenView>
{
    private CoinDozerContainer? _coinDozerContainer;

    /// <summary>The boosters, each with its own offer, in the order they are handled.</summary>
    public IReadOnlyList<CoinDozerRVController> CoinDozerRvControllers { private get; init; } = [];

    /// <summary>
    /// Read afresh on each use, so it follows whatever game the container holds at that moment. A
    /// missing container or game throws here instead of letting a press vanish.
    /// </summary>
    private CoinDozerGame Table => _coinDozerContainer?.GameInstance ?? throw new InvalidOperationException("The coin dozer has no table.");

    public void SpawnToken() => Table.SpawnToken();

    public void CloseGame() => Table.CloseGame();

    public void SpawnBomb() => Table.SpawnBomb();

    public void HitTableWithHammer() => Table.HitTableWithHammer();

    public void UpdateCurrencyValue() => View.UpdateCurrencyValue();

    public void UpdateExperienceAmmount(ulong amount) => View.UpdateExperienceText(amount);

    public void UpdateLevelText(ulong level, ulong currentExperience, ulong targetExperience) =>
        View.UpdateLevelText(level, currentExperience, targetExperience);

    public void UpdateRewardVisual(IReward? reward) => View.UpdateRewardVisual(reward);

    public void UpdateRewardPanelText(CoinDozerBankData bank) => View.UpdateRewardPanelText(bank);

    public void UpdateRVControllers()
    {
        foreach (var controller in CoinDozerRvControllers)
            controller.UpdateController();
    }

    public void SetMainCanvasInteractable(bool interactable) => View.SetMainCanvasInteractable(interactable);

    /// <summary>
    /// Leaves the main canvas switched off when it ends. The table's out-of-tokens flow switches it
    /// on again if the player now has tokens; otherwise the visit finishes.
    /// </summary>
    public async Task RewardPanelFlowAsync(bool outOfTokens)
    {
        SetMainCanvasInteractable(false);
        await ShowRewardPanelAsync(outOfTokens);
        await HideRewardPanelAsync();
    }

    /// <summary>
    /// The panel is filled from the table's own bank, so this has to run before the visit's
    /// bookkeeping clears that bank.
    /// </summary>
    public Task ShowRewardPanelAsync(bool outOfTokens) => View.ShowRewardPanelAsync(Table.CoinDozerBankData, outOfTokens);

    public Task HideRewardPanelAsync() => View.HideRewardPanelAsync();

    public void CloseRewardPanel(bool withBuy) => View.CloseRewardPanel(withBuy);

    public Task AddCoinsAsync(ulong amount) => View.AddCoinsAsync(amount);

    public Task AddEnergyAsync(ulong amount) => View.AddEnergyAsync(amount);

    public Task DisplayLevelRewardAcquire(IReward? reward, OwedClaim? packs = null) => View.DisplayLevelRewardAcquire(reward, packs);

    public void DisplayStarReward(Vector3 startPos, int starsCount) => View.DisplayStarReward(startPos, starsCount);

    protected override Task OnInitializeAsync()
    {
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer(out _coinDozerContainer);
        return base.OnInitializeAsync();
    }

    protected override Task OnPrepareShowAsync()
    {
        // The handlers are attached before View.Initialize connects the buttons that raise these
        // events. Each has its removal in OnPrepareHideAsync; without it, a second show would make
        // one press ask for two drops.
        View.SpawnTokenEvent += SpawnToken;
        View.CloseGameEvent += CloseGame;
        View.Initialize();
        View.AssignItemsExpHintText();
        foreach (var controller in CoinDozerRvControllers)
            controller.TrySetupRVController();
        SetUpPurchaseButtons();
        // The table gives the target as an int and the view takes a ulong, so the cast relies on a
        // target of zero or more.
        View.UpdateLevelText(Table.GetLevel(), Table.GetCurrentExperience(), (ulong)Table.GetTargetExperience());
        View.UpdateRewardVisual(Table.GetCurrentLevelReward());
        return base.OnPrepareShowAsync();
    }

    protected override Task OnPrepareHideAsync()
    {
        SetMainCanvasInteractable(false);
        foreach (var controller in CoinDozerRvControllers)
            controller.Deactivate();
        View.SpawnTokenEvent -= SpawnToken;
        View.CloseGameEvent -= CloseGame;
        return base.OnPrepareHideAsync();
    }

    /// <summary>
    /// Each offer is set up on its own: a missing config skips its button and leaves the other
    /// unaffected.
    /// </summary>
    private void SetUpPurchaseButtons()
    {
        var config = _coinDozerContainer?.CoinDozerConfig;
        if (config?.CoinDozerIAPConfig is { } tokens)
        {
            // The button needs both the config's switch and a product from the store: enabled with
            // no product gives false. The amount and price are set in either case.
            var product = IAPPurchaseService.GetIAPProduct(tokens.IAPTokensBundle);
            View.InitializeIAPTokenButton(tokens.IsEnabled && product is not null);
            View.SetAmountToTokenIAP(tokens.IAPTokenRewardAmount, CoinDozerIAPButtonBase.PriceOf(product));
        }
        if (config?.CoinDozerBombTokenIAPConfig is { } bundle)
        {
            var product = IAPPurchaseService.GetIAPProduct(bundle.IAPTokensBundle);
            View.InitializeIAPBombTokenButton(bundle.IsEnabled && product is not null);
            View.SetAmountToIAPBombToken(bundle.IAPBombRewardAmount, bundle.IAPTokenRewardAmount, CoinDozerIAPButtonBase.PriceOf(product));
        }
    }
}
