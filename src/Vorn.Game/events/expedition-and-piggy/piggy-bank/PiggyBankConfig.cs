namespace Vorn.LiveEvents;

/// <summary>The piggy bank's remote document: the regular sessions in the order they run, and the weekly turbo window.</summary>
public sealed class PiggyBankConfig
{
    public List<PiggyBankSession>? PiggySessions { get; set; }
    public Turbo? Turbo { get; set; }
}

/// <summary>One pig: how long it lives, how much it holds before inflation, and the product that breaks it.</summary>
public sealed class PiggyBankSession
{
    /// <summary>Days from the moment the session is set; a turbo pig lives for its window instead.</summary>
    public int DayCount { get; set; }

    /// <summary>Capacity in energy at inflation 1.</summary>
    public int AmountThreshold { get; set; }

    public string ProductId { get; set; } = "";
}

/// <summary>The weekly window that follows the regular sessions, in which the intake is multiplied.</summary>
public sealed class Turbo
{
    public float Multiplier { get; set; }
    public float SpendersMultiplier { get; set; }

    /// <summary>Monday 1 to Sunday 7, in UTC.</summary>
    public int StartDayOfWeek { get; set; }

    public int StartTimeHour { get; set; }
    public int EndDayOfWeek { get; set; }
    public int EndTimeHour { get; set; }
    public PiggyBankSession? Session { get; set; }
    public PiggyBankSession? SpendersSession { get; set; }
}

/// <summary>The piggy bank's defaults, its pig looks and the keys of its saved state.</summary>
public sealed class PiggyBankServiceConfiguration
{
    /// <summary>How many looks a pig has; the fill maps onto 0 to this minus one.</summary>
    public int PigTypesCount { get; init; } = 3;

    public required PiggyBankConfig PiggyBankConfig { get; set; }

    /// <summary>The widget's pig pictures by look, for regular sessions and for turbo windows.</summary>
    public required IReadOnlyList<Sprite> PiggyIcons { get; init; }

    public required IReadOnlyList<Sprite> TurboPiggyIcons { get; init; }

    public string PiggyBankSessionKey { get; init; } = "piggy-bank-session-key";
    public string PiggyBankStartTimeKey { get; init; } = "piggy-bank-start-time-key";
    public string PiggyBankEndTimeKey { get; init; } = "piggy-bank-end-time-key";
    public string PiggyBankFinishedSessionStartTimeKey { get; init; } = "piggy-bank-finished-session-start-time-key";
    public string PiggyBankIsSpenderKey { get; init; } = "piggy-bank-is-spender-key";
    public string PiggyBankStorageKey { get; init; } = "piggy-bank-storage-key";
    public string PiggyBankLockKey { get; init; } = "piggy-bank-lock-key";
    public string PiggyBankForcedScreenShow { get; init; } = "piggy-bank-force-screen-show";
}
