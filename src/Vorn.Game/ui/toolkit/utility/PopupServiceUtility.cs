/*
 * Reports a failure to the player through a popup; for an asset that fails to load, the popup
 * keeps its general wording, while the path and the exception's details go to analytics and the
 * log.
 */
namespace Vorn.UI;

/// <summary>Tells the player that something has failed.</summary>
public static class PopupServiceUtility
{
    public static void ShowCustomErrorPopup(string errorMessage = "<b><cspace=-1>Something went wrong") =>
        ServiceLocator.GetService<PopupsService>()
            .ForceOpen<ErrorPopup>(
                new ErrorPopupModel("Ops..", errorMessage, "Ok", isOkButtonEnabled: true, isCloseButtonEnable: true));

    public static void ShowAssetsErrorPopup(Exception exception, string assetPath)
    {
        ShowCustomErrorPopup();
        // An exception that was never thrown has a null stack trace, so an empty string is sent
        // instead.
        AnalyticsUtility.TrySendEvent(
            "assets_error_popup_shown", new() { ["stacktrace"] = exception.StackTrace ?? "", ["asset_path"] = assetPath });
        Log.Error($"Asset {assetPath} loading error {exception.Message}");
    }
}
