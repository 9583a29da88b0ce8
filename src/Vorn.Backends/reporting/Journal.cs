using System.Globalization;

namespace Vorn.Backends;

/// <summary>One thing that a local service was told. A parameter's name may repeat.</summary>
public sealed record JournalEntry(string Outlet, string Name, IReadOnlyList<KeyValuePair<string, object?>> Parameters)
{
    /// <summary>The last value given under a name.</summary>
    public object? this[string name] => Parameters.LastOrDefault(parameter => parameter.Key == name).Value;

    public override string ToString() => $"{Outlet} {Name} {string.Join(", ", Parameters.Select(p => $"{p.Key}: {p.Value}"))}";
}

/// <summary>The local log that stands where reports would leave the machine. It keeps two files of bounded size.</summary>
public sealed class Journal : IDisposable
{
    public const int LongestFileBytes = 512 * 1024;
    private const int RememberedEntries = 1000;

    private readonly Queue<JournalEntry> _recent = new();
    private StreamWriter? _file;
    private bool _isClosed;

    /// <summary>This run's latest entries, oldest first.</summary>
    public IReadOnlyCollection<JournalEntry> Recent => _recent;

    public static string FilePath => Path.Combine(Runtime.Current.DataFolder, "outbox.log");

    public void Write(string outlet, string name, params IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var entry = new JournalEntry(outlet, name, [.. parameters]);
        _recent.Enqueue(entry);
        if (_recent.Count > RememberedEntries)
            _recent.Dequeue();
        if (_isClosed)
            return;

        try
        {
            Append($"{Time.UtcNow.ToString("s", CultureInfo.InvariantCulture)} {entry}".ReplaceLineEndings(" "));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Journal] Write: {exception.Message}");
            Dispose();
        }
    }

    public void Dispose()
    {
        _isClosed = true;
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // The line that it still held goes with the room for it; the journal is no save.
        }
        _file = null;
    }

    private void Append(string line)
    {
        if (_file?.BaseStream.Position > LongestFileBytes)
        {
            _file.Dispose();
            _file = null;
            File.Move(FilePath, FilePath + ".old", overwrite: true);
        }
        _file ??= new StreamWriter(FilePath, append: true) { AutoFlush = true };
        _file.WriteLine(line);
    }
}
