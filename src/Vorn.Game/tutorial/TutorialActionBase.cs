namespace Vorn.Tutorials;

/// <summary>
/// What a step does as it starts or once it is done: it brings the game to the right place and lets the mascot speak.
/// The step awaits it before it goes on, so a task that never ends keeps the lesson in that step.
/// </summary>
public abstract class TutorialActionBase
{
    public abstract Task ExecuteActionAsync();

    /// <summary>The working copy that a lesson runs. Authored fields are shared; they never change.</summary>
    public virtual TutorialActionBase Copy() => (TutorialActionBase)MemberwiseClone();
}
