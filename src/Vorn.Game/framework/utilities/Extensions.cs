/*
 * Reduces albums and tutorials to records of ids and statuses, and evaluates a comparison whose
 * operator is chosen at run time.
 */
namespace Vorn;

/// <summary>
/// The numbers follow the order, 0 to 5, so a member inserted in the middle changes the meaning of
/// any number already stored.
/// </summary>
public enum ComparisonType
{
    Equal,
    NotEqual,
    GreaterThan,
    LessThan,
    GreaterThanOrEqual,
    LessThanOrEqual,
}

public static class Extensions
{
    public static CapsAlbumInfo ToInfo(this CapsAlbum album) => new(album.Id, [.. album.CapData.Select(cap => cap.Id)]);

    /// <summary>A record of the lesson as it stands, sharing no object with it.</summary>
    public static TutorialData ToData(this Tutorial tutorial) =>
        new(tutorial.TutorialId, tutorial.TutorialSteps.ToData(), tutorial.TutorialStatus);

    /// <summary>
    /// The query runs at once, so steps added to the tutorial later do not appear in the returned
    /// list.
    /// </summary>
    public static List<TutorialStepData> ToData(this List<TutorialStep> tutorialSteps) =>
        [.. tutorialSteps.Select(step => new TutorialStepData(step.StepId, step.TutorialStepStatus))];

    /// <summary>
    /// The first value is the left operand: 3, 5 and LessThan give true. A number outside the enum
    /// gives false instead of throwing.
    /// </summary>
    public static bool PerformComparison(int valueA, int valueB, ComparisonType comparison) => comparison switch
    {
        ComparisonType.Equal => valueA == valueB,
        ComparisonType.NotEqual => valueA != valueB,
        ComparisonType.GreaterThan => valueA > valueB,
        ComparisonType.LessThan => valueA < valueB,
        ComparisonType.GreaterThanOrEqual => valueA >= valueB,
        ComparisonType.LessThanOrEqual => valueA <= valueB,
        _ => false,
    };
}
