/*
 * Signs players in against accounts kept in one JSON file, which maps each account id to its
 * token's digest, or to null while it is anonymous. The asynchronous requests wait on the network
 * before they touch the accounts, so a failed round trip changes nothing. Sign-in and linking end
 * in Enter, and Commit saves the file before it raises StateChanged, so listeners see the new
 * state.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vorn.Backends;

/// <summary>Keeps accounts in the data folder. Of a token it keeps only a digest.</summary>
public sealed class LocalAuth(LocalNetwork network, IDisk disk) : IAuth
{
    private const string SocialProvider = "social";

    private readonly JsonFile<Accounts> _file = new(disk, "hosted-accounts.json");

    /// <summary>
    /// A deletion leaves SignedIn as it was, so an id with no entry in Digests counts as nobody
    /// signed in.
    /// </summary>
    public AuthUser? CurrentUser => _file.Value.SignedIn is { } id && Digests.ContainsKey(id) ? Describe(id) : null;
    public IReadOnlyCollection<string> UserIds => Digests.Keys;

    private Dictionary<string, string?> Digests => _file.Value.Digests;

    public event Action? StateChanged;

    public AuthCredential GetSocialCredential(string accessToken) => new(SocialProvider, accessToken);

    public async Task<AuthUser> SignInAnonymouslyAsync()
    {
        await network.RoundTrip<IAuth>();
        // An anonymous player keeps the same account; a linked one moves to a new account, and the
        // linked one stays on file.
        return CurrentUser is { IsAnonymous: true } user ? user : Enter(NewUserId(), digest: null);
    }

    public async Task<AuthUser> SignInAsync(AuthCredential credential)
    {
        await network.RoundTrip<IAuth>();
        var digest = DigestOf(credential);
        return Enter(OwnerOf(digest) ?? NewUserId(), digest);
    }

    public async Task<AuthUser> LinkAsync(AuthCredential credential)
    {
        var id = RequireUserId();
        await network.RoundTrip<IAuth>();
        var digest = DigestOf(credential);
        return OwnerOf(digest) is null
            ? Enter(id, digest)
            : throw new AuthException(AuthException.CredentialAlreadyInUse, "The credential belongs to another account.");
    }

    public async Task DeleteCurrentUserAsync()
    {
        // The id is taken before the wait, so a sign-in during the round trip cannot change which
        // account is deleted.
        var id = RequireUserId();
        await network.RoundTrip<IAuth>();
        Digests.Remove(id);
        Commit();
    }

    public void SignOut()
    {
        _file.Value.SignedIn = null;
        Commit();
    }

    private static string DigestOf(AuthCredential credential) => credential.IsValid
        ? Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(credential.Token)))
        : throw new AuthException(AuthException.InvalidCredential, "The credential is not valid.");

    /// <summary>
    /// The counter never goes down, so ids are not reused: after player-2 is deleted the next is
    /// player-3.
    /// </summary>
    private string NewUserId() => $"player-{++_file.Value.Created}";

    /// <summary>
    /// Null when no account matches, because the default pair has a null key. Anonymous accounts
    /// hold null and so never match a digest.
    /// </summary>
    private string? OwnerOf(string digest) => Digests.FirstOrDefault(account => account.Value == digest).Key;

    private string RequireUserId() =>
        CurrentUser?.UserId ?? throw new AuthException(AuthException.NoSignedInUser, "Nobody is signed in.");

    private AuthUser Describe(string id) => Digests[id] is null ? new(id, "", []) : new(id, "Player", [SocialProvider]);

    private AuthUser Enter(string id, string? digest)
    {
        Digests[id] = digest;
        _file.Value.SignedIn = id;
        Commit();
        return Describe(id);
    }

    private void Commit()
    {
        _file.Save();
        StateChanged?.Invoke();
    }

    private sealed class Accounts
    {
        public int Created { get; set; }
        public string? SignedIn { get; set; }

        /// <summary>Each account's id, and the digest of its social token unless it is anonymous.</summary>
        public Dictionary<string, string?> Digests { get; } = [];
    }
}
