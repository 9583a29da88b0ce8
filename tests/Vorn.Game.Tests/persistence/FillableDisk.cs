namespace Vorn.Game.Tests;

/// <summary>
/// A real folder that can be made to refuse every write as a full disk would (or as one that refuses for another cause),
/// or to stop taking changes as though the game had been killed, and lists what it took.
/// </summary>
public sealed class FillableDisk : IDisk
{
    private const int NoSpace = 28;

    private readonly DirectDisk _disk = new(flush: false);
    private readonly Lock _gate = new();
    private readonly List<string> _landed = [];

    public volatile bool IsFull;

    /// <summary>The system's words and code with which a write is refused while <see cref="IsFull"/>.</summary>
    public (string Words, int Code) Refusal { get; set; } = ("No space left on device", NoSpace);

    private int? _changesBeforeKill;

    private int? _changesAfterRevive;

    /// <summary>True once the changes that <see cref="KillAfter"/> allowed have landed: later ones are lost.</summary>
    public bool IsKilled => _changesBeforeKill == 0;

    /// <summary>Takes this many more changes, and then loses every one until <see cref="Revive"/>.</summary>
    public void KillAfter(int changes) => _changesBeforeKill = changes;

    /// <summary>Has the next <see cref="Revive"/>, as at a launch, take only this many changes: a kill on the launch's way.</summary>
    public void KillAfterNextRevive(int changes) => _changesAfterRevive = changes;

    public void Revive() => (_changesBeforeKill, _changesAfterRevive) = (_changesAfterRevive, null);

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
            throw new IOException($"{Refusal.Words} : '{path}'", Refusal.Code);
        if (!Survives())
            return;
        _disk.Write(path, content);
        Land(Path.GetFileName(path));
    }

    public void Delete(string path)
    {
        if (!Survives())
            return;
        _disk.Delete(path);
        Land("-" + Path.GetFileName(path));
    }

    public void DeleteFilesIn(string folder) => _disk.DeleteFilesIn(folder);

    private bool Survives()
    {
        lock (_gate)
        {
            if (_changesBeforeKill == 0)
                return false;
            _changesBeforeKill--;
            return true;
        }
    }

    private void Land(string change)
    {
        lock (_gate)
            _landed.Add(change);
    }
}
