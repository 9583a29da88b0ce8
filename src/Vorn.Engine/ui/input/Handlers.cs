namespace Vorn.Engine;

/// <summary>
/// The pointer as a handler sees it. Points are in display pixels; <paramref name="Over"/> is the node under it.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Node? Over)
{
    /// <summary>The mouse counts as the first finger.</summary>
    public int PointerId => -1;
}

/// <summary>A component that listens to the pointer. Its node's rectangle catches presses, with or without a picture.</summary>
public interface IPointerHandler;

/// <summary>Takes the presses that land on its node, or on a descendant with no handler of its own.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Follows every press, wherever the pointer is by then and whatever has been locked meanwhile.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>A release inside, with no drag.</summary>
    void OnClick(PointerEvent pointer) { }
}

public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool isInside);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>False leaves a drag that sets off in this direction to a handler further up.</summary>
    bool AcceptsDrag(Vector2 direction) => true;

    void OnDragBegan(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnded(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>Positive notches turn away from the player.</summary>
    void OnWheel(float notches);
}
