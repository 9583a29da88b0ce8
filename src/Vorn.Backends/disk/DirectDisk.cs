namespace Vorn.Backends;

/// <summary>Writes a temporary file and renames it, so that a kill or a full disk leaves the old content.</summary>
/// <param name="flush">Waits for the device before the rename, which also guards against a power cut.</param>
public sealed class DirectDisk(bool flush) : IDisk
{
    private const string TemporarySuffix = ".~tmp";

    public bool Exists(string path) => File.Exists(path);

    public byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public void Write(string path, byte[] content)
    {
        var temporary = path + TemporarySuffix;
        using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(file, content, fileOffset: 0);
            if (flush)
                RandomAccess.FlushToDisk(file);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public void Delete(string path) => File.Delete(path);

    public void DeleteFilesIn(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
    }
}
