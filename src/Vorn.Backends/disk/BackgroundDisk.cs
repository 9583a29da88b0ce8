namespace Vorn.Backends;

/// <summary>
/// Keeps a slow disk off the frame. One thread carries out changes in the order in which they were made, while reads
/// see them at once. A change that fails is logged and leaves the old file; its content still answers reads in this run.
/// </summary>
public sealed class BackgroundDisk(IDisk disk) : IDisk, IDisposable
{
    private readonly Lock _gate = new();

    /// <summary>The newest change to each file that has not reached the disk.</summary>
    private readonly Dictionary<string, Change> _pending = [];

    private Task _last = Task.CompletedTask;

    public bool Exists(string path) => Pending(path) is { } change ? change.Content is not null : disk.Exists(path);

    public byte[]? Read(string path) => Pending(path) is { } change ? change.Content : disk.Read(path);

    public void Write(string path, byte[] content) => Enqueue(new Change(path, content));

    public void Delete(string path) => Enqueue(new Change(path, null));

    public void DeleteFilesIn(string folder)
    {
        Drain();
        foreach (var path in _pending.Keys.Where(path => Path.GetDirectoryName(path) == folder).ToList())
            _pending.Remove(path);
        disk.DeleteFilesIn(folder);
    }

    /// <summary>Waits for every change, and gives those that failed one more try.</summary>
    public void Dispose()
    {
        Drain();
        foreach (var change in _pending.Values.ToList())
            Guard.Run(Apply, change);
    }

    private void Drain() => _last.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    private Change? Pending(string path)
    {
        lock (_gate)
            return _pending.GetValueOrDefault(path);
    }

    private void Enqueue(Change change)
    {
        lock (_gate)
            _pending[change.Path] = change;
        _last = _last.ContinueWith(_ => Apply(change), TaskScheduler.Default);
        _last.Forget();
    }

    private void Apply(Change change)
    {
        // A newer change to the same file waits further down the line, so a burst costs one flush.
        if (Pending(change.Path) != change)
            return;

        if (change.Content is null)
            disk.Delete(change.Path);
        else
            disk.Write(change.Path, change.Content);

        lock (_gate)
        {
            if (_pending.GetValueOrDefault(change.Path) == change)
                _pending.Remove(change.Path);
        }
    }

    /// <summary>No content means that the file is to be deleted.</summary>
    private sealed class Change(string path, byte[]? content)
    {
        public string Path => path;
        public byte[]? Content => content;
    }
}
