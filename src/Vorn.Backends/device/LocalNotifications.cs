/*
 * Keeps scheduled notifications in memory by id and notes each scheduling and cancellation in the
 * journal. No timer runs, so an entry past its FireTime stays in Scheduled until it is dismissed,
 * cancelled or replaced.
 */
namespace Vorn.Backends;

/// <summary>Shows nothing: what would be shown goes to the journal.</summary>
public sealed class LocalNotifications(Journal journal) : INotifications
{
    public const string Outlet = "notification";

    private readonly Dictionary<int, Notification> _scheduled = [];
    private readonly HashSet<string> _channels = [];

    public IReadOnlyDictionary<int, Notification> Scheduled => _scheduled;
    public bool IsPermitted { get; private set; }
    public bool WasOpenedFromNotification { get; set; }

    /// <summary>
    /// Grants at once; Schedule does not check it.
    /// </summary>
    public void RequestPermission() => IsPermitted = true;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public void Schedule(int id, string channelId, Notification notification)
    {
        // Checked first, so a refused call changes neither the schedule nor the journal.
        if (!_channels.Contains(channelId))
            throw new BackendException($"The channel \"{channelId}\" is not registered.");

        _scheduled[id] = notification;
        journal.Write(Outlet, "scheduled", [new("id", id), new("notification", notification)]);
    }

    public void Cancel(int id)
    {
        // An unknown id leaves no journal entry.
        if (_scheduled.Remove(id))
            journal.Write(Outlet, "cancelled", [new("id", id)]);
    }

    public void DismissShown()
    {
        // An entry due exactly now counts as shown; removals here are not journalled.
        foreach (var (id, _) in _scheduled.Where(entry => entry.Value.FireTime <= Time.LocalNow).ToList())
            _scheduled.Remove(id);
    }
}
