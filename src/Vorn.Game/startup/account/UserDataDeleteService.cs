namespace Vorn.Initialization;

/// <summary>Published after the player's data has been deleted.</summary>
public sealed record UserDataDeleteRequestMessage;

public interface IUserDataDeleteImplementation
{
    void DeleteUserData();

    /// <summary>Runs when all who listen have heard of the deletion, and so no longer need the account.</summary>
    void LeaveAccount() { }

    /// <summary>Keeps the rest of the run from writing the deleted account back, when the run does not start afresh.</summary>
    void SealSaving() { }
}

/// <summary>Wipes the player's data, at the player's request.</summary>
public sealed class UserDataDeleteService(
    Broker<UserDataDeleteRequestMessage> deleted,
    IUserDataDeleteImplementation implementation) : PocoService, IInitializable
{
    public void Initialize() => InitializeAsync(CancellationToken.None).Forget();

    /// <param name="enteredEmail">
    /// Where the notice of the deletion is to go. It is personal, so the request names no address: reports, the journal
    /// and the log only learn that one was given.
    /// </param>
    public void DeleteUserData(string enteredEmail)
    {
        try
        {
            var given = string.IsNullOrWhiteSpace(enteredEmail) ? "" : Journal.RedactedValue;
            AnalyticsUtility.TrySendEvent("account_deletion_request", new() { ["notificationEmail"] = given });
            implementation.DeleteUserData();
            deleted.Publish(new UserDataDeleteRequestMessage());
            implementation.LeaveAccount();
        }
        finally
        {
            implementation.SealSaving();
        }
    }

    /// <summary>A developer's wipe, just before the game quits: no request is reported.</summary>
    public void WipeBeforeQuit()
    {
        try
        {
            implementation.DeleteUserData();
        }
        finally
        {
            implementation.SealSaving();
        }
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

public sealed class UserDataDeleteServiceBridge(UserDataDeleteService service) : ServiceBridge<UserDataDeleteService>(service);
