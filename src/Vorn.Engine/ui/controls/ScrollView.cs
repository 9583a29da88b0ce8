namespace Vorn.Engine;

/// <summary>
/// Moves <see cref="Content"/> within its parent, the viewport, by drag and wheel, with inertia and springy ends.
/// Put a <see cref="RectClip"/> on the viewport to hide what sticks out.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler, IPressHandler
{
    private const float SpeedLeftAfterOneSecond = 0.135f;
    private const float RestingSpeed = 8;
    private const float SpringRate = 14;
    private const float UnitsPerNotch = 150;

    private Vector2 _grabPoint;
    private Vector2 _grabbedAt;
    private Vector2 _lastPosition;
    private Vector2 _lastSlack;

    public required RectTransform Content { get; init; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    public RectTransform Viewport => (Content.Node.Parent ?? Node).Rect;
    public bool IsDragging { get; private set; }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) shows the content's bottom left corner and (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            Layout.Flush();
            var (hidden, slack) = (Hidden, Slack);
            return new Vector2(slack.X > 0 ? hidden.X / slack.X : 0, slack.Y > 0 ? hidden.Y / slack.Y : 1);
        }
        set
        {
            Layout.Flush();
            Content.AnchoredPosition += (Hidden - value * Slack) * Axes;
            Content.AnchoredPosition -= Overshoot;
            StopMovement();
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    private Vector2 ContentSize => Content.Area.Size * Content.Node.LocalScale.XY;
    private Vector2 Slack => Vector2.Max(ContentSize - Viewport.Area.Size, Vector2.Zero);

    /// <summary>How much lies left of and below the viewport. Content that is too small is padded around its pivot.</summary>
    private Vector2 Hidden =>
        Viewport.Area.Min - Content.Node.LocalPosition.XY + Vector2.Max(ContentSize, Viewport.Area.Size) * Content.Pivot;

    private Vector2 Overshoot => (Vector2.Clamp(Hidden, Vector2.Zero, Slack) - Hidden) * Axes;

    /// <summary>Reports the normalised position in each frame in which it has changed.</summary>
    public event Action<Vector2>? ValueChanged;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Moves the content without disturbing a drag or its speed, to make up for items that were put in.</summary>
    public void Shift(Vector2 offset)
    {
        Content.AnchoredPosition += offset;
        _grabbedAt += offset;
        _lastPosition += offset;
    }

    public bool AcceptsDrag(Vector2 direction) =>
        (Math.Abs(direction.X) > Math.Abs(direction.Y) ? Horizontal : Vertical)
        || HitTest.HandlerAbove<IDragHandler>(Node.Parent) is null;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => StopMovement();

    void IDragHandler.OnDragBegan(PointerEvent pointer)
    {
        IsDragging = true;
        _grabPoint = Canvas.ScreenToLocal(Viewport.Node, pointer.Position - pointer.Delta);
        _grabbedAt = Content.AnchoredPosition;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        Content.AnchoredPosition = _grabbedAt + (Canvas.ScreenToLocal(Viewport.Node, pointer.Position) - _grabPoint) * Axes;
        var overshoot = Overshoot;
        var give = Elastic ? overshoot / (new Vector2(2) + 4 * Vector2.Abs(overshoot) / Viewport.Area.Size) : Vector2.Zero;
        Content.AnchoredPosition += give - overshoot;
    }

    void IDragHandler.OnDragEnded(PointerEvent pointer) => IsDragging = false;

    void IWheelHandler.OnWheel(float notches)
    {
        StopMovement();
        Content.AnchoredPosition += notches * UnitsPerNotch * (Vertical ? -Vector2.UnitY : Vector2.UnitX) * Axes;
        Content.AnchoredPosition -= Overshoot;
    }

    protected override void OnCreated() => _ = Rect;

    protected override void OnLateUpdate()
    {
        if (!IsDragging && Velocity == Vector2.Zero && Content.AnchoredPosition == _lastPosition && Slack == _lastSlack)
            return;

        Layout.Flush();
        var seconds = Math.Clamp(Time.RealDelta, 0.001f, 0.1f);
        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / seconds, Math.Min(1, seconds * 20));
        else
            Coast(seconds);

        var hasMoved = Content.AnchoredPosition != _lastPosition || Slack != _lastSlack;
        (_lastPosition, _lastSlack) = (Content.AnchoredPosition, Slack);
        if (hasMoved)
            ValueChanged?.Invoke(NormalizedPosition);
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        StopMovement();
    }

    private void Coast(float seconds)
    {
        Content.AnchoredPosition += Velocity * Axes * seconds;
        var overshoot = Overshoot;
        var isPastEnd = overshoot.Length() > 0.01f;
        var spring = Elastic && overshoot.Length() > 0.5f ? MathF.Exp(-SpringRate * seconds) : 0;
        Content.AnchoredPosition -= overshoot * (1 - spring);
        Velocity *= isPastEnd ? spring * spring : MathF.Pow(SpeedLeftAfterOneSecond, seconds);

        // While it springs back the view must not fall asleep, so a trace of speed is kept.
        if (Velocity.Length() < RestingSpeed)
            Velocity = spring > 0 ? -overshoot.Normalized : Vector2.Zero;
    }
}
