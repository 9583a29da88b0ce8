namespace Vorn.Persistence;

/// <summary>
/// Saves a type of the game under a name of the save format's own, which need not be the type's name in the code. A save
/// that names the type as the code does still loads.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class SavedNameAttribute(Type type, string name) : Attribute
{
    public Type Type { get; } = type;

    /// <summary>The type's full name in a save, with its namespace and without its library.</summary>
    public string Name { get; } = name;
}
