/*
 * Repeats the online check and shows an error popup after each failure, until a check succeeds.
 * Start-up awaits this loop, so later installers are held back, whereas a return from pause starts
 * it in the background.
 */
namespace Vorn.Initialization;

/// <summary>Holds the game at a notice while the device is offline: at start-up, and on coming back from a pause.</summary>
public sealed class InternetConnectionCheckerService : MonoService
{
    /// <summary>Above the preloader, which covers every other popup.</summary>
    private const int NoticeSortingOrder = 30000;

    /// <summary>
    /// Set before the loop's first await, so a resume in the middle of a check does not start a
    /// second loop with a second notice.
    /// </summary>
    private bool _checking;

    public static async Task<bool> IsConnectionExistAsync()
    {
        try
        {
            return await InternetAvailabilityChecker.CheckInternetConnectionCombined();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    /// <summary>Ends when the device is online.</summary>
    public async Task CheckConnectionAsync()
    {
        _checking = true;
        try
        {
            while (!await IsConnectionExistAsync())
                await ShowNoticeAsync();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
        finally
        {
            _checking = false;
        }
    }

    /// <summary>
    /// Skips the check when the remote configuration has already found the internet available.
    /// </summary>
    protected override Task OnInitializeAsync(CancellationToken cancellationToken) =>
        RemoteConfigLoader.InternetAvailableForRemoteConfigs ? Task.CompletedTask : CheckConnectionAsync();

    protected override void OnPause(bool paused)
    {
        // Before initialization is complete, the start-up check is the one in charge.
        if (!paused && !_checking && Initialized)
            CheckConnectionAsync().Forget(this);
    }

    private static async Task ShowNoticeAsync()
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        var notice = new ErrorPopupModel("Ops", "<b><cspace=-1>Connection issue<br>occurred.", "Ok", true, true);
        // Subscribed before ForceOpen so that the popup gets its raised canvas while opening.
        popups.PopupOpening += RaiseAbovePreloader;
        popups.ForceOpen<ErrorPopup>(notice);
        await notice.AwaitClose();
        popups.PopupOpening -= RaiseAbovePreloader;
        // Waits until the closed popup is really gone, so the next failed check opens a fresh one.
        await Wait.While(popups.IsOpened<ErrorPopup>);
    }

    private static void RaiseAbovePreloader(IPopup popup) =>
        (popup as ErrorPopup)?.Node.Add(new Canvas { OverrideSorting = true, SortingOrder = NoticeSortingOrder });
}
