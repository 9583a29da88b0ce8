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
    private List<string>? _files;
    private float _waited;

    public required MainCanvas Canvas { private get; init; }

    protected override void OnCreated() => Runtime.Current.QuitAsked += GiveUp;

    public void Tell()
    {
        if (DamagedSaveException.Files is not { Count: > 0 } damaged || _notice is not null)
            return;
        _files = [.. damaged];
        _notice = Canvas.Overlays.DamagedSaveNotice(_files, quit: Runtime.Current.AskToQuit);
        Log.Info($"[DamagedSaveWatch] Told the player that the game cannot read {string.Join(", ", _files)}.");
    }

    /// <summary>The line that a start given up over these files leaves on the terminal.</summary>
    private static string Reason(IReadOnlyList<string> files) => files is [var file]
        ? $"The game cannot read the save file \"{file}\": restore it from a backup, or delete it to start that part anew."
        : $"The game cannot read the save files {string.Join(", ", files.Select(file => $"\"{file}\""))}: restore them from a "
            + "backup, or delete them to start those parts anew.";

    /// <summary>
    /// A close while the notice stands, from its QUIT, the window or the system, gives the start up: the game closes as any
    /// close does, and fails with the files' names.
    /// </summary>
    private void GiveUp(QuitRequest _)
    {
        if (_files is { } files)
            Runtime.Current.CannotGoOn(Reason(files));
    }

    protected override void OnUpdate()
    {
        if (DamagedSaveException.Files.Count > 0 && (_waited += Time.Delta) > PatienceSeconds)
            Tell();
    }

    protected override void OnDestroyed()
    {
        Runtime.Current.QuitAsked -= GiveUp;
        _notice?.Destroy();
    }
}
