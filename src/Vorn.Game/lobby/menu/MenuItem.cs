namespace Vorn.Lobby;

/// <summary>A tab of a <see cref="Menu"/>: a toggle with an animation and hooks for opening and closing.</summary>
public abstract class MenuItem : Component
{
    private const float HitScale = 0.85f;
    private const float HitSeconds = 0.1f;

    private bool _isOpened;
    private Vector3? _restScale;

    public required ExtendedToggle SourceToggle { private get; init; }
    public required IAnimation Animation { private get; init; }
    public bool ShouldPlayCloseAnimation { private get; init; } = true;
    public CanvasGroup? CanvasGroup => Node.Get<CanvasGroup>();
    public bool IsToggled => SourceToggle.IsOn;

    public event Action? Opened;
    public event Action? Closed;
    public event Action<MenuItem>? TabSelectedEvent;

    /// <summary>The item was pressed while something above it kept it locked.</summary>
    public event Action<MenuItem>? PressedWhileLocked;

    /// <summary>Whether such a press would be acted on now.</summary>
    public Func<bool> TakesPressWhileLocked { set => SourceToggle.LockedClickTaken = value; }

    public virtual void RebuildElements(bool instant) { }

    public void Open()
    {
        OnOpen();
        Opened?.Invoke();
    }

    public void Close()
    {
        OnClose();
        Closed?.Invoke();
    }

    public Task PrepareOpen(CancellationToken cancellationToken)
    {
        if (_isOpened)
            return Task.CompletedTask;

        _isOpened = true;
        return Animation.Forward(cancellationToken);
    }

    public Task PrepareClose(CancellationToken cancellationToken)
    {
        if (!_isOpened || !ShouldPlayCloseAnimation)
            return Task.CompletedTask;

        _isOpened = false;
        return Animation.Backward(cancellationToken);
    }

    public void Select(bool forceRefresh)
    {
        if (!IsToggled)
            SourceToggle.IsOn = true;
        else if (forceRefresh)
            RebuildElements(instant: true);
    }

    public void Deselect() => SourceToggle.IsOn = false;

    public void SetToggleGroup(ToggleGroup group) => SourceToggle.Group = group;

    public async Task HitMenuButtonAsync()
    {
        // A hit that lands during another must not take the shrunken size for the item's own.
        var scale = _restScale ??= Node.LocalScale;
        await this.ScaleTo(HitScale, HitSeconds).Eased(Ease.Linear);
        await this.ScaleTo(scale, HitSeconds).Eased(Ease.Linear);
    }

    protected virtual void OnOpen() { }

    protected virtual void OnClose() { }

    protected override void OnCreated()
    {
        Animation.Initialize(Node);
        Rebuild();
        RebuildElements(instant: true);
        SourceToggle.ValueChanged += OnToggleValueChanged;
        SourceToggle.ClickedWhileLocked += () => PressedWhileLocked?.Invoke(this);
    }

    private void Rebuild()
    {
        if (IsToggled)
            Animation.Forward().Forget(this);
        else if (ShouldPlayCloseAnimation)
            Animation.Backward().Forget(this);
    }

    private void OnToggleValueChanged(bool isOn)
    {
        SourceToggle.Interactable = !isOn;
        Rebuild();
        if (!isOn)
            return;

        TabSelectedEvent?.Invoke(this);
        SourceToggle.Interactable = true;
    }
}

public sealed class DefaultMenuItem : MenuItem;

/// <summary>Opens without closing the item that was open.</summary>
public sealed class DontCloseAnythingMenuItem : MenuItem;

/// <summary>Its content takes input only while it is open.</summary>
public sealed class DisableMenuItem(CanvasGroup content) : MenuItem
{
    protected override void OnOpen() => content.Interactable = content.BlocksInput = true;

    protected override void OnClose() => content.Interactable = content.BlocksInput = false;
}
