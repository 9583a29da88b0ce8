namespace Vorn.Game.Tests;

/// <summary>A real folder that can be made to refuse every write as a full disk would, and lists what it took.</summary>
public sealed class FillableDisk : IDisk
{
    private const int NoSpace = 28;

    private readonly DirectDisk _disk = new(flush: false);
    private readonly Lock _gate = new();
    private readonly List<string> _landed = [];

    public volatile bool IsFull;

    /// <summary>The files written or deleted, as "name" or "-name", oldest first.</summary>
    public IReadOnlyList<string> Landed
    {
        get
        {
            lock (_gate)
                return [.. _landed];
        }
    }

    public bool Exists(string path) => _disk.Exists(path);

    public byte[]? Read(string path) => _disk.Read(path);

    public void Write(string path, byte[] content)
    {
        if (IsFull)
            throw new IOException($"No space left on device : '{path}'", NoSpace);
        _disk.Write(path, content);
        Land(Path.GetFileName(path));
    }

    public void Delete(string path)
    {
        _disk.Delete(path);
        Land("-" + Path.GetFileName(path));
    }

    public void DeleteFilesIn(string folder) => _disk.DeleteFilesIn(folder);

    private void Land(string change)
    {
        lock (_gate)
            _landed.Add(change);
    }
}
