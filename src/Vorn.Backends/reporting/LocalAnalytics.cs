/*
 * Events pass through Note, which writes them to the journal only if the last Initialize allowed
 * tracking; before that call they are dropped. The card is separate: its setters change it in
 * memory whatever the tracking answer, and nothing here journals it.
 */
namespace Vorn.Backends;

/// <summary>Writes events to the journal and keeps the player's card in memory.</summary>
public sealed class LocalAnalytics(LocalNetwork network, Journal journal) : IAnalytics
{
    public const string Outlet = "analytics";

    private bool _isTrackingAllowed;

    public Dictionary<string, object> Card { get; } = [];

    public void Initialize(AnalyticsStart start)
    {
        _isTrackingAllowed = start.IsTrackingAllowed;
        Card["level"] = start.Level;
        ReplaceUserId(start.UserId);
    }

    public void StartActivity() => Note("activity_started");

    public void StopActivity() => Note("activity_stopped");

    /// <summary>
    /// Answers before it returns. A stalled, failing or offline network gives false, yet Note does
    /// not ask the network and goes on writing.
    /// </summary>
    public void GetTrackingAvailability(Action<bool> answer) => answer(_isTrackingAllowed && network.IsWorking<IAnalytics>());

    public void SendEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters) => Note(name, parameters);

    public void ReplaceUserId(string userId) => Card["user_id"] = userId;

    public void SetUserProperty(string name, object value) => Card[name] = value;

    public void SetBalance(IReadOnlyDictionary<string, long> balance, int level)
    {
        // Keeps the caller's dictionary itself, so later changes to it show in the card.
        Card["balance"] = balance;
        Card["level"] = level;
    }

    public void LevelUp(int level) => Note("level_up", [new("level", level)]);

    public void StartProgression(string name, int difficulty) => Note(name, [new("difficulty", difficulty)]);

    /// <summary>
    /// Shares its event name with StartProgression; only the parameters tell start from finish.
    /// </summary>
    public void FinishProgression(string name, bool isSuccessful, int seconds) =>
        Note(name, [new("successful", isSuccessful), new("duration", seconds)]);

    private void Note(string name, params IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        if (_isTrackingAllowed)
            journal.Write(Outlet, name, parameters);
    }
}
