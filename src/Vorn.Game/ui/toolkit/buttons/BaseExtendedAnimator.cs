namespace Vorn.UI;

/// <summary>Gives a button a look for each of its states.</summary>
public abstract class BaseExtendedAnimator : Component
{
    /// <summary>The button on the same node, unless another is given.</summary>
    public ExtendedButton ExtendedButton
    {
        protected get => field ??= Node.Require<ExtendedButton>();
        init;
    }

    /// <summary>
    /// Whether <see cref="OnPressed"/> waits for the whole click instead of running when the pointer goes down.
    /// </summary>
    protected virtual bool PressesOnClick => false;

    protected abstract Task Handle(IAnimation? animation);

    protected abstract void OnNormal();

    protected abstract void OnHighlighted();

    protected abstract void OnBecameDisabled();

    protected abstract void OnSelected();

    protected abstract void OnPressed();

    protected override void OnCreated()
    {
        if (PressesOnClick)
            ExtendedButton.Clicked += OnPressed;
        else
            ExtendedButton.OnPressed += OnPressed;
        ExtendedButton.OnSelected += OnSelected;
        ExtendedButton.OnBecameDisabled += OnBecameDisabled;
        ExtendedButton.OnHighlighted += OnHighlighted;
        ExtendedButton.OnNormal += OnNormal;
    }

    protected override void OnDestroyed()
    {
        ExtendedButton.Clicked -= OnPressed;
        ExtendedButton.OnPressed -= OnPressed;
        ExtendedButton.OnSelected -= OnSelected;
        ExtendedButton.OnBecameDisabled -= OnBecameDisabled;
        ExtendedButton.OnHighlighted -= OnHighlighted;
        ExtendedButton.OnNormal -= OnNormal;
    }
}
