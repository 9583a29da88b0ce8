namespace Vorn.Engine;

/// <summary>A control that each click turns on or off.</summary>
public class Toggle : Selectable
{
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? Checkmark { get; init; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
            if (_isOn)
                field?.TurnOffOthers(this, notify: true);
        }
    }

    public event Action<bool>? ValueChanged;

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notify: false);

    public override void OnClick(PointerEvent pointer)
    {
        var mustStayOn = _isOn && Group is { AllowSwitchOff: false };
        if (IsInteractable && !mustStayOn)
            IsOn = !_isOn;
    }

    internal void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        Checkmark?.Active = isOn;
        if (isOn)
            Group?.TurnOffOthers(this, notify);
        if (notify)
            ValueChanged?.Invoke(isOn);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Checkmark?.Active = _isOn;
    }

    protected override void OnDestroyed() => Group = null;
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may turn off the toggle that is on.</summary>
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];

    internal void TurnOffOthers(Toggle chosen, bool notify)
    {
        foreach (var other in Members.FindAll(member => member != chosen))
            other.Set(false, notify);
    }
}
