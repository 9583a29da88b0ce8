namespace Vorn.Tutorials;

/// <summary>One step of a lesson: what it does as it starts, what completes it, and what it does after.</summary>
public sealed class TutorialStep
{
    /// <summary>The control that the step points at carries a marker with this id.</summary>
    public required string StepId { get; init; }

    public required TutorialPredicateBase Predicate { get; init; }
    public TutorialActionBase? ActionBefore { private get; init; }
    public TutorialActionBase? ActionAfter { private get; init; }

    public TutorialStatus TutorialStepStatus { get; private set; }

    public void SetTutorialStepStatus(TutorialStatus status) => TutorialStepStatus = status;

    public void SetNewTutorialStatus(TutorialStatus status) => TutorialStepStatus = status;

    /// <summary>Done, without the action that would follow.</summary>
    public void FastCompleteStep() => TutorialStepStatus = TutorialStatus.Completed;

    public async Task StartTutorialStepAsync()
    {
        TutorialStepStatus = TutorialStatus.InProgress;
        if (ActionBefore is not null)
            await ActionBefore.ExecuteActionAsync();
    }

    public async Task CompleteStepAsync()
    {
        if (ActionAfter is not null)
            await ActionAfter.ExecuteActionAsync();
        TutorialStepStatus = TutorialStatus.Completed;
    }

    public void CompleteStep() => CompleteStepAsync().Forget();

    internal TutorialStep Copy(Dictionary<object, object> copies) => new()
    {
        StepId = StepId,
        Predicate = Tutorial.CopyOnce(copies, Predicate, predicate => predicate.Copy()),
        ActionBefore = ActionBefore is null ? null : Tutorial.CopyOnce(copies, ActionBefore, action => action.Copy()),
        ActionAfter = ActionAfter is null ? null : Tutorial.CopyOnce(copies, ActionAfter, action => action.Copy()),
        TutorialStepStatus = TutorialStepStatus,
    };
}
