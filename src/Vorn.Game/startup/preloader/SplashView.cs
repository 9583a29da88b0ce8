namespace Vorn.Initialization;

/// <summary>The title picture, which hides the world for as long as the game loads.</summary>
public sealed class SplashView : Component
{
    public required WorldCover Cover { private get; init; }
    public required ClipPlayer Exit { private get; init; }

    /// <summary>Leaves its owner, which may be destroyed at once, and fades away over the game.</summary>
    public void Dissolve()
    {
        Node.SetParent(Node.Parent?.Parent);
        Node.Add(new CanvasGroup { BlocksInput = false });
        Cover.Enabled = false;
        Exit.Play();
        Node.Destroy(Exit.Clip?.Length ?? 0);
    }
}
