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
            content.UpdateProgress -= popup.OnLoadingProgressUpdate;
            await popup.ForceCloseAsync();
        }
    }

    private static async Task<LoadingPopup?> TryOpenLoadingPopupAsync()
    {
        try
        {
            return await Task.FromResult<LoadingPopup?>(null); // PENDING: caps
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent($"{exception.Message}\n{exception.StackTrace}");
            return null;
        }
    }
}
