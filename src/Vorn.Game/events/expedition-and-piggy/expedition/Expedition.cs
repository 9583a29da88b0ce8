using Newtonsoft.Json;

namespace Vorn.LiveEvents;

/// <summary>One expedition: what it brings and how long it runs, and, once started, when it ends and when its video comes back.</summary>
public sealed class Expedition
{
    [JsonConstructor]
    private Expedition(ExpeditionData data, DateTime finishTime, DateTime rvReloadTime, ExpeditionDurationData durationData, Identifier leagueId)
    {
        Data = data;
        FinishTime = finishTime;
        RVReloadTime = rvReloadTime;
        DurationData = durationData;
        LeagueId = leagueId;
    }

    public ExpeditionData Data { get; }
    public ExpeditionDurationData DurationData { get; }
    public Identifier LeagueId { get; }

    /// <summary>Written for older readers; it is always false, and reading ignores it.</summary>
    public bool IsCollected => false;

    public DateTime FinishTime { get; private set; }
    public DateTime RVReloadTime { get; private set; }

    [JsonIgnore]
    public bool IsFinished
    {
        get;
        private set
        {
            var raise = value && !field;
            field = value;
            if (raise)
                Finished?.Invoke(this);
        }
    }

    [JsonIgnore]
    public TimeSpan TimeLeft { get; private set; }

    [JsonIgnore]
    public TimeSpan RVReloadTimeLeft { get; private set; }

    [JsonIgnore]
    public bool Started => FinishTime != DateTime.MinValue;

    public event Action<Expedition>? Finished;
    public event Action? ExpeditionModified;

    public static Expedition CreateNew(ExpeditionData data, ExpeditionDurationData durationData, Identifier leagueId) =>
        new(data, DateTime.MinValue, DateTime.MinValue, durationData, leagueId);

    /// <summary>Today's data and durations with the saved times and league.</summary>
    public static Expedition CreateAsRestored(ExpeditionData data, ExpeditionDurationData durationData, Expedition other) =>
        new(data, other.FinishTime, other.RVReloadTime, durationData, other.LeagueId);

    public Expedition Clone() => new(Data, FinishTime, RVReloadTime, DurationData, LeagueId);

    public bool TryStart(DateTime now)
    {
        if (Started)
        {
            AnalyticsUtility.SendErrorEvent("Expedition already started");
            return false;
        }
        FinishTime = now + DurationData.Duration.ToTimeSpan();
        return true;
    }

    public void TrackProgress(DateTime now)
    {
        if (IsFinished)
            return;
        TimeLeft = FinishTime - now;
        if (TimeLeft.TotalSeconds <= 0)
            IsFinished = true;
        RVReloadTimeLeft = RVReloadTime - now;
    }

    /// <summary>A video's cut: the end comes nearer, and the video offer reloads.</summary>
    public void TrimDuration(DateTime now)
    {
        if (!IsStarted())
            return;
        FinishTime -= DurationData.CutTime.ToTimeSpan();
        RVReloadTime = now + DurationData.RVReloadTime.ToTimeSpan();
        ExpeditionModified?.Invoke();
    }

    public void SkipToFinish(DateTime now)
    {
        if (!IsStarted())
            return;
        FinishTime = now;
        ExpeditionModified?.Invoke();
    }

    /// <summary>The share of the duration already passed, from 0 to 1, at the last progress update.</summary>
    public float Progress => ProgressAfter(TimeSpan.Zero);

    /// <summary>The progress once <paramref name="cut"/> more is taken off the time left.</summary>
    public float ProgressAfter(TimeSpan cut)
    {
        var duration = (float)DurationData.Duration.ToTimeSpan().TotalSeconds;
        return duration == 0 ? 1 : 1 - Math.Clamp(((float)TimeLeft.TotalSeconds - (float)cut.TotalSeconds) / duration, 0, 1);
    }

    private bool IsStarted()
    {
        if (!Started)
            AnalyticsUtility.SendErrorEvent("Expedition not started");
        return Started;
    }
}

/// <summary>What the expedition feature shares: the running expedition, the offer, and the document.</summary>
public sealed class ExpeditionsModel
{
    public Expedition? ActiveExpedition { get; private set; }
    public IReadOnlyList<Expedition> AvailableExpeditions { get; private set; } = [];
    public ExpeditionConfig ExpeditionConfig { get; private set; } = new();

    public void SetActiveExpedition(Expedition? expedition) => ActiveExpedition = expedition;
    public void SetAvailableExpeditions(IReadOnlyList<Expedition> expeditions) => AvailableExpeditions = expeditions;
    public void SetExpeditionConfig(ExpeditionConfig config) => ExpeditionConfig = config;
}

public readonly record struct ExpeditionStartedMessage;

public readonly record struct ExpeditionFinishedMessage;

public static class ExpeditionMessageKeys
{
    public const string ExpeditionRewardCollected = "ExpeditionRewardCollected";
}

/// <summary>The running expedition's progress, published once a second.</summary>
public sealed class ExpeditionTimerMessage
{
    public TimeSpan TimeLeft { get; private set; }

    /// <summary>The video offer's reload time left; negative while it is available.</summary>
    public TimeSpan RVTimeLeft { get; private set; }

    public float Progress { get; private set; }

    public void SetProgress(float progress, TimeSpan timeLeft, TimeSpan rvTimeLeft) =>
        (Progress, TimeLeft, RVTimeLeft) = (progress, timeLeft, rvTimeLeft);
}

public readonly record struct ExpeditionSkipRequest(Identifier ExpeditionId);

public readonly record struct ExpeditionSkipResponse(bool Result);
