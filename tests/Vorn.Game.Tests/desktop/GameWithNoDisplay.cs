using System.Diagnostics;
using Vorn.Desktop;

namespace Vorn.Game.Tests;

/// <summary>The desktop game beside the tests, started as a process of its own where there is no display to open on.</summary>
internal static class GameWithNoDisplay
{
    /// <returns>Its exit code, and all that it wrote to the terminal.</returns>
    public static (int ExitCode, string Said) Run(params string[] arguments) => Run(offscreen: false, arguments);

    /// <summary>Opens its window where no screen shows it, so that the game itself starts.</summary>
    public static (int ExitCode, string Said) RunOffscreen(params string[] arguments) => Run(offscreen: true, arguments);

    private static (int ExitCode, string Said) Run(bool offscreen, string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DataFolder).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var display in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER" })
            start.Environment.Remove(display);
        if (offscreen)
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game is still running.");
        }
        return (game.ExitCode, output.Result + errors.Result);
    }
}
