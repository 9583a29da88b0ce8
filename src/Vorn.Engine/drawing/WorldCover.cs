namespace Vorn.Engine;

/// <summary>Goes on a backdrop that fills the screen. While it is enabled, the world behind it is not drawn at all.</summary>
public sealed class WorldCover : Component
{
    private static readonly PerRun<int> Count = new(() => 0);

    internal static bool IsUp => Count.Value > 0;

    protected override void OnEnabled() => Count.Value++;

    protected override void OnDisabled() => Count.Value--;
}
