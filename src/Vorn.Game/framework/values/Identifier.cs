using Newtonsoft.Json;

namespace Vorn;

/// <summary>
/// An id with a readable name. Only the id counts for identity, and null equals nothing: test with <c>is null</c>.
/// </summary>
[Serializable]
[JsonObject(MemberSerialization.Fields)]
public class Identifier(string id, string? name) : IEquatable<Identifier>
{
    private readonly string _id = id;
    private readonly string? _name = name;

    /// <summary>Makes up a new id.</summary>
    public Identifier(string? name = null) : this(Rng.NewGuid().ToString(), name)
    {
    }

    public string Id => _id;
    public string? Name => _name;

    public static bool operator ==(Identifier? a, Identifier? b) => a is not null && a.Equals(b);

    public static bool operator !=(Identifier? a, Identifier? b) => !(a == b);

    public static bool HasAnyId(IEnumerable<Identifier> classifications, string id) =>
        classifications.Any(identifier => identifier.CompareId(id));

    public bool CompareId(string? value) => _id == value;

    public bool Equals(Identifier? other) => other is not null && CompareId(other._id);

    public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((Identifier)obj);

    public override int GetHashCode() => _id.GetHashCode();

    public override string ToString() => $"Identifier:{_id}";
}
