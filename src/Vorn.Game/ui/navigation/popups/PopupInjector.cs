/*
 * Waits for PopupsService, then injects from the scope into each opening popup of type T until
 * disposed. Initialize starts the wait and returns without awaiting it.
 */
namespace Vorn.UI;

/// <summary>Gives each opening popup of one class its dependencies from a scope; popups are made outside any.</summary>
public class PopupInjector<T>(Scope resolver) : IInitializable, IDisposable where T : IPopup
{
    private readonly CancellationTokenSource _lifetime = new();

    public void Initialize() => FollowAsync().Forget();

    public void Dispose() => _lifetime.Cancel();

    /// <summary>
    /// Called for popups of other classes than T too, so an override must filter for itself.
    /// </summary>
    protected virtual void OnPopupOpened(IPopup popup) { }

    private async Task FollowAsync()
    {
        var popups = await ServiceLocator.GetOrWaitInitializedAsync<PopupsService>();
        popups.PopupOpening += OnPopupOpening;
        popups.PopupOpened += OnPopupOpened;
        // Must follow the subscriptions: if Dispose came during the wait, the token is already
        // cancelled and this callback runs at once, removing both.
        _lifetime.Token.Register(() =>
        {
            popups.PopupOpening -= OnPopupOpening;
            popups.PopupOpened -= OnPopupOpened;
        });
    }

    private void OnPopupOpening(IPopup popup)
    {
        if (popup is T)
            resolver.Inject(popup);
    }
}
