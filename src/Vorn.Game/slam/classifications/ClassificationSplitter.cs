/*
 * Ranks each cap by the highest priority among its known classifications; caps with none are
 * dropped.
 */
namespace Vorn.Pogs;

/// <summary>Groups caps by their strongest classification, the strongest group first.</summary>
public sealed class ClassificationSplitter(ClassificationLibrary library)
{
    /// <summary>
    /// On equal priority MaxBy keeps the classification that comes first in the library.
    /// </summary>
    public IEnumerable<CapData[]> Verify(IEnumerable<CapData> capsData) =>
        from cap in capsData
        let strongest = library.GetByIds(cap.ClassificationIds).MaxBy(classification => classification.Priority)
        where strongest is not null
        group cap by strongest into caps
        orderby caps.Key.Priority descending
        select caps.ToArray();
}
