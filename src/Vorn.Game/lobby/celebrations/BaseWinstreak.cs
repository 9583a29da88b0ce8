namespace Vorn.Lobby;

/// <summary>The celebration of one slam. It is played once, then stopped and hidden.</summary>
public abstract class BaseWinstreak : Component
{
    public required IAnimation Animation { protected get; init; }

    public virtual Task Play() => Animation.Forward();

    public virtual Task Stop() => Animation.Stop();

    public virtual Task Hide() => Animation.Backward();

    protected override void OnCreated() => Animation.Initialize(Node);
}

/// <summary>A celebration that knows nothing of the caps.</summary>
public sealed class Winstreak : BaseWinstreak;
