namespace Vorn.Engine;

/// <summary>Cuts its subtree to its rectangle, for the eye and for the pointer. Cheaper than a <see cref="Mask"/>.</summary>
public sealed class RectClip : Component;

/// <summary>Shows its children only within the shape of the picture on its node. The pointer goes by the rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Shows the children only outside the shape, which makes a hole in them.</summary>
    public bool Inverted { get; set; }

    /// <summary>Whether the picture itself is drawn behind the children.</summary>
    public bool ShowsShape { get; set; }
}
