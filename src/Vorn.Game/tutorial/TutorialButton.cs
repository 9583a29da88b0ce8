namespace Vorn.Tutorials;

/// <summary>A control that a lesson may point at. Lessons are not open yet, so none ever asks for it.</summary>
public abstract class TutorialButton : UIComponent
{
    public string TutorialId { protected get; init; } = "";

    public event Action? Pressed;

    public virtual void OnButtonPressed() => Pressed?.Invoke();

    protected override void OnStart()
    {
        if (!ServiceLocator.GetService<TutorialService>().TryRegisterButton(TutorialId, this))
            Destroy();
    }
}
