namespace Vorn.Backends;

/// <summary>
/// A saved file cannot be read. While the game starts, the file is left as it is, for the start-up may yet stop over
/// it. Once the game has started without it, it is set aside as NAME.damaged, where it can still be rescued, and its
/// value is saved anew.
/// </summary>
public sealed class DamagedSaveException : IOException
{
    public const string SetAsideSuffix = ".damaged";

    private static readonly PerRun<List<string>> Reported = new(() => []);
    private static readonly PerRun<bool> IsStarted = new(() => false);

    private DamagedSaveException(string path, Exception cause) : base($"Cannot read the save file {path}: {cause.Message}", cause)
    {
    }

    /// <summary>The files that failed to load in this run and have not been dealt with, so that the player can be told.</summary>
    public static List<string> Files => Reported.Value;

    public static DamagedSaveException Report(IDisk disk, string path, Exception cause)
    {
        if (IsStarted.Value)
            SetAside(disk, path);
        else if (!Files.Contains(path))
            Files.Add(path);
        return new DamagedSaveException(path, cause);
    }

    /// <summary>The game has started, going on from defaults where files failed. They are set aside, as are later ones.</summary>
    public static void SetAsideFromNowOn(IDisk disk)
    {
        IsStarted.Value = true;
        foreach (var path in Files.ToList())
            SetAside(disk, path);
    }

    /// <summary>
    /// The file goes only once its copy is on disk: a direct disk has written the copy when it returns, and a queued one
    /// keeps the deletion behind the copy. A file that cannot be copied stays where it is, and is not saved over.
    /// </summary>
    public static void SetAside(IDisk disk, string path)
    {
        try
        {
            if (disk.Read(path) is { } content)
                disk.Write(path + SetAsideSuffix, content);
            disk.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[DamagedSaveException] SetAside: {path} could not be read, and cannot be copied aside, so it is left as it is: {exception.Message}");
            return;
        }

        Files.Remove(path);
        Log.Warning(disk.Refusal is null
            ? $"[DamagedSaveException] SetAside: {path} could not be read. It is kept as {path}{SetAsideSuffix}."
            : $"[DamagedSaveException] SetAside: {path} could not be read. It stays until the disk takes its copy, {path}{SetAsideSuffix}.");
    }
}
