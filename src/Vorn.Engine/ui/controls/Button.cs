namespace Vorn.Engine;

/// <summary>A control that reports clicks on its rectangle.</summary>
public class Button : Selectable
{
    public event Action? Clicked;

    public override void OnClick(PointerEvent pointer)
    {
        if (IsActiveAndEnabled && IsInteractable)
            Click();
    }

    /// <summary>Raises <see cref="Clicked"/> as a click would, even on a locked button.</summary>
    public void Click() => Clicked?.Invoke();
}
