/*
 * Asks the social login for an access token and uses it to reach a hosted account.
 * LoginWithFacebook drives the steps: AskForTokenAsync yields a token or null, then
 * AuthenticateWithFirebase links the credential to an anonymous user or, for any other state,
 * signs in with it. An exception on the way ends in the catch of LoginWithFacebook and becomes
 * false, except for link errors, which LinkUsers catches itself.
 */
namespace Vorn.Initialization;

/// <summary>Logs in with the social account, and links it to the anonymous hosted account or signs in with it.</summary>
public static class FirebaseLogin
{
    /// <summary>Tells whether the login reached a hosted account. It never throws, and never logs the token.</summary>
    public static async Task<bool> LoginWithFacebook()
    {
        // Declared outside the try so that the finally block can unsubscribe. It stays null when
        // FAuth is null, and the null-conditional removal then does nothing.
        IAuth? auth = null;
        try
        {
            auth = FirebaseContext.FAuth ?? throw new InvalidOperationException("The hosted backend has not started.");
            auth.StateChanged += LogCurrentUser;
            LogCurrentUser();
            // A null token ends the login here with false, before the hosted account is touched.
            return await AskForTokenAsync() is { } token && await AuthenticateWithFirebase(auth, token);
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(nameof(FirebaseLogin), "Firebase login with Facebook failed", exception);
            return false;
        }
        finally
        {
            auth?.StateChanged -= LogCurrentUser;
        }
    }

    private static void LogCurrentUser()
    {
        if (FirebaseContext.UserId is { } id)
            Log.Info($"Current user id: {id}");
    }

    private static async Task<string?> AskForTokenAsync()
    {
        var social = BackendSet.Current.SocialLogin;
        var result = await social.LogInAsync("public_profile");
        // Cancelling is the player's own decision, so it is logged as a warning and sends no error
        // event.
        if (result is { IsCancelled: true })
        {
            Log.Warning("Facebook login was canceled by the user.");
            return null;
        }

        foreach (var (key, value) in result?.ErrorDetails.ToList() ?? [])
            Log.Error($"ErrorEntry - key: {key} value: {value}");
        // The first matching arm wins. The null arm stands first so that the later ones have a
        // result to read, and a null from the last arm means that a non-empty token is there to
        // return.
        var error = result switch
        {
            null => "Facebook login result is null.",
            { Error.Length: > 0 } => $"Facebook login error: {result.Error}",
            _ when !social.IsLoggedIn => "Unknown Facebook login error.",
            { AccessToken: null or "" } => "Facebook login error: both access tokens are null.",
            _ => null,
        };
        if (error is null)
            return result?.AccessToken;

        AnalyticsUtility.SendErrorEvent(error);
        return null;
    }

    private static async Task<bool> AuthenticateWithFirebase(IAuth auth, string token)
    {
        var credential = auth.GetSocialCredential(token);
        var user = auth.CurrentUser;
        Log.Info($"[Facebook] User was anonymous: [{user is { IsAnonymous: true }}]");
        if (!credential.IsValid)
            AnalyticsUtility.SendErrorEvent($"[Facebook] credential is invalid: [hidden], provider [{credential.ProviderId}]");

        // Linking attaches the credential to the anonymous user instead of switching to another
        // account. The outcome is returned directly, so a failed link does not go on to the
        // sign-in below.
        if (user is { IsAnonymous: true })
        {
            var isLinked = await LinkUsers(auth, credential);
            Log.Info($"[Facebook] User was anonymous: account linking success: [{isLinked}]");
            return isLinked;
        }

        user = await auth.SignInAsync(credential);
        Log.Info($"[Firebase login with Facebook] sign in success: [{true}] [{user.UserId}]");
        Log.Info($"[Firebase result]: {user.UserId}");
        return true;
    }

    private static async Task<bool> LinkUsers(IAuth auth, AuthCredential credential)
    {
        try
        {
            var user = await auth.LinkAsync(credential);
            Log.Info($"Anonymous account successfully linked to Facebook. User: {user.DisplayName}");
            return true;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("[Firebase] [LinkError]", exception);
            var code = (exception as AuthException)?.ErrorCode;
            // Both ways out return false; for this code the method ends before the second event
            // and the logged error code.
            if (code == AuthException.CredentialAlreadyInUse)
                return false;

            AnalyticsUtility.SendErrorEvent($"Linking failed: {exception}");
            if (code is not null)
                Log.Error($"Firebase error code: {code}");
            return false;
        }
    }
}
