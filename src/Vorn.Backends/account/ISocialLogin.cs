namespace Vorn.Backends;

/// <summary>How a social login ended. It never prints its token.</summary>
public sealed record SocialLoginResult
{
    public bool IsCancelled { get; init; }
    public string? Error { get; init; }
    public IReadOnlyDictionary<string, string> ErrorDetails { get; init; } = new Dictionary<string, string>();
    public string? AccessToken { get; init; }

    public override string ToString() => nameof(SocialLoginResult);
}

/// <summary>The social network's login and app events.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    Task InitializeAsync();

    void ActivateApp();

    Task<SocialLoginResult?> LogInAsync(params string[] readPermissions);

    /// <summary>An app event of the game, with a sum that the network adds up across events of that name.</summary>
    void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?> parameters);
}

/// <summary>Logs everybody in as the same person, unless a test sets another <see cref="Answer"/>, and writes app events to the journal.</summary>
public sealed class LocalSocialLogin(LocalNetwork network, Journal journal) : ISocialLogin
{
    public const string Outlet = "social";

    public SocialLoginResult? Answer { get; set; } = new() { AccessToken = "whoever-sits-at-this-machine" };
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }

    public async Task InitializeAsync()
    {
        await Wait.NextFrame();
        IsInitialized = true;
    }

    public void ActivateApp() { }

    public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        journal.Write(Outlet, name, [new("valueToSum", valueToSum), .. parameters]);

    public async Task<SocialLoginResult?> LogInAsync(params string[] readPermissions)
    {
        try
        {
            await network.RoundTrip<ISocialLogin>();
        }
        catch (BackendException exception)
        {
            return new SocialLoginResult { Error = exception.Message };
        }
        IsLoggedIn = Answer?.AccessToken is not null;
        return Answer;
    }
}
