namespace Vorn.MiniGames;

/// <summary>
/// The dozer's level track. Experience gathered inside the current level is a currency; the level is a saved index into
/// the economy's list, which starts again from the first level after the last.
/// </summary>
public sealed class CoinDozerExperienceModel
{
    private const string LevelKey = "COINDOZER_LVL_PREF";

    private static readonly PerRun<Shared> Track = new(() => new());

    private readonly DozerLevel[] _levels;
    private readonly CoinDozerLevelRewardModel _coinDozerLevelRewardModel = new();
    private UlongCurrency _experience = null!;

    public CoinDozerExperienceModel(DozerLevel[] levels)
    {
        _levels = levels;
        Load();
        if (_levels.Length > 0 && Index < (ulong)_levels.Length)
            return;

        SendReset(Index);
        ResetCoinDozerExperience();
    }

    /// <summary>The track was reset, in any table of the run.</summary>
    public static event Action? OnReset
    {
        add => Track.Value.Reset += value;
        remove => Track.Value.Reset -= value;
    }

    private static PrefsProperty<ulong> LevelIndex => Track.Value.Index ??= new PrefsProperty<ulong>(LevelKey, 0);

    private ulong Index
    {
        get => LevelIndex.Value;
        set => LevelIndex.Value = value;
    }

    /// <summary>True when at least one level was completed.</summary>
    public bool AddExperience(ulong experience) => AddExperience(experience, out _);

    /// <summary>
    /// True when at least one level was completed. The experience, the levels reached, their currency prizes and the packs
    /// that they owe (<paramref name="packs"/>, for the screen to open) reach the disk in one change.
    /// </summary>
    public bool AddExperience(ulong experience, out OwedClaim? packs)
    {
        using var together = BackendSet.Current.Disk.Together();
        _experience.AddCurrency(experience);
        var levelled = false;
        List<ISkuReward> won = [];
        while (_levels.Length > 0 && _experience.Value >= (ulong)GetCurrentLevel().Target)
        {
            _experience.Value -= (ulong)GetCurrentLevel().Target;
            if (LevelUp() is { } pack)
                won.Add(pack);
            levelled = true;
        }
        LevelIndex.Save();
        packs = won.Count > 0 ? ServiceLocator.GetService<OwedRewards>().Owe(nameof(CoinDozerExperienceModel), won) : null;
        return levelled;
    }

    public ulong GetExperience() => _experience.Value;

    public ulong GetLevel() => (ulong)GetCurrentLevel().Level;

    public int GetTargetExp() => GetCurrentLevel().Target;

    public ulong GetPreviousLevelNumber() => TryGetPreviousLevel(nameof(GetPreviousLevelNumber)) is { } level ? (ulong)level.Level : 1;

    public int GetPreviousTargetExp() => (TryGetPreviousLevel(nameof(GetPreviousTargetExp)) ?? _levels[0]).Target;

    public DozerLevel GetCurrentLevel() => _levels[(int)Math.Min(Index, (ulong)_levels.Length - 1)];

    public DozerLevel? GetPreviousLevel() => Index > 0 ? _levels[(int)Index - 1] : null;

    public IReward? GetCurrentLevelReward() => _coinDozerLevelRewardModel.GetRewardFromLevel(GetCurrentLevel());

    public IReward? GetPreviousLevelReward() => TryGetPreviousLevel(nameof(GetPreviousLevelReward)) is { } level
        ? _coinDozerLevelRewardModel.GetRewardFromLevel(level)
        : GetCurrentLevelReward();

    public void ResetCoinDozerExperience()
    {
        Load();
        _experience.Value = 0;
        Index = 0;
        LevelIndex.Save();
        Track.Value.Reset?.Invoke();
    }

    private void Load() =>
        _experience = ServiceLocator.GetService<CurrencyService>()[CurrencyTypeToString.CoinDozerExperienceId];

    /// <summary>Moves on a level, granting its currency prize; a pack prize is handed back, to be owed.</summary>
    private ShopPackReward? LevelUp()
    {
        var pack = _coinDozerLevelRewardModel.ApplyReward(GetCurrentLevel());
        var before = Index;
        var next = before + 1;
        if (next >= (ulong)_levels.Length)
        {
            Index = 0;
            SendReset(before);
        }
        else
        {
            Index = next;
            AnalyticsUtility.TrySendEvent("dozer_level_up", new() { ["prevLevel"] = before, ["newLevel"] = next });
        }
        return pack;
    }

    private DozerLevel? TryGetPreviousLevel(string asker)
    {
        if (GetPreviousLevel() is { } level)
            return level;

        AnalyticsUtility.SendErrorEvent(nameof(CoinDozerExperienceModel), $"{asker}: there is no level before the first.");
        return null;
    }

    private static void SendReset(ulong before) =>
        AnalyticsUtility.TrySendEvent("dozer_levels_reset", new() { ["prevLevel"] = before, ["newLevel"] = 0UL });

    private sealed class Shared
    {
        public PrefsProperty<ulong>? Index;
        public Action? Reset;
    }
}
