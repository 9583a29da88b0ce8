/*
 * Holds strings in one dictionary per run, with numbers formatted on the way in and parsed on the
 * way out, both in the invariant culture so that a change of locale cannot alter them. Every
 * setter ends in SetString, which changes the dictionary before it calls Save. Once Seal has been
 * called, Save does nothing, yet reads still see the new values.
 */
using System.Globalization;

namespace Vorn.Persistence;

/// <summary>The device's own small key-value store, apart from the player's saves. Every change is written at once.</summary>
public static class DeviceStore
{
    private static readonly PerRun<JsonFile<Dictionary<string, string>>> Store =
        new(() => new(BackendSet.Current.Disk, "device.json"));
    private static readonly PerRun<bool> IsSealed = new(() => false);

    private static Dictionary<string, string> Values => Store.Value.Value;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    /// <summary>
    /// A missing key and a stored null both give the default.
    /// </summary>
    public static string GetString(string key, string defaultValue = "") => Values.GetValueOrDefault(key) ?? defaultValue;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        Save();
    }

    public static void DeleteKey(string key)
    {
        // Removing an absent key changes nothing, so it costs no write.
        if (Values.Remove(key))
            Save();
    }

    public static void DeleteAll() => Store.Value.Delete();

    /// <summary>Keeps every later change of this run in memory only.</summary>
    public static void Seal() => IsSealed.Value = true;

    /// <summary>
    /// Text that does not parse gives the default, not an exception: a stored "1.5" read by GetInt
    /// with a default of 3 gives 3.
    /// </summary>
    private static T Get<T>(string key, T defaultValue) where T : IParsable<T> =>
        T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    private static void Save()
    {
        if (!IsSealed.Value)
            Store.Value.Save();
    }
}
