namespace Vorn.Desktop;

/// <summary>
/// Holds the driver's copy of each thing that is drawn, and lets go of those that have not been drawn for a while.
/// </summary>
internal abstract class GpuCache<TSource, TCopy> where TSource : class
{
    private const int FramesBetweenSweeps = 600;

    private readonly Dictionary<TSource, TCopy> _copies = [];
    private readonly HashSet<TSource> _used = [];
    private int _frames;

    public void EndFrame()
    {
        if (++_frames % FramesBetweenSweeps != 0)
            return;

        foreach (var (source, copy) in _copies)
        {
            if (!_used.Contains(source) && _copies.Remove(source))
                Delete(copy);
        }
        _used.Clear();
    }

    protected TCopy CopyOf(TSource source)
    {
        _used.Add(source);
        return _copies.TryGetValue(source, out var copy) ? copy : _copies[source] = Create(source);
    }

    protected abstract TCopy Create(TSource source);

    protected abstract void Delete(TCopy copy);
}
