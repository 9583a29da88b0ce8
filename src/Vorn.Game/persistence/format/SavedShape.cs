using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Vorn.Persistence;

/// <summary>What a save holds of one class or struct. It is worked out once, since every assignment saves.</summary>
internal sealed class SavedShape
{
    /// <summary>The extra member under which a collection keeps its items, as an array.</summary>
    public const string ItemsMember = "_items";

    private const BindingFlags DeclaredMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] Roots = [typeof(object), typeof(ValueType), typeof(Enum)];
    private static readonly ConcurrentDictionary<Type, SavedShape> Known = new();

    private readonly Type _type;
    private readonly List<(string Name, FieldInfo Field)> _fields = [];
    private Action<object, Array>? _fill;

    private SavedShape(Type type)
    {
        _type = type;
        Name = SavedTypes.NameOf(type);
        Library = SavedTypes.IsOwn(type) ? SavedTypes.LibraryOf(type) : null;
        for (var level = type; level == type || !Roots.Contains(level); level = level.BaseType!)
        {
            if (!SavedTypes.HasFields(level))
                throw new SerializationException($"The type {level} is not marked as serializable.");

            if (SavedTypes.Collections.Contains(SavedTypes.Definition(level)))
            {
                DescribeItems(level);
                break;
            }
            AddFields(level);
        }
    }

    public string Name { get; }

    /// <summary>Null for a system type.</summary>
    public string? Library { get; }

    public IReadOnlyList<(string Name, FieldInfo Field)> Fields => _fields;

    /// <summary>Null unless this is a collection.</summary>
    public Type? ItemType { get; private set; }

    public static SavedShape Of(Type type) => Known.GetOrAdd(type, static type => new SavedShape(type));

    /// <summary>No constructor of the game's runs for a loaded object, but a collection needs its own.</summary>
    public object CreateEmpty() =>
        ItemType is null ? RuntimeHelpers.GetUninitializedObject(_type) : Activator.CreateInstance(_type, nonPublic: true)!;

    public Array GetItems(object collection)
    {
        var items = ((IEnumerable)collection).Cast<object?>().ToArray();
        var typed = Array.CreateInstance(ItemType!, items.Length);
        for (var i = 0; i < items.Length; i++)
            typed.SetValue(items[i], i);
        return typed;
    }

    public void Fill(object collection, Array items) => _fill?.Invoke(collection, items);

    private static void FillWith<T>(object collection, Array items)
    {
        Action<T> add = collection is Queue<T> queue ? queue.Enqueue : ((ICollection<T>)collection).Add;
        foreach (var item in (T[])items)
            add(item);
    }

    private void AddFields(Type level)
    {
        foreach (var field in level.GetFields(DeclaredMembers).OrderBy(field => field.MetadataToken))
        {
            if (!field.IsDefined(typeof(NonSerializedAttribute)) && !field.FieldType.IsSubclassOf(typeof(Delegate)))
                _fields.Add((level == _type || field.IsPublic ? field.Name : $"{level.Name}+{field.Name}", field));
        }
    }

    private void DescribeItems(Type collection)
    {
        var arguments = collection.GenericTypeArguments;
        ItemType = arguments.Length == 1 ? arguments[0] : typeof(KeyValuePair<,>).MakeGenericType(arguments);
        _fill = typeof(SavedShape).GetMethod(nameof(FillWith), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(ItemType)
            .CreateDelegate<Action<object, Array>>();
    }
}
