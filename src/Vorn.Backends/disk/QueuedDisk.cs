namespace Vorn.Backends;

/// <summary>
/// Holds every change to the files until the disk has taken it, and carries the changes out in the order in which they
/// were made: on a thread of its own, so that a slow disk is kept off the frame, or at once, for a headless run. Reads
/// see a change at once. When the disk refuses one (it is full, say), that change and every later one wait in memory and
/// are tried again, first to last, until the disk takes them; the files already on it stay as they were meanwhile.
/// </summary>
public sealed class QueuedDisk : IDisk, IDisposable
{
    /// <summary>How often a disk that refused a change is tried again, from the disk's own thread.</summary>
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly IDisk _disk;
    private readonly Lock _gate = new();

    /// <summary>Held while a change is carried out, so that a deletion of a whole folder comes between two changes.</summary>
    private readonly Lock _applying = new();

    /// <summary>
    /// The changes that have not reached the disk, oldest first, and no more than one to a file: a newer change takes
    /// an older one's place at the end of the line, so that a burst costs one write and a long wait holds one copy.
    /// </summary>
    private readonly LinkedList<Change> _line = [];

    /// <summary>The place in the line of each file's change.</summary>
    private readonly Dictionary<string, LinkedListNode<Change>> _pending = [];

    private readonly Thread? _worker;

    /// <summary>Never disposed, for a change may come after the disk has closed.</summary>
    private readonly AutoResetEvent _wake = new(false);

    /// <summary>The change that is being carried out, which stays in the line until it has reached the disk.</summary>
    private LinkedListNode<Change>? _current;

    private volatile bool _isClosing;
    private volatile Exception? _refusal;

    /// <param name="inBackground">False carries out each change on the caller's thread, and tries the disk again only
    /// when the next change comes.</param>
    public QueuedDisk(IDisk disk, bool inBackground = true)
    {
        _disk = disk;
        if (inBackground)
        {
            _worker = new Thread(Work) { IsBackground = true, Name = "Disk" };
            _worker.Start();
        }
    }

    /// <summary>Why changes are waiting in memory, or null while the disk takes them.</summary>
    public Exception? Refusal => _refusal;

    /// <summary>How many changes wait for the disk.</summary>
    private int Waiting
    {
        get
        {
            lock (_gate)
                return _line.Count;
        }
    }

    public bool Exists(string path) => Pending(path) is { } change ? change.Content is not null : _disk.Exists(path);

    public byte[]? Read(string path) => Pending(path) is { } change ? change.Content : _disk.Read(path);

    public void Write(string path, byte[] content) => Enqueue(new Change(path, content));

    public void Delete(string path) => Enqueue(new Change(path, null));

    /// <summary>Takes effect on the disk at once, ahead of the changes to other folders that still wait.</summary>
    public void DeleteFilesIn(string folder)
    {
        lock (_applying)
        {
            lock (_gate)
            {
                foreach (var (path, node) in _pending.Where(pending => Path.GetDirectoryName(pending.Key) == folder).ToList())
                {
                    _pending.Remove(path);
                    _line.Remove(node);
                }
            }
            _disk.DeleteFilesIn(folder);
        }
    }

    /// <summary>
    /// Carries out what waits, with one last try at a disk that refused it. A change that comes later still reaches the
    /// disk, on the caller's thread.
    /// </summary>
    public void Dispose()
    {
        _isClosing = true;
        _wake.Set();
        _worker?.Join();
        Pump();
        if (_refusal is { } refusal)
            Log.Error($"[QueuedDisk] Dispose: {Waiting} changes could not be saved, for {refusal.Message}");
    }

    private Change? Pending(string path)
    {
        lock (_gate)
            return _pending.GetValueOrDefault(path)?.Value;
    }

    private void Enqueue(Change change)
    {
        lock (_gate)
        {
            if (_pending.GetValueOrDefault(change.Path) is { } older && older != _current)
                _line.Remove(older);
            _pending[change.Path] = _line.AddLast(change);
        }

        if (_worker is null || _isClosing)
            Pump();
        else if (_refusal is null)
            _wake.Set();
    }

    private void Work()
    {
        while (!_isClosing)
        {
            _wake.WaitOne(_refusal is null ? Timeout.InfiniteTimeSpan : RetryInterval);
            if (!_isClosing)
                Pump();
        }
    }

    /// <summary>Carries out the waiting changes in order, and stops at the first that the disk refuses.</summary>
    private void Pump()
    {
        lock (_applying)
        {
            while (Next() is { } node)
            {
                var path = node.Value.Path;
                try
                {
                    Apply(node.Value);
                }
                catch (Exception exception)
                {
                    if (_refusal is null)
                        Log.Warning($"[QueuedDisk] Pump: the disk refused {path}, so changes wait in memory: {exception.Message}");
                    _refusal = exception;
                    Settle(node, hasLanded: false);
                    return;
                }
                Settle(node, hasLanded: true);
            }

            if (_refusal is not null)
                Log.Info("[QueuedDisk] Pump: the disk has taken every change that waited.");
            _refusal = null;
        }
    }

    /// <summary>A change that has landed leaves the line, as does one that failed if a newer one has come meanwhile.</summary>
    private void Settle(LinkedListNode<Change> node, bool hasLanded)
    {
        lock (_gate)
        {
            _current = null;
            var isNewest = _pending.GetValueOrDefault(node.Value.Path) == node;
            if (hasLanded || !isNewest)
                _line.Remove(node);
            if (hasLanded && isNewest)
                _pending.Remove(node.Value.Path);
        }
    }

    /// <summary>The oldest change, marked as the one being carried out.</summary>
    private LinkedListNode<Change>? Next()
    {
        lock (_gate)
            return _current = _line.First;
    }

    private void Apply(Change change)
    {
        if (change.Content is null)
            _disk.Delete(change.Path);
        else
            _disk.Write(change.Path, change.Content);
    }

    /// <summary>No content means that the file is to be deleted. Each change is itself, however alike two are.</summary>
    private sealed class Change(string path, byte[]? content)
    {
        public string Path => path;
        public byte[]? Content => content;
    }
}
