namespace Vorn.Engine;

/// <summary>Calls into game code so that a failure is logged, with its place in the scene, and the frame goes on.</summary>
public static class Guard
{
    /// <summary>The object on whose behalf the engine is calling right now.</summary>
    internal static SceneObject? Context { get; private set; }

    public static void Run(Action? callback, SceneObject? context = null)
    {
        if (callback is not null)
            Run(static action => action(), callback, context);
    }

    public static void Run<T>(Action<T>? callback, T argument, SceneObject? context = null)
    {
        var outer = Context;
        Context = context;
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, context);
        }
        finally
        {
            Context = outer;
        }
    }
}
