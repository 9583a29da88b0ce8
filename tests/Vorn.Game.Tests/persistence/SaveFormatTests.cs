/*
 * Checks that NrbfWriter and NrbfReader carry values through bytes unchanged, that the platform's
 * own NrbfDecoder can read those bytes, and that damaged or altered ones are met with an exception
 * or a bounded cost. Copy writes a value and reads it straight back; other tests change the bytes
 * between the two steps. The nested records and classes are the samples, and the reader accepts
 * them because TestSaves admits this assembly in a module initializer, before the tests run.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Vorn.Game.Tests;

public sealed class SaveFormatTests
{
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, 7, DateTimeKind.Utc);

    public enum Mood
    {
        Calm,
        Wild = 7,
    }

    /// <summary>
    /// The long text takes two bytes per character in UTF-8, 140,000 in all, so its length prefix
    /// needs three bytes of seven bits. The array with "a" twice makes the writer meet one string
    /// object again.
    /// </summary>
    public static TheoryData<object?> Values => new()
    {
        null, 5, true, 0.1f, double.NaN, (ushort)9, ulong.MaxValue, -3.25m, 'ї', "", new string('є', 70_000), Noon,
        TimeSpan.FromHours(-1.5), (3, 4), Mood.Wild, DayOfWeek.Friday, Guid.Parse("6f9619ff-8b86-d011-b42d-00c04fc964ff"),
        new Range<int>(1, 2), Array.Empty<int>(), new[] { "a", null, "a" }, new[] { Mood.Wild }, new[] { Noon },
        new[] { new[] { 1 }, [], [2, 3] }, new[] { new[] { Mood.Wild } }, new List<object?> { 1, "b", null, Mood.Wild, Noon },
        new List<int?> { 1, null }, new List<List<string>> { new() { "x" } }, new Queue<ulong>([3, 1]),
        new HashSet<Type> { typeof(TimeService), typeof(Mood) }, new List<Pet> { new Dog("Rex", 3), new("Tom") },
        new Dictionary<string, (int, Mood)> { ["z"] = (1, Mood.Wild), ["a"] = (2, Mood.Calm) },
    };

    [Theory]
    [MemberData(nameof(Values), DisableDiscoveryEnumeration = true)]
    public void A_value_reads_back_as_it_was_written(object? value)
    {
        var copy = Copy(value);
        // Assert.Equal compares collections by their items, so a list read back as an array would
        // pass without this check of the type.
        Assert.Equal(value?.GetType(), copy?.GetType());
        Assert.Equal(value, copy);
    }

    [Fact]
    public void Dates_keep_their_kind_and_dictionaries_their_order()
    {
        foreach (var kind in Enum.GetValues<DateTimeKind>())
        {
            var date = DateTime.SpecifyKind(Noon, kind);
            // Equality of DateTime ignores the kind, so the kind is compared by itself, for a bare
            // date and for one held in a tuple's field.
            Assert.Equal((kind, kind), (Copy(date).Kind, Copy((date, 0)).date.Kind));
        }
        Assert.Equal([9, 2, 5], Copy(new Dictionary<int, bool> { [9] = true, [2] = true, [5] = false }).Keys);
    }

    [Fact]
    public void Private_and_inherited_fields_shared_references_and_cycles_survive()
    {
        var dog = new Dog("Rex", 3);
        var house = new House(secret: 11) { Pets = [dog, dog], Visits = 4 };
        house.Neighbour = house;
        // The field behind Rang carries no NonSerialized mark, so a delegate lies in the writer's
        // path here and must not make the copy fail.
        house.Rang += () => { };

        var copy = Copy(house);

        // Secret sits in a private field of the base class and keeps its 11. Visits went in as 4
        // but its field is not serialized, so it reads 0. The dog is matched by record equality,
        // which is why identity needs the Same checks below.
        Assert.Equal((11, 0, dog), (copy.Secret, copy.Visits, copy.Pets[0]));
        Assert.Same(copy.Pets[0], copy.Pets[1]);
        Assert.Same(copy, copy.Neighbour);
    }

    [Fact]
    public void The_stream_is_standard_and_names_no_version()
    {
        Assert.Equal(Noon, Assert.IsAssignableFrom<PrimitiveTypeRecord<DateTime>>(Decode(Noon)).Value);
        // An auto-property is stored under the name of its backing field, so renaming the property
        // changes the stored name.
        Assert.Equal(3, Assert.IsAssignableFrom<ClassRecord>(Decode(new Dog("Rex", 3))).GetInt32("<Tricks>k__BackingField"));
        Assert.DoesNotContain("Version", Encoding.UTF8.GetString(NrbfWriter.Serialize(new List<Pet> { new("Tom") })));

        static SerializationRecord Decode(object value) => NrbfDecoder.Decode(new MemoryStream(NrbfWriter.Serialize(value)));
    }

    [Fact]
    public void An_unmarked_member_is_refused() =>
        Assert.Throws<SerializationException>(() => NrbfWriter.Serialize(new List<object> { new Cat("Tom") }));

    [Fact]
    public void A_writer_that_is_used_again_writes_each_value_as_a_new_one_would()
    {
        var writer = new NrbfWriter();
        // This write fails on an item inside a list, after the writer has begun, so anything it
        // had gathered by then must not show in the writes that follow.
        Assert.Throws<SerializationException>(() => writer.Write(new List<object> { new Cat("Tom") }));
        foreach (var value in Values.Cast<object?[]>().Select(row => row[0]).Append(new House(2) { Pets = [new Dog("Rex", 3)] }))
            Assert.Equal(new NrbfWriter().Write(value), writer.Write(value));
        Assert.False(writer.IsLean);
    }

    [Theory]
    [InlineData("SaveFormatTests+Dog", "SaveFormatTests+Cat")]
    [InlineData("System.Guid", "System.Half")]
    [InlineData("Vorn.Game.Tests.SaveFormatTests+Dog", "System.Diagnostics.ProcessStartInfo")]
    public void A_stored_name_builds_only_a_saved_type(string written, string swapped)
    {
        var bytes = NrbfWriter.Serialize(new object[] { new Dog("Rex", 3), Guid.Empty });
        // Latin1 maps every byte to one character and back, so the other bytes stay as they were.
        // The swapped names are as long as the written ones, which keeps the length prefixes right
        // and leaves the name as the sole reason to refuse.
        var hostile = Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(bytes).Replace(written, swapped));

        var error = Assert.Throws<SerializationException>(() => NrbfReader.Deserialize<object[]>(hostile));
        Assert.Contains(swapped, error.Message);
    }

    [Fact]
    public void Damaged_bytes_cost_little_and_never_hang()
    {
        var bytes = NrbfWriter.Serialize(new House(1) { Pets = [new Dog("Rex", 3), new("Tom")], Scores = [1, 2] });
        for (var length = 0; length < bytes.Length; length++)
            Assert.ThrowsAny<Exception>(() => NrbfReader.Deserialize<House>(bytes[..length]));

        for (var bit = 0; bit < bytes.Length * 8; bit++)
        {
            var flipped = bytes.ToArray();
            // Flips one bit per round: bit 13 is bit 5 of byte 1, since 13 / 8 is 1 and 13 % 8 is
            // 5.
            flipped[bit / 8] ^= (byte)(1 << bit % 8);
            var before = GC.GetAllocatedBytesForCurrentThread();
            // A flipped stream may still read well or may throw; either is accepted, as the test
            // measures what was allocated.
            Record.Exception(() => NrbfReader.Deserialize<House>(flipped));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8_000_000);
        }
    }

    [Fact]
    public void A_tiny_stream_cannot_claim_a_huge_array()
    {
        var huge = BitConverter.GetBytes(2_000_000_000);
        var upToLength = NrbfWriter.Serialize(new string[1])[..^6];
        // The cut takes off the array's length and all after it. The new tail claims two billion
        // items and fills them with one record for a run of nulls, so a few bytes ask for a huge
        // array.
        byte[] nulls = [.. upToLength, .. huge, (byte)SerializationRecordType.ObjectNullMultiple, .. huge, 11];

        Assert.Contains("far more", Assert.Throws<SerializationException>(() => NrbfReader.Deserialize<string[]>(nulls)).Message);
    }

    [Fact]
    public void An_endless_chain_does_not_overflow_the_stack()
    {
        var chain = Enumerable.Range(0, 100_000).Aggregate(new House(0), (next, _) => new House(0) { Neighbour = next });

        // Copy recurses through 100,001 linked houses. A real stack overflow would end the whole
        // test process, while this exception can be caught.
        Assert.Throws<InsufficientExecutionStackException>(() => Copy(chain));
    }

    private static T Copy<T>(T value) => NrbfReader.Deserialize<T>(NrbfWriter.Serialize(value));

    [Serializable]
    public record Pet(string Name);

    [Serializable]
    public sealed record Dog(string Name, int Tricks) : Pet(Name);

    /// <summary>
    /// Serializable is not inherited, so the mark on Pet does not cover this record, and the writer
    /// refuses it.
    /// </summary>
    public sealed record Cat(string Name) : Pet(Name);

    [Serializable]
    public class Building(int secret)
    {
        public int Secret => secret;
    }

    [Serializable]
    public sealed class House(int secret) : Building(secret)
    {
        public event Action? Rang;

        public List<Pet> Pets { get; init; } = [];
        public int[] Scores { get; init; } = [];
        public House? Neighbour { get; set; }

        [field: NonSerialized]
        public int Visits { get; init; }

        public void Ring() => Rang?.Invoke();
    }
}
