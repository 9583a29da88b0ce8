namespace Vorn.Tutorials;

public static class TutorialDataExtensions
{
    /// <summary>A record of the lesson as it stands, sharing no object with it.</summary>
    public static TutorialData ToData(this Tutorial tutorial) =>
        new(tutorial.TutorialId, tutorial.TutorialSteps.ToData(), tutorial.TutorialStatus);

    public static List<TutorialStepData> ToData(this List<TutorialStep> tutorialSteps) =>
        [.. tutorialSteps.Select(step => new TutorialStepData(step.StepId, step.TutorialStepStatus))];
}
