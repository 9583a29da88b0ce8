namespace Vorn.Tutorials;

/// <summary>How far a lesson, or one of its steps, has got. Saved as its number.</summary>
public enum TutorialStatus
{
    NotStarted = 0,
    InProgress = 1,
    Completed = 2,
}
