using System.Runtime;
using System.Runtime.InteropServices;
using Vorn.Backends;
using Vorn.Initialization;

namespace Vorn.Desktop;

/// <summary>Runs the game in a window, from the real clock, until the player closes it.</summary>
/// <param name="hoursAhead">A developer's option: how far ahead of the real date the game's clock runs.</param>
internal sealed class DesktopHost(string dataFolder, WindowSize? size, double hoursAhead = 0)
{
    private readonly SystemClock _clock = new(TimeSpan.FromHours(hoursAhead));
    private double _nextFrame;

    public void Run()
    {
        NativeHeap.KeepLargeBlocksApart();
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            Log.Error("The game has crashed.", crash.ExceptionObject as Exception);

        // From the second launch on, the code that start-up needs is compiled ahead on other cores.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.profile");
        UiWarmUp.Start();
        using var window = new GameWindow(size);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInGoodOrder);
        using var runtime = new Runtime(_clock, dataFolder, Random.Shared.Next());
        using var sound = new SoundOutput(Mixer.Current);
        runtime.PauseChanged += sound.SetPaused;
        window.Show();
        GameEntry.Launch(new LaunchOptions
        {
            Backends = new BackendSet(new BackgroundDisk(new DirectDisk(flush: true)))
            {
                Browser = new SystemBrowser(),
                Clipboard = new SystemClipboard(),
            },
        });

        while (!runtime.IsQuitRequested)
        {
            window.HandleEvents();
            runtime.IsPaused = window.IsMinimised;
            if (runtime.IsPaused)
                continue;

            runtime.Step();
            window.Draw();
            AwaitNextFrame();
        }
        runtime.IsPaused = true;
        Log.Info("Closed by the player.");
    }

    private static void CloseInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        GameWindow.RequestClose();
    }

    /// <summary>Holds the frame rate down where the display does not, or refreshes faster.</summary>
    private void AwaitNextFrame()
    {
        var now = _clock.Seconds;
        _nextFrame = Math.Max(_nextFrame + 1.0 / RenderSettings.Current.TargetFrameRate, now);
        SDL_DelayNS((ulong)((_nextFrame - now) * 1e9));
    }
}
