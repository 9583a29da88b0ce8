using System.Runtime.Serialization;

namespace Vorn.Persistence;

/// <summary>The names and declared types of the members that a saved object is written with, in their order.</summary>
internal sealed class MemberLayout(params IReadOnlyList<(string Name, Type Type)> members)
{
    public IReadOnlyList<(string Name, Type Type)> Members => members;
}

/// <summary>
/// How a collection is saved: in the members that the format's reference writer gives it, so that each side reads what
/// the other wrote. Saves from before kept only the items, as one array under <see cref="OldItemsMember"/>, and still load.
/// </summary>
internal abstract class SavedCollection
{
    public const string OldItemsMember = "_items";

    /// <summary>The member that holds a set's or a dictionary's equality comparer, which is always the default one.</summary>
    protected const string ComparerMember = "Comparer";

    protected const string VersionMember = "Version";

    /// <summary>What a hashed collection takes for each item besides the item itself, in bytes.</summary>
    protected const int HashedBytesPerItem = 16;

    public static SavedCollection For(Type type)
    {
        var definition = SavedTypes.Definition(type);
        var layout = definition == typeof(List<>) ? typeof(SavedList<>)
            : definition == typeof(HashSet<>) ? typeof(SavedSet<>)
            : definition == typeof(Queue<>) ? typeof(SavedQueue<>)
            : definition == typeof(Dictionary<,>) ? typeof(SavedDictionary<,>)
            : throw new SerializationException($"{type} is not a collection that saves can hold.");
        return (SavedCollection)Activator.CreateInstance(layout.MakeGenericType(type.GenericTypeArguments))!;
    }

    /// <summary>The layout of this collection's members, and their values in that order.</summary>
    public abstract (MemberLayout Layout, object?[] Values) Write(object collection);

    /// <summary>Fills a collection that has just been made with what its record holds.</summary>
    public abstract void Read(object collection, ISavedMembers members);
}

/// <summary>The members of one saved object, as the reader builds them.</summary>
internal interface ISavedMembers
{
    bool Has(string name);

    int Count(string name);

    /// <summary>
    /// An array whose items the collection being read takes, at the cost of each item and <paramref name="bytesPerItem"/>
    /// more. Several collections may share one, as empty lists do.
    /// </summary>
    T[] Items<T>(string name, int bytesPerItem = 0);

    /// <summary>Fails on a null among the items of the game's own objects, which the game never saves.</summary>
    void CheckItems<T>(ReadOnlySpan<T> items);

    /// <summary>Fails unless the member is null or names one of the system's default equality comparers.</summary>
    void CheckComparer(string name);
}

/// <summary>The reference writer's List: the item array, the count of those that are used, and a version.</summary>
internal sealed class SavedList<T> : SavedCollection
{
    private static readonly MemberLayout Layout = new(("_items", typeof(T[])), ("_size", typeof(int)), ("_version", typeof(int)));

    public override (MemberLayout, object?[]) Write(object collection)
    {
        var list = (List<T>)collection;
        return (Layout, [list.ToArray(), list.Count, 0]);
    }

    public override void Read(object collection, ISavedMembers members)
    {
        var items = members.Items<T>(OldItemsMember);
        var count = members.Has("_size") ? members.Count("_size") : items.Length;
        if (count > items.Length)
            throw new SerializationException("A list claims more items than it holds.");
        members.CheckItems<T>(items.AsSpan(0, count));
        ((List<T>)collection).AddRange(items.AsSpan(0, count));
    }
}

/// <summary>The reference writer's HashSet: a version, the comparer, a capacity, and the items unless it is nought.</summary>
internal sealed class SavedSet<T> : SavedCollection
{
    private static readonly (string, Type)[] Head = [(VersionMember, typeof(int)), (ComparerMember, typeof(object)), ("Capacity", typeof(int))];
    private static readonly MemberLayout Empty = new(Head);
    private static readonly MemberLayout Filled = new([.. Head, ("Elements", typeof(T[]))]);
    private static readonly SavedComparer Comparer = SavedComparer.Of<T>();

    public override (MemberLayout, object?[]) Write(object collection)
    {
        var set = (HashSet<T>)collection;
        return set.Count == 0 ? (Empty, [0, Comparer, 0]) : (Filled, [0, Comparer, set.Count, set.ToArray()]);
    }

    public override void Read(object collection, ISavedMembers members)
    {
        var set = (HashSet<T>)collection;
        if (!members.Has("Capacity"))
        {
            Fill(set, members.Items<T>(OldItemsMember, HashedBytesPerItem), members);
            return;
        }

        members.CheckComparer(ComparerMember);
        if (members.Count("Capacity") > 0)
            Fill(set, members.Items<T>("Elements", HashedBytesPerItem), members);
    }

    private static void Fill(HashSet<T> set, T[] items, ISavedMembers members)
    {
        members.CheckItems<T>(items);
        set.UnionWith(items);
    }
}

/// <summary>The reference writer's Queue: a ring of items with its head, tail and count, and a version.</summary>
internal sealed class SavedQueue<T> : SavedCollection
{
    private static readonly MemberLayout Layout = new(
        ("_array", typeof(T[])), ("_head", typeof(int)), ("_tail", typeof(int)), ("_size", typeof(int)), ("_version", typeof(int)));

    /// <summary>The ring is written full and from its start, so its tail is back at the start.</summary>
    public override (MemberLayout, object?[]) Write(object collection)
    {
        var queue = (Queue<T>)collection;
        return (Layout, [queue.ToArray(), 0, 0, queue.Count, 0]);
    }

    public override void Read(object collection, ISavedMembers members)
    {
        var queue = (Queue<T>)collection;
        var (ring, head, count) = members.Has("_array")
            ? (members.Items<T>("_array"), members.Count("_head"), members.Count("_size"))
            : (members.Items<T>(OldItemsMember), 0, -1);
        count = count < 0 ? ring.Length : count;
        if (count > ring.Length || head >= Math.Max(ring.Length, 1))
            throw new SerializationException("A queue's head or count lies outside its items.");

        var items = new T[count];
        for (var i = 0; i < count; i++)
            items[i] = ring[(head + i) % ring.Length];
        members.CheckItems<T>(items);
        foreach (var item in items)
            queue.Enqueue(item);
    }
}

/// <summary>The reference writer's Dictionary: a version, the comparer, a size, and the pairs unless the size is nought.</summary>
internal sealed class SavedDictionary<TKey, TValue> : SavedCollection where TKey : notnull
{
    private static readonly (string, Type)[] Head = [(VersionMember, typeof(int)), (ComparerMember, typeof(object)), ("HashSize", typeof(int))];
    private static readonly MemberLayout Empty = new(Head);
    private static readonly MemberLayout Filled = new([.. Head, ("KeyValuePairs", typeof(KeyValuePair<TKey, TValue>[]))]);
    private static readonly SavedComparer Comparer = SavedComparer.Of<TKey>();

    public override (MemberLayout, object?[]) Write(object collection)
    {
        var dictionary = (Dictionary<TKey, TValue>)collection;
        return dictionary.Count == 0 ? (Empty, [0, Comparer, 0]) : (Filled, [0, Comparer, dictionary.Count, dictionary.ToArray()]);
    }

    /// <summary>A key that comes twice, or a null key, makes the file damaged, as it does for the reference reader.</summary>
    public override void Read(object collection, ISavedMembers members)
    {
        var dictionary = (Dictionary<TKey, TValue>)collection;
        if (!members.Has("HashSize"))
        {
            Fill(dictionary, members.Items<KeyValuePair<TKey, TValue>>(OldItemsMember, HashedBytesPerItem), members);
            return;
        }

        members.CheckComparer(ComparerMember);
        if (members.Count("HashSize") > 0)
            Fill(dictionary, members.Items<KeyValuePair<TKey, TValue>>("KeyValuePairs", HashedBytesPerItem), members);
    }

    private static void Fill(Dictionary<TKey, TValue> dictionary, KeyValuePair<TKey, TValue>[] pairs, ISavedMembers members)
    {
        members.CheckItems<TValue>([.. pairs.Select(pair => pair.Value)]);
        foreach (var (key, value) in pairs)
            dictionary.Add(key, value);
    }
}

/// <summary>
/// Stands in a save for the default equality comparer of a type, which is all that a saved collection uses. It is named
/// as the system names that comparer's class, and written with no members; a reader never builds it.
/// </summary>
internal sealed class SavedComparer(string typeName)
{
    /// <summary>The classes that the system's default equality comparers belong to.</summary>
    public static readonly string[] Defaults =
    [
        "System.Collections.Generic.GenericEqualityComparer`1", "System.Collections.Generic.ObjectEqualityComparer`1",
        "System.Collections.Generic.EnumEqualityComparer`1", "System.Collections.Generic.NullableEqualityComparer`1",
    ];

    public string TypeName => typeName;

    /// <summary>The class that the system gives a type's default comparer, as it names it in a stream.</summary>
    public static SavedComparer Of<T>()
    {
        var type = typeof(T);
        var (definition, argument) = type switch
        {
            { IsEnum: true } when Enum.GetUnderlyingType(type) == typeof(int) => (Defaults[2], type),
            _ when Nullable.GetUnderlyingType(type) is { } value => (Defaults[3], value),
            _ when !type.IsEnum && type.IsAssignableTo(typeof(IEquatable<T>)) => (Defaults[0], type),
            _ => (Defaults[1], type),
        };
        return new(SavedTypes.GenericName(definition, [argument]));
    }
}
