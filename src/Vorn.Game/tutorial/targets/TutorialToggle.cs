/*
 * Reports the toggle's first ValueChanged as a tutorial press, unhooking itself before it calls
 * OnButtonPressed.
 */
namespace Vorn.Tutorials;

/// <summary>Marks a toggle: its first change, on or off, counts once.</summary>
public sealed class TutorialToggle : TutorialButton
{
    public ExtendedToggle? Toggle { private get; set; }

    protected override void OnCreated()
    {
        // The base OnCreated is not called, so a button's Clicked event is never hooked here.
        TakeDefaults();
        Toggle ??= Node.Get<ExtendedToggle>();
        Toggle?.ValueChanged += OnValueChanged;
    }

    protected override void OnDestroyed()
    {
        Toggle?.ValueChanged -= OnValueChanged;
        base.OnDestroyed();
    }

    private void OnValueChanged(bool value)
    {
        Toggle?.ValueChanged -= OnValueChanged;
        OnButtonPressed();
    }
}
