using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Backends;

/// <summary>One thing that a local service was told. A parameter's name may repeat.</summary>
public sealed record JournalEntry(string Outlet, string Name, IReadOnlyList<KeyValuePair<string, object?>> Parameters)
{
    /// <summary>The last value given under a name.</summary>
    public object? this[string name] => Parameters.LastOrDefault(parameter => parameter.Key == name).Value;

    public override string ToString() => $"{Outlet} {Name} {string.Join(", ", Parameters.Select(p => $"{p.Key}: {p.Value}"))}";
}

/// <summary>The local log that stands where reports would leave the machine. It keeps two files of bounded size.</summary>
public sealed partial class Journal : IDisposable
{
    public const int LongestFileBytes = 512 * 1024;

    /// <summary>Stands in the journal for anything personal that a report was given.</summary>
    public const string RedactedValue = "[redacted]";
    private const int RememberedEntries = 1000;

    private readonly Queue<JournalEntry> _recent = new();
    private StreamWriter? _file;
    private bool _isClosed;

    /// <summary>This run's latest entries, oldest first.</summary>
    public IReadOnlyCollection<JournalEntry> Recent => _recent;

    public static string FilePath => Path.Combine(Runtime.Current.DataFolder, "outbox.log");

    public void Write(string outlet, string name, params IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var entry = new JournalEntry(outlet, name, [.. parameters.Select(Redact)]);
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

    /// <summary>Forgets this run's entries and removes both files; nothing more is written to them in this run.</summary>
    public void Delete()
    {
        _recent.Clear();
        Dispose();
        try
        {
            File.Delete(FilePath);
            File.Delete(FilePath + ".old");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Journal] Delete: {exception.Message}");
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

    /// <summary>An address in a report is personal: the journal keeps only the fact that there was one.</summary>
    private static KeyValuePair<string, object?> Redact(KeyValuePair<string, object?> parameter) =>
        parameter.Value is string text && text.Contains('@') && MailAddress().IsMatch(text)
            ? new(parameter.Key, RedactedValue)
            : parameter;

    [GeneratedRegex(@"[^\s@]+@[^\s@]+\.[^\s@]+", RegexOptions.None, matchTimeoutMilliseconds: 100)]
    private static partial Regex MailAddress();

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
