namespace Vorn.LiveEvents;

/// <summary>
/// The remote document of the mystery book: its books in rotation order and its weekly windows. An empty document leaves
/// the event off.
/// </summary>
public sealed class MysteryBookConfig
{
    public bool IsEnabled { get; set; }

    /// <summary>How many caps in a row the axes must buy before the popup opens by itself.</summary>
    public int MinimalCapsToOpenPopup { get; set; }

    public List<MysteryBookData> MysteryBookData { get; set; } = [];

    /// <summary>In the order of the week; the window after the running one is the next to come.</summary>
    public MysteryBookTimeData[] MysteryBookTimeData { get; set; } = [];

    /// <summary>Drops the books that cannot be played, and switches the event off for a window outside the week.</summary>
    public void Validate()
    {
        MysteryBookData.RemoveAll(book => !book.IsValid);
        if (MysteryBookTimeData.Any(window => !window.IsValid))
            IsEnabled = false;
    }
}

public sealed class MysteryBookData
{
    public string Id { get; set; } = "";
    public string AlbumId { get; set; } = "";
    public MysteryBookCapsTargets? MysteryBookCapsTargets { get; set; }
    public MysteryBookCompleteReward[]? MysteryBookCompleteRewards { get; set; }

    public bool IsValid =>
        Id != "" && AlbumId != "" && MysteryBookCapsTargets is { } targets
        && targets.CapsTargetsToUnlock.All(target => target >= 1) && targets.CapsEnergyToReceive.All(energy => energy >= 1)
        && MysteryBookCompleteRewards is { Length: > 0 } rewards && rewards.All(reward => reward.RewardId != "" && reward.RewardAmount != 0);
}

/// <summary>Position i is the album's i-th cap.</summary>
public sealed class MysteryBookCapsTargets
{
    public int[] CapsTargetsToUnlock { get; set; } = [];
    public int[] CapsEnergyToReceive { get; set; } = [];
}

/// <summary>A pack id or a currency id, and its amount; a pack counts one whatever the amount.</summary>
[Serializable]
public sealed class MysteryBookCompleteReward
{
    public string RewardId = "";
    public ulong RewardAmount;

    public (string Id, ulong Amount) GetRewardIdAmount() => (RewardId, RewardAmount);

    public void MultiplyReward(float multiplier) => RewardAmount = (ulong)(RewardAmount * multiplier);

    public MysteryBookCompleteReward Copy() => new() { RewardId = RewardId, RewardAmount = RewardAmount };
}

/// <summary>A weekly window in UTC, days from 1 (Monday) to 7; an end before the start wraps over the week's end.</summary>
public sealed class MysteryBookTimeData
{
    public int StartDayOfWeek { get; set; }
    public int StartTimeHour { get; set; }
    public int EndDayOfWeek { get; set; }
    public int EndTimeHour { get; set; }

    public bool IsValid =>
        StartDayOfWeek is >= 1 and <= 6 && EndDayOfWeek is >= 1 and <= 6 && StartTimeHour is >= 0 and <= 23 && EndTimeHour is >= 0 and <= 23;
}

public enum MysteryBookStatus
{
    Started = 0,
    NotStarted = 1,
    AllCompleted = 2,
    Loaded = 3,
}

public static class MysteryBookKeys
{
    public const string MysteryBookAlbumCollected = "MysteryBookAlbumCollected";
    public const string MysteryBookAlbumNotCollected = "MysteryBookAlbumNotCollected";
    public const string MysteryBookCurrency = CurrencyTypeToString.AxeId;
    public const string MysteryBookBatchName = "MysteryBookBatch";
    public const string MysteryBookSaveAlbumCapsKey = "MysteryBookSaveAlbumKey";
}

public sealed record MysteryBookLoadedMessage;

public sealed record MysteryBookStartedMessage;

public sealed record MysteryBookNotStartedMessage;

public sealed record MysteryBookAllCompletedMessage;

/// <summary>Published every second: the time to the running window's end and to the next window's start.</summary>
public sealed class MysteryBookTimeMessage
{
    public TimeSpan TimeLeft { get; private set; }
    public TimeSpan TimeBeforeStart { get; private set; }

    public void SetProgress(TimeSpan timeLeft, TimeSpan timeBeforeStart) => (TimeLeft, TimeBeforeStart) = (timeLeft, timeBeforeStart);
}
