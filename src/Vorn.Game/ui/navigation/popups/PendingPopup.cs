/*
 * Makes closing a popup also an answer: the result goes into the model before the close is
 * requested, so the opener gets it and not the default.
 */
namespace Vorn.UI;

/// <summary>A popup that answers its opener.</summary>
public abstract class PendingPopup<TResult, TModel, TView> : Popup<TModel, TView>
    where TModel : PendingPopupModel<TResult> where TView : PendingPopupView
{
    public void CloseWithResult(TResult value)
    {
        Model.SetResult(value);
        Close();
    }

    public void CloseModalWithResult(TResult value)
    {
        Model.SetResult(value);
        CloseModal();
    }

    protected override Task OnHideAsync()
    {
        // Has no effect after an answer: with true already set, the attempt to set false is
        // refused.
        Model.SetDefaultResult();
        return Task.CompletedTask;
    }
}

public abstract class PendingPopup<TModel, TView> : PendingPopup<bool, TModel, TView>
    where TModel : PendingPopupModel where TView : PendingPopupView;

public abstract class PendingPopupView : PopupView;
