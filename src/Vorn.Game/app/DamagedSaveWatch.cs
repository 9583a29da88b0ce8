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
        if (DamagedSaveException.Files.Count > 0)
            _notice ??= Canvas.Overlays.DamagedSaveNotice(DamagedSaveException.Files);
    }

    protected override void OnUpdate()
    {
        if (DamagedSaveException.Files.Count > 0 && (_waited += Time.Delta) > PatienceSeconds)
            Tell();
    }

    protected override void OnDestroyed() => _notice?.Destroy();
}
