using System.Diagnostics.CodeAnalysis;

namespace Vorn.Engine;

/// <summary>A node or a component: something with a place in the scene and a lifetime.</summary>
public abstract class SceneObject
{
    private CancellationTokenSource? _lifetime;

    private protected SceneObject()
    {
    }

    /// <summary>The node itself, or the node that a component sits on.</summary>
    public Node Node => Owner ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a node.");

    /// <summary>The node's UI rectangle, added on first use.</summary>
    public RectTransform Rect => Node.RectOrNull ?? Node.Add(new RectTransform());

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this object is destroyed, but not when it is merely switched off.</summary>
    public CancellationToken DestroyToken => IsDestroyed ? new CancellationToken(canceled: true) : (_lifetime ??= new()).Token;

    internal Node? Owner { get; set; }

    /// <summary>Destroys this object at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(float delay = 0) => Runtime.Current.Tree.DestroyLater(this, delay);

    internal abstract void DestroyNow();

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        Guard.Run(static lifetime => lifetime?.Cancel(), _lifetime, this);
    }
}

public static class Liveness
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };
}
