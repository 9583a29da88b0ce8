/*
 * Turns the panel's two click events into one stored choice and one finished task: a guest settles
 * at once, a Facebook player after a successful login, and a failed login gives the buttons back.
 */
namespace Vorn.Initialization;

/// <summary>Keeps the login panel up until the player has logged in or chosen to be a guest.</summary>
public sealed class AppLoginPanelPresenter
{
    private readonly AppLoginPanelView _view;
    private readonly Completion _settled = new();

    public AppLoginPanelPresenter(AppLoginPanelView view)
    {
        _view = view;
        view.ContinueAsGuestClicked += () => Settle(LoginChoice.None);
        view.LoginWithFacebookClicked += () => LogInAsync().Forget(view);
    }

    public Task LoginCompletionTask => _settled.Task;

    private async Task LogInAsync()
    {
        ShowBusy(true);
        if (await FirebaseLogin.LoginWithFacebook())
            Settle(LoginChoice.Facebook);
        else
            ShowBusy(false);
    }

    private void ShowBusy(bool isBusy)
    {
        _view.SetInteractable(!isBusy);
        _view.SetLoaderActive(isBusy);
    }

    private void Settle(LoginChoice choice)
    {
        // The choice is stored before the task completes, so whoever awaits LoginCompletionTask
        // already finds it in AppLoginModel.
        AppLoginModel.SetLoginStatus(choice);
        _view.Node.Destroy();
        _settled.TrySetResult();
    }
}
