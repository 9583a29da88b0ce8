namespace Vorn.Initialization;

/// <summary>Published after the player's data has been deleted.</summary>
public sealed record UserDataDeleteRequestMessage;

public interface IUserDataDeleteImplementation
{
    void DeleteUserData();

    /// <summary>Runs when all who listen have heard of the deletion, and so no longer need the account.</summary>
    void LeaveAccount() { }
}

/// <summary>Wipes the player's data, at the player's request.</summary>
public sealed class UserDataDeleteService(
    Broker<UserDataDeleteRequestMessage> deleted,
    IUserDataDeleteImplementation implementation) : PocoService, IInitializable
{
    public void Initialize() => InitializeAsync(CancellationToken.None).Forget();

    /// <param name="enteredEmail">Where the notice of the deletion is to go.</param>
    public void DeleteUserData(string enteredEmail)
    {
        AnalyticsUtility.TrySendEvent("account_deletion_request", new() { ["notificationEmail"] = enteredEmail });
        implementation.DeleteUserData();
        deleted.Publish(new UserDataDeleteRequestMessage());
        implementation.LeaveAccount();
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

public sealed class UserDataDeleteServiceBridge(UserDataDeleteService service) : ServiceBridge<UserDataDeleteService>(service);
