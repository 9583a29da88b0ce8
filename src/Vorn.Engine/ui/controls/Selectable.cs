namespace Vorn.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,

    /// <summary>The control that was pressed last, until a press lands elsewhere.</summary>
    Selected,
    Disabled,
}

/// <summary>A control that follows the pointer through five states. Its look is up to whoever listens to them.</summary>
public abstract class Selectable : Component, IPressHandler, IHoverHandler
{
    private static readonly PerRun<Selectable?> Selection = new(() => null);

    private bool _isHovered;
    private bool _isPressed;

    /// <summary>The control's own switch; a canvas group above it can lock it as well.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Owner);

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : _isPressed ? SelectionState.Pressed
        : Selection.Value == this ? SelectionState.Selected
        : _isHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    private SelectionState ShownState { get; set; }

    /// <summary>Raised on every change of state, and with the first state whenever the control is enabled.</summary>
    public event Action<SelectionState>? StateChanged;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable)
            Selection.Value = this;
        _isPressed = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _isPressed = false;
        RefreshState();
    }

    public virtual void OnClick(PointerEvent pointer) { }

    void IHoverHandler.OnHover(bool isInside)
    {
        _isHovered = isInside;
        RefreshState();
    }

    internal static void DeselectUnless(Node? pressed)
    {
        if (Selection.Value is not { } selected || selected.Node == pressed)
            return;

        Selection.Value = null;
        selected.RefreshState();
    }

    internal void RefreshState()
    {
        if (IsActiveAndEnabled && State != ShownState)
            DoStateTransition(ShownState = State, instant: false);
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant) => StateChanged?.Invoke(state);

    protected override void OnCreated() => _ = Rect;

    protected override void OnEnabled() => DoStateTransition(ShownState = State, instant: true);

    protected internal override void OnParentChanged() => RefreshState();

    protected override void OnDisabled()
    {
        _isHovered = _isPressed = false;
        if (Selection.Value == this)
            Selection.Value = null;
    }
}
