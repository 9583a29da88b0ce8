/*
 * Wraps each message in an entry and hands it to the subscribers of Written, on the calling
 * thread, before the call returns. With no subscriber the message is dropped.
 */
namespace Vorn.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The engine's log. The host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message, Exception? exception = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, message, exception));

    /// <summary>
    /// Names the context ahead of the message and passes the exception on whole, so ToString can
    /// print its details below.
    /// </summary>
    public static void Exception(Exception exception, SceneObject? context = null) =>
        Error(context is null ? exception.Message : $"{context}: {exception.Message}", exception);
}
