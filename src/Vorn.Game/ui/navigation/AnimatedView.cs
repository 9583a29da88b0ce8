namespace Vorn.UI;

/// <summary>What the views of screens and of popups share: a canvas group, and an animation that shows and hides them.</summary>
public abstract class AnimatedView : UIComponent
{
    public CanvasGroup CanvasGroup => field ??= Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    public bool Interactable
    {
        get => CanvasGroup.Interactable;
        set => CanvasGroup.Interactable = value;
    }

    public virtual bool Displayed
    {
        get => CanvasGroup.Alpha > 0;
        set => SetCanvasAlpha(value ? 1 : 0);
    }

    public virtual void SetCanvasAlpha(float value) => CanvasGroup.Alpha = value;

    public abstract Task ShowAsync();

    public abstract Task HideAsync();
}
