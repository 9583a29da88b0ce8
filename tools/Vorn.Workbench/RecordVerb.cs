/*
 * Steps a runtime on a virtual clock, frame by frame, until the recorder scene's task ends, then
 * gathers the accepted slams of every iteration and writes them in a single call. A run that does
 * not complete throws before that call, so it writes no recordings.
 */
namespace Vorn.Workbench;

/// <summary>Makes the slam recordings on live physics and writes them to one file.</summary>
internal static class RecordVerb
{
    public const string DefaultFile = "content/" + RecordingFile.ContentName;

    /// <summary>Simulated seconds: several times what the whole list takes.</summary>
    private const double GiveUpSeconds = 4 * 3600;

    public static void Run(string file, int seed)
    {
        var clock = new VirtualClock();
        using var runtime = new Runtime(clock, Path.GetTempPath(), seed);
        var session = RecorderScene.Session.Instantiate();
        var run = session.StartRecording();
        while (!run.IsCompleted && clock.Seconds < GiveUpSeconds)
        {
            clock.Advance(VirtualClock.FrameSeconds);
            runtime.Step();
        }

        var recordings = session.SimulationIterations.SelectMany(iteration => iteration.Accepted).ToList();
        // Also reached when the loop gave up at 14,400 simulated seconds with the task still
        // running; the exception is then null, and the message ends after the count.
        if (!run.IsCompletedSuccessfully)
            throw new PlayException($"Recording stopped after {recordings.Count} slams. {run.Exception?.InnerException}");

        RecordingFile.Write(file, recordings);
        Console.WriteLine($"{recordings.Count} recordings from {clock.Seconds:0} simulated seconds written to {file}");
    }
}
