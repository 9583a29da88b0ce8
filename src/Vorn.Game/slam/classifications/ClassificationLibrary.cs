/*
 * Indexes the classifications by id and by name, and keeps the array itself for GetByIds, whose
 * results follow its order and not that of the requested ids. Both maps are built once, through
 * Map, when the library is constructed. The rare and glitter ids are handed on without being
 * checked against the entries.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn.Pogs;

/// <summary>Every classification, in authored order.</summary>
public sealed class ClassificationLibrary(Classification[] classifications, string rareId, string glitterId)
{
    private readonly Dictionary<string, Classification> _byId = Map(classifications, "id", entry => entry.Id);
    private readonly Dictionary<string, Classification> _byName = Map(classifications, "name", entry => entry.Name);

    public string RareId => rareId;
    public string GlitterId => glitterId;

    public bool TryGetById(string id, [NotNullWhen(true)] out Classification? classification) =>
        _byId.TryGetValue(id, out classification);

    public Classification? TryGetById(string id) => _byId.GetValueOrDefault(id);

    public Classification? TryGetByName(string name) => _byName.GetValueOrDefault(name);

    public bool Has(string classificationId) => _byId.ContainsKey(classificationId);

    /// <summary>
    /// An empty list passes.
    /// </summary>
    public bool HasAll(IEnumerable<string> classificationIds) => classificationIds.All(Has);

    /// <summary>In library order; unknown ids are left out.</summary>
    public IEnumerable<Classification> GetByIds(IEnumerable<string> ids) => classifications.Where(entry => ids.Contains(entry.Id));

    /// <summary>
    /// On a repeated key the first entry stays and the later one is only logged, so a duplicate
    /// does not stop construction.
    /// </summary>
    private static Dictionary<string, Classification> Map(
        Classification[] entries, string keyName, Func<Classification, string> key)
    {
        var map = new Dictionary<string, Classification>();
        foreach (var entry in entries)
        {
            if (!map.TryAdd(key(entry), entry))
                Log.Error($"Duplicate classification {keyName} found: {key(entry)}");
        }
        return map;
    }
}
