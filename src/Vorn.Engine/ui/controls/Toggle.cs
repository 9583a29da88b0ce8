namespace Vorn.Engine;

/// <summary>A control that each click turns on or off.</summary>
public class Toggle : Selectable
{
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
            if (_isOn)
                field?.TurnOffOthers(this);
        }
    }

    public event Action<bool>? ValueChanged;

    public override void OnClick(PointerEvent pointer)
    {
        var mustStayOn = _isOn && Group is not null;
        if (IsInteractable && !mustStayOn)
            IsOn = !_isOn;
    }

    private void Set(bool isOn)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        if (isOn)
            Group?.TurnOffOthers(this);
        ValueChanged?.Invoke(isOn);
    }

    protected override void OnDestroyed() => Group = null;
}

/// <summary>Keeps at most one of its toggles on. A click does not turn off the one that is on.</summary>
public sealed class ToggleGroup : Component
{
    internal List<Toggle> Members { get; } = [];

    internal void TurnOffOthers(Toggle chosen)
    {
        foreach (var other in Members.FindAll(member => member != chosen))
            other.IsOn = false;
    }
}
