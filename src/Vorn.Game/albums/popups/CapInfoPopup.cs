/*
 * Opens a cap's details and closes them again. The view gets its model while the popup prepares to
 * show; from then on its CloseEvent leads to ForceClose, which other code may also call directly.
 */
namespace Vorn.Albums;

/// <summary>One cap's details, over the book in which it was tapped.</summary>
public sealed class CapInfoPopup : PendingPopup<CapInfoPopupModel, CapInfoPopupView>
{
    public void ForceClose() => CloseModalWithResult(true);

    protected override Task OnPrepareShowAsync()
    {
        // Subscribed before Initialize, which wires the buttons and then waits, so an early tap
        // still closes the popup.
        View.CloseEvent += ForceClose;
        return View.Initialize(Model);
    }
}

/// <param name="switchScreen">Called once the shop has been asked for.</param>
public sealed class CapInfoPopupModel(
    CapData capData, bool unlockedStatus, Action? switchScreen, bool hidePrice, bool hideReputation)
    : PendingPopupModel
{
    public CapData CapData => capData;
    public bool UnlockedStatus => unlockedStatus;
    public Action? SwitchScreenAction => switchScreen;
    public bool HidePrice => hidePrice;
    public bool HideReputation => hideReputation;

    /// <summary>
    /// Decided once, when the model is built. Without a current environment the left side is null,
    /// the comparison is false and the shop is not offered.
    /// </summary>
    public bool IsPackAvailableInShop { get; } =
        ServiceLocator.GetService<AgglomerationService>().CurrentEnvironmentEntity?.Index >=
        ServiceLocator.GetService<ShadowCollectionsServices>().ShadowCollectionAvailableIndex;
}
