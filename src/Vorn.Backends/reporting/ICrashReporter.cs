namespace Vorn.Backends;

/// <summary>Collects caught failures, and the breadcrumbs that led to them.</summary>
public interface ICrashReporter
{
    void SetUserId(string userId);

    void Log(string breadcrumb);

    void LogException(Exception exception);
}

/// <summary>Writes each failure to the journal, with the last few breadcrumbs.</summary>
public sealed class LocalCrashReporter(Journal journal) : ICrashReporter
{
    private const int KeptBreadcrumbs = 16;

    private readonly Queue<string> _breadcrumbs = new();
    private string _userId = "";

    public void SetUserId(string userId) => _userId = userId;

    public void Log(string breadcrumb)
    {
        _breadcrumbs.Enqueue(breadcrumb);
        if (_breadcrumbs.Count > KeptBreadcrumbs)
            _breadcrumbs.Dequeue();
    }

    public void LogException(Exception exception) =>
        journal.Write("crash", exception.ToString(), [new("user", _userId), new("after", string.Join(" | ", _breadcrumbs))]);
}
