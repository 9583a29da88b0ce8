using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Vorn.Persistence;

/// <summary>What a save holds of one class or struct. It is worked out once, since every assignment saves.</summary>
internal sealed class SavedShape
{
    private const BindingFlags DeclaredMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>What the runtime adds to every object: its header and its type.</summary>
    private const int ObjectHeader = 16;

    private static readonly Type[] Roots = [typeof(object), typeof(ValueType), typeof(Enum)];
    private static readonly ConcurrentDictionary<Type, SavedShape> Known = new();

    private readonly Type _type;
    private readonly List<(string Name, FieldInfo Field)> _fields = [];

    private SavedShape(Type type)
    {
        _type = type;
        Name = SavedTypes.NameOf(type);
        Library = SavedTypes.LibraryRecordOf(type);
        if (SavedTypes.Collections.Contains(SavedTypes.Definition(type)))
            Collection = SavedCollection.For(type);
        else
            AddLevels(type);

        Layout = new([.. _fields.Select(member => (member.Name, member.Field.FieldType))]);
        Size = type.IsValueType
            ? ObjectHeader + SizeOf(type)
            : ObjectHeader + _fields.Sum(member => SizeOf(member.Field.FieldType));
    }

    public string Name { get; }

    /// <summary>Null for a type of the system's main library.</summary>
    public string? Library { get; }

    /// <summary>The fields that are saved, under their names in the stream. A collection has none.</summary>
    public IReadOnlyList<(string Name, FieldInfo Field)> Fields => _fields;

    /// <summary>The members of the fields, for all but a collection.</summary>
    public MemberLayout Layout { get; }

    /// <summary>Null unless this is a collection.</summary>
    public SavedCollection? Collection { get; }

    /// <summary>About what one object of this type takes in memory, in bytes; a collection's items come on top.</summary>
    public int Size { get; }

    public static SavedShape Of(Type type) => Known.GetOrAdd(type, static type => new SavedShape(type));

    /// <summary>What a value of the type takes in an array or a field.</summary>
    public static int SizeOf(Type type) => type.IsValueType ? RuntimeHelpers.SizeOf(type.TypeHandle) : IntPtr.Size;

    /// <summary>No constructor of the game's runs for a loaded object, but a collection needs its own.</summary>
    public object CreateEmpty() =>
        Collection is null ? RuntimeHelpers.GetUninitializedObject(_type) : Activator.CreateInstance(_type, nonPublic: true)!;

    private void AddLevels(Type type)
    {
        for (var level = type; level == type || !Roots.Contains(level); level = level.BaseType!)
        {
            if (!SavedTypes.HasFields(level))
                throw new SerializationException($"The type {level} is not marked as serializable.");
            if (SavedTypes.Collections.Contains(SavedTypes.Definition(level)))
                throw new SerializationException($"The type {type} is a collection with fields of its own, and cannot be saved.");
            AddFields(level);
        }
    }

    private void AddFields(Type level)
    {
        foreach (var field in level.GetFields(DeclaredMembers).OrderBy(field => field.MetadataToken))
        {
            if (!field.IsDefined(typeof(NonSerializedAttribute)) && !field.FieldType.IsSubclassOf(typeof(Delegate)))
                _fields.Add((level == _type || field.IsPublic ? field.Name : $"{level.Name}+{field.Name}", field));
        }
    }
}
