namespace Vorn.Backends;

public sealed record AnalyticsStart(string AppId, string UserId, string AppVersion, int Level, bool IsTrackingAllowed);

/// <summary>Product analytics: events, and a card of values about the player.</summary>
public interface IAnalytics
{
    void Initialize(AnalyticsStart start);

    void StartActivity();

    void StopActivity();

    /// <summary>Answers, now or later, whether events may be sent.</summary>
    void GetTrackingAvailability(Action<bool> answer);

    void SendEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters);

    void ReplaceUserId(string userId);

    void SetUserProperty(string name, object value);

    void SetBalance(IReadOnlyDictionary<string, long> balance, int level);

    void LevelUp(int level);

    void StartProgression(string name, int difficulty);

    void FinishProgression(string name, bool isSuccessful, int seconds);
}
