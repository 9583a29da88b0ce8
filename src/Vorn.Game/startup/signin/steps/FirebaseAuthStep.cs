/*
 * Keeps a user who is already signed in, and otherwise asks FirebaseAuthenticate for an anonymous
 * one. Both classes catch their own exceptions and send them to analytics, so the steps that
 * follow run even when nobody could be signed in. In that case FirebaseContext.UserId stays null.
 */
namespace Vorn.Initialization;

/// <summary>Makes sure that somebody is signed in, if only anonymously.</summary>
public sealed class FirebaseAuthStep : IAppInitializationStep
{
    public string StepName => "Firebase Auth";
    public AppInitPriority Priority => AppInitPriority.FirebaseAuth;

    public Task InitializeAsync(CancellationToken cancellationToken) => Authenticate();

    public async Task Authenticate()
    {
        try
        {
            // Both checks are needed: FirebaseContextInitStep sets Initialized without looking at
            // the backend, so FAuth can still be null after FirebaseAppInitStep gave up.
            if (!FirebaseContext.Initialized || FirebaseContext.FAuth is not { } auth)
                AnalyticsUtility.SendErrorEvent(nameof(FirebaseAppInitStep), "Firebase not initialized, login failed");
            else if (auth.CurrentUser is { } user)
                FirebaseAuthenticate.LogSuccess(user, "User status");
            else
                await FirebaseAuthenticate.LoginAsAnonymousAsync();
        }
        catch (Exception exception)
        {
            FirebaseAuthenticate.ReportFailure(exception);
        }
    }
}

public static class FirebaseAuthenticate
{
    /// <summary>
    /// Answers false instead of throwing when the login fails, the missing backend included,
    /// because that exception is raised inside the try.
    /// </summary>
    public static async Task<bool> LoginAsAnonymousAsync()
    {
        try
        {
            var auth = FirebaseContext.FAuth ?? throw new InvalidOperationException("The hosted backend has not started.");
            LogSuccess(await auth.SignInAnonymouslyAsync(), "User anonymous status");
            return true;
        }
        catch (Exception exception)
        {
            ReportFailure(exception);
            return false;
        }
    }

    internal static void LogSuccess(AuthUser user, string status) =>
        Log.Info($"Firebase login successful. UserID [{user.UserId}] " +
            $"{status}: [{user.IsAnonymous}] Provider: [{user.ProviderId}]");

    internal static void ReportFailure(Exception exception) =>
        AnalyticsUtility.SendErrorEvent(nameof(FirebaseAppInitStep), "Firebase login failed", exception);
}
