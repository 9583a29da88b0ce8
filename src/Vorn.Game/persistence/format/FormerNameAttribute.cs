namespace Vorn.Persistence;

/// <summary>
/// A name that a type of the game went by in saves before it moved. Saves that give it still load; saves are written
/// under the type's own name alone.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class FormerNameAttribute(Type type, string name) : Attribute
{
    public Type Type { get; } = type;

    /// <summary>The type's full name as older saves give it, with its namespace and without its library.</summary>
    public string Name { get; } = name;
}
