namespace Vorn.Backends;

/// <summary>
/// Holds every change to the files until the disk has taken it, and carries the changes out in the order in which they
/// were made: on a thread of its own, so that a slow disk is kept off the frame, or at once, for a headless run. Reads
/// see a change at once. When the disk refuses one (it is full, say), that change and every later one wait in memory and
/// are tried again, first to last, until the disk takes them; the files already on it stay as they were meanwhile.
/// Changes made <see cref="Together"/> reach the disk as one: with a journal, a kill in their midst leaves it behind, and
/// the next start carries them out before anything is read.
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

    /// <summary>
    /// Where changes made together are written down before any of them is carried out, or null for nowhere. A damaged
    /// journal that cannot be set aside leaves it null for the run, so that nothing writes over it.
    /// </summary>
    private string? _journal;

    /// <summary>The changes of the open <see cref="Together"/>, newest of each file, and how deeply it is nested.</summary>
    private readonly List<Entry> _together = [];
    private int _togetherDepth;

    private volatile bool _isClosing;
    private volatile Exception? _refusal;
    private volatile string? _refusedPath;

    /// <param name="inBackground">False carries out each change on the caller's thread, and tries the disk again only
    /// when the next change comes.</param>
    /// <param name="journal">A file beside the saves in which changes made together wait while they are carried out.</param>
    public QueuedDisk(IDisk disk, bool inBackground = true, string? journal = null)
    {
        _disk = disk;
        _journal = journal;
        Recover();
        if (inBackground)
        {
            _worker = new Thread(Work) { IsBackground = true, Name = "Disk" };
            _worker.Start();
        }
    }

    /// <summary>Why changes are waiting in memory, or null while the disk takes them.</summary>
    public Exception? Refusal => _refusal;

    public int Waiting
    {
        get
        {
            lock (_gate)
                return _line.Count;
        }
    }

    public string? RefusedFolder => _refusal is null ? null : Path.GetDirectoryName(_refusedPath);

    /// <summary>What the disk has not taken, in a line for the log and the terminal, or null when it took everything.</summary>
    public string? Unsaved => _refusal is { } refusal
        ? $"{(Waiting == 1 ? "1 change" : $"{Waiting} changes")} could not be saved to {RefusedFolder}, for {RefusalWords.WithoutPaths(refusal.Message)}"
        : null;

    public bool Exists(string path) => Pending(path) is { } entry ? entry.Content is not null : _disk.Exists(path);

    public byte[]? Read(string path) => Pending(path) is { } entry ? entry.Content : _disk.Read(path);

    public void Write(string path, byte[] content) => Take(new Entry(path, content));

    public void Delete(string path) => Take(new Entry(path, null));

    /// <summary>
    /// Until the scope ends, changes are held, and then go to the disk as one: a kill leaves all of them or none. Scopes
    /// nest; only the outermost one sends them. It is for the main thread, from which the saves come.
    /// </summary>
    public IDisposable Together()
    {
        _togetherDepth++;
        return new TogetherScope(this);
    }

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
                    node.Value.Entries.RemoveAll(entry => entry.Path == path);
                    if (node.Value.Entries.Count == 0)
                        _line.Remove(node);
                }
            }
            _disk.DeleteFilesIn(folder);
        }
    }

    public bool TryAgain()
    {
        Pump();
        return _refusal is null;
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
        if (Unsaved is { } unsaved)
            Log.Error($"[QueuedDisk] Dispose: {unsaved}");
    }

    private Entry? Pending(string path)
    {
        if (_togetherDepth > 0 && _together.FindLast(entry => entry.Path == path) is { } held)
            return held;
        lock (_gate)
            return _pending.GetValueOrDefault(path)?.Value.Of(path);
    }

    private void Take(Entry entry)
    {
        if (_togetherDepth > 0)
        {
            _together.RemoveAll(held => held.Path == entry.Path);
            _together.Add(entry);
        }
        else
            Enqueue(new Change([entry]));
    }

    private void EndTogether()
    {
        if (--_togetherDepth > 0 || _together.Count == 0)
            return;
        var change = new Change([.. _together]);
        _together.Clear();
        Enqueue(change);
    }

    /// <summary>
    /// A lone change takes the place of an older lone change to its file. Nothing moves past changes made together, so
    /// that what came before them lands before them.
    /// </summary>
    private void Enqueue(Change change)
    {
        lock (_gate)
        {
            if (change.Entries is [var only] && _pending.GetValueOrDefault(only.Path) is { } older && older != _current
                && older.Value.Entries.Count == 1 && !older.Value.IsRecovered)
                _line.Remove(older);
            var node = _line.AddLast(change);
            foreach (var entry in change.Entries)
                _pending[entry.Path] = node;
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
                var path = node.Value.Entries is [var first, ..] ? first.Path : _journal;
                try
                {
                    Apply(node.Value);
                }
                catch (Exception exception)
                {
                    if (_refusal is null)
                        Log.Warning($"[QueuedDisk] Pump: the disk refused {path}, so changes wait in memory: {exception.Message}");
                    _refusedPath = path;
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

    /// <summary>
    /// A change that has landed leaves the line, as does one that failed if lone changes to its files have come
    /// meanwhile. One that changes made together have followed waits for the disk, to land before them.
    /// </summary>
    private void Settle(LinkedListNode<Change> node, bool hasLanded)
    {
        lock (_gate)
        {
            _current = null;
            var newest = node.Value.Entries.Where(entry => _pending.GetValueOrDefault(entry.Path) == node).ToList();
            var isReplaced = newest.Count == 0 && !node.Value.IsRecovered
                && node.Value.Entries.TrueForAll(entry => _pending.GetValueOrDefault(entry.Path)?.Value.Entries.Count == 1);
            if (hasLanded || isReplaced)
                _line.Remove(node);
            if (hasLanded)
            {
                foreach (var entry in newest)
                    _pending.Remove(entry.Path);
            }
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
        if (change.Entries is [_] && !change.IsRecovered || _journal is null)
        {
            foreach (var entry in change.Entries)
                Apply(entry);
            return;
        }

        _disk.Write(_journal, Journal.Write(_journal, change.Entries));
        foreach (var entry in change.Entries)
            Apply(entry);
        _disk.Delete(_journal);
    }

    private void Apply(Entry entry)
    {
        if (entry.Content is null)
            _disk.Delete(entry.Path);
        else
            _disk.Write(entry.Path, entry.Content);
    }

    /// <summary>
    /// Carries out the changes that a kill left in the journal. A journal that does not read whole, or that names a file
    /// outside its folder, is damaged: none of it is carried out, so that the saves stay as they were, and it is set aside.
    /// </summary>
    private void Recover()
    {
        if (_journal is null || _disk.Read(_journal) is not { } written)
            return;

        List<Entry> entries;
        try
        {
            entries = Journal.Read(_journal, written);
        }
        catch (InvalidDataException exception)
        {
            SetAsideDamagedJournal(_journal, exception);
            return;
        }
        try
        {
            foreach (var entry in entries)
                Apply(entry);
            _disk.Delete(_journal);
            Log.Warning($"[QueuedDisk] Recover: carried out {entries.Count} changes that were cut short");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A disk that refuses them now gets them as it gets any change that it refuses: they wait, first in the line,
            // and land together, journal and all, once it takes them.
            lock (_gate)
            {
                var node = _line.AddLast(new Change(entries) { IsRecovered = true });
                foreach (var entry in entries)
                    _pending[entry.Path] = node;
            }
            _refusedPath = _journal;
            _refusal = exception;
            Log.Warning($"[QueuedDisk] Recover: the disk refused the {entries.Count} changes that were cut short, so they wait in memory: {exception.Message}");
        }
    }

    /// <summary>The journal goes only once its copy is on disk; when the copy fails it stays, and this run keeps no journal.</summary>
    private void SetAsideDamagedJournal(string journal, InvalidDataException damage)
    {
        var aside = journal + DamagedSaveException.SetAsideSuffix;
        try
        {
            _disk.Write(aside, _disk.Read(journal) ?? []);
            _disk.Delete(journal);
            Log.Warning($"[QueuedDisk] Recover: {journal} is damaged ({damage.Message}), so nothing of it is carried out. It is kept as {aside}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _journal = null;
            Log.Warning($"[QueuedDisk] Recover: {journal} is damaged ({damage.Message}) and cannot be copied aside, so it is left as it is and this run keeps no journal: {exception.Message}");
        }
    }

    /// <summary>No content means that the file is to be deleted.</summary>
    private sealed record Entry(string Path, byte[]? Content);

    /// <summary>One change to one file, or several made together. Each change is itself, however alike two are.</summary>
    private sealed class Change(List<Entry> entries)
    {
        public List<Entry> Entries => entries;

        /// <summary>
        /// Read back from the journal at start: it lands through the journal whatever its size, and no later change takes its
        /// place, for the journal goes only with it.
        /// </summary>
        public bool IsRecovered { get; init; }

        public Entry? Of(string path) => entries.FindLast(entry => entry.Path == path);
    }

    private sealed class TogetherScope(QueuedDisk disk) : IDisposable
    {
        private bool _isEnded;

        public void Dispose()
        {
            if (_isEnded)
                return;
            _isEnded = true;
            disk.EndTogether();
        }
    }

    /// <summary>The changes, with their paths counted from the journal's folder so that a moved data folder keeps them.</summary>
    private static class Journal
    {
        public static byte[] Write(string journal, IReadOnlyList<Entry> entries)
        {
            var folder = Path.GetDirectoryName(journal)!;
            using var stream = new MemoryStream();
            using (var writer = new BinaryWriter(stream))
            {
                writer.Write(entries.Count);
                foreach (var entry in entries)
                {
                    writer.Write(Path.GetRelativePath(folder, entry.Path));
                    writer.Write(entry.Content is not null);
                    if (entry.Content is { } content)
                    {
                        writer.Write(content.Length);
                        writer.Write(content);
                    }
                }
            }
            return stream.ToArray();
        }

        /// <exception cref="InvalidDataException">The journal is cut short, holds more than it says, or leaves its folder.</exception>
        public static List<Entry> Read(string journal, byte[] written)
        {
            var folder = Path.GetFullPath(Path.GetDirectoryName(journal)!);
            var stream = new MemoryStream(written);
            using var reader = new BinaryReader(stream);
            long Left() => stream.Length - stream.Position;
            try
            {
                var count = reader.ReadInt32();
                if (count < 0 || count > Left())
                    throw new InvalidDataException($"it claims {count} changes in {Left()} bytes");

                var entries = new List<Entry>();
                while (entries.Count < count)
                {
                    var path = Path.GetFullPath(Path.Combine(folder, reader.ReadString()));
                    if (!IsInside(folder, path))
                        throw new InvalidDataException($"it names {path}, outside its folder");

                    byte[]? content = null;
                    if (reader.ReadBoolean())
                    {
                        var length = reader.ReadInt32();
                        if (length < 0 || length > Left())
                            throw new InvalidDataException($"it claims {length} bytes where {Left()} are left");
                        content = reader.ReadBytes(length);
                    }
                    entries.Add(new Entry(path, content));
                }
                return entries;
            }
            catch (Exception exception) when (exception is IOException or FormatException or ArgumentException)
            {
                throw new InvalidDataException(exception.Message, exception);
            }
        }

        private static bool IsInside(string folder, string path)
        {
            var inside = Path.GetRelativePath(folder, path);
            var up = inside.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)[0];
            return !Path.IsPathRooted(inside) && inside != "." && up != "..";
        }
    }
}
