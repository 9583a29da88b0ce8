namespace Vorn.Initialization;

/// <summary>
/// Names the damaged save files to the player when the start-up fails or hangs because of them.
/// It shares the initializer's node, so a start-up that succeeds after all takes the message away.
/// </summary>
public sealed class DamagedSaveWatch : Component
{
    /// <summary>How long a start-up may go on after a file has failed to load, in game time.</summary>
    private const float PatienceSeconds = 10;

    private Node? _notice;
    private float _waited;

    public required MainCanvas Canvas { private get; init; }

    public void Tell()
    {
        if (DamagedSaveException.Files is not { Count: > 0 } damaged || _notice is not null)
            return;
        List<string> files = [.. damaged];
        _notice = Canvas.Overlays.DamagedSaveNotice(files, quit: () => Quit(files));
    }

    /// <summary>The line that a start given up over these files leaves on the terminal.</summary>
    private static string Reason(IReadOnlyList<string> files) => files is [var file]
        ? $"The game cannot read the save file \"{file}\": restore it from a backup, or delete it to start that part anew."
        : $"The game cannot read the save files {string.Join(", ", files.Select(file => $"\"{file}\""))}: restore them from a "
            + "backup, or delete them to start those parts anew.";

    /// <summary>The player gives the start up: the game closes as any close does, and fails with the files' names.</summary>
    private static void Quit(IReadOnlyList<string> files)
    {
        Runtime.Current.CannotGoOn(Reason(files));
        Runtime.Current.AskToQuit();
    }

    protected override void OnUpdate()
    {
        if (DamagedSaveException.Files.Count > 0 && (_waited += Time.Delta) > PatienceSeconds)
            Tell();
    }

    protected override void OnDestroyed() => _notice?.Destroy();
}
