using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Vorn.Persistence;

/// <summary>
/// Which types a save may hold, and the names that it knows them by. A name holds no assembly version. The game's own
/// types all lie in the game's library; no other library of ours is searched for a name that a save gives.
/// </summary>
internal static class SavedTypes
{
    private const string SystemLibrary = "mscorlib";

    public static readonly TypeNameParseOptions NameLimits = new() { MaxNodes = 48 };

    /// <summary>The format's primitive types, with the codes that it gives them.</summary>
    public static readonly IReadOnlyDictionary<Type, byte> Primitives = new Dictionary<Type, byte>
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(char)] = 3,
        [typeof(decimal)] = 5,
        [typeof(double)] = 6,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(sbyte)] = 10,
        [typeof(float)] = 11,
        [typeof(TimeSpan)] = 12,
        [typeof(DateTime)] = 13,
        [typeof(ushort)] = 14,
        [typeof(uint)] = 15,
        [typeof(ulong)] = 16,
    };

    /// <summary>The collections, which are saved in the members of <see cref="SavedCollection"/>.</summary>
    public static readonly Type[] Collections = [typeof(List<>), typeof(HashSet<>), typeof(Queue<>), typeof(Dictionary<,>)];

    private static readonly Type[] Structs =
    [
        typeof(KeyValuePair<,>), typeof(ValueTuple<,>), typeof(ValueTuple<,,>), typeof(ValueTuple<,,,>), typeof(Guid),
        typeof(DayOfWeek), typeof(Vector2), typeof(Vector3), typeof(Quaternion),
    ];

    /// <summary>Types that are named in saves, but are never built from their fields.</summary>
    private static readonly Type[] Declarations =
    [
        typeof(string), typeof(object), typeof(Type), typeof(Nullable<>), typeof(IList<>), typeof(IReadOnlyList<>),
    ];

    private static readonly Dictionary<string, Type> SystemTypes =
        Primitives.Keys.Concat(Collections).Concat(Structs).Concat(Declarations).ToDictionary(type => type.FullName!);

    /// <summary>The libraries of our own whose types a save may hold, by name: the game's, and one that a test admits.</summary>
    private static readonly ConcurrentDictionary<string, Assembly> OwnLibraries = new();

    /// <summary>The same libraries, each with its name.</summary>
    private static readonly ConcurrentDictionary<Assembly, string> OwnNames = new();

    /// <summary>The game's types by the names that older saves give them, in their libraries.</summary>
    private static readonly ConcurrentDictionary<(Assembly, string), Type> FormerNames = new();

    static SavedTypes() => Admit(typeof(SavedTypes).Assembly);

    /// <summary>Lets saves hold the types of another library of ours, as the tests' own records.</summary>
    public static void Admit(Assembly library)
    {
        var name = library.GetName().Name!;
        OwnLibraries[name] = library;
        OwnNames[library] = name;
        foreach (var former in library.GetCustomAttributes<FormerNameAttribute>())
            FormerNames[(library, former.Name)] = former.Type;
    }

    /// <summary>Whether a value can be saved under this declared type. Its members are tested as they are written.</summary>
    public static bool IsSavable(Type type) =>
        type.IsArray || SystemTypes.ContainsKey(Definition(type).FullName!) || HasFields(type);

    /// <summary>Whether objects of exactly this type are saved field by field, or as a collection.</summary>
    public static bool HasFields(Type type) => IsOwn(type)
        ? type.IsEnum || type.IsDefined(typeof(SerializableAttribute), inherit: false)
        : Structs.Contains(Definition(type)) || Collections.Contains(Definition(type));

    public static bool IsOwn(Type type) => OwnNames.ContainsKey(type.Assembly);

    public static Type Definition(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    /// <summary>A system type keeps the library that it was first published in, as other writers of the format name it.</summary>
    public static string LibraryOf(Type type) => OwnNames.TryGetValue(type.Assembly, out var own)
        ? own
        : Definition(type).GetCustomAttribute<TypeForwardedFromAttribute>() is { } first
            ? new AssemblyName(first.AssemblyFullName).Name!
            : SystemLibrary;

    /// <summary>Null for the system's main library, which a stream names by leaving it out.</summary>
    public static string? LibraryRecordOf(Type type) => LibraryOf(type) is var library && library != SystemLibrary ? library : null;

    public static string NameOf(Type type) => type switch
    {
        { IsSZArray: true } => $"{NameOf(type.GetElementType()!)}[]",
        { IsConstructedGenericType: true } => GenericName(Definition(type).FullName!, type.GenericTypeArguments),
        _ when IsOwn(type) || SystemTypes.ContainsKey(type.FullName!) => type.FullName!,
        _ => throw new SerializationException($"{type} cannot be part of a save."),
    };

    /// <summary>The name of a generic type, which may be one that no save holds, with saved types as its arguments.</summary>
    public static string GenericName(string definition, IEnumerable<Type> arguments) =>
        $"{definition}[{string.Join(",", arguments.Select(argument => $"[{FullNameOf(argument)}]"))}]";

    public static string FullNameOf(Type type) => $"{NameOf(type)}, {LibraryOf(type)}";

    /// <summary>Finds the type of a saved object.</summary>
    public static Type Resolve(string fullName) => Resolve(TypeName.Parse(fullName, NameLimits));

    /// <summary>Finds only the game's saved types and the system types listed here, and loads no assembly.</summary>
    public static Type Resolve(TypeName name) => Closed(Find(name, savedOnly: true), name);

    /// <summary>
    /// Finds the type that a saved reference to a type names: any type of the game's, as the features are, or a system
    /// type listed here; never a generic type that lacks its arguments.
    /// </summary>
    public static Type ResolveReference(string fullName)
    {
        var name = TypeName.Parse(fullName, NameLimits);
        return Closed(Find(name, savedOnly: false), name);
    }

    private static Type Closed(Type type, TypeName name) => type.ContainsGenericParameters
        ? throw new SerializationException($"The type {name.FullName} lacks its type arguments.")
        : type;

    private static Type Find(TypeName name, bool savedOnly)
    {
        if (name.IsSZArray)
            return Find(name.GetElementType(), savedOnly).MakeArrayType();
        if (name.IsConstructedGenericType)
        {
            var definition = Find(name.GetGenericTypeDefinition(), savedOnly);
            var arguments = name.GetGenericArguments();
            return definition.IsGenericTypeDefinition && definition.GetGenericArguments().Length == arguments.Length
                ? definition.MakeGenericType([.. arguments.Select(argument => Find(argument, savedOnly))])
                : throw new SerializationException($"The type {name.FullName} has the wrong type arguments.");
        }

        var found = name.IsSimple ? SystemTypes.GetValueOrDefault(name.FullName) ?? FindOwn(name) : null;
        if (found is not null && (!savedOnly || !IsOwn(found) || HasFields(found)))
            return found;
        throw new SerializationException($"The type {name.FullName} is not one that a save may name.");
    }

    private static Type? FindOwn(TypeName name) =>
        name.AssemblyName?.Name is { } library && OwnLibraries.TryGetValue(library, out var assembly)
            ? assembly.GetType(name.FullName) ?? FormerNames.GetValueOrDefault((assembly, name.FullName))
            : null;
}
