using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Vorn.Desktop;

namespace Vorn.Workbench;

/// <summary>What a script, a journey or a soak found wrong.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>How a headless game is set up.</summary>
public sealed record HeadlessOptions
{
    /// <summary>When absent, a temporary folder that goes with the game.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;
    public (int Width, int Height) Size { get; init; } = (540, 960);

    /// <summary>Runs on each fresh engine before the game starts: the place to replace or upset a backend.</summary>
    public Action? BeforeLaunch { get; init; }

    public LaunchOptions Launch { get; init; } = new();

    /// <summary>
    /// Gives the game's lessons, as a new player meets them. Without it the game starts as for a player who has had every
    /// lesson, so that what is measured or shown is the game itself.
    /// </summary>
    public bool WithTutorials { get; init; }

    /// <summary>
    /// Lets offers open by themselves: the starter pack after a few logins, the offers service's personalised offers and
    /// its answers to shortages, and the bonus offer's windows. Without it they wait to be tapped, or do not come, so that
    /// the popups that a journey meets are its own.
    /// </summary>
    public bool WithOffers { get; init; }

    /// <summary>
    /// Shows the daily calendar by itself when it is due, as a player's game does. Without it the calendar opens only from
    /// the menu, so that a run that moves the clock on by days meets what it means to.
    /// </summary>
    public bool WithDailyRewards { get; init; }

    /// <summary>Takes the rewards that cost an advert. A player who never watches one passes them over.</summary>
    public bool WatchesAdverts { get; init; } = true;

    /// <summary>
    /// Seconds that a player takes to tap a way on (a confirm, a claim, a safe) once it can be pressed. Journeys tap at
    /// once; a measure of a player's minutes gives the player's hand.
    /// </summary>
    public double ReactionSeconds { get; init; }

    /// <summary>
    /// The developer panel and its console, which a player's game never has. A random player goes without them, or it
    /// would wipe its own saves.
    /// </summary>
    public bool DeveloperTools { get; init; } = true;

    /// <summary>
    /// Moves the clock, before the first launch, to this long before the next Monday's midnight, so that the week turns
    /// while it plays.
    /// </summary>
    public TimeSpan? BeforeWeekEnd { get; init; }
}

/// <summary>
/// The whole game on a virtual clock, with no window. The same seed, save and input give the same run.
/// A step throws when the game has logged an error that <see cref="Tolerate"/> does not excuse.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    private readonly List<string> _tolerated = [];
    private Runtime? _runtime;
    private LogEntry? _fault;
    private int _launches;
    private Snapshots? _snapshots;

    /// <param name="snapshots">The renderer, when it is to be started before the game, as the window's is.</param>
    public HeadlessGame(HeadlessOptions? options = null, Snapshots? snapshots = null)
    {
        _snapshots = snapshots;
        Options = options ?? new HeadlessOptions();
        DataFolder = (Options.DataFolder is { } folder ? Directory.CreateDirectory(folder) : Directory.CreateTempSubdirectory("brimvale-")).FullName;

        // A save that is played on must not find the clock behind its last visit.
        if (File.Exists(ClockFile))
            Clock.UtcNow = DateTime.FromBinary(long.Parse(File.ReadAllText(ClockFile)));
        if (Options.BeforeWeekEnd is { } lead)
            Clock.UtcNow = NextWeekEnd(Clock.UtcNow + lead) - lead;
        Log.Written += Watch;
        Launch();
    }

    /// <summary>After each frame, with the real milliseconds that it took.</summary>
    public event Action<double>? Stepped;

    /// <summary>A change holds from the next launch.</summary>
    public HeadlessOptions Options { get; set; }

    public VirtualClock Clock { get; } = new();
    public string DataFolder { get; }

    /// <summary>The renderer, which starts when it is first asked for.</summary>
    public Snapshots Snapshots => _snapshots ??= new Snapshots();

    private string ClockFile => Path.Combine(DataFolder, "virtual-clock");

    public static T Service<T>() where T : class, IService => ServiceLocator.GetService<T>();

    /// <summary>Excuses logged errors that contain this text.</summary>
    public void Tolerate(string text) => _tolerated.Add(text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepAfter(VirtualClock.FrameSeconds);
    }

    /// <summary>One frame, this many seconds after the last.</summary>
    public void StepAfter(double seconds)
    {
        Clock.Advance(seconds);
        long start = Stopwatch.GetTimestamp();
        Runtime.Current.Step();
        Stepped?.Invoke(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (_fault is not { } fault)
            return;

        _fault = null;
        throw new PlayException($"The game logged at {Time.Real:0.00} s: {fault}");
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds / VirtualClock.FrameSeconds));

    /// <param name="what">Completes "Gave up waiting for ...".</param>
    public void Until(Func<bool> condition, string what, double seconds = 30)
    {
        var limit = Clock.Seconds + seconds;
        while (!condition())
        {
            if (Clock.Seconds >= limit)
                throw new PlayException($"Gave up waiting for {what} after {seconds} s.\n{Sight.Describe()}");
            Step();
        }
    }

    /// <summary>Waits until the lobby has been entered and the preloader has gone.</summary>
    public HeadlessGame UntilLoaded()
    {
        Until(() => AppInitializer.Initialized && Sight.Find("Preloader") is null, "the end of loading");
        return this;
    }

    /// <summary>Steps until a task of the game has ended, and throws what it threw.</summary>
    public void Finish(Task task, double seconds = 60)
    {
        Until(() => task.IsCompleted, "a task", seconds);
        task.GetAwaiter().GetResult();
    }

    public ulong Balance(string currency) => Currency(currency).Value;

    public void Give(string currency, ulong amount)
    {
        Until(() => AppInitializer.Ready, "the services");
        Currency(currency).AddCurrency(amount, overflow: true);
        Service<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(currency);
    }

    /// <summary>Takes a balance down, to nothing at the most.</summary>
    public void Take(string currency, ulong amount)
    {
        Until(() => AppInitializer.Ready, "the services");
        Currency(currency).RemoveCurrency(amount);
        Service<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(currency);
    }

    /// <summary>
    /// Launches again with the arena switched off: it opens when the player leaves the first league, and takes the player to
    /// it, away from what a picture or a script means to show.
    /// </summary>
    public void LeaveOutTheArena()
    {
        var launch = Options.BeforeLaunch;
        Options = Options with
        {
            BeforeLaunch = () =>
            {
                launch?.Invoke();
                ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.Arena] = """{"IsFeatureEnabled": false}""";
            },
        };
        Away();
        UntilLoaded();
    }

    /// <summary>Quits, lets the hours pass, and launches again.</summary>
    public void Away(double hours = 0)
    {
        Quit();
        Clock.UtcNow += TimeSpan.FromHours(hours);
        Launch();
    }

    public void Shot(string file) => Snapshots.Save(file);

    public void Dispose()
    {
        Quit();
        _snapshots?.Dispose();
        Log.Written -= Watch;
        if (Options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
        else
            File.WriteAllText(ClockFile, Clock.UtcNow.ToBinary().ToString());
    }

    /// <summary>The first Monday's midnight after a moment.</summary>
    private static DateTime NextWeekEnd(DateTime moment)
    {
        var days = ((int)DayOfWeek.Monday - (int)moment.DayOfWeek + 7) % 7;
        return moment.Date.AddDays(days == 0 ? 7 : days);
    }

    private static UlongCurrency Currency(string id) =>
        Service<CurrencyService>().TryGetCurrency(id, out var currency) ? currency : throw new PlayException($"There is no currency \"{id}\".");

    private void Launch()
    {
        _runtime = new Runtime(Clock, DataFolder, Options.Seed + 7919 * _launches++);
        Display.Resize(Options.Size.Width, Options.Size.Height);
        Options.BeforeLaunch?.Invoke();
        if (!Options.WithOffers)
            KeepOffersClosed();
        var launch = Options.Launch with
        {
            DeveloperTools = Options.DeveloperTools || Options.Launch.DeveloperTools,
            DailyRewardsAtStart = Options.WithDailyRewards && Options.Launch.DailyRewardsAtStart,
        };
        GameEntry.Launch(Options.WithTutorials ? launch : launch with { Tutorials = AuthoredTutorials.None() });
    }

    private static void KeepOffersClosed()
    {
        var documents = ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents;
        var pack = JObject.Parse(documents.GetValueOrDefault(RemoteConfigKeys.StarterPack, "{}"));
        pack[nameof(StarterPackConfig.IsOpenOnLogin)] = false;
        documents[RemoteConfigKeys.StarterPack] = pack.ToString();
        ((LocalOffersService)BackendSet.Current.Offers).OffersByItself = false;
        documents[RemoteConfigKeys.BonusOffer] = "{}";
    }

    private void Quit()
    {
        _runtime?.IsPaused = true;
        _runtime?.Dispose();
        _runtime = null;
    }

    private void Watch(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && !_tolerated.Exists(entry.ToString().Contains))
            _fault ??= entry;
    }
}
