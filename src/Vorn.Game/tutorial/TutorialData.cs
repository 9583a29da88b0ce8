// The release before kept the records with the lessons, and its saves name them there.
[assembly: FormerName(typeof(TutorialData), "Vorn.Tutorials.TutorialData")]
[assembly: FormerName(typeof(TutorialStepData), "Vorn.Tutorials.TutorialStepData")]

// The records live where the save format names them, so that any reader of the format finds them by their names.
namespace Vorn.Services.TutorialSystem;

/// <summary>The saved progress of one lesson. Its namespace, class name and field names are part of the save.</summary>
[Serializable]
public sealed class TutorialData(string tutorialId, List<TutorialStepData> tutorialStepData, TutorialStatus tutorialStatus)
{
    private readonly string _tutorialId = tutorialId;
    private readonly List<TutorialStepData> _tutorialStepData = tutorialStepData;
    private TutorialStatus _tutorialStatus = tutorialStatus;

    public string TutorialId => _tutorialId;
    public List<TutorialStepData> TutorialStepData => _tutorialStepData;
    public TutorialStatus TutorialStatus => _tutorialStatus;

    public void SetStatus(TutorialStatus status) => _tutorialStatus = status;

    /// <summary>An id that no step record has changes nothing.</summary>
    public void SetStepStatus(string stepId, TutorialStatus status) =>
        _tutorialStepData.FirstOrDefault(step => step.StepId == stepId)?.SetStatus(status);

    public void ResetTutorial()
    {
        foreach (var step in _tutorialStepData)
            step.SetStatus(TutorialStatus.NotStarted);
        _tutorialStatus = TutorialStatus.NotStarted;
    }
}

/// <summary>The saved progress of one step. Its namespace, class name and field names are part of the save.</summary>
[Serializable]
public sealed class TutorialStepData(string stepId, TutorialStatus tutorialStatus)
{
    private readonly string _stepId = stepId;
    private TutorialStatus _tutorialStatus = tutorialStatus;

    public string StepId => _stepId;
    public TutorialStatus TutorialStatus => _tutorialStatus;

    public void SetStatus(TutorialStatus status) => _tutorialStatus = status;
}
