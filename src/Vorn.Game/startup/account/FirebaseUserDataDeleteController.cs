/*
 * Waits for the message that UserDataDeleteService publishes after its wipe, then has the current
 * backend delete the signed-in user. Only messages published between Initialize and Dispose are
 * acted on.
 */
namespace Vorn.Initialization;

/// <summary>Deletes the hosted account when the player's data has been deleted.</summary>
public sealed class FirebaseUserDataDeleteController(Broker<UserDataDeleteRequestMessage> deleted) : IInitializable, IDisposable
{
    private IDisposable? _subscription;

    public void Initialize() => _subscription = deleted.Subscribe(_ => DeleteAccountAsync().Forget());

    public void Dispose() => _subscription?.Dispose();

    /// <summary>
    /// Nobody awaits this task, so a cancelled or failed deletion shows up only in the log.
    /// </summary>
    private static async Task DeleteAccountAsync()
    {
        try
        {
            await BackendSet.Current.Auth.DeleteCurrentUserAsync();
            Log.Info("User deleted successfully.");
        }
        catch (OperationCanceledException)
        {
            Log.Error("DeleteAsync was canceled.");
        }
        catch (BackendException exception)
        {
            Log.Error($"DeleteAsync encountered an error: {exception}");
        }
    }
}
