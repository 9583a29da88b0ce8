namespace Vorn.Desktop;

/// <summary>
/// The folder of the saves, held against other copies of the game, with this run's log being written into it. The last
/// run's log is set aside as log.previous.txt only once this run has made its window: until then this run's lines
/// follow the last run's in log.txt, so that a start that fails, however often, keeps both the logs and says why.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "lock";
    private const string LogName = "log.txt";
    private const string PreviousLogName = "log.previous.txt";

    // The system drops the lock when the process ends, however it ends, so the file itself means nothing.
    private readonly FileStream _lock;
    private readonly Lock _logGate = new();
    private LogFile _log;

    /// <summary>log.txt, and where this run's lines begin in it, while they still follow the last run's.</summary>
    private (FileStream File, long Start)? _sharedLog;

    private DataFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        _lock = Lock();
        var log = OpenLog(fresh: false);
        _sharedLog = (log, log.Length);
        _log = new LogFile(log);
        Log.Written += Write;
    }

    public static string UsualPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "BrimVale");

    public string Path { get; }

    /// <exception cref="HostException">The folder cannot be written, or another copy has it.</exception>
    public static DataFolder Claim(string path)
    {
        try
        {
            return new DataFolder(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new HostException($"The data folder \"{path}\" cannot be written ({exception.Message.TrimEnd('.')}).");
        }
    }

    /// <summary>
    /// Once the game has started: the last run's log becomes log.previous.txt, and log.txt holds this run's lines alone. Where
    /// the last log cannot be moved aside, this run's lines go on after it, as they began.
    /// </summary>
    public void StartNewLog()
    {
        lock (_logGate)
        {
            if (_sharedLog is not var (log, start))
                return;
            _sharedLog = null;
            // With no last run's lines before them, this run's are alone already.
            if (start == 0)
                return;

            byte[] thisRun;
            try
            {
                thisRun = new byte[log.Length - start];
                log.Position = start;
                log.ReadExactly(thisRun);
                log.SetLength(start);
            }
            catch (IOException)
            {
                log.Seek(0, SeekOrigin.End);
                return;
            }
            _log.Dispose();

            var fresh = true;
            try
            {
                File.Move(PathOf(LogName), PathOf(PreviousLogName), overwrite: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                fresh = false;
            }

            Stream next = Stream.Null;
            try
            {
                next = OpenLog(fresh);
                next.Write(thisRun);
                next.Flush();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be opened again loses the rest of this run's lines, and costs the game nothing.
            }
            _log = new LogFile(next);
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_logGate)
            _log.Dispose();
        _lock.Dispose();
    }

    private void Write(LogEntry entry)
    {
        lock (_logGate)
            _log.Write(entry);
    }

    private string PathOf(string name) => System.IO.Path.Combine(Path, name);

    /// <param name="fresh">Begins it anew, or else goes on after what it holds.</param>
    private FileStream OpenLog(bool fresh)
    {
        var log = new FileStream(
            PathOf(LogName), fresh ? FileMode.Create : FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        log.Seek(0, SeekOrigin.End);
        return log;
    }

    private FileStream Lock()
    {
        // The codes for "held by another process" on Linux, macOS and Windows.
        const int LinuxBusy = 11, MacBusy = 35, WindowsBusy = unchecked((int)0x80070020);
        try
        {
            return new FileStream(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult is LinuxBusy or MacBusy or WindowsBusy)
        {
            throw new HostException($"Another copy of the game is already using \"{Path}\". Close it, or pass --data-dir.");
        }
    }
}
