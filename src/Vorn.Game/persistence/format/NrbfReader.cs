using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Vorn.Persistence;

/// <summary>
/// Builds a value from an MS-NRBF stream that may be damaged or hostile. An object is built only when its type is one that
/// saves may hold and fits the place where it stands. Members that have come or gone since the save are passed over.
/// </summary>
internal sealed class NrbfReader
{
    private static readonly PayloadOptions Options = new() { TypeNameParseOptions = SavedTypes.NameLimits };

    private readonly Dictionary<SerializationRecord, object> _built = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Array> _filled = [];

    /// <summary>Every item of our arrays takes at least a byte, so a stream that claims more items than bytes is lying.</summary>
    private int _itemsLeft;

    private NrbfReader(int length) => _itemsLeft = length;

    public static T Deserialize<T>(byte[] bytes)
    {
        var root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), Options);
        var isNull = root.TypeName.FullName == NrbfWriter.NullClass;
        return (T)new NrbfReader(bytes.Length).Read(isNull ? null : root, typeof(T))!;
    }

    private static Type Fit(Type stored, Type place) => stored.IsAssignableTo(place)
        ? stored
        : throw new InvalidCastException($"The save holds a {stored} where a {place} belongs.");

    private object? Read(object? stored, Type place)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var value = stored switch
        {
            PrimitiveTypeRecord primitive => primitive.Value,
            SerializationRecord record when _built.TryGetValue(record, out var shared) => shared,
            ArrayRecord array => ReadArray(array, place),
            ClassRecord { TypeName.FullName: NrbfWriter.TypeClass } type =>
                SavedTypes.Resolve(type.GetString(NrbfWriter.TypeNameMember) ?? ""),
            ClassRecord record => ReadClass(record, place),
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
        if (record.Lengths is not [var length] || length > _itemsLeft)
            throw new SerializationException("An array is longer than the save that holds it.");

        _itemsLeft -= length;
        var items = record is SZArrayRecord<SerializationRecord> objects ? objects.GetArray() : record.GetArray(type);
        if (items is not SerializationRecord?[] records)
            return (Array)(_built[record] = items);

        var itemType = type.GetElementType()!;
        var array = Array.CreateInstance(itemType, length);
        _built[record] = array;
        foreach (var (index, item) in records.Index())
            array.SetValue(Read(item, itemType), index);
        return array;
    }

    private object ReadClass(ClassRecord record, Type place)
    {
        var shape = SavedShape.Of(Fit(SavedTypes.Resolve(record.TypeName), place));
        var value = _built[record] = shape.CreateEmpty();
        foreach (var (name, field) in shape.Fields)
        {
            if (record.HasMember(name))
                field.SetValue(value, Read(record.GetRawValue(name), field.FieldType));
        }

        if (shape.ItemType is { } itemType)
        {
            var items = Read(record.GetRawValue(SavedShape.ItemsMember), itemType.MakeArrayType()) as Array;
            if (items is null || !_filled.Add(items))
                throw new SerializationException("A collection has no items of its own.");

            shape.Fill(value, items);
        }
        return value;
    }
}
