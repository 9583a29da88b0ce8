/*
 * Indexes the library's two effect lists by material id when the service initializes, and answers
 * lookups from those dictionaries. A lookup that misses is logged and falls back to the default id
 * named in the settings, which is searched for in the same dictionary. Both dictionaries are empty
 * until initialization has run, so no lookup can find anything before then.
 */
namespace Vorn.AnimationSystem;

/// <summary>The effects of every building material, and the ids that stand in for an unknown one.</summary>
public sealed class PerMaterialLibrary : SingleSettingsAsset<PerMaterialLibrary>
{
    public required IReadOnlyList<DestroyedMaterial> DestroyedMaterials { get; init; }
    public required IReadOnlyList<RobberyMaterial> RobberyMaterials { get; init; }
    /// <summary>
    /// Must equal the Id of an entry in DestroyedMaterials, or the fallback has nothing to return.
    /// </summary>
    public required string DefaultMaterialDestroy { get; init; }
    public required string DefaultMaterialRobbery { get; init; }
}

/// <summary>
/// Finds a building material's effects by its id. The answer is null only when the library lacks its own default.
/// </summary>
public sealed class PerMaterialService(PerMaterialLibrary library) : PocoService<PerMaterialLibrary>(library)
{
    /// <summary>
    /// Keys are compared exactly, case included, so "Brick" does not find "brick".
    /// </summary>
    private Dictionary<string, DestroyedMaterial> _destroyed = [];
    private Dictionary<string, RobberyMaterial> _robbery = [];

    public DestroyedMaterial? TryGetDestroyedMaterial(string materialId)
    {
        if (_destroyed.TryGetValue(materialId, out var material))
            return material;

        Log.Info("PerMaterialService No such destroy material. Returned default!");
        return GetDefaultDestroyMaterial();
    }

    public RobberyMaterial? TryGetRobberyMaterial(string materialId)
    {
        if (_robbery.TryGetValue(materialId, out var material))
            return material;

        Log.Info("PerMaterialService No such robbery material. Returned default!");
        return GetDefaultRobberyMaterial();
    }

    public DestroyedMaterial? GetDefaultDestroyMaterial() => Default(_destroyed, Settings.DefaultMaterialDestroy);

    public RobberyMaterial? GetDefaultRobberyMaterial() => Default(_robbery, Settings.DefaultMaterialRobbery);

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        // ToDictionary throws on a repeated key, so an id may occur once in each list; the same id
        // may stand in both.
        _destroyed = Settings.DestroyedMaterials.ToDictionary(material => material.Id);
        _robbery = Settings.RobberyMaterials.ToDictionary(material => material.Id);
    }

    private static T? Default<T>(Dictionary<string, T> materials, string id) where T : BuildingMaterial
    {
        if (!materials.TryGetValue(id, out var material))
            Log.Error($"PerMaterialService The default {typeof(T).Name} \"{id}\" is not in the library.");
        // After a miss this is null, which the public lookups pass on to their callers.
        return material;
    }
}
