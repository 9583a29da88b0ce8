namespace Vorn.Persistence;

/// <summary>The named times, saved together under one sub-key.</summary>
internal sealed class TimeSaveManager
{
    private const string TimeChildKey = "TimeEntries";

    /// <summary>The logout is saved every second, under the same sub-key each time.</summary>
    private static readonly string[] TimeSubKeys = [TimeChildKey];

    private readonly ServiceContainer<PrefsService> _prefs = new();
    private Dictionary<string, DateTime> _timeValues = [];

    /// <summary>Fills the cache from the hosted database's snapshot, which is empty unless the server is in use.</summary>
    public void Initialize()
    {
        if (FirebaseContext.CloudInMemoryStorage.ChildrenOf(TimeChildKey) is not { } entries)
            return;

        var json = new ConversionStrategy();
        _timeValues =
            entries.ToDictionary(entry => entry.Key, entry => json.Deserialize<SaveDataRoot<DateTime>>($"{entry.Value}").Data);
    }

    public void SaveTime(string key, DateTime time)
    {
        _timeValues[key] = time;
        _prefs.Service.Save(key, time, TimeSubKeys);
    }

    public DateTime LoadTime(string key) => _timeValues.TryGetValue(key, out var time) ? time : LoadStored(key);

    public bool TryLoadTime(string key, out DateTime time) =>
        _timeValues.TryGetValue(key, out time) || (time = LoadStored(key)) != DateTime.MinValue;

    public bool ValueExists(string key) => LoadStored(key) != DateTime.MinValue;

    public void Delete(string key) => _prefs.Service.Delete<DateTime>(key, TimeChildKey);

    public void Clear() => _timeValues.Clear();

    private DateTime LoadStored(string key) => _prefs.Service.Load(key, DateTime.MinValue, TimeChildKey);
}
