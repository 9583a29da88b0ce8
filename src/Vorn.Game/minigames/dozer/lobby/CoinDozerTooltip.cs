/*
 * Polls the token balance every frame and, once it finds the tank full, sets the bubble's show
 * trigger after a delay. OnStart must get past the tutorial and feature checks to create the
 * cancellation source; without it OnUpdate returns at once and nothing shows. Cancelling that
 * source is also the final state: after HideTooltip no later frame does anything.
 */
namespace Vorn.MiniGames;

/// <summary>A bubble by the coin dozer's button that says, once in its life, that the token tank is full.</summary>
public sealed class CoinDozerTooltip : UIComponent
{
    private UlongCurrency? _tokenCurrency;
    /// <summary>
    /// Turns true when the delay starts, not when the bubble appears, so that OnUpdate starts
    /// ShowTooltip only once.
    /// </summary>
    private bool _isShown;
    private CancellationTokenSource? _cancellationTokenSource;
    private PopupsService? _popupsService;

    public required Animator Animator { private get; init; }
    public string AnimatorShowTriggerName { private get; init; } = "Show";
    public string AnimatorHideTriggerName { private get; init; } = "Hide";

    /// <summary>Seconds before it shows.</summary>
    public float ShowDelay { private get; init; } = 1;

    public required Node Holder { private get; init; }
    public string TokenCurrencyId { private get; init; } = CurrencyTypeToString.CoinDozerTokenId;

    /// <summary>
    /// Only tests and shows nothing; a balance above the maximum counts as full, and a currency
    /// that was not found does not.
    /// </summary>
    public bool TryShowTooltip() => _tokenCurrency is { } tokens && tokens.Value >= tokens.MaxValue;

    public async Task ShowTooltip()
    {
        // The wait yields true when it was cancelled, so a bubble dismissed during its delay does
        // not appear late.
        if (_cancellationTokenSource is not { } source || await Wait.Seconds(ShowDelay, source.Token).SuppressCancellation())
            return;

        Animator.SetTrigger(AnimatorShowTriggerName);
    }

    public void HideTooltip()
    {
        if (!_isShown || _cancellationTokenSource is not { IsCancellationRequested: false } source)
            return;

        Animator.SetTrigger(AnimatorHideTriggerName);
        source.Cancel();
    }

    protected override void OnStart()
    {
        if (ServiceLocator.GetService<TutorialService>().IsTutorialRunning
            || !ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(CoinDozerFeature)))
            return;

        Holder.Active = true;
        _cancellationTokenSource = new CancellationTokenSource();
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(TokenCurrencyId, out _tokenCurrency);
        _popupsService = ServiceLocator.GetService<PopupsService>();
    }

    protected override void OnUpdate()
    {
        if (_tokenCurrency is null || _cancellationTokenSource is not { IsCancellationRequested: false })
            return;

        if (TryShowTooltip() && !_isShown)
        {
            _isShown = true;
            ShowTooltip().Forget(this);
        }
        // An open full-tank popup dismisses the bubble by itself; otherwise a press anywhere does,
        // once the bubble has been started.
        var popupOpen = _popupsService?.IsOpened<CoinDozerFullTankPopup>() == true;
        if (Pointer.WentDown && _isShown && !popupOpen || popupOpen)
            HideTooltip();
    }

    protected override void OnDestroyed() => _cancellationTokenSource?.Cancel();
}
