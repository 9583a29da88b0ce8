namespace Vorn.Engine;

/// <summary>Goes on a backdrop that fills the screen. While it is enabled and not faded, the world is not drawn at all.</summary>
public sealed class WorldCover : Component
{
    private static readonly PerRun<List<WorldCover>> Covers = new(() => []);

    internal static bool IsUp => Covers.Value.Exists(static cover => CanvasGroup.AlphaOf(cover.Node) >= 1);

    protected override void OnEnabled() => Covers.Value.Add(this);

    protected override void OnDisabled() => Covers.Value.Remove(this);
}
