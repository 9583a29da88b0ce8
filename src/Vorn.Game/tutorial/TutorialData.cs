using Vorn.Tutorials;

// The records' names in a save are those of the format. Files that name them as the code does load as well.
[assembly: SavedName(typeof(TutorialData), "Vorn.Services.TutorialSystem.TutorialData")]
[assembly: SavedName(typeof(TutorialStepData), "Vorn.Services.TutorialSystem.TutorialStepData")]

namespace Vorn.Tutorials;

/// <summary>The saved progress of one lesson. Its saved name and its field names are part of the save.</summary>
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

/// <summary>The saved progress of one step. Its saved name and its field names are part of the save.</summary>
[Serializable]
public sealed class TutorialStepData(string stepId, TutorialStatus tutorialStatus)
{
    private readonly string _stepId = stepId;
    private TutorialStatus _tutorialStatus = tutorialStatus;

    public string StepId => _stepId;
    public TutorialStatus TutorialStatus => _tutorialStatus;

    public void SetStatus(TutorialStatus status) => _tutorialStatus = status;
}

public static class TutorialDataExtensions
{
    /// <summary>A record of the lesson as it stands, sharing no object with it.</summary>
    public static TutorialData ToData(this Tutorial tutorial) =>
        new(tutorial.TutorialId, tutorial.TutorialSteps.ToData(), tutorial.TutorialStatus);

    public static List<TutorialStepData> ToData(this List<TutorialStep> tutorialSteps) =>
        [.. tutorialSteps.Select(step => new TutorialStepData(step.StepId, step.TutorialStepStatus))];
}
