/*
 * Plays presets directly on the device and custom patterns from a table keyed by type.
 * OnInitializeAsync finds out whether the device supports haptics, and PostInitializeAsync then
 * applies the stored switch and fills the table from the remote config. The static methods reach
 * the registered service through ServiceLocator, so they need it to be registered first.
 */
namespace Vorn.Platform;

/// <summary>Keeps the player's vibration switch, and plays the device's presets and the game's own patterns.</summary>
public sealed class HapticsService : PocoService
{
    public const string PrefsKey = "haptics-data";

    private readonly Dictionary<HapticsCustomType, CustomHaptic> _customHaptics = [];
    private bool _isHapticsSupported;

    private static IHaptics Device => BackendSet.Current.Haptics;

    /// <summary>
    /// The property's name is part of the storage key, "haptics-dataHapticsState", so renaming it
    /// loses the player's saved choice. The switch is on by default.
    /// </summary>
    private PrefsProperty<bool> HapticsState => field ??= new(PrefsKey + nameof(HapticsState), true);

    public static void PlayHapticPreset(HapticPreset presetType) => ServiceLocator.GetService<HapticsService>().Play(presetType);

    /// <summary>Completes when the pattern has finished.</summary>
    public static Task PlayCustomHapticAsync(HapticsCustomType type) => ServiceLocator.GetService<HapticsService>().Play(type);

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        // The switch comes first, so that a malformed document cannot leave it unapplied.
        SetHapticsState(HapticsState.Value);
        var document = RemoteConfigProvider.ReadDocument<HapticsRemoteConfig>(RemoteConfigKeys.HapticsPresets);
        // A missing document or list leaves the table empty. When a type occurs twice, the later
        // entry wins.
        foreach (var entry in document?.Haptics ?? [])
        {
            var values = entry.HapticValuesConfig;
            _customHaptics[entry.Type] = new CustomHaptic(values.IsEnabled, values.Time, values.Amplitude, values.Frequency);
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Stores true only on a device with support. Called before OnInitializeAsync, it would
    /// overwrite the player's choice with false, as support is not yet known.
    /// </summary>
    public void SetHapticsState(bool enabled)
    {
        HapticsState.Value = enabled && _isHapticsSupported;
        Device.IsEnabled = enabled;
    }

    public bool IsHapticsEnabled() => _isHapticsSupported && HapticsState.Value;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        _isHapticsSupported = Device.IsSupported;
        return Task.CompletedTask;
    }

    /// <summary>
    /// The switch is not checked here; SetHapticsState passes it to the device as IsEnabled.
    /// </summary>
    private void Play(HapticPreset preset) => Device.Play(preset);

    private Task Play(HapticsCustomType type)
    {
        // None, or a type without a configured pattern, logs a warning and returns a completed
        // task, so a caller that awaits it simply goes on.
        if (type != HapticsCustomType.None && _customHaptics.TryGetValue(type, out var haptic))
            return haptic.PlayHaptic();

        Log.Warning($"HapticsService has not su\u0441h custom haptic for type - {type}");
        return Task.CompletedTask;
    }

    private sealed record HapticsRemoteConfig(HapticConfig[]? Haptics);

    /// <summary>
    /// The type arrives as a number, 4 for HammerCap, so reordering the enum would change what
    /// existing documents mean.
    /// </summary>
    private sealed record HapticConfig(HapticsCustomType Type, HapticValuesConfig HapticValuesConfig);

    private readonly record struct HapticValuesConfig(bool IsEnabled, float Time, float Amplitude, float Frequency);
}
