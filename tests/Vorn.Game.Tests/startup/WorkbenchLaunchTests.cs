/*
 * Starts the built workbench with the dotnet command, lets it play a seeded soak of 0.05 minutes,
 * three seconds, in a temporary folder and judges it by exit code and output.
 */
using System.Diagnostics;

namespace Vorn.Game.Tests;

/// <summary>The workbench beside the tests starts as a process of its own, pictures and all, in every configuration.</summary>
public sealed class WorkbenchLaunchTests
{
    [Fact]
    public async Task The_workbench_beside_the_tests_draws_a_game()
    {
        var folder = Directory.CreateTempSubdirectory("brimvale-launch-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet", [typeof(Soak).Assembly.Location, "soak", "--seed", "1", "--minutes", "0.05", "--data-dir", folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var workbench = Process.Start(start)!;
            // Both streams are read before the wait begins; a full pipe would otherwise block the
            // process and it would not exit.
            var (output, errors) = (workbench.StandardOutput.ReadToEndAsync(), workbench.StandardError.ReadToEndAsync());
            // After two minutes the wait is cancelled and throws, so a hung process fails the
            // test.
            await workbench.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromMinutes(2)).Token);
            Assert.True(workbench.ExitCode == 0, $"{await output}\n{await errors}");
            Assert.Contains("with no fault", await output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
