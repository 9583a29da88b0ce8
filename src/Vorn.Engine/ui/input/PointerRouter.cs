/*
 * Queues the host's pointer reports and replays them one by one in the input phase, so several can
 * act in one frame. Each first updates the position, the node under it and the hover; then IsDown,
 * _pressed and _dragged decide what is sent. A press notes its target, a move past the threshold
 * picks a dragger and may take the press away, and a release sends the up, then a click if no drag
 * began, then the drag's end.
 */
namespace Vorn.Engine;

internal enum PointerAction
{
    Move,
    Down,
    Up,
    Wheel,
}

/// <summary>Turns what the host reports into hovers, presses, clicks and drags on the nodes under the pointer.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far, in canvas units, a press may wander and still be a click.</summary>
    private const float DragThreshold = 18;

    private readonly Queue<(PointerAction Action, Vector2 Value)> _queue = [];
    private Vector2 _pressPosition;
    private Vector2 _delta;
    private Node? _over;
    private Node? _hovered;
    private Node? _pressOrigin;
    private Node? _pressed;
    private Node? _dragged;

    public PointerRouter() => Runtime.Current.On(Phase.Input, Process);

    public Vector2 Position { get; private set; } = new(-1);
    public bool IsDown { get; private set; }
    public int PressFrame { get; private set; } = -1;

    public event Action? Pressed;

    private PointerEvent Event => new(Position, _pressPosition, _delta, _over);

    public void Enqueue(PointerAction action, Vector2 value = default) => _queue.Enqueue((action, value));

    private void Process()
    {
        while (_queue.TryDequeue(out var input))
        {
            // Only a move carries a position; a wheel's value holds its notches, so other actions
            // leave the pointer where it is.
            _delta = input.Action == PointerAction.Move ? input.Value - Position : Vector2.Zero;
            Position += _delta;
            // Tested anew for each input, since handlers of the one before may have changed the
            // nodes.
            _over = HitTest.NodeAt(Position);
            Hover(HitTest.HandlerAbove<IHoverHandler>(_over));
            switch (input.Action)
            {
                case PointerAction.Move when IsDown:
                    Drag();
                    break;
                case PointerAction.Down when !IsDown:
                    Press();
                    break;
                case PointerAction.Up when IsDown:
                    Release();
                    break;
                case PointerAction.Wheel:
                    TurnWheel(input.Value.Y);
                    break;
            }
        }
    }

    private void Hover(Node? node)
    {
        if (node == _hovered)
            return;

        Send<IHoverHandler>(_hovered, static (handler, _) => handler.OnHover(false));
        _hovered = node;
        Send<IHoverHandler>(_hovered, static (handler, _) => handler.OnHover(true));
    }

    private void Press()
    {
        IsDown = true;
        PressFrame = Time.Frame;
        _pressPosition = Position;
        _pressOrigin = _over;
        _pressed = HitTest.HandlerAbove<IPressHandler>(_over);
        // Selection and text focus are settled before the subscribers and the pressed node hear of
        // the press.
        Selectable.DeselectUnless(_pressed);
        TextField.DeactivateUnless(_pressed);
        foreach (var handler in Delegate.EnumerateInvocationList(Pressed))
            Guard.Run(handler, handler.Target as SceneObject);
        Send<IPressHandler>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void Drag()
    {
        var travel = Position - _pressPosition;
        // The threshold is scaled to pixels: at 2 pixels per unit, travel must exceed 36. If no
        // handler accepts, the next move asks again.
        if (_dragged is null && travel.Length() > DragThreshold * Canvas.PixelsPerUnit && DraggerFor(travel) is { } dragger)
        {
            _dragged = dragger;
            // When another node takes the drag, the pressed one gets its up now and can no longer
            // be clicked.
            if (_pressed != dragger)
                LetGo();
            Send<IDragHandler>(dragger, static (handler, pointer) => handler.OnDragBegan(pointer));
        }
        if (_dragged is { ActiveInHierarchy: true })
            Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private Node? DraggerFor(Vector2 direction)
    {
        // Starts from where the press landed, not from where the pointer is now.
        var node = HitTest.HandlerAbove<IDragHandler>(_pressOrigin);
        while (node is not null && !node.Require<IDragHandler>().AcceptsDrag(direction))
            node = HitTest.HandlerAbove<IDragHandler>(node.Parent);
        return node;
    }

    private void Release()
    {
        IsDown = false;
        // Worked out before LetGo clears _pressed. A release over a descendant counts if its
        // nearest press handler is the pressed node.
        var clicked = _dragged is null && _pressed == HitTest.HandlerAbove<IPressHandler>(_over) ? _pressed : null;
        LetGo();
        if (clicked is { ActiveInHierarchy: true })
            Send<IPressHandler>(clicked, static (handler, pointer) => handler.OnClick(pointer));
        Send<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDragEnded(pointer));
        _dragged = _pressOrigin = null;
    }

    private void LetGo()
    {
        var pressed = _pressed;
        // Cleared before sending, so the call at release sends no second up after a drag took the
        // press.
        _pressed = null;
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer), evenIfDisabled: true);
    }

    private void TurnWheel(float notches) =>
        Send<IWheelHandler>(HitTest.HandlerAbove<IWheelHandler>(_over), (handler, _) => handler.OnWheel(notches));

    private void Send<T>(Node? node, Action<T, PointerEvent> message, bool evenIfDisabled = false)
    {
        if (node is null)
            return;

        foreach (var component in node.Components)
        {
            // Tested per component, since an earlier handler on the node may have destroyed or
            // disabled a later one.
            if (component is T handler && !component.IsDestroyed && (component.Enabled || evenIfDisabled))
                Guard.Run(static call => call.message(call.handler, call.Event), (message, handler, Event), component);
        }
    }
}
