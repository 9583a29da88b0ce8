/*
 * Remembers the current city of one agglomeration and hands out the building record of each city,
 * which CreateData builds on this object's key prefix.
 */
namespace Vorn.Economy;

/// <summary>The player's cities within one agglomeration, and which of them is current.</summary>
public sealed class PlayerAgglomerationData : ComplexUserData<PlayerEnvironmentData>
{
    private readonly string[] _subKeys;
    private readonly PrefsProperty<string?> _currentEnvironment;

    public PlayerAgglomerationData(string prefsPrefix, string agglomerationId, string[] subKeys) : base(prefsPrefix)
    {
        _subKeys = subKeys;
        // The agglomeration id is part of the key because all agglomerations receive the same
        // prefix; without it they would share one current city.
        _currentEnvironment = new(PrefsPropertyUtility.CombineKey(KeyPrefix, agglomerationId, "_currentEnvironment"), null);
    }

    public void ActivateEnvironment(string environmentId) => _currentEnvironment.Value = environmentId;

    public string? GetCurrentEnvironment() => _currentEnvironment.Value;

    public PlayerEnvironmentData GetEnvironmentData(string environmentId) => GetData(environmentId);

    public void IncreaseBuilding(string environmentId, string buildingId) => GetData(environmentId).IncreaseBuilding(buildingId);

    protected override PlayerEnvironmentData CreateData(string id)
    {
        Log.Info($"[PlayerEnvironmentData] CreateData: id is {id})");
        // The agglomeration id is not passed on, so city ids must differ between agglomerations.
        return new PlayerEnvironmentData(KeyPrefix, id, _subKeys);
    }
}
