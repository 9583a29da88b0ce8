namespace Vorn;

public static class TaskExtensions
{
    /// <summary>
    /// Each task in a form that may be awaited more than once, made only as the sequence is walked. A value task may come
    /// from a source that answers one await; a preserved one keeps its result.
    /// </summary>
    public static IEnumerable<ValueTask> Preserve(this IEnumerable<ValueTask> tasks) => tasks.Select(task => task.Preserve());

    /// <inheritdoc cref="Preserve(IEnumerable{ValueTask})"/>
    public static IEnumerable<ValueTask<T>> Preserve<T>(this IEnumerable<ValueTask<T>> tasks) =>
        tasks.Select(task => task.Preserve());
}
