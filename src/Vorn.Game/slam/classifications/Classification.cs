namespace Vorn.Pogs;

/// <summary>Something that a cap is: its album, its rarity or the side mode that it starts. Equal by id.</summary>
public sealed class Classification(string id, string name, int priority = 100) : IEquatable<Classification>
{
    public string Id => id;
    public string Name => name;

    /// <summary>The higher one wins when a cap has several.</summary>
    public int Priority => priority;

    public LocalizationKey NameKey { get; } = new($"Classification_{id}");

    public static bool HasAnyId(IEnumerable<Classification> classifications, string id) =>
        classifications.Any(classification => classification.Id == id);

    public bool Equals(Classification? other) => Id == other?.Id;

    public override bool Equals(object? obj) => Equals(obj as Classification);

    public override int GetHashCode() => Id.GetHashCode();

    public override string ToString() => $"Classification:{Id}";
}
