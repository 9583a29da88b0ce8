namespace Vorn.Engine;

public static class TaskHelpers
{
    /// <summary>Lets a task run on unawaited. Its failure is logged; its cancellation is not.</summary>
    public static void Forget(this Task task, SceneObject? context = null)
    {
        if (!task.IsCompletedSuccessfully)
            _ = ObserveAsync(task, context ?? Guard.Context);
    }

    /// <summary>Awaits a task and tells whether it was cancelled, instead of throwing.</summary>
    public static async Task<bool> SuppressCancellation(this Task task)
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if (task.IsCanceled)
            return true;

        await task;
        return false;
    }

    private static async Task ObserveAsync(Task task, SceneObject? context)
    {
        try
        {
            await task.SuppressCancellation();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception, context);
        }
    }
}
