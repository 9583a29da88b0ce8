/*
 * Looks up portraits in the catalogue from the settings and draws random ones for bots. Both
 * lookups fall back to GetRandomPortrait, so callers get a picture even for an identifier that has
 * left the catalogue. The remote config is read once the base class has finished its own
 * post-initialisation.
 */
namespace Vorn.Economy;

/// <summary>Finds and picks portraits. A lookup never fails: an unknown portrait gives a random one.</summary>
public sealed class PortraitsService(PortraitsServiceSettings settings) : PocoService<PortraitsServiceSettings>(settings)
{
    public PortraitsConfig? PortraitsConfig { get; private set; }

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        // If no document is found the earlier value stays, at first null, and UserForgeService
        // then uses its own default chance.
        PortraitsConfig = RemoteConfigProvider.ReadDocument<PortraitsConfig>(RemoteConfigKeys.Portraits) ?? PortraitsConfig;
    }

    public PortraitData GetPortraitByIdentifier(Identifier identifier)
    {
        // Bots wear preset portraits, so the presets must be searched too, or a saved bot could
        // lose its picture.
        var known = Settings.Portraits.Concat(Settings.DefaultPlayerPresetPortraitData);
        if (known.FirstOrDefault(portrait => portrait.Identifier.Equals(identifier)) is { } found)
            return found;

        Log.Warning($"[PortraitsService] GetPortraitByIdentifier: not found({identifier.Id}), result be random");
        return GetRandomPortrait();
    }

    /// <summary>Finds a portrait by its identifier's name.</summary>
    public PortraitData GetPortraitById(string id)
    {
        // Searches only the general list, not the presets, and compares the name alone.
        if (Settings.Portraits.FirstOrDefault(portrait => portrait.Identifier.Name == id) is { } found)
            return found;

        Log.Error($"there's no portrait of id {id}result be random");
        return GetRandomPortrait();
    }

    public PortraitData GetDefaultPortrait() => Settings.DefaultPortraitData;

    public PortraitData GetDefaultUserPortrait() => Settings.DefaultPlayerPortraitData;

    public PortraitData GetRandomPortrait() => Settings.Portraits.GetRandom();

    public IReadOnlyList<PortraitData> GetAllPortraits() => Settings.Portraits;

    public PortraitData GetRandomPlayerPresetPortrait(Random? random = null) => random is null
        ? Settings.DefaultPlayerPresetPortraitData.GetRandom()
        : Settings.DefaultPlayerPresetPortraitData.GetRandom(random);
}
