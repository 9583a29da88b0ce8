using System.Diagnostics.CodeAnalysis;

namespace Vorn.Tutorials;

/// <summary>
/// One authored lesson: its steps, run in order. The service runs a working copy of it, and keeps the statuses there.
/// </summary>
public sealed class Tutorial
{
    /// <summary>The step index is one byte, so a lesson that moved past a 256th step would start over.</summary>
    public const int MaxSteps = byte.MaxValue;

    public Tutorial()
    {
    }

    /// <summary>Another view of the same lesson: it shares the very steps, and nobody listens to it yet.</summary>
    [SetsRequiredMembers]
    public Tutorial(Tutorial model)
    {
        TutorialId = model.TutorialId;
        TutorialSteps = model.TutorialSteps;
        CurrentStep = model.CurrentStep;
        CurrentStepByte = model.CurrentStepByte;
        TutorialStatus = model.TutorialStatus;
        SkipTutorial = model.SkipTutorial;
    }

    public required string TutorialId { get; init; }
    public required List<TutorialStep> TutorialSteps { get; init; }

    /// <summary>A lesson with it set finishes at once, without running a step.</summary>
    public bool SkipTutorial { get; init; }

    public TutorialStep? CurrentStep { get; private set; }
    public byte CurrentStepByte { get; private set; }
    public TutorialStatus TutorialStatus { get; private set; }

    /// <summary>Raised once the last step has completed.</summary>
    public event Action? TutorialCompleted;

    private bool HasStepAtIndex => CurrentStepByte < TutorialSteps.Count;

    public TutorialStep GetCurrentStep() => CurrentStep ??= TutorialSteps[0];

    public void SetCurrentStepByte(byte index) => CurrentStepByte = index;

    public void UpdateCurrentStepByt() => CurrentStepByte = unchecked((byte)(CurrentStepByte + 1));

    /// <summary>Starts the lesson at its step index.</summary>
    public async Task InitStartTutorial()
    {
        TutorialStatus = TutorialStatus.InProgress;
        CurrentStep = TutorialSteps[CurrentStepByte];
        await CurrentStep.StartTutorialStepAsync();
    }

    /// <summary>Ends the current step and starts the one at the step index, or completes the lesson.</summary>
    public async Task UpdateCurrentStepToNext()
    {
        await GetCurrentStep().CompleteStepAsync();
        if (HasStepAtIndex)
        {
            CurrentStep = TutorialSteps[CurrentStepByte];
            await CurrentStep.StartTutorialStepAsync();
            return;
        }

        TutorialStatus = TutorialStatus.Completed;
        TutorialCompleted?.Invoke();
    }

    /// <summary>Marks the step before the index done and the one at it begun, with no action run: a record of progress.</summary>
    public void CompleteCurrentState()
    {
        TutorialSteps[CurrentStepByte - 1].SetTutorialStepStatus(TutorialStatus.Completed);
        if (HasStepAtIndex)
        {
            CurrentStep = TutorialSteps[CurrentStepByte];
            CurrentStep.SetTutorialStepStatus(TutorialStatus.InProgress);
        }
        else
        {
            TutorialStatus = TutorialStatus.Completed;
        }
    }

    /// <summary>Back to the start. The step index stays: every start sets it.</summary>
    public void ResetTutorial()
    {
        foreach (var step in TutorialSteps)
            step.SetTutorialStepStatus(TutorialStatus.NotStarted);
        TutorialStatus = TutorialStatus.NotStarted;
        CurrentStep = TutorialSteps[0];
    }

    /// <summary>
    /// A copy that shares nothing that a run changes: steps, predicates and actions are copied, each once, so that what the
    /// authored lesson shares stays shared in the copy.
    /// </summary>
    internal Tutorial Copy(Dictionary<object, object> copies) => new(this)
    {
        TutorialId = TutorialId,
        TutorialSteps = [.. TutorialSteps.Select(step => CopyOnce(copies, step, s => s.Copy(copies)))],
        CurrentStep = CurrentStep is null ? null : CopyOnce(copies, CurrentStep, s => s.Copy(copies)),
    };

    internal static T CopyOnce<T>(Dictionary<object, object> copies, T original, Func<T, T> copy) where T : class
    {
        if (copies.TryGetValue(original, out var known))
            return (T)known;

        var made = copy(original);
        copies[original] = made;
        return made;
    }
}
