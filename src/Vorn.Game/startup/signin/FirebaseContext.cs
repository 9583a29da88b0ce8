namespace Vorn.Initialization;

/// <summary>The state of this run's session with the hosted backend.</summary>
public static class FirebaseContext
{
    public const string UsersTable = "users";

    private static readonly PerRun<Session> State = new(() => new Session());

    public static CloudInMemoryStorage CloudInMemoryStorage => State.Value.Snapshot;
    public static bool Initialized => State.Value.IsInitialized;
    public static IAuth? FAuth => State.Value.Auth;
    public static string? UserId => FAuth?.CurrentUser?.UserId;

    /// <summary>Whether saves can reach the player's node.</summary>
    public static bool DbConnected => State.Value.DbRef is not null && UserId is not null;

    /// <summary>The signed-in player's node.</summary>
    public static IDatabaseNode DbRefRoot =>
        PlayerNode(State.Value.DbRef ?? throw new InvalidOperationException("Database reference is null"));

    public static IDatabaseNode PlayerNode(IDatabaseNode root) =>
        root.Child(UsersTable).Child(UserId ?? throw new InvalidOperationException("User is null"));

    public static void SetInitialized() => State.Value.IsInitialized = true;

    public static void SetAuth(IAuth auth) => State.Value.Auth = auth;

    public static void SetDbConnection(IDatabaseNode? dbRef) => State.Value.DbRef = dbRef;

    /// <summary>An anonymous account could never be entered again, so it is deleted on the way out.</summary>
    public static void SignOut()
    {
        if (!Initialized)
            return;

        AppLoginModel.ForgetChoice();
        if (FAuth is not { } auth)
            return;

        if (auth.CurrentUser is { IsAnonymous: true })
            auth.DeleteCurrentUserAsync().Forget();
        auth.SignOut();
        SetDbConnection(null);
    }

    private sealed class Session
    {
        public CloudInMemoryStorage Snapshot { get; } = new();
        public bool IsInitialized { get; set; }
        public IAuth? Auth { get; set; }
        public IDatabaseNode? DbRef { get; set; }
    }
}
