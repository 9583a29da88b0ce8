namespace Vorn.Notices;

/// <summary>A popup that opens over the menu, or over whatever popup is open, and closes as it was opened.</summary>
public abstract class MenuModalPopup<TModel, TView> : StandartPendingPopup<TModel, TView>
    where TModel : PendingPopupModel where TView : StandartPendingPopupView
{
    public override void ClosePopup()
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        if (popups.OpenedPopup == this)
        {
            base.ClosePopup();
            return;
        }

        View.CancelToken();
        CloseModalWithResult(true);
    }
}
