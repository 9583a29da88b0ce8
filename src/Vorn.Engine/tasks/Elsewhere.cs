namespace Vorn.Engine;

/// <summary>
/// Pure work done on another thread, whose result the main thread takes in the next frame, waiting there for it if it is
/// not done: the frame that the work began in does not pay for it, and the run goes the same however busy the other cores
/// were. The work must touch nothing of the game's.
/// </summary>
public static class Elsewhere
{
    public static async Task<T> Run<T>(Func<T> work)
    {
        var running = Task.Run(work);
        await Wait.NextFrame();
        return running.GetAwaiter().GetResult();
    }
}
