using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Vorn.Persistence;

/// <summary>
/// Builds a value from an MS-NRBF stream that may be damaged or hostile. An object is built only when its type is one that
/// saves may hold and fits the place where it stands. Members that have come or gone since the save are passed over.
/// What is built is counted as it is built, and may not cost more than a small multiple of the stream's length.
/// </summary>
internal sealed class NrbfReader
{
    /// <summary>Building a save may cost this many bytes of memory for each byte of its stream; the game's need a third.</summary>
    private const int BytesPerStreamByte = 12;

    /// <summary>What building may cost however short the stream is, in bytes.</summary>
    private const int LeastBytes = 64 * 1024;

    private static readonly PayloadOptions Options = new() { TypeNameParseOptions = SavedTypes.NameLimits };

    private readonly Dictionary<SerializationRecord, object> _built = new(ReferenceEqualityComparer.Instance);
    private long _bytesLeft;

    private NrbfReader(long streamLength) => _bytesLeft = LeastBytes + BytesPerStreamByte * streamLength;

    public static T Deserialize<T>(byte[] bytes)
    {
        var stream = new MemoryStream(bytes, writable: false);
        var root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);

        // Whatever follows the stream's end is no part of it, and buys no room.
        var reader = new NrbfReader(stream.Position);
        var isNull = root.TypeName.FullName == NrbfWriter.NullClass;
        return (T)reader.Read(isNull ? null : root, typeof(T))!;
    }

    private static Type Fit(Type stored, Type place) => stored.IsAssignableTo(place)
        ? stored
        : throw new InvalidCastException($"The save holds a {stored} where a {place} belongs.");

    private void Spend(long bytes)
    {
        if ((_bytesLeft -= bytes) < 0)
            throw new SerializationException("The save would build far more than a file of its length could hold.");
    }

    private object? Read(object? stored, Type place)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var value = stored switch
        {
            PrimitiveTypeRecord primitive => primitive.Value,
            SerializationRecord record when _built.TryGetValue(record, out var shared) => shared,
            ArrayRecord array => ReadArray(array, place),
            ClassRecord { TypeName.FullName: NrbfWriter.TypeClass } type =>
                SavedTypes.ResolveReference(type.GetString(NrbfWriter.TypeNameMember) ?? ""),
            ClassRecord record => ReadClass(record, place),
            SerializationRecord other =>
                throw new SerializationException($"A {other.RecordType} record stands where a {place} belongs."),
            _ => stored,
        };

        if (value is not null)
            Fit(value.GetType(), place);
        else if (place.IsValueType && Nullable.GetUnderlyingType(place) is null)
            throw new SerializationException($"The save holds nothing where a {place} belongs.");
        return value;
    }

    private Array ReadArray(ArrayRecord record, Type place)
    {
        var type = Fit(SavedTypes.Resolve(record.TypeName), place);
        var itemType = type.GetElementType()!;
        if (record.Lengths is not [var length])
            throw new SerializationException("An array has more than one dimension.");

        // The decoder hands over an array of primitives or texts as it is; any other it hands over as records, for ours.
        var isHandedOver = SavedTypes.Primitives.ContainsKey(itemType) || itemType == typeof(string);
        Spend((long)length * (SavedShape.SizeOf(itemType) + (isHandedOver ? 0 : IntPtr.Size)));
        var items = record is SZArrayRecord<SerializationRecord> objects ? objects.GetArray() : record.GetArray(type);
        if (items is not SerializationRecord?[] records)
            return (Array)(_built[record] = items);

        var array = Array.CreateInstance(itemType, length);
        _built[record] = array;
        foreach (var (index, item) in records.Index())
            array.SetValue(Read(item, itemType), index);
        return array;
    }

    private object ReadClass(ClassRecord record, Type place)
    {
        var shape = SavedShape.Of(Fit(SavedTypes.Resolve(record.TypeName), place));
        Spend(shape.Size);
        var value = _built[record] = shape.CreateEmpty();
        if (shape.Collection is { } collection)
        {
            collection.Read(value, new Members(this, record));
            return value;
        }

        foreach (var (name, field) in shape.Fields)
        {
            if (record.HasMember(name))
                field.SetValue(value, Read(record.GetRawValue(name), field.FieldType));
        }
        return value;
    }

    private sealed class Members(NrbfReader reader, ClassRecord record) : ISavedMembers
    {
        public bool Has(string name) => record.HasMember(name);

        public int Count(string name) => reader.Read(record.GetRawValue(name), typeof(int)) is int count and >= 0
            ? count
            : throw new SerializationException($"A collection's {name} is below nought.");

        public void CheckItems<T>(ReadOnlySpan<T> items)
        {
            // A collection of the game's own objects never holds a null; the spare room of a list's array may.
            if (!typeof(T).IsValueType && SavedTypes.IsOwn(typeof(T)) && items.Contains(default))
                throw new SerializationException($"A collection of {typeof(T)} holds nothing in a place.");
        }

        public T[] Items<T>(string name, int bytesPerItem)
        {
            if (!record.HasMember(name) || reader.Read(record.GetRawValue(name), typeof(T[])) is not T[] items)
                throw new SerializationException("A collection has no items.");

            reader.Spend(items.LongLength * (SavedShape.SizeOf(typeof(T)) + bytesPerItem));
            return items;
        }

        public void CheckComparer(string name)
        {
            var comparer = record.HasMember(name) ? record.GetRawValue(name) : null;
            var isDefault = comparer is null
                || comparer is ClassRecord { TypeName: { IsConstructedGenericType: true } type }
                && SavedComparer.Defaults.Contains(type.GetGenericTypeDefinition().FullName);
            if (!isDefault)
                throw new SerializationException("A collection's comparer is not the default one.");
        }
    }
}
