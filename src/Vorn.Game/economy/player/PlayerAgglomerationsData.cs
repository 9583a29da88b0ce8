/*
 * Leads from the saved agglomeration number to that agglomeration's record, and from there to the
 * current city and its buildings. Calls about the current city go through Current, so an
 * agglomeration has to be activated before one of its cities. The saved level is kept apart from
 * both: GetLevel falls back on it, and only SetLevelToItsActualLevel writes it and raises the
 * event.
 */
namespace Vorn.Economy;

/// <summary>The player's place in the chain of cities: the root of the saved city records.</summary>
public sealed class PlayerAgglomerationsData : ComplexUserData<PlayerAgglomerationData>
{
    private readonly string _prefsPrefix;
    private readonly PrefsProperty<ushort> _currentAgglomeration;
    private readonly PrefsProperty<int> _level;

    public PlayerAgglomerationsData(string prefsPrefix) : base(prefsPrefix)
    {
        _prefsPrefix = prefsPrefix;
        _currentAgglomeration = new(PrefsPropertyUtility.CombineKey(KeyPrefix, "_currentAgglomeration"), 0);
        _level = new(PrefsPropertyUtility.CombineKey(KeyPrefix, "_level"), 1);
    }

    public event Action<int>? OnAgglomerationLevelUpdate;

    private PlayerAgglomerationData Current => GetData(_currentAgglomeration.Value.ToString());

    public ushort GetCurrentAgglomeration() => _currentAgglomeration.Value;

    /// <summary>
    /// Switches the agglomeration only; the current city becomes whichever one was last activated
    /// there, or null.
    /// </summary>
    public void ActivateAgglomeration(ushort agglomerationId)
    {
        _currentAgglomeration.Value = agglomerationId;
        BackendSet.Current.Analytics.SetUserProperty("current_agglomeration", agglomerationId);
    }

    /// <summary>The current city's id; null before a city of this agglomeration was activated.</summary>
    public string? GetCurrentEnvironment() => Current.GetCurrentEnvironment();

    public void ActivateEnvironment(string environmentId)
    {
        Current.ActivateEnvironment(environmentId);
        BackendSet.Current.Analytics.SetUserProperty("current_environment", environmentId);
    }

    public PlayerEnvironmentData GetEnvironmentData(ushort agglomerationId, string environmentId) =>
        GetData(agglomerationId.ToString()).GetEnvironmentData(environmentId);

    /// <summary>
    /// Without an active city the lookup uses an empty id, so activate a city before reading or
    /// raising buildings.
    /// </summary>
    public PlayerEnvironmentData GetCurrentEnvironmentData() => Current.GetEnvironmentData(GetCurrentEnvironment() ?? "");

    public void IncreaseBuilding(string buildingId) => GetCurrentEnvironmentData().IncreaseBuilding(buildingId);

    /// <summary>The current city's index, or the last saved one while the cities are not loaded.</summary>
    public int GetLevel()
    {
        if (GetCurrentEnvironment() is not { } id || !ServiceLocator.IsServiceRegistered<AgglomerationService>())
            return _level.Value;

        // The index of the city wins over the saved level: with 3 saved and a current city of
        // index 4, the result is 4. An id that the service does not know gives 3.
        return ServiceLocator.GetService<AgglomerationService>().GetEnvironment(id)?.Index ?? _level.Value;
    }

    public void SetLevelToItsActualLevel(int index)
    {
        // Stored before the event, so a handler that reads the fallback level gets the new one.
        // The current city stays as it was.
        _level.Value = index;
        OnAgglomerationLevelUpdate?.Invoke(index);
    }

    protected override PlayerAgglomerationData CreateData(string id)
    {
        Log.Info($"[PlayerAgglomerationData] CreateData: id is {id})");
        return new PlayerAgglomerationData(KeyPrefix, id, [_prefsPrefix]);
    }
}
