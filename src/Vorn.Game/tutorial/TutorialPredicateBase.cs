namespace Vorn.Tutorials;

/// <summary>
/// Decides when the player has done what a step asks, or that the step cannot go on. Once armed by
/// <see cref="RunPredicate"/>, it reports one or the other once.
/// </summary>
public abstract class TutorialPredicateBase
{
    public event Action? PredicateSatisfied;
    public event Action? PredicateFailed;

    public virtual void SubscribeSatisfied(Action handler) => PredicateSatisfied += handler;

    public virtual void UnsubscribeSatisfied(Action handler) => PredicateSatisfied -= handler;

    public virtual void SubscribeFailed(Action handler) => PredicateFailed += handler;

    public virtual void UnsubscribeFailed(Action handler) => PredicateFailed -= handler;

    /// <summary>Arms the predicate for the current step of <paramref name="tutorial"/>.</summary>
    public abstract Task RunPredicate(Tutorial tutorial);

    /// <summary>Counts the step as done, when the predicate has a way to; the base has none.</summary>
    public virtual void SatisfyForce() { }

    /// <summary>The working copy that a lesson runs, with nobody listening to it yet.</summary>
    public virtual TutorialPredicateBase Copy()
    {
        var copy = (TutorialPredicateBase)MemberwiseClone();
        (copy.PredicateSatisfied, copy.PredicateFailed) = (null, null);
        return copy;
    }

    protected void RaiseSatisfied() => PredicateSatisfied?.Invoke();

    /// <summary>Counts the step as done at the first frame, this one included, in which a press goes down.</summary>
    protected async Task SatisfyAtPressAsync()
    {
        while (!LessonPress.WentDown)
            await Wait.NextFrame();
        RaiseSatisfied();
    }

    protected void RaiseFailed() => PredicateFailed?.Invoke();
}
