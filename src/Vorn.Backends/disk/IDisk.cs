namespace Vorn.Backends;

/// <summary>Whole files that are replaced in one step: a reader finds the old content or the new, never a mixture.</summary>
public interface IDisk
{
    bool Exists(string path);

    /// <summary>Null when there is no such file.</summary>
    byte[]? Read(string path);

    void Write(string path, byte[] content);

    void Delete(string path);

    /// <summary>Deletes the files that lie directly in a folder.</summary>
    void DeleteFilesIn(string folder);

    /// <summary>Why changes wait in memory for the disk to take them, or null when none does.</summary>
    Exception? Refusal => null;

    /// <summary>How many changes wait in memory for the disk.</summary>
    int Waiting => 0;

    /// <summary>The folder that refused the first change that waits, or null when none does.</summary>
    string? RefusedFolder => null;

    /// <summary>Tries the disk again at once with the changes that wait.</summary>
    /// <returns>Whether the disk took every one.</returns>
    bool TryAgain() => true;

    /// <summary>Changes made until the scope ends reach the disk as one, where the disk can do that.</summary>
    IDisposable Together() => Separately.Scope;
}

/// <summary>The scope of a disk whose changes each land by themselves.</summary>
file sealed class Separately : IDisposable
{
    public static readonly Separately Scope = new();

    public void Dispose()
    {
    }
}
