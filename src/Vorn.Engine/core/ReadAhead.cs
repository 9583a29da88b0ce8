namespace Vorn.Engine;

/// <summary>
/// Reads something once on another thread, ahead of the frame that will need it, so that the reader's first-use costs are
/// paid there: a document parsed and dropped, for instance. The reading must be pure, and touch nothing of the game's.
/// </summary>
public static class ReadAhead
{
    /// <summary>A failure is dropped with the result: the game meets it again when it reads for itself.</summary>
    public static Task Start(Action read) => Task.Run(read);
}
