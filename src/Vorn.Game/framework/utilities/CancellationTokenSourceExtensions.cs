namespace Vorn;

public static class CancellationTokenSourceExtensions
{
    /// <summary>Leaves a missing or already cancelled source alone.</summary>
    public static void CancelAndDispose(this CancellationTokenSource? source)
    {
        if (source is null || source.IsCancellationRequested)
            return;

        source.Cancel();
        source.Dispose();
    }
}
