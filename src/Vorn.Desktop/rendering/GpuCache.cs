namespace Vorn.Desktop;

/// <summary>
/// Holds the driver's copy of each thing that is drawn, and lets go of those that have not been drawn for a while.
/// </summary>
internal abstract class GpuCache<TSource, TCopy> where TSource : class
{
    private const double SecondsBetweenSweeps = 30;

    private readonly Dictionary<TSource, TCopy> _copies = [];
    private readonly HashSet<TSource> _used = [];
    private readonly Dictionary<TSource, int> _sweepsUnseen = [];
    private double _sweptAt;

    /// <returns>Whether it looked for copies to let go, which it does every half minute.</returns>
    public bool EndFrame()
    {
        // The clock starts again with each run of the game.
        if (Math.Abs(Time.Real - _sweptAt) < SecondsBetweenSweeps)
            return false;

        _sweptAt = Time.Real;
        foreach (var (source, copy) in _copies)
        {
            if (_used.Contains(source))
            {
                _sweepsUnseen.Remove(source);
                continue;
            }

            var unseen = _sweepsUnseen[source] = _sweepsUnseen.GetValueOrDefault(source) + 1;
            if (unseen >= SweepsKeptUnseen(source) && _copies.Remove(source))
            {
                _sweepsUnseen.Remove(source);
                Delete(source, copy);
            }
        }
        _used.Clear();
        return true;
    }

    public bool Holds(TSource source) => _copies.ContainsKey(source);

    protected TCopy CopyOf(TSource source)
    {
        _used.Add(source);
        return _copies.TryGetValue(source, out var copy) ? copy : _copies[source] = Create(source);
    }

    /// <summary>How many sweeps, half a minute apart, find a copy undrawn before it goes.</summary>
    protected virtual int SweepsKeptUnseen(TSource source) => 1;

    protected abstract TCopy Create(TSource source);

    protected abstract void Delete(TSource source, TCopy copy);
}
