/*
 * Shows a message with a happy or sad icon and up to two buttons. The view turns clicks into
 * events; the popup listens to them, runs the model's action or closes, and answers its opener
 * through the pending model. The model must be set before the popup prepares to show, since it is
 * drawn then.
 */
namespace Vorn.UI;

/// <summary>A notice with a face. With an <paramref name="action"/>, the OK button runs it and leaves the popup open.</summary>
public sealed class ErrorPopupModel(
    string popupHeader, string contentHeader, string okButtonText, bool isOkButtonEnabled, bool isCloseButtonEnable,
    Action? action = null, bool isHappy = false) : PendingPopupModel
{
    public string PopupHeader => popupHeader;
    public string ContentHeader => contentHeader;
    public string OkButtonText => okButtonText;
    public bool IsOkButtonEnabled => isOkButtonEnabled;
    public bool IsCloseButtonEnable => isCloseButtonEnable;
    public Action? Action => action;
    public bool IsHappy => isHappy;
}

[PopupTraits(OutlivesScreens = true)]
public sealed class ErrorPopup : PendingPopup<ErrorPopupModel, ErrorPopupView>
{
    /// <summary>
    /// Both buttons can end here, and the answer is true either way. The handlers come off first,
    /// so a click during the hide animation cannot close the popup a second time. The hide is
    /// started but not awaited.
    /// </summary>
    public void ForceCloseAsync()
    {
        View.OkClicked -= HandleOkClicked;
        View.ClosedClicked -= ForceCloseAsync;
        CloseWithResult(true);
        View.HideAsync().Forget(this);
    }

    protected override async Task OnPrepareShowAsync()
    {
        // Clicks in the frame that Initialize waits for reach no handler, because the popup
        // subscribes after it.
        await View.Initialize();
        View.OkClicked += HandleOkClicked;
        View.ClosedClicked += ForceCloseAsync;
        View.Draw(Model);
    }

    /// <summary>
    /// Without an action, OK closes with true; with one, the handler stays subscribed and each
    /// click runs the action again.
    /// </summary>
    private void HandleOkClicked() => (Model.Action ?? ForceCloseAsync)();
}

public sealed class ErrorPopupView : PendingPopupView
{
    public required Label PopupHeader { private get; init; }
    public required Label ContentHeader { private get; init; }
    public required Label NextButtonText { private get; init; }
    public required ExtendedButton OkButton { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }
    public required Sprite Happy { private get; init; }
    public required Sprite Sadness { private get; init; }
    public required Image Icon { private get; init; }

    public event Action? OkClicked;
    public event Action? ClosedClicked;

    /// <summary>
    /// Call it once per view: a second call would add another pair of handlers and raise each event
    /// twice per click.
    /// </summary>
    public async Task Initialize()
    {
        OkButton.Clicked += () => OkClicked?.Invoke();
        CloseButton.Clicked += () => ClosedClicked?.Invoke();
        await Wait.NextFrame();
    }

    public void Draw(ErrorPopupModel model)
    {
        PopupHeader.Text = model.PopupHeader;
        ContentHeader.Text = model.ContentHeader;
        NextButtonText.Text = model.OkButtonText;
        OkButton.Node.Active = model.IsOkButtonEnabled;
        CloseButton.Node.Active = model.IsCloseButtonEnable;
        Icon.Sprite = model.IsHappy ? Happy : Sadness;
    }
}
