namespace Vorn.Backends;

/// <summary>
/// Adverts with no network behind them. A shown advert is whatever <see cref="Screen"/> puts up, which answers whether it
/// was watched to the end; the callbacks then come as a network's do: displayed, revenue, reward, hidden, and an early
/// close leaves out the reward. The next advert is ready in the frame in which a show ends. A test scripts failures here.
/// </summary>
public sealed class LocalAdNetwork(LocalNetwork network, Journal journal) : IAdNetwork
{
    public const string Outlet = "adverts";
    public const string NetworkName = "Local";

    /// <summary>What one advert is worth, in US dollars.</summary>
    private const double RevenuePerAdvert = 0.01;

    /// <summary>The countries of the European Economic Area, the United Kingdom and Switzerland.</summary>
    private static readonly HashSet<string> ConsentCountries =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT", "NL",
        "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO", "GB", "CH",
    ];

    private readonly HashSet<string> _ready = [];
    private int _loadFailures;
    private int _displayFailures;

    public event Action<AdSdkConfiguration>? Initialized;
    public event Action<string, AdInfo>? RewardedLoaded;
    public event Action<string, AdError>? RewardedLoadFailed;
    public event Action<string, AdInfo>? RewardedDisplayed;
    public event Action<string, AdError, AdInfo>? RewardedDisplayFailed;
    public event Action<string, AdInfo>? RewardedHidden;
    public event Action<string, AdInfo>? RewardedReceivedReward;
    public event Action<string, AdInfo>? RewardedRevenuePaid;

    /// <summary>Shows an advert for a placement, and answers true when it ran to its end. Without one each is watched at once.</summary>
    public Func<string, Task<bool>>? Screen { get; set; }

    public bool HasUserConsent { get; set; } = true;

    /// <summary>The player's country, which the network reports when it starts.</summary>
    public string CountryCode { get; set; } = "US";

    public ConsentGeography Geography { get; set; } = ConsentGeography.Other;

    /// <summary>Asks the player the consent question in place of the network's dialog, and answers whether they agreed.</summary>
    public Func<Task<bool>>? ConsentScreen { get; set; }

    public bool HasSupportedConsentDialog => ConsentScreen is not null;

    /// <summary>Puts up the network's page for developers with the text of <see cref="Status"/>.</summary>
    public Action<string>? DebuggerScreen { get; set; }

    /// <summary>How the network stands: where the player is, the consent, the adverts ready and the failures scripted.</summary>
    public string Status =>
        $"No advert network is used: adverts are cards that stand in for videos.\n"
        + $"Country {CountryCode}, consent {(Geography == ConsentGeography.Other ? "not asked for" : HasUserConsent ? "given" : "refused")}. "
        + $"Adverts ready: {_ready.Count}. Failures to come: {_loadFailures} loads, {_displayFailures} shows.";

    public bool IsShowing { get; private set; }

    /// <summary>The next loads fail, each on a later frame.</summary>
    public void FailLoads(int count = 1) => _loadFailures += count;

    /// <summary>The next shows fail to display, each on a later frame.</summary>
    public void FailDisplays(int count = 1) => _displayFailures += count;

    public void SetUserId(string userId) => journal.Write(Outlet, "user", [new("id", userId)]);

    public void Initialize(string sdkKey) => InitializeAsync().Forget();

    public void LoadRewarded(string adUnitId) => LoadAsync(adUnitId).Forget();

    public bool IsRewardedReady(string adUnitId) => _ready.Contains(adUnitId);

    public void ShowRewarded(string adUnitId, string placement) => ShowAsync(adUnitId, placement).Forget();

    public void ShowMediationDebugger() => DebuggerScreen?.Invoke(Status);

    public async Task<string?> ShowConsentDialogAsync()
    {
        try
        {
            await network.RoundTrip<IAdNetwork>();
        }
        catch (BackendException exception)
        {
            return exception.Message;
        }

        if (ConsentScreen is not { } screen)
            return "The local network has no consent dialog.";

        HasUserConsent = await screen();
        journal.Write(Outlet, "consent", [new("granted", HasUserConsent)]);
        return null;
    }

    /// <summary>Whether the GDPR's consent rules apply in a country, as a network would find from the player's.</summary>
    public static ConsentGeography GeographyOf(string? countryCode) => countryCode switch
    {
        null or "" => ConsentGeography.Unknown,
        _ when ConsentCountries.Contains(countryCode.ToUpperInvariant()) => ConsentGeography.Gdpr,
        _ => ConsentGeography.Other,
    };

    private async Task InitializeAsync()
    {
        var initialized = true;
        try
        {
            await network.RoundTrip<IAdNetwork>();
        }
        catch (BackendException)
        {
            initialized = false;
        }
        Initialized?.Invoke(new AdSdkConfiguration(CountryCode, Geography, initialized, IsTestModeEnabled: true));
    }

    private async Task LoadAsync(string adUnitId)
    {
        if (_ready.Contains(adUnitId))
            return;

        try
        {
            await network.RoundTrip<IAdNetwork>();
            if (_loadFailures > 0)
            {
                _loadFailures--;
                throw new BackendException("The local network was told to have no advert.");
            }
        }
        catch (BackendException exception)
        {
            RewardedLoadFailed?.Invoke(adUnitId, new AdError(204, exception.Message));
            return;
        }

        _ready.Add(adUnitId);
        RewardedLoaded?.Invoke(adUnitId, Info(adUnitId, ""));
    }

    private async Task ShowAsync(string adUnitId, string placement)
    {
        var info = Info(adUnitId, placement);
        if (!_ready.Remove(adUnitId) || IsShowing || _displayFailures > 0)
        {
            _displayFailures = Math.Max(0, _displayFailures - 1);
            await Wait.NextFrame();
            RewardedDisplayFailed?.Invoke(adUnitId, new AdError(-1, "The advert could not be shown.", "local"), info);
            return;
        }

        IsShowing = true;
        journal.Write(Outlet, "shown", [new("placement", placement)]);
        RewardedDisplayed?.Invoke(adUnitId, info);
        var watched = true;
        try
        {
            watched = Screen is null || await Screen(placement);
        }
        finally
        {
            IsShowing = false;
        }

        if (_loadFailures == 0)
            _ready.Add(adUnitId);
        RewardedRevenuePaid?.Invoke(adUnitId, info);
        if (watched)
            RewardedReceivedReward?.Invoke(adUnitId, info);
        RewardedHidden?.Invoke(adUnitId, info);
    }

    private static AdInfo Info(string adUnitId, string placement) => new(adUnitId, NetworkName, placement, RevenuePerAdvert);
}
