namespace Vorn.Initialization;

/// <summary>The title picture, which hides the world for as long as the game loads.</summary>
public sealed class SplashView : Component
{
    /// <summary>The folder of the pictures that only the title shows.</summary>
    private const string OwnPictures = "startup/";

    private Sprite[] _pictures = [];

    public required WorldCover Cover { private get; init; }
    public required ClipPlayer Exit { private get; init; }

    /// <summary>Leaves its owner, which may be destroyed at once, and fades away over the game.</summary>
    public void Dissolve()
    {
        _pictures = [.. Node.GetAllInChildren<Image>().Select(image => image.Sprite).OfType<Sprite>()
            .Where(sprite => sprite.Name.StartsWith(OwnPictures, StringComparison.Ordinal)).Distinct()];
        Node.SetParent(Node.Parent?.Parent);
        Node.Add(new CanvasGroup { BlocksInput = false });
        Cover.Enabled = false;
        Exit.Play();
        Node.Destroy(Exit.Clip?.Length ?? 0);
    }

    /// <summary>Once it has faded, its large pictures need not be kept for a title that may never show again.</summary>
    protected override void OnDestroyed()
    {
        foreach (var picture in _pictures)
            picture.LetGo();
    }
}
