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
}

/// <summary>Logs everybody in as the same person, unless a test sets another <see cref="Answer"/>.</summary>
public sealed class LocalSocialLogin(LocalNetwork network) : ISocialLogin
{
    public SocialLoginResult? Answer { get; set; } = new() { AccessToken = "whoever-sits-at-this-machine" };
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }

    public async Task InitializeAsync()
    {
        await Wait.NextFrame();
        IsInitialized = true;
    }

    public void ActivateApp() { }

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
