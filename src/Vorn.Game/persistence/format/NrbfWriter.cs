/*
 * Turns an object graph into bytes that NrbfReader can read back. Write walks the graph into one
 * stream, then puts the preamble and that graph together in a second. The walk is breadth-first:
 * WriteMember gives a newly met object an id, queues it and writes only a reference, and
 * WriteGraph empties the queue through WriteObject. Primitives, strings and structs are written in
 * place instead. SavedShape and SavedCollection supply the members, and SavedTypes the names and
 * primitive codes. The streams, tables and id counter are shared by all steps, so a writer handles
 * one value at a time.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Runtime.Serialization;

namespace Vorn.Persistence;

/// <summary>
/// Writes one value, and all that it refers to, as an MS-NRBF stream. A writer may be used for one value after another,
/// and then makes no garbage but the bytes that it returns.
/// </summary>
internal sealed class NrbfWriter
{
    /// <summary>The format has no null root, so an object of this class stands for it.</summary>
    public const string NullClass = "System.DBNull";

    /// <summary>A reference to a type is an object of this class, whose one member is the type's name.</summary>
    public const string TypeClass = "System.Type";

    public const string TypeNameMember = "Name";

    /// <summary>
    /// The header names this id as the root; objects and libraries met later count on from it, so
    /// the next is 2.
    /// </summary>
    private const int RootId = 1;

    /// <summary>A writer that has needed more room than this is best not kept for the next value.</summary>
    private const int LeanCapacity = 64 * 1024;

    private readonly MemoryStream _graph = new();
    private readonly MemoryStream _whole = new();
    private readonly BinaryWriter _graphOutput;
    private readonly BinaryWriter _wholeOutput;
    /// <summary>
    /// Ids go by reference, not equality: a shared object is written once, a cycle comes to an end,
    /// and two equal but separate objects stay separate.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Maps a layout to the id of the first object written with it, which later objects of that
    /// layout cite. An empty and a filled set have different layouts, so each is described once.
    /// </summary>
    private readonly Dictionary<MemberLayout, int> _described = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _libraries = [];
    /// <summary>
    /// Queued objects are written one after another rather than by recursion, so a long linked
    /// chain does not deepen the stack.
    /// </summary>
    private readonly Queue<object> _unwritten = new();
    private BinaryWriter _output;
    private int _lastId = RootId;

    public NrbfWriter()
    {
        _graphOutput = new BinaryWriter(_graph);
        _wholeOutput = new BinaryWriter(_whole);
        _output = _graphOutput;
    }

    /// <summary>
    /// These numbers go into the stream as the format's binary type codes, 0 to 4, so their order
    /// must stay. Class members use only the first three; the last two describe the items of
    /// arrays.
    /// </summary>
    private enum Kind : byte
    {
        Primitive,
        String,
        Object,
        SystemClass,
        Class,
    }

    /// <summary>Whether the writer is small enough to be kept for the next value.</summary>
    public bool IsLean => _graph.Capacity <= LeanCapacity && _whole.Capacity <= LeanCapacity;

    public static byte[] Serialize(object? value) => new NrbfWriter().Write(value);

    public byte[] Write(object? value)
    {
        try
        {
            _output = _graphOutput;
            WriteGraph(value);

            // The preamble lists the libraries, which are known only once the graph has been walked.
            _output = _wholeOutput;
            WritePreamble();
            _graph.WriteTo(_whole);
            return _whole.ToArray();
        }
        finally
        {
            // This runs after a failure too, so a half-written graph cannot spill into the next
            // value.
            Reset();
        }
    }

    private void Reset()
    {
        // Setting the length to nought keeps the capacity, which spares the next value an
        // allocation and is what IsLean measures.
        _graph.SetLength(0);
        _whole.SetLength(0);
        _ids.Clear();
        _described.Clear();
        _libraries.Clear();
        _unwritten.Clear();
        _lastId = RootId;
    }

    private static Kind KindOf(Type type) =>
        SavedTypes.Primitives.ContainsKey(type) ? Kind.Primitive : type == typeof(string) ? Kind.String : Kind.Object;

    /// <summary>
    /// Ticks fit in the low 62 bits and the kind takes the top two: Utc, which is 1, sets bit 62,
    /// and Local, which is 2, sets bit 63.
    /// </summary>
    private static ulong DateData(DateTime date) => (ulong)date.Ticks | (ulong)date.Kind << 62;

    /// <summary>A primitive at the root is a system class with the members that the format expects of it.</summary>
    private static (string Name, object Value)[] MembersOfPrimitive(object value) => value switch
    {
        DateTime date => [("ticks", date.Ticks), ("dateData", DateData(date))],
        TimeSpan span => [("_ticks", span.Ticks)],
        decimal number when decimal.GetBits(number) is [var low, var middle, var high, var flags] =>
            [("flags", flags), ("hi", high), ("lo", low), ("mid", middle)],
        _ => [("m_value", value)],
    };

    private void WritePreamble()
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        _output.Write(-1); // No headers.
        _output.Write(1); // Version 1.0.
        _output.Write(0);
        foreach (var (library, id) in _libraries)
        {
            Begin(SerializationRecordType.BinaryLibrary, id);
            _output.Write(library);
        }
    }

    private void WriteGraph(object? root)
    {
        if (root is null)
        {
            WriteSystemClass(RootId, NullClass, []);
        }
        else if (KindOf(root.GetType()) == Kind.Primitive)
        {
            WriteSystemClass(RootId, root.GetType().FullName!, MembersOfPrimitive(root));
        }
        else
        {
            // The root gets its id before the walk, so that an object pointing back at it refers
            // to 1 instead of queuing it again.
            _ids[root] = RootId;
            _unwritten.Enqueue(root);
        }

        // Writing an object may queue more, so the loop ends only when everything reachable has
        // been written.
        while (_unwritten.TryDequeue(out var next))
            WriteObject(_ids[next], next);
        _output.Write((byte)SerializationRecordType.MessageEnd);
    }

    private void WriteObject(int id, object value)
    {
        switch (value)
        {
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, id);
                _output.Write(text);
                break;
            case Type type:
                WriteSystemClass(id, TypeClass, [(TypeNameMember, SavedTypes.FullNameOf(type))]);
                break;
            case SavedComparer comparer:
                WriteSystemClass(id, comparer.TypeName, []);
                break;
            case Array array:
                WriteArray(id, array);
                break;
            default:
                WriteClass(id, value);
                break;
        }
    }

    private void WriteSystemClass(int id, string name, (string Name, object Value)[] members)
    {
        // Member types come from the values themselves, so no value may be null. The description
        // is repeated for each such object, as it is not entered in the table of described
        // layouts.
        Describe(id, name, library: null, [.. members.Select(member => (member.Name, member.Value.GetType()))]);
        foreach (var (_, value) in members)
            WriteMember(value.GetType(), value);
    }

    private void WriteClass(int id, object value)
    {
        var shape = SavedShape.Of(value.GetType());
        // A collection supplies its own values; for other objects they are null, and the fields
        // are read one by one below.
        var (layout, values) = shape.Collection is { } collection ? collection.Write(value) : (shape.Layout, null);
        // Only the first object of a layout carries names and types. With objects 1, 2 and 3 of
        // one class, 1 is described in full, while 2 and 3 just cite 1 before their values.
        if (_described.TryAdd(layout, id))
        {
            Describe(id, shape.Name, shape.Library, layout.Members);
        }
        else
        {
            Begin(SerializationRecordType.ClassWithId, id);
            _output.Write(_described[layout]);
        }

        // The values carry no names, so shape.Fields must keep the order of the layout's members.
        for (var i = 0; i < layout.Members.Count; i++)
            WriteMember(layout.Members[i].Type, values is null ? shape.Fields[i].Field.GetValue(value) : values[i]);
    }

    private void Describe(int id, string name, string? library, IReadOnlyList<(string Name, Type Type)> members)
    {
        var libraryId = LibraryId(library);
        var record = libraryId is null
            ? SerializationRecordType.SystemClassWithMembersAndTypes
            : SerializationRecordType.ClassWithMembersAndTypes;
        Begin(record, id);
        _output.Write(name);
        _output.Write(members.Count);
        foreach (var member in members)
            _output.Write(member.Name);
        // The format wants all names, then all kinds, then the extra details. Of the kinds that
        // KindOf gives, only primitives have such a detail: their type code.
        foreach (var member in members)
            _output.Write((byte)KindOf(member.Type));
        foreach (var member in members)
        {
            if (SavedTypes.Primitives.TryGetValue(member.Type, out var code))
                _output.Write(code);
        }
        if (libraryId is { } known)
            _output.Write(known);
    }

    private void WriteArray(int id, Array array)
    {
        if (!array.GetType().IsSZArray)
            throw new SerializationException($"{array.GetType()} has more than one dimension, and cannot be saved.");

        var itemType = array.GetType().GetElementType()!;
        if (SavedTypes.Primitives.TryGetValue(itemType, out var code))
        {
            // Items follow bare, without tags: an int array of 3 takes 10 bytes up to its type
            // code, then 12 for the items.
            Begin(SerializationRecordType.ArraySinglePrimitive, id);
            _output.Write(array.Length);
            _output.Write(code);
        }
        else if (itemType == typeof(string) || itemType == typeof(object))
        {
            Begin(array is string[]? SerializationRecordType.ArraySingleString : SerializationRecordType.ArraySingleObject, id);
            _output.Write(array.Length);
        }
        else
        {
            BeginArrayOfClass(id, itemType, array.Length);
        }

        foreach (var item in array)
            WriteMember(itemType, item);
    }

    private void BeginArrayOfClass(int id, Type itemType, int length)
    {
        var libraryId = LibraryId(SavedTypes.LibraryRecordOf(itemType));
        Begin(SerializationRecordType.BinaryArray, id);
        _output.Write(itemType.IsArray); // The array's shape: 0 is single, 1 is jagged.
        _output.Write(1); // Its rank.
        _output.Write(length);
        _output.Write((byte)(libraryId is null ? Kind.SystemClass : Kind.Class));
        _output.Write(SavedTypes.NameOf(itemType));
        if (libraryId is { } known)
            _output.Write(known);
    }

    private void WriteMember(Type declared, object? value)
    {
        if (value is null)
        {
            _output.Write((byte)SerializationRecordType.ObjectNull);
        }
        else if (SavedTypes.Primitives.TryGetValue(value.GetType(), out var code))
        {
            // A primitive whose declared type differs, such as an int in an object member, needs
            // its type code in front, or a reader could not tell its length.
            if (declared != value.GetType())
                _output.Write([(byte)SerializationRecordType.MemberPrimitiveTyped, code]);
            WritePrimitive(value);
        }
        else if (value is ValueType or string)
        {
            // A boxed struct has no identity worth keeping, and equal strings are not merged, so
            // each gets a fresh id and is written on the spot.
            WriteObject(++_lastId, value);
        }
        else
        {
            // The counter moves only if the object is new; otherwise the reference repeats the id
            // it already has.
            if (_ids.TryAdd(value, _lastId + 1))
            {
                _lastId++;
                _unwritten.Enqueue(value);
            }
            Begin(SerializationRecordType.MemberReference, _ids[value]);
        }
    }

    private void WritePrimitive(object value)
    {
        // Each type in SavedTypes.Primitives needs a case here: an unmatched value would write
        // nothing and put the rest of the stream out of step.
        switch (value)
        {
            case bool flag: _output.Write(flag); break;
            case byte number: _output.Write(number); break;
            case sbyte number: _output.Write(number); break;
            case short number: _output.Write(number); break;
            case ushort number: _output.Write(number); break;
            case int number: _output.Write(number); break;
            case uint number: _output.Write(number); break;
            case long number: _output.Write(number); break;
            case ulong number: _output.Write(number); break;
            case float number: _output.Write(number); break;
            case double number: _output.Write(number); break;
            // Decimals travel as text, in the invariant culture so that the device's language
            // cannot change the decimal point.
            case decimal number: _output.Write(number.ToString(CultureInfo.InvariantCulture)); break;
            // Written as UTF-8, so it takes one to three bytes; BinaryWriter throws on a lone
            // surrogate.
            case char letter: _output.Write(letter); break;
            case TimeSpan span: _output.Write(span.Ticks); break;
            case DateTime date: _output.Write(DateData(date)); break;
        }
    }

    /// <summary>
    /// Null stands for a system type, which needs no library. A new library takes the next id from
    /// the objects' own counter, so the two never clash.
    /// </summary>
    private int? LibraryId(string? library) =>
        library is null ? null : _libraries.TryGetValue(library, out var id) ? id : _libraries[library] = ++_lastId;

    private void Begin(SerializationRecordType record, int id)
    {
        _output.Write((byte)record);
        _output.Write(id);
    }
}
