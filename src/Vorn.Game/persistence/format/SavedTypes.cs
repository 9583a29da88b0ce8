using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Vorn.Persistence;

/// <summary>Which types a save may hold, and the names that it knows them by. A name holds no assembly version.</summary>
internal static class SavedTypes
{
    private const string SystemLibrary = "mscorlib";
    private const string OwnLibraryPrefix = "Vorn.";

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

    public static readonly Type[] Collections =
    [
        typeof(List<>), typeof(HashSet<>), typeof(Queue<>), typeof(Dictionary<,>), typeof(SortedDictionary<,>),
        typeof(OrderedDictionary<,>),
    ];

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

    private static readonly ConcurrentDictionary<string, Assembly> OwnLibraries = new();

    /// <summary>Whether a value can be saved under this declared type. Its members are tested as they are written.</summary>
    public static bool IsSavable(Type type) =>
        type.IsArray || SystemTypes.ContainsKey(Definition(type).FullName!) || HasFields(type);

    /// <summary>Whether objects of exactly this type are saved field by field, or as a collection.</summary>
    public static bool HasFields(Type type) => IsOwn(type)
        ? type.IsEnum || type.IsDefined(typeof(SerializableAttribute), inherit: false)
        : Structs.Contains(Definition(type)) || Collections.Contains(Definition(type));

    public static bool IsOwn(Type type) => LibraryOf(type) != SystemLibrary;

    public static Type Definition(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    public static string LibraryOf(Type type) =>
        type.Assembly.GetName().Name is { } name && name.StartsWith(OwnLibraryPrefix, StringComparison.Ordinal)
            ? name
            : SystemLibrary;

    public static string NameOf(Type type) => type switch
    {
        { IsSZArray: true } => $"{NameOf(type.GetElementType()!)}[]",
        { IsConstructedGenericType: true } =>
            $"{Definition(type).FullName}[{string.Join(",", type.GenericTypeArguments.Select(a => $"[{FullNameOf(a)}]"))}]",
        _ when IsOwn(type) || SystemTypes.ContainsKey(type.FullName!) => type.FullName!,
        _ => throw new SerializationException($"{type} cannot be part of a save."),
    };

    public static string FullNameOf(Type type) => $"{NameOf(type)}, {LibraryOf(type)}";

    public static Type Resolve(string fullName) => Resolve(TypeName.Parse(fullName, NameLimits));

    /// <summary>Finds only the game's own types and the system types listed here, and loads no assembly.</summary>
    public static Type Resolve(TypeName name)
    {
        if (name.IsSZArray)
            return Resolve(name.GetElementType()).MakeArrayType();
        if (name.IsConstructedGenericType)
            return Resolve(name.GetGenericTypeDefinition()).MakeGenericType([.. name.GetGenericArguments().Select(Resolve)]);

        var found = name.IsSimple ? SystemTypes.GetValueOrDefault(name.FullName) ?? FindOwn(name) : null;
        return found ?? throw new SerializationException($"The type {name.FullName} is not one that a save may name.");
    }

    private static Type? FindOwn(TypeName name)
    {
        if (name.AssemblyName?.Name is not { } library || !library.StartsWith(OwnLibraryPrefix, StringComparison.Ordinal))
            return null;

        if (!OwnLibraries.ContainsKey(library) && FindLoaded(library) is { } loaded)
            OwnLibraries[library] = loaded;
        return OwnLibraries.GetValueOrDefault(library)?.GetType(name.FullName);
    }

    private static Assembly? FindLoaded(string library) =>
        AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(assembly => assembly.GetName().Name == library);
}
