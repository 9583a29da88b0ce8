namespace Vorn.Backends;

/// <summary>An account of the hosted backend. It is anonymous until a provider has been linked to it.</summary>
public sealed record AuthUser(string UserId, string DisplayName, IReadOnlyList<string> Providers)
{
    public bool IsAnonymous => Providers.Count == 0;
    public string ProviderId => IsAnonymous ? "anonymous" : Providers[0];
}

/// <summary>Proof of who the player is. It never prints its token.</summary>
public sealed record AuthCredential(string ProviderId, string Token)
{
    public bool IsValid => !string.IsNullOrWhiteSpace(Token);

    public override string ToString() => $"{ProviderId} credential";
}

/// <summary>The hosted backend refused a request.</summary>
public sealed class AuthException(int errorCode, string message) : BackendException(message)
{
    public const int InvalidCredential = 4;
    public const int CredentialAlreadyInUse = 10;
    public const int NoSignedInUser = 22;

    public int ErrorCode => errorCode;
}

/// <summary>The hosted backend's sign-in. The signed-in user is remembered between runs.</summary>
public interface IAuth
{
    AuthUser? CurrentUser { get; }

    event Action? StateChanged;

    AuthCredential GetSocialCredential(string accessToken);

    Task<AuthUser> SignInAnonymouslyAsync();

    Task<AuthUser> SignInAsync(AuthCredential credential);

    Task<AuthUser> LinkAsync(AuthCredential credential);

    /// <summary>Deletes the account that is signed in at the time of the call.</summary>
    Task DeleteCurrentUserAsync();

    void SignOut();
}
