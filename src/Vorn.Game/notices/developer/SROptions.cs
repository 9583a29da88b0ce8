/*
 * Holds the settings and actions that the developer panel lists, found by reflection: a public
 * instance property becomes a value, and a public void method without parameters becomes a button,
 * so adding either one adds a row. Some properties go to the device store under a fixed key, some
 * live in this object, and others read or change running game state directly. Most buttons hand
 * over to CheatUtility, several with an amount taken from a property here at the moment of the
 * press. DeveloperTools.Open creates the instance; until then Current is null.
 */
using System.ComponentModel;

namespace Vorn.Notices;

/// <summary>
/// The game's page of the developer panel: values shown as fields and buttons without arguments, grouped by category.
/// Stored values live in the device store and survive restarts; the others start from their defaults at every launch.
/// </summary>
public sealed class SROptions : INotifyPropertyChanged
{
    private static readonly PerRun<SROptions?> Instance = new(() => null);

    private bool _overrideGameSpeed;
    /// <summary>
    /// Starts at normal speed, so turning the override on before choosing a speed changes nothing.
    /// </summary>
    private float _gameSpeed = 1;

    /// <summary>This run's options, or null when the developer tools are closed.</summary>
    public static SROptions? Current
    {
        get => Instance.Value;
        internal set => Instance.Value = value;
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>
    /// Reads and writes the live render setting; no copy is kept here. The number in front of a
    /// category sets its place: 0 comes before 10, categories with equal numbers go by name, and
    /// those without one, such as Ads, come last.
    /// </summary>
    [OptionCategory("0 - Target FPS")]
    public int TargetFps { get => RenderSettings.Current.TargetFrameRate; set => RenderSettings.Current.TargetFrameRate = value; }

    [OptionCategory("10 - Purchase")]
    public bool FailPurchase { get => Switch("FailPurchase"); set => Switch("FailPurchase", value); }

    [OptionCategory("Ads")]
    public bool ForceRVUnavailable
    {
        get => Switch("force_rv_unavailable");
        set
        {
            // Stored before the quit is requested, so that the choice is already in the device
            // store when the game closes. Setting the same value again also asks to quit.
            Switch("force_rv_unavailable", value);
            Runtime.Current.AskToQuit();
        }
    }

    [OptionCategory("0 - Time")]
    public bool ForceSkipTime { get => Switch("force_skip_time"); set => Switch("force_skip_time", value); }

    /// <summary>
    /// The key is what ties this to the saved amount, so renaming the key would leave the old value
    /// behind. With no range given, the panel also accepts negative numbers.
    /// </summary>
    [OptionCategory("0 - Time")]
    public int DaysToSkip { get => Amount("DaysToSkip"); set => SetAmount("DaysToSkip", value); }

    [OptionCategory("0 - Time")]
    public int HoursToSkip { get => Amount("HoursToSkip"); set => SetAmount("HoursToSkip", value); }

    [OptionCategory("0 - Time")]
    public int MinutesToSkip { get => Amount("MinutesToSkip"); set => SetAmount("MinutesToSkip", value); }

    [OptionCategory("0 - Time")]
    public bool ForceSkipTimeOffline { get => Switch("force_skip_time_offline"); set => Switch("force_skip_time_offline", value); }

    [OptionCategory("0 - Time")]
    public int DaysToSkipOffline { get => Amount("DaysToSkipOffline"); set => SetAmount("DaysToSkipOffline", value); }

    [OptionCategory("0 - Arena")]
    public bool ArenaConstantFTUE { get => Switch("ArenaConstantFTUE"); set => Switch("ArenaConstantFTUE", value); }

    /// <summary>
    /// The range keeps typed amounts at 0 or above, which the unsigned cast in AddArenaCoins relies
    /// on: in an unchecked context, -1 would become 18,446,744,073,709,551,615.
    /// </summary>
    [OptionCategory("0 - Arena")]
    [NumberRange(0, int.MaxValue)]
    public int ArenaCoinsAddProperty { get => Amount("Cheat_ArenaCoinsToAdd"); set => SetAmount("Cheat_ArenaCoinsToAdd", value); }

    [OptionCategory("0 - Time")]
    public int HoursToSkipOffline { get => Amount("HoursToSkipOffline"); set => SetAmount("HoursToSkipOffline", value); }

    [OptionCategory("0 - Time")]
    public int MinutesToSkipOffline { get => Amount("MinutesToSkipOffline"); set => SetAmount("MinutesToSkipOffline", value); }

    /// <summary>
    /// Has no setter, so the panel shows it as read-only text. The registration check gives 0 while
    /// the service is absent, so drawing the panel does not depend on it.
    /// </summary>
    [OptionCategory("0 - HabbitScore")]
    public double HabbitScore => ServiceLocator.IsServiceRegistered<HabbitScoreService>() ? ServiceLocator.GetService<HabbitScoreService>().Data.Score : 0;

    /// <summary>
    /// Kept in memory and read by AddCoins, so a press with the field untouched adds 100,000,000.
    /// </summary>
    [OptionCategory("1 - Coins")]
    public int CoinsAddProperty { get; set; } = 100_000_000;

    [OptionCategory("2 - Reputation")]
    [NumberRange(0, int.MaxValue)]
    public int ReputationAddProperty { get => Amount("Cheat_reputationToAdd"); set => SetAmount("Cheat_reputationToAdd", value); }

    [OptionCategory("3 - Energy")]
    public int EnergyAddProperty { get; set; } = 40;

    [OptionCategory("4 - Experience")]
    [NumberRange(0, int.MaxValue)]
    public int Experience
    {
        // Shows the player's live experience, not an amount to add: typing a number replaces the
        // total through SetExperience. The range keeps negative numbers from the unsigned cast
        // below.
        get => (int)ServiceLocator.GetService<ProgressionService>().ExperienceCurrency.Value;
        set => CheatUtility.SetExperience((ulong)(long)value);
    }

    /// <summary>
    /// Fractions can be typed, but the button that uses the value drops them. The range applies to
    /// panel input, not to a value set from code.
    /// </summary>
    [OptionCategory("5 - Seasons")]
    [NumberRange(0, 100)]
    public float SeasonAddProperty { get; set; }

    [OptionCategory("5 - Seasons")]
    [NumberRange(0, 100)]
    public float SeasonRemoveHoursProperty { get; set; }

    [OptionCategory("5 - Seasons")]
    [NumberRange(0, 100)]
    public float SeasonRemoveMinutesProperty { get; set; }

    [OptionCategory("5 - Seasons")]
    [NumberRange(0, 100)]
    public float SeasonRemoveDaysProperty { get; set; }

    [OptionCategory("6 - Race")]
    public int RaceCoinsAddProperty { get; set; } = 40;

    [OptionCategory("6 - Race")]
    public bool ShowDevInfo { get; set; }

    [OptionCategory("7 - Game Speed")]
    public bool OverrideGameSpeed
    {
        get => _overrideGameSpeed;
        set
        {
            _overrideGameSpeed = value;
            // Both setters end here, so the override and the speed can be set in either order.
            ApplyGameSpeed();
        }
    }

    /// <summary>
    /// The panel clamps before this setter runs, so a typed 0 arrives as 0.1 and time cannot be
    /// stopped from the panel.
    /// </summary>
    [OptionCategory("7 - Game Speed")]
    [NumberRange(0.1, 8)]
    public float GameSpeed
    {
        get => _gameSpeed;
        set
        {
            _gameSpeed = value;
            ApplyGameSpeed();
        }
    }

    [OptionCategory("9 - Skipits")]
    public int SkipitsAddProperty { get; set; } = 10;

    [OptionCategory("10 - Axes")]
    public int AxesAddProperty { get; set; } = 200;

    [OptionCategory("11 - Coin Dozer Tokens")]
    public int CoinDozerTokensAddProperty { get; set; } = 5;

    /// <summary>
    /// Starts at 1 when nothing is stored, and is kept across restarts for the next press of
    /// SkipToCity.
    /// </summary>
    [OptionCategory("BuildGame")]
    [NumberRange(0, 200)]
    public int CityToSkip { get => Amount("CityToSkip", 1); set => SetAmount("CityToSkip", value); }

    [OptionCategory("Ads")]
    public bool TestAdMode
    {
        get => Switch("test_ad_mode");
        set
        {
            // Stored first, then the quit is requested, as in ForceRVUnavailable.
            Switch("test_ad_mode", value);
            Runtime.Current.AskToQuit();
        }
    }

    /// <summary>
    /// Stores the choice without asking to quit, unlike the two stored switches under Ads.
    /// </summary>
    [OptionCategory("Remote Configs")]
    public bool ProdEnv { get => Switch("env_prod"); set => Switch("env_prod", value); }

    [OptionCategory("0 - Arena")]
    public void AddArenaCoins() => CheatUtility.AddArenaCoins((ulong)(long)ArenaCoinsAddProperty);

    [OptionCategory("1 - Coins")]
    public void AddCoins() => CheatUtility.AddCoins(CoinsAddProperty);

    [OptionCategory("2 - Reputation")]
    public void AddReputation() => CheatUtility.AddReputation((ulong)(long)ReputationAddProperty);

    [OptionCategory("3 - Energy")]
    public void AddEnergy() => CheatUtility.AddEnergy(EnergyAddProperty);

    /// <summary>
    /// The cast cuts the fraction off: 2.9 adds 2 levels, and 0.5 passes 0.
    /// </summary>
    [OptionCategory("5 - Seasons")]
    public void AddSeasons() => CheatUtility.AddSeasonLevel((ulong)SeasonAddProperty);

    /// <summary>
    /// Whole hours are passed, so 1.5 removes 1; the rest has to go through the minutes button. The
    /// press does not wait for the call to finish, so the refresh after it may come too early to
    /// show the result.
    /// </summary>
    [OptionCategory("5 - Seasons")]
    public void RemoveSeasonTimeHours() => CheatUtility.RemoveSeasonTimeHourAsync((int)SeasonRemoveHoursProperty);

    [OptionCategory("5 - Seasons")]
    public void RemoveSeasonTimeDays() => CheatUtility.RemoveSeasonTimeDaysAsync((int)SeasonRemoveDaysProperty);

    [OptionCategory("5 - Seasons")]
    public void RemoveSeasonTimeMinutes() => CheatUtility.RemoveSeasonTimeMinutesAsync((int)SeasonRemoveMinutesProperty);

    [OptionCategory("6 - Race")]
    public void AddRaceCoins() => CheatUtility.AddGlitters(RaceCoinsAddProperty);

    [OptionCategory("8 - Wheel")]
    public void OpenWheel() => CheatUtility.OpenWheel();

    [OptionCategory("9 - Skipits")]
    public void AddSkipits() => CheatUtility.AddSkipits(SkipitsAddProperty);

    /// <summary>
    /// Starts the login and returns at once; the rows refresh without waiting for its outcome.
    /// </summary>
    [OptionCategory("10 - Login")]
    public void SocialLogin() => FirebaseLogin.LoginWithFacebook().Forget();

    [OptionCategory("10 - Login")]
    public void LogOut()
    {
        // Signs out before asking to quit, so the session has been told to end by the time the
        // game closes.
        FirebaseContext.SignOut();
        Runtime.Current.AskToQuit();
    }

    /// <summary>
    /// Carries no category, so it is listed under Default. DeveloperOption unwraps the reflection
    /// exception, so this very exception is what leaves the button press.
    /// </summary>
    public void TestCrash() => throw new InvalidOperationException("test exception please ignore");

    [OptionCategory("10 - Axes")]
    public void AddAxes() => CheatUtility.AddAxes(AxesAddProperty);

    [OptionCategory("11 - Coin Dozer Tokens")]
    public void AddCoinDozerTokens() => CheatUtility.AddCoinDozerTokens(CoinDozerTokensAddProperty);

    [OptionCategory("12 - Coin Dozer Levels")]
    public void ResetDozerLevels() => new CoinDozerExperienceModel([]).ResetCoinDozerExperience();

    [OptionCategory("13 - Set Next Arena League")]
    public void SetNextArenaLeague() => CheatUtility.SetNextArenaLeague();

    public void GetInstantNotification() => ServiceLocator.GetService<LocalNotificationService>().ScheduleNotification(
        "Instant Notification", "You received an instant message from the cheat panel", int.MaxValue, Time.LocalNow);

    /// <summary>
    /// What it calls is the deletion of the current user, and nothing here asks for confirmation
    /// first.
    /// </summary>
    [OptionCategory("0 - Time")]
    public void CreateNewUser() => CheatUtility.DeleteUser();

    [OptionCategory("13 - ErrorPopup")]
    public void ShowCustomErrorPopup() => ServiceLocator.GetService<PopupsService>().ForceOpen<ErrorPopup>(
        new ErrorPopupModel("Oops!", "Something went wrong. Please try again.", "OK", isOkButtonEnabled: true, isCloseButtonEnable: true));

    [OptionCategory("BuildGame")]
    public void NextCity() => CheatUtility.SkipCity().Forget();

    /// <summary>
    /// Takes the target from CityToSkip at the press, so the number has to be entered first.
    /// </summary>
    [OptionCategory("BuildGame")]
    public void SkipToCity() => CheatUtility.SkipCityToIndex(CityToSkip).Forget();

    [OptionCategory("MiniGame")]
    public void StartSteal() => StartMiniGame(ClassificationIds.Steal);

    [OptionCategory("MiniGame")]
    public void StartRobbery() => StartMiniGame(ClassificationIds.Robbery);

    [OptionCategory("MiniGame")]
    public void StartGoldRush() => StartMiniGame(ClassificationIds.GoldRush);

    [OptionCategory("MiniGame")]
    public void StartDozer() => StartMiniGame(ClassificationIds.CoinDozer);

    [OptionCategory("Ads")]
    public void ShowMediationDebugger() => BackendSet.Current.Adverts.ShowMediationDebugger();

    [OptionCategory("Ads")]
    public void ShowRVBtnClick() => ServiceLocator.GetService<AdService>().ShowRvAsync("SROptions").Forget();

    /// <summary>
    /// Its parameter keeps it from being listed as a button. The panel's rows refresh through their
    /// own callback, not through this event.
    /// </summary>
    public void OnPropertyChanged(string name) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));

    /// <summary>The same command that a winning combination of that mini-game hands out.</summary>
    private static void StartMiniGame(string classificationName)
    {
        // An unknown name throws, and the error surfaces from the button press. A known
        // classification for which no command comes back does nothing, because the null check
        // skips the whole chain.
        var caps = ServiceLocator.GetService<CapsConfigurationService>();
        var classification = caps.ClassificationLibrary.TryGetByName(classificationName)
            ?? throw new KeyNotFoundException($"There is no classification \"{classificationName}\".");
        caps.CombinationLibrary.GetMinigameCommand(classification.Id)?.ExecuteAsync().Forget();
    }

    /// <summary>
    /// Switches are saved as whole numbers: 1 is on, and any other number reads as off.
    /// </summary>
    private static bool Switch(string key) => DeviceStore.GetInt(key) == 1;

    private static void Switch(string key, bool value) => DeviceStore.SetInt(key, value ? 1 : 0);

    /// <summary>
    /// CityToSkip passes 1 as its default; the other amounts use 0.
    /// </summary>
    private static int Amount(string key, int defaultValue = 0) => DeviceStore.GetInt(key, defaultValue);

    private static void SetAmount(string key, int value) => DeviceStore.SetInt(key, value);

    /// <summary>
    /// While the override is off the scale is 1, whatever speed is chosen. Setting GameSpeed to 4
    /// then only remembers it; turning the override on applies 4, and turning it off returns to 1
    /// with the 4 still kept.
    /// </summary>
    private void ApplyGameSpeed() => Time.Scale = _overrideGameSpeed ? _gameSpeed : 1;
}
