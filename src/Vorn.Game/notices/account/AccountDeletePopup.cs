/*
 * Takes an address from the player, deletes the player's data with it and reports how that went.
 * The view checks the address and raises FormSubmited only for one that passes; AccountDeletePopup
 * listens, calls UserDataDeleteService and then opens either the completed popup or an error
 * popup. The completed popup has a single way on: its button closes it, and the game quits once
 * PopupsService no longer counts it as open.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Notices;

public sealed class AccountDeletePopupModel : PendingPopupModel;

/// <summary>Asks for an address to send the notice of deletion to, then wipes the player's data.</summary>
public sealed class AccountDeletePopup : StandartPendingPopup<AccountDeletePopupModel, AccountDeletePopupView>
{
    public void OnOkClick(string enteredEmail)
    {
        // Becomes true only after DeleteUserData returns, so an exception on the way leads to the
        // error popup and never to the message that the account is gone.
        var deleted = false;
        try
        {
            ServiceLocator.GetService<UserDataDeleteService>().DeleteUserData(enteredEmail);
            deleted = true;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(string.Format(CultureInfo.InvariantCulture, "{0}.{1}: {2}", nameof(AccountDeletePopupView), nameof(OnOkClick), exception));
        }

        // The answer is opened outside the try, so a failure to open a popup is not reported as a
        // failed deletion.
        var popups = ServiceLocator.GetService<PopupsService>();
        if (deleted)
            popups.ForceOpen<AccountDeleteCompletedPopup>(new AccountDeleteCompletedPopupModel());
        else
            popups.ForceOpen<ErrorPopup>(new ErrorPopupModel(
                "Not deleted", "Your account could not be deleted. Please try again later.", "OK", isOkButtonEnabled: true, isCloseButtonEnable: true));
    }

    public override void ClosePopup()
    {
        // Detached before the base closes, so a submit raised during or after the close no longer
        // reaches the deletion.
        View.FormSubmited -= OnOkClick;
        base.ClosePopup();
    }

    protected override async Task OnInitializeAsync()
    {
        await base.OnInitializeAsync();
        View.FormSubmited += OnOkClick;
    }
}

public sealed partial class AccountDeletePopupView : StandartPendingPopupView
{
    public required ExtendedButton OkButton { private get; init; }
    public required TextField EmailField { private get; init; }
    public required Node EmailHint { private get; init; }

    /// <summary>Raised with an address that has passed the check.</summary>
    public event Action<string>? FormSubmited;

    /// <summary>
    /// A match that runs past the pattern's time limit counts as a refused address, so the caller
    /// gets false instead of an exception.
    /// </summary>
    public static bool ValidateEmail(string email)
    {
        try
        {
            return EmailPattern().IsMatch(email);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        OkButton.Clicked += OnOkClick;
        EmailField.ValueChanged += OnValueChanged;
    }

    /// <summary>
    /// A refused address shows the hint and raises nothing, so the popup stays as it is; the next
    /// change to the text hides the hint again.
    /// </summary>
    public void OnOkClick()
    {
        var email = EmailField.Text;
        if (!ValidateEmail(email))
        {
            EmailHint.Active = true;
            return;
        }
        FormSubmited?.Invoke(email);
    }

    public void OnValueChanged(string input) => EmailHint.Active = false;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        OkButton.Clicked -= OnOkClick;
    }

    [GeneratedRegex(@"^([\w\.\-]+)@([\w\-]+)((\.(\w){2,3})+)$", RegexOptions.None, matchTimeoutMilliseconds: 250)]
    private static partial Regex EmailPattern();
}

public sealed class AccountDeleteCompletedPopupModel : PendingPopupModel;

/// <summary>Tells the player that the account is gone; its button closes the game, whose next launch is a new one.</summary>
[PopupTraits(OutlivesScreens = true)]
public sealed class AccountDeleteCompletedPopup : PendingPopup<AccountDeleteCompletedPopupModel, AccountDeleteCompletedPopupView>
{
    protected override Task OnInitializeAsync()
    {
        View.Initialize();
        View.CloseClicked += OnCloseClick;
        return Task.CompletedTask;
    }

    private void OnCloseClick()
    {
        // Detached first, so a second press cannot close the popup or start the quit again.
        View.CloseClicked -= OnCloseClick;
        CloseWithResult(true);
        QuitAsync().Forget();
    }

    private static async Task QuitAsync()
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        // Holds the quit until the close has gone through.
        await Wait.While(() => popups.IsOpened<AccountDeleteCompletedPopup>());
        // The saves are gone, and what waits for the disk is meant to go with them, so this close asks nothing.
        Runtime.Current.Quit();
    }
}

public sealed class AccountDeleteCompletedPopupView : PendingPopupView
{
    public required ExtendedButton CloseButton { private get; init; }

    public event Action? CloseClicked;

    /// <summary>
    /// Called by the popup's OnInitializeAsync; without it a press would not reach CloseClicked.
    /// </summary>
    public void Initialize() => CloseButton.Clicked += OnCloseClick;

    public void OnCloseClick() => CloseClicked?.Invoke();

    protected override void OnDestroyed() => CloseButton.Clicked -= OnCloseClick;
}
