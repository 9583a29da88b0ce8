/*
 * Makes damaged or lying save streams, by altering what NrbfWriter wrote or by writing records by
 * hand, and checks how NrbfReader refuses them. Swap and SwapText change the first match in a good
 * stream, while SharedStructs and Nulls build short streams that ask for large arrays. Cheaply
 * runs a load that must fail and also bounds the memory allocated on the way. Several tests load
 * the unchanged stream or a smaller one of the same layout too, which shows that the change or the
 * size caused the refusal.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using SimulationData = Vorn.Leagues.SimulationData;

namespace Vorn.Game.Tests;

/// <summary>Save files made to hurt: each fails cleanly, and none builds more than a small multiple of its length.</summary>
public sealed class HostileSaveTests
{
    /// <summary>What a load may take for each byte of a hostile stream: the decoder's records, and then what we build.</summary>
    private const int AllowedBytesPerByte = 32;

    private const string Inner = "System.ValueTuple`3[[System.Decimal, mscorlib],[System.Decimal, mscorlib],[System.Decimal, mscorlib]]";
    /// <summary>
    /// Nine decimals of 16 bytes make this struct 144 bytes, while a reference to a shared record
    /// of it takes 5, so the array can be about 29 times as large as its stream.
    /// </summary>
    private const string Outer = $"System.ValueTuple`3[[{Inner}, mscorlib],[{Inner}, mscorlib],[{Inner}, mscorlib]]";

    [Fact]
    public void A_league_file_of_null_bots_is_damaged_and_costs_little()
    {
        var bots = new SimulationData { Bots = [.. Enumerable.Repeat<BotParticipant>(null!, 4_190_000)] };
        var bytes = NrbfWriter.Serialize(bots);

        // The large file is held to the kind of exception and to its cost; the words of a refusal
        // are checked below, on a list with a single null.
        Cheaply(bytes, () => NrbfReader.Deserialize<SimulationData>(bytes));
        Assert.Contains("holds nothing", Assert.Throws<SerializationException>(() => Copy(new SimulationData { Bots = [null!] })).Message);
    }

    [Fact]
    public void Shared_records_of_a_large_struct_cannot_make_a_small_file_build_a_large_array()
    {
        // The stream takes about 1 MB, at 5 bytes an item, but the array that it asks for would
        // take 28.8 MB.
        var bytes = SharedStructs(200_000);

        var error = Cheaply(bytes, () => NrbfReader.Deserialize<object>(bytes));

        Assert.Contains("far more", error.Message);
        // Three items of the same layout do load, so the refusal above is for the size and not for
        // a mistake in the handwritten records.
        Assert.Equal(3, Assert.IsType<(decimal, decimal, decimal)[]>(
            Assert.IsType<((decimal, decimal, decimal), (decimal, decimal, decimal), (decimal, decimal, decimal))[]>(
                NrbfReader.Deserialize<object>(SharedStructs(3))).Select(item => item.Item2).ToArray()).Length);
    }

    [Fact]
    public void Bytes_after_the_end_are_ignored_and_buy_no_room()
    {
        byte[] junk = [.. Enumerable.Repeat((byte)0x5A, 1 << 20)];
        Assert.Equal([1, 2], NrbfReader.Deserialize<List<int>>([.. NrbfWriter.Serialize(new List<int> { 1, 2 }), .. junk]));

        // The stream is as long for 40,000 nulls as for 1,000, yet at 8 bytes a reference the
        // arrays take 320,000 and 8,000 bytes: the smaller is allowed and the larger refused.
        var nulls = Nulls(40_000);
        Assert.Equal(1_000, NrbfReader.Deserialize<string?[]>(Nulls(1_000)).Length);
        Assert.Contains("far more", Assert.Throws<SerializationException>(() => NrbfReader.Deserialize<string?[]>(nulls)).Message);
        // The junk is longer than the array asked for, so a limit reckoned from the whole input
        // would let this load pass.
        Assert.Contains("far more", Assert.Throws<SerializationException>(() => NrbfReader.Deserialize<string?[]>([.. nulls, .. junk])).Message);
    }

    [Fact]
    public void A_member_that_points_at_a_library_record_is_damaged()
    {
        var bytes = NrbfWriter.Serialize(new List<object> { new SaveFormatTests.Dog("Rex", 3) });
        var library = IdBefore(typeof(SaveFormatTests).Assembly.GetName().Name!);
        var dog = IdBefore(typeof(SaveFormatTests.Dog).FullName!);

        // The list's reference to the dog now carries the library's id, so it leads to a record
        // that exists but is no object.
        var hostile = Swap(bytes, [(byte)SerializationRecordType.MemberReference, .. dog], [(byte)SerializationRecordType.MemberReference, .. library]);

        Assert.Contains("BinaryLibrary", Assert.Throws<SerializationException>(() => NrbfReader.Deserialize<List<object>>(hostile)).Message);

        // A record's id comes just before the first string that it holds.
        byte[] IdBefore(string text)
        {
            // The search takes in the length byte, so the text must be the whole string in the
            // stream and not just the start of a longer one.
            var at = bytes.AsSpan().IndexOf([(byte)text.Length, .. Encoding.UTF8.GetBytes(text)]);
            return bytes[(at - 4)..at];
        }
    }

    [Theory]
    [InlineData("Vorn.Engine.Node, Vorn.Engine", "not one that a save may name")]
    [InlineData("Vorn.Workbench.HeadlessGame, Vorn.Workbench", "not one that a save may name")]
    [InlineData("System.Collections.Generic.List`1, mscorlib", "lacks its type arguments")]
    [InlineData("Vorn.Leagues.Participant`1, Vorn.Game", "lacks its type arguments")]
    [InlineData("System.Collections.Generic.List`1[[System.Collections.Generic.List`1, mscorlib]], mscorlib", "lacks its type arguments")]
    public void A_type_reference_names_only_a_closed_type_of_the_game_or_a_saved_system_type(string name, string refusal)
    {
        var bytes = NrbfWriter.Serialize(new HashSet<Type> { typeof(CapFeatures.Coins) });
        var hostile = SwapText(bytes, SavedTypes.FullNameOf(typeof(CapFeatures.Coins)), name);

        Assert.Contains(refusal, Assert.Throws<SerializationException>(() => NrbfReader.Deserialize<HashSet<Type>>(hostile)).Message);
        // The unchanged bytes still load, so the refusal comes from the swapped name.
        Assert.Equal([typeof(CapFeatures.Coins)], NrbfReader.Deserialize<HashSet<Type>>(bytes));
    }

    [Theory]
    [InlineData("Vorn.Lobby.BetMultiplier")]
    [InlineData("Vorn.Engine.Node")]
    public void A_record_of_a_type_that_no_save_holds_is_refused(string name)
    {
        // Here the name changed is that of the class record itself, not a name held as text by a
        // reference to a type.
        var bytes = NrbfWriter.Serialize(new List<object> { new CoinDozerItemsPref() });
        var hostile = SwapText(bytes, typeof(CoinDozerItemsPref).FullName!, name);

        Assert.Contains(name, Assert.Throws<SerializationException>(() => NrbfReader.Deserialize<List<object>>(hostile)).Message);
    }

    [Fact]
    public void A_collection_that_lies_about_its_count_or_its_comparer_is_damaged()
    {
        // After the last member's name: three kinds, two primitive codes, the items' reference, and then the count.
        var list = NrbfWriter.Serialize(new List<int> { 1, 2 });
        var count = list.AsSpan().IndexOf("_version"u8) + "_version".Length + 5 + 5;
        // Checks that the offset reckoned above does hit the count before a byte there is changed.
        Assert.Equal(2, BitConverter.ToInt32(list, count));
        // The count is little-endian, so its first byte alone turns 2 into 3.
        list[count] = 3;
        Assert.Contains("more items", Assert.Throws<SerializationException>(() => NrbfReader.Deserialize<List<int>>(list)).Message);

        var set = NrbfWriter.Serialize(new HashSet<string> { "a" });
        var ordinal = SwapText(set, SavedComparer.Of<string>().TypeName, "System.OrdinalComparer");
        Assert.Contains("comparer", Assert.Throws<SerializationException>(() => NrbfReader.Deserialize<HashSet<string>>(ordinal)).Message);

        var twice = NrbfWriter.Serialize(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 });
        // Both keys become "a". This failure is an ArgumentException, as Dictionary.Add throws for
        // a repeated key, and Assert.Throws accepts that exact type alone.
        Assert.Throws<ArgumentException>(() => NrbfReader.Deserialize<Dictionary<string, int>>(SwapText(twice, "b", "a")));
    }

    private static T Copy<T>(T value) => NrbfReader.Deserialize<T>(NrbfWriter.Serialize(value));

    /// <summary>Runs a load that must fail, and checks what it took on the way.</summary>
    private static SerializationException Cheaply(byte[] bytes, Action load)
    {
        GC.Collect();
        // This counter adds up what the thread allocates and does not fall when memory is
        // collected, so short-lived garbage counts too. Work that a load did on another thread
        // would be missed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<SerializationException>(load);
        // The extra 1 MiB covers costs that do not depend on length: a stream of 1,000,000 bytes
        // may take about 33 MB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, AllowedBytesPerByte * bytes.LongLength + (1 << 20));
        return error;
    }

    /// <summary>An array of a large struct whose items are all one shared record: five bytes an item.</summary>
    private static byte[] SharedStructs(int count)
    {
        var stream = new MemoryStream();
        var output = new BinaryWriter(stream);
        // The header names record 1 as the root, which is the id given to the array below.
        output.Write([0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0]);
        output.Write((byte)SerializationRecordType.BinaryArray);
        output.Write(1);
        output.Write((byte)0);
        output.Write(1);
        output.Write(count);
        output.Write((byte)3);
        output.Write(Outer);

        output.Write((byte)SerializationRecordType.SystemClassWithMembersAndTypes);
        output.Write(2);
        output.Write(Outer);
        output.Write(3);
        foreach (var member in (string[])["Item1", "Item2", "Item3"])
            output.Write(member);
        output.Write([3, 3, 3]);
        for (var i = 0; i < 3; i++)
            output.Write(Inner);
        // The first Item1 is written out in full as record 3; Item2 and Item3 then point back to
        // it.
        output.Write((byte)SerializationRecordType.SystemClassWithMembersAndTypes);
        output.Write(3);
        output.Write(Inner);
        output.Write(3);
        foreach (var member in (string[])["Item1", "Item2", "Item3"])
            output.Write(member);
        output.Write([0, 0, 0, 5, 5, 5]);
        // The format stores a decimal as text, with its length before it.
        for (var i = 0; i < 3; i++)
            output.Write("1.5");
        output.Write([(byte)SerializationRecordType.MemberReference, 3, 0, 0, 0, (byte)SerializationRecordType.MemberReference, 3, 0, 0, 0]);

        // Starts at 1 because the first item is record 2 itself, written in full above; count must
        // therefore be at least 1.
        for (var i = 1; i < count; i++)
            output.Write([(byte)SerializationRecordType.MemberReference, 2, 0, 0, 0]);
        output.Write((byte)SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    /// <summary>A string array of nulls, told in one record of five bytes.</summary>
    private static byte[] Nulls(int count)
    {
        // The last six bytes are the length (4), the single null (1) and the end of the message
        // (1); all are replaced.
        var upToLength = NrbfWriter.Serialize(new string[1])[..^6];
        return [.. upToLength, .. BitConverter.GetBytes(count), (byte)SerializationRecordType.ObjectNullMultiple, .. BitConverter.GetBytes(count), 11];
    }

    private static byte[] Swap(byte[] bytes, byte[] from, byte[] to)
    {
        // Only the first match changes. The new bytes may differ in length, since records refer to
        // one another by id and not by position.
        var at = bytes.AsSpan().IndexOf(from);
        Assert.True(at >= 0, "The bytes to swap are not in the stream.");
        return [.. bytes[..at], .. to, .. bytes[(at + from.Length)..]];
    }

    /// <summary>Swaps a string of the stream, length and all; both are shorter than 128 bytes.</summary>
    private static byte[] SwapText(byte[] bytes, string from, string to) =>
        Swap(bytes, [(byte)from.Length, .. Encoding.UTF8.GetBytes(from)], [(byte)to.Length, .. Encoding.UTF8.GetBytes(to)]);
}
