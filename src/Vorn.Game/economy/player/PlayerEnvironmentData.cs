namespace Vorn.Economy;

/// <summary>The saved level of one building.</summary>
[Serializable]
public sealed class PlayerBuildingData
{
    private int _level;

    public int Level => _level;

    public void SetLevel(int level) => _level = level;

    public void IncreaseLevel() => _level++;
}

/// <summary>The levels of one city's buildings.</summary>
public sealed class PlayerEnvironmentData(string prefsPrefix, string environmentId, string[] subKeys)
    : PrefsComplexUserData<PlayerBuildingData>(
        PrefsPropertyUtility.CombineKey(prefsPrefix, environmentId), [.. subKeys, environmentId])
{
    private const int BuildingCount = 5;

    /// <summary>Never saved, so it is the moment when the record was opened in this run.</summary>
    public DateTime StartTime { get; private set; } = LoadStartTime();

    public int GetLevel(string buildingId) => GetData(buildingId).Level;

    public void IncreaseBuilding(string buildingId)
    {
        var building = GetData(buildingId);
        building.IncreaseLevel();
        Save(buildingId, building);
        BackendSet.Current.Analytics.SetUserProperty("environment_progress", GetEnvironmentProgress());
    }

    /// <summary>The number of upgrades made in the city.</summary>
    public ushort GetEnvironmentProgress() => (ushort)Enumerable.Range(1, BuildingCount).Sum(n => GetLevel(BuildCost.IdOf(n)));

    public override void Clear()
    {
        base.Clear();
        StartTime = LoadStartTime();
    }

    protected override PlayerBuildingData CreateData(string id)
    {
        Log.Info($"[PlayerEnvironmentData] CreateData: id is {id})");
        return new PlayerBuildingData();
    }

    private static DateTime LoadStartTime() =>
        ServiceLocator.GetService<PrefsService>().Load("EnvironmentStartTime", Time.UtcNow);
}
