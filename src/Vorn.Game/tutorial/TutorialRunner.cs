namespace Vorn.Tutorials;

/// <summary>
/// Takes one lesson through its steps: each step's action before, its predicate, its action after, then the next step.
/// It saves as each lesson starts, as each step but the last is done, and as the lesson finishes.
/// </summary>
public sealed class TutorialRunner(TutorialService service)
{
    private Tutorial? _currentTutorial;

    public bool IsTutorialRunning { get; private set; }
    public string CurrentTutorialId => _currentTutorial?.TutorialId ?? "";

    /// <summary>A lesson set while another is current is ignored.</summary>
    public void SetTutorial(Tutorial tutorial, byte stepId)
    {
        if (_currentTutorial is not null)
        {
            Log.Info("tutorial is already present " + _currentTutorial.TutorialId);
            return;
        }

        _currentTutorial = tutorial;
        tutorial.SetCurrentStepByte(stepId);
        tutorial.TutorialCompleted += FinishCurrentTutorial;
    }

    /// <summary>Ends once the first step's action before has run, not when the lesson ends.</summary>
    public async Task StartTutorial()
    {
        if (_currentTutorial is not { } tutorial)
            return;

        if (tutorial.SkipTutorial)
        {
            FinishCurrentTutorial();
            return;
        }

        IsTutorialRunning = true;
        await tutorial.InitStartTutorial();
        service.Save(tutorial);
        TryStartListening();
    }

    public void TryStartListening()
    {
        if (_currentTutorial is not { } tutorial)
            return;

        var predicate = tutorial.GetCurrentStep().Predicate;
        predicate.SubscribeSatisfied(ProceedWithCurrentTutorial);
        predicate.SubscribeFailed(TerminateCurrentTutorial);
        predicate.RunPredicate(tutorial).Forget();
    }

    public void ProceedWithCurrentTutorial() => ProceedAsync().Forget();

    public void SkipStep() => _currentTutorial?.GetCurrentStep().Predicate.SatisfyForce();

    public void FinishCurrentTutorial()
    {
        if (_currentTutorial is not { } tutorial)
            return;

        Log.Info(tutorial.TutorialId + " finished.");
        service.Save(tutorial);
        Release(tutorial);
    }

    public void TerminateCurrentTutorial()
    {
        if (_currentTutorial is not { } tutorial)
            return;

        Log.Error(tutorial.TutorialId + " terminated. Failed on step " + tutorial.GetCurrentStep().StepId);
        service.HideMascotScreenForce().Forget();
        Release(tutorial);
    }

    private async Task ProceedAsync()
    {
        if (_currentTutorial is not { } tutorial)
            return;

        tutorial.UpdateCurrentStepByt();
        if (tutorial.CurrentStepByte < tutorial.TutorialSteps.Count)
        {
            // The record shows the next step begun before the actions between the two have run.
            var progress = new Tutorial(tutorial);
            progress.CompleteCurrentState();
            service.Save(progress);
        }

        await tutorial.UpdateCurrentStepToNext();
        if (_currentTutorial == tutorial)
            TryStartListening();
    }

    private void Release(Tutorial tutorial)
    {
        tutorial.TutorialCompleted -= FinishCurrentTutorial;
        foreach (var step in tutorial.TutorialSteps)
        {
            step.Predicate.UnsubscribeSatisfied(ProceedWithCurrentTutorial);
            step.Predicate.UnsubscribeFailed(TerminateCurrentTutorial);
        }
        (_currentTutorial, IsTutorialRunning) = (null, false);
    }
}
