namespace Vorn.MiniGames;

/// <summary>
/// A booster that a rewarded video pays for. The coin dozer's boosters are not open yet, so a controller never sets itself
/// up and its holder stays empty.
/// </summary>
public abstract class CoinDozerRVController : UIComponent
{
    public ChargesItemController? ChargesItemController { protected get; init; }

    protected bool IsInitialized { get; private set; }

    /// <summary>Whether its offer is up on the screen.</summary>
    public bool IsOffered => IsInitialized;

    public void TrySetupRVController()
    {
        if (IsInitialized)
            return;
    }

    public virtual void UpdateController() { }

    public void Deactivate() { }

    protected override void OnCreated() => Node.Active = false;
}

public sealed class CoinDozerRVBonusController : CoinDozerRVController;

public sealed class CoinDozerRVHammerController : CoinDozerRVController;

public sealed class CoinDozerRVMainTokenController : CoinDozerRVController;

public sealed class CoinDozerRVOutOfTokensController : CoinDozerRVController
{
    public void SetInteractable(bool interactable) { }
}
