namespace Vorn.Desktop;

/// <summary>The folder of the saves, held against other copies of the game, with this run's log being written into it.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "lock";
    private const string LogName = "log.txt";
    private const string PreviousLogName = "log.previous.txt";

    // The system drops the lock when the process ends, however it ends, so the file itself means nothing.
    private readonly FileStream _lock;
    private readonly LogFile _log;

    private DataFolder(string path)
    {
        Path = Directory.CreateDirectory(path).FullName;
        _lock = Lock();
        if (File.Exists(PathOf(LogName)))
            File.Move(PathOf(LogName), PathOf(PreviousLogName), overwrite: true);
        _log = new LogFile(new FileStream(PathOf(LogName), FileMode.Create, FileAccess.Write, FileShare.Read));
        Log.Written += _log.Write;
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

    public void Dispose()
    {
        Log.Written -= _log.Write;
        _log.Dispose();
        _lock.Dispose();
    }

    private string PathOf(string name) => System.IO.Path.Combine(Path, name);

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
