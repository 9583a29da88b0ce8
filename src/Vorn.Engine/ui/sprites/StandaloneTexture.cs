namespace Vorn.Engine;

/// <summary>
/// A drawing on a texture of its own. One whose sprite is painted ahead before it is shown lets go of its pixels once it
/// has gone unseen for some minutes, and is painted again when it is next wanted. The pictures of all the caps that have
/// ever been on the table would not fit otherwise.
/// </summary>
internal sealed class StandaloneTexture(VectorArt art, int width, int height) : Texture(width, height)
{
    /// <summary>Long enough that the caps on the table are still there when the player comes back from building.</summary>
    private const double SecondsKeptUnseen = 300;

    /// <summary>Those that the renderer has let go of and that still have their pixels, oldest first.</summary>
    private static readonly PerRun<Queue<StandaloneTexture>> Unseen = new(() => []);

    private readonly Lock _painting = new();
    private volatile bool _isPainted;
    private double? _unseenSince;

    public bool IsPainted => _isPainted;

    /// <summary>Whether the pixels may go: the sprite is painted ahead before it is shown.</summary>
    public bool MayLetGo { get; set; }

    /// <summary>The renderer's copy has gone. Called on the renderer's thread.</summary>
    public override void Release()
    {
        if (!MayLetGo)
            return;
        _unseenSince = Time.Real;
        Unseen.Value.Enqueue(this);
        while (Unseen.Value.TryPeek(out var oldest) && (oldest._unseenSince is not { } since || Time.Real - since >= SecondsKeptUnseen))
            Unseen.Value.Dequeue().LetGo();
    }

    public override void Restore()
    {
        _unseenSince = null;
        if (_isPainted)
            return;
        lock (_painting)
        {
            if (!_isPainted)
                art.PaintWhole(this);
            _isPainted = true;
        }
    }

    private void LetGo()
    {
        // A picture that has been shown again since, or that is already gone, keeps what it has.
        if (_unseenSince is null)
            return;
        lock (_painting)
        {
            Erase();
            _isPainted = false;
        }
    }
}
