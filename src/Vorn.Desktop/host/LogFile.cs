namespace Vorn.Desktop;

/// <summary>This run's log, a line as each entry comes. A full disk costs it lines, but never stops the game or its end.</summary>
public sealed class LogFile(Stream stream) : IDisposable
{
    private readonly TextWriter _writer = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });

    public void Write(LogEntry entry)
    {
        try
        {
            _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
        }
        catch (IOException)
        {
            // The line goes with the room for it.
        }
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes what the disk would not take, and fails again; the file is closed all the same.
        }
    }
}
