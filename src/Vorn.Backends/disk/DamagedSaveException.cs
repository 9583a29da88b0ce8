namespace Vorn.Backends;

/// <summary>A saved file cannot be read. The file is left as it is.</summary>
public sealed class DamagedSaveException : IOException
{
    private static readonly PerRun<List<string>> Reported = new(() => []);

    private DamagedSaveException(string path, Exception cause) : base($"Cannot read the save file {path}: {cause.Message}", cause)
    {
    }

    /// <summary>The files that failed to load in this run and have not been dealt with, so that the player can be told.</summary>
    public static List<string> Files => Reported.Value;

    public static DamagedSaveException Report(string path, Exception cause)
    {
        if (!Files.Contains(path))
            Files.Add(path);
        return new DamagedSaveException(path, cause);
    }
}
