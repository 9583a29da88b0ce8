/*
 * Checks whether an agglomeration's batch is on the device, downloads it if not, and then reads
 * the object at its address. The popup is optional: DownloadAsync waits for the same content with
 * or without it. A failed check, download or read ends in LoadAsync's catch, so callers must
 * handle null.
 */
namespace Vorn.Cities;

/// <summary>Fetches an agglomeration, behind the loading popup when its content is not on the device yet.</summary>
internal static class AgglomerationLoader
{
    /// <summary>A failure is shown to the player and gives none.</summary>
    public static async Task<Agglomeration?> LoadAsync(ushort id, string address)
    {
        var content = ServiceLocator.GetService<ContentLoaderService>();
        try
        {
            // The first agglomeration is installed with the game.
            if (id != 0 && !await content.CheckIfTransitionAvailableAsync(id, true))
                await DownloadAsync(content, id);
            return await content.GetNonComponentObject<Agglomeration>(address);
        }
        catch (Exception exception)
        {
            PopupServiceUtility.ShowAssetsErrorPopup(exception, address);
            return null;
        }
    }

    private static async Task DownloadAsync(ContentLoaderService content, ushort id)
    {
        var popup = await TryOpenLoadingPopupAsync();
        AnalyticsUtility.TrySendEvent("assets_loading_popup_shown", new() { ["target_batch"] = id });
        // Without a popup the download still runs, just with no progress shown.
        if (popup is null)
        {
            await content.AwaitLoadingContent(id, true);
            return;
        }

        content.UpdateProgress += popup.OnLoadingProgressUpdate;
        try
        {
            await content.AwaitLoadingContent(id, true);
        }
        finally
        {
            // Runs after a failed download too, so the service does not keep calling a closed
            // popup. The exception still goes on to LoadAsync.
            content.UpdateProgress -= popup.OnLoadingProgressUpdate;
            if (popup.IsAlive())
                await popup.ForceCloseAsync();
        }
    }

    private static async Task<LoadingPopup?> TryOpenLoadingPopupAsync()
    {
        try
        {
            var popups = ServiceLocator.GetService<PopupsService>();
            var texts = ServiceLocator.GetService<LocalizationService>();
            var (header, text) = (texts.GetText("LoadingPopupHeader"), texts.GetText("AssetsOnTheWay"));
            popups.ForceOpen<LoadingPopup>(new LoadingPopupModel(header, text, isOkButtonEnabled: false, isCloseButtonEnable: false));
            await Wait.While(() => popups.InTransition);
            // Null when a different popup is open by now.
            return popups.OpenedPopup as LoadingPopup;
        }
        catch (Exception exception)
        {
            // Reported but not rethrown, so a popup that fails to open does not stop the download.
            AnalyticsUtility.SendErrorEvent($"{exception.Message}\n{exception.StackTrace}");
            return null;
        }
    }
}
