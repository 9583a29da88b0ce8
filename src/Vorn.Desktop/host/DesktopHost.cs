using System.Runtime;
using System.Runtime.InteropServices;
using Vorn.Backends;
using Vorn.Initialization;

namespace Vorn.Desktop;

/// <summary>Runs the game in a window, from the real clock, until the player closes it.</summary>
internal sealed class DesktopHost(string dataFolder, WindowSize? size)
{
    private readonly SystemClock _clock = new();
    private double _nextFrame;
    private QueuedDisk? _disk;

    /// <summary>Opens the developer panel to whoever runs the game.</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>Added to every answer of the local world time, so that testers can reach a weekly event.</summary>
    public TimeSpan ClockOffset { get; init; }

    /// <summary>
    /// Called once the window has been made, still hidden: where a start fails for want of a display or of the graphics that
    /// the game needs, it has failed by then. From here the game counts as started.
    /// </summary>
    public Action? Started { get; init; }

    /// <returns>
    /// The process's exit code: not 0 when the game could not go on, or when changes to the saves were lost, which the
    /// terminal is told.
    /// </returns>
    public int Run()
    {
        var failure = Play();
        if (failure is not null)
        {
            Log.Error($"The game could not start: {failure}");
            PlayerNotice.Failed(failure);
        }
        var unsaved = _disk?.Unsaved;
        if (unsaved is not null)
            PlayerNotice.Failed(unsaved);
        return failure is null && unsaved is null ? 0 : 1;
    }

    /// <returns>Why the game could not go on, or null when the player closed it.</returns>
    private string? Play()
    {
        NativeHeap.KeepLargeBlocksApart();
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            Log.Error("The game has crashed.", crash.ExceptionObject as Exception);

        // From the second launch on, the code that start-up needs is compiled ahead on other cores.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.profile");
        BackendSet.ReadAhead();
        UiWarmUp.Start();
        using var window = new GameWindow(size);
        Started?.Invoke();
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInGoodOrder);
        using var runtime = new Runtime(_clock, dataFolder, Random.Shared.Next());
        using var sound = new SoundOutput(Mixer.Current);
        runtime.PauseChanged += sound.SetPaused;
        window.Show();
        _disk = new QueuedDisk(new DirectDisk(flush: true), journal: Path.Combine(dataFolder, "disk-journal"));
        var backends = new BackendSet(_disk)
        {
            Browser = new SystemBrowser(),
            Clipboard = new SystemClipboard(),
        };
        if (backends.WorldTime is LocalWorldTime worldTime)
            worldTime.Offset = ClockOffset;
        if (backends.Adverts is LocalAdNetwork adverts && MachineLocale.Country() is { } country)
        {
            adverts.CountryCode = country;
            adverts.Geography = LocalAdNetwork.GeographyOf(country);
        }
        GameEntry.Launch(new LaunchOptions { Backends = backends, DeveloperTools = DeveloperTools });

        while (!runtime.IsQuitRequested)
        {
            window.HandleEvents();
            runtime.IsPaused = window.IsMinimised;
            if (runtime.IsPaused)
                continue;

            runtime.Step();
            AwaitNextFrame(FramePacing.After(drawn: window.Draw()));
        }
        runtime.IsPaused = true;
        if (runtime.Failure is null)
            Log.Info("Closed by the player.");
        return runtime.Failure;
    }

    private static void CloseInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        GameWindow.RequestClose();
    }

    /// <summary>Holds the frame rate down where the display does not, or refreshes faster.</summary>
    private void AwaitNextFrame(double seconds)
    {
        var now = _clock.Seconds;
        _nextFrame = Math.Max(_nextFrame + seconds, now);
        SDL_DelayNS((ulong)((_nextFrame - now) * 1e9));
    }
}
