/*
 * Checks that saves pass between NrbfWriter and NrbfReader and the reference formatter without a
 * change of value. The PlayedSaves fixture plays the game once for the class and keeps its save
 * files, both as bytes and as values by type; Made supplies a value where play left none.
 * SameGraph walks two values side by side and is the comparison behind the round trips. Reach and
 * SavedFields walk types rather than values, to find what a saved type can contain. Other tests
 * check the type names inside the saves and load files of the release before.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorn.Game.Tests;

/// <summary>
/// Our saves held against the format's reference reader and writer, both ways, with a real value of every type that the
/// game saves: from the files of a played game, and made by hand where play does not reach.
/// </summary>
public sealed class ReferenceFormatTests(ReferenceFormatTests.PlayedSaves played) : IClassFixture<ReferenceFormatTests.PlayedSaves>
{
    /// <summary>Every type that a save file of the game holds. A set of types is not here: the reference reads no types.</summary>
    public static readonly TheoryData<Type> SavedTypesOfTheGame =
    [
        typeof(int), typeof(bool), typeof(ulong), typeof(ushort), typeof(DateTime), typeof(string), typeof(List<string>),
        typeof(List<int>), typeof(List<CurrencyInfo>), typeof(List<TutorialData>), typeof(HashSet<int>), typeof(HashSet<BotUser>),
        typeof(PlayerStatsModel), typeof(CombinationPoolData), typeof(PlayerBuildingData), typeof(CoinDozerItemsPref),
        typeof(PlayerAlbumData), typeof(HabbitScoreData), typeof(SeasonStateModel), typeof(Vorn.Leagues.SimulationData), typeof(PlayerUser),
        typeof(float), typeof(TimeSpan), typeof(Identifier), typeof(RVCounterData), typeof(SkipitsData), typeof(List<Transaction>),
        typeof(List<NewsMessageData>), typeof(Dictionary<int, BotMatchProgress>), typeof(LeagueReward[]), typeof(PlayerAttackedMessageData),
        typeof(GlitterRaceData), typeof(List<MysteryBookCompleteReward>), typeof(Dictionary<string, int>), typeof(List<SkuRewardModel>),
        typeof(GlitterRaceState), typeof(List<OwedClaim>), typeof(MascotAnimationVisualType),
    ];

    /// <summary>The game's serializable types that no save holds: they go to JSON, or stay in memory.</summary>
    private static readonly Type[] NeverSaved =
    [
        typeof(LocalizationKey), typeof(CapsAlbumInfo), typeof(SaveDataRoot<>), typeof(Range<>),
        typeof(SerializableTimeSpan), typeof(PlayerParticipant),
    ];

    /// <summary>
    /// The released files are looked for beside the built tests, so they must be copied there with
    /// the build.
    /// </summary>
    private static string ReleasedSaves => Path.Combine(AppContext.BaseDirectory, "persistence", "released-saves");

    [Theory]
    [MemberData(nameof(SavedTypesOfTheGame))]
    public void A_saved_value_reads_the_same_from_our_writer_in_the_reference_and_from_the_reference_in_ours(Type type)
    {
        // A value from play is preferred, and Made runs only when there is none. A type added to
        // the list therefore needs an arm in Made, unless the played game saves it.
        var value = played.Values.GetValueOrDefault(type) ?? Made(type);

        // Both directions are compared with the starting value and not with each other, so a
        // mistake that the two readers shared would still show.
        SameGraph(value, ReferenceFormat.Read(NrbfWriter.Serialize(value)));
        SameGraph(value, NrbfReader.Deserialize<object>(ReferenceFormat.Write(value)));
    }

    /// <summary>
    /// Any reader of the format finds a type by the name that a save gives it, in the library that the save names: that must
    /// be the type that the game reads there. The names come from every kind of save and from the played game's files.
    /// </summary>
    [Fact]
    public void Every_type_that_a_save_names_is_in_the_library_that_it_names_and_is_the_type_that_the_game_reads()
    {
        // Without this, a fixture that found no files would leave the played game out of the test
        // unnoticed.
        Assert.NotEmpty(played.Files);
        var saves = new List<byte[]>(played.Files);
        // A set of types is absent from the theory's list, because the reference cannot read one,
        // but play may save it, so it is allowed for here.
        var kinds = new HashSet<Type> { typeof(HashSet<Type>) };
        foreach (Type type in SavedTypesOfTheGame)
        {
            saves.Add(NrbfWriter.Serialize(played.Values.GetValueOrDefault(type) ?? Made(type)));
            kinds.Add(type);
        }
        // Fails when play saves a root value of a type that the list lacks; the remedy is to add
        // that type to SavedTypesOfTheGame.
        Assert.Empty(played.Values.Keys.Except(kinds));

        var named = new HashSet<string>();
        foreach (var save in saves)
        {
            // The map holds the records of the stream by id, so nested objects are checked as well
            // as the root.
            NrbfDecoder.Decode(new MemoryStream(save), out var records);
            // Strings and other records that are neither class nor array are passed over, as they
            // name no type to look up.
            foreach (var record in records.Values.Where(record => record is ClassRecord or ArrayRecord))
            {
                var name = record.TypeName.AssemblyQualifiedName;
                Assert.True(IsReadAs(record, Type.GetType(name)), $"A save names {name}, which finds {Type.GetType(name)}");
                named.Add(name);
                // A saved reference to a type carries a second name, as text in a member, which
                // the record's own type name does not show. The runtime and the game must find the
                // same type by it.
                if (record is ClassRecord { TypeName.FullName: NrbfWriter.TypeClass } reference
                    && reference.GetString(NrbfWriter.TypeNameMember) is { } referenced)
                {
                    Assert.True(Type.GetType(referenced) == SavedTypes.ResolveReference(referenced), $"A save refers to {referenced}");
                }
            }
        }
        // These two lines make sure that the loop met a type of the game and a reference to a
        // type; otherwise it could pass without having tested either kind of name.
        Assert.Contains(named, name => name.StartsWith("Vorn.Services.TutorialSystem.TutorialData, Vorn.Game", StringComparison.Ordinal));
        Assert.Contains(named, name => name.StartsWith(NrbfWriter.TypeClass + ",", StringComparison.Ordinal));
    }

    /// <summary>
    /// Whether the game reads a record as the type that its name finds. A collection's comparer is only ever the default
    /// one, which the game never builds: its name need only find the system's comparer of the items that the game reads.
    /// </summary>
    private static bool IsReadAs(SerializationRecord record, Type? found) => record.TypeName switch
    {
        { FullName: NrbfWriter.TypeClass } => found == typeof(Type),
        { FullName: NrbfWriter.NullClass } => found == typeof(DBNull),
        { IsConstructedGenericType: true } name when SavedComparer.Defaults.Contains(name.GetGenericTypeDefinition().FullName) =>
            found?.IsAssignableTo(typeof(EqualityComparer<>).MakeGenericType(SavedTypes.Resolve(name.GetGenericArguments()[0]))) is true,
        var name => found == SavedTypes.Resolve(name),
    };

    /// <summary>The format's other values, but for a null root and types, which the reference cannot write.</summary>
    public static TheoryData<object> FormatValues =>
        [.. SaveFormatTests.Values.Cast<object?[]>().Select(row => row[0]).Where(value => value is not (null or HashSet<Type>)).Cast<object>()];

    /// <summary>
    /// The values are left unread while tests are discovered, and are listed when the theory runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormatValues), DisableDiscoveryEnumeration = true)]
    public void Any_value_that_a_save_can_hold_reads_the_same_both_ways(object value)
    {
        SameGraph(value, ReferenceFormat.Read(NrbfWriter.Serialize(value)));
        SameGraph(value, NrbfReader.Deserialize<object>(ReferenceFormat.Write(value)));
    }

    [Fact]
    public void The_reference_writers_spare_room_and_wrapped_rings_are_not_read_as_items()
    {
        // The queue's array has four places. After two items leave, 5 goes into the freed first
        // place, so the array starts with 5 while the queue runs 3, 4, 5. A reader must start from
        // the stored head and wrap round.
        var ring = new Queue<int>([1, 2, 3, 4]);
        ring.Dequeue();
        ring.Dequeue();
        ring.Enqueue(5);
        var set = new HashSet<string> { "a", "b", "c" };
        set.Remove("b");

        // The list grew to room for four, and the reference writes the whole array. The stored
        // size of 3 must keep the spare zero from being read as an item.
        Assert.Equal([1, 2, 3], NrbfReader.Deserialize<List<int>>(ReferenceFormat.Write(new List<int> { 1, 2, 3 })));
        Assert.Equal([3, 4, 5], NrbfReader.Deserialize<Queue<int>>(ReferenceFormat.Write(ring)));
        Assert.Equal(["a", "c"], NrbfReader.Deserialize<HashSet<string>>(ReferenceFormat.Write(set)));
        // The capacity gives the dictionary room but no entries, and that room must not come back
        // as pairs.
        Assert.Empty(NrbfReader.Deserialize<Dictionary<string, int>>(ReferenceFormat.Write(new Dictionary<string, int>(capacity: 8))));
    }

    [Fact]
    public void Every_serializable_type_of_the_game_is_in_a_saved_value_or_is_never_saved()
    {
        var reached = new HashSet<Type>();
        foreach (var row in SavedTypesOfTheGame)
            Reach(row, reached);

        // A list of a class may hold the classes that derive from it.
        var serializable = typeof(PrefsService).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(SerializableAttribute), false) && !type.IsDefined(typeof(CompilerGeneratedAttribute)));
        // GetTypes lists a generic type as its open definition, so the closed types that were
        // reached are turned into theirs before the two are compared.
        var definitions = reached.Select(SavedTypes.Definition).ToHashSet();
        Assert.Empty(serializable.Where(type => !definitions.Contains(type) && !definitions.Contains(type.BaseType!)).Except(NeverSaved));
    }

    [Fact]
    public void A_save_of_the_release_before_loads_as_it_did_and_is_saved_anew_in_the_reference_layout()
    {
        var files = Directory.GetFiles(ReleasedSaves);
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var released = File.ReadAllBytes(file);
            var value = NrbfReader.Deserialize<object>(released);
            var saved = NrbfWriter.Serialize(value);

            // The value is compared with its own second reading, so this proves that nothing is
            // lost in saving anew, not that the old file was read in full. The checks after the
            // loop look at the content of two files for that reason.
            SameGraph(value, NrbfReader.Deserialize<object>(saved));
            // Equal bytes would mean that the old layout had been written again.
            Assert.NotEqual(released, saved);
            // This file holds a set of types, which the reference cannot read.
            if (!file.Contains("UnlockedFeatures", StringComparison.Ordinal))
                SameGraph(value, ReferenceFormat.Read(saved));
        }

        var features = NrbfReader.Deserialize<HashSet<Type>>(File.ReadAllBytes(Path.Combine(ReleasedSaves, "UnlockedFeatures.hashset`1")));
        Assert.Contains(typeof(CapFeatures.Coins), features);
        var bots = NrbfReader.Deserialize<Vorn.Leagues.SimulationData>(File.ReadAllBytes(Path.Combine(ReleasedSaves, "leagues_botsSimulation.simulationdata")));
        Assert.NotEmpty(bots.Bots);
    }

    /// <summary>A value of a type that play does not save within the played minutes, made as the game makes it.</summary>
    private static object Made(Type type)
    {
        var bot = new BotUser("Marla", new Identifier("portrait-3", "Marla"), level: 4, experience: 1_200, reputation: 75);
        // The arms compare with == because typeof is not a constant that a pattern can match.
        // Members are given values other than their defaults where possible, so that a lost one
        // shows, and the news list holds a derived message to test a class that differs from the
        // list's item type.
        return type switch
        {
            _ when type == typeof(HashSet<int>) => new HashSet<int> { 3, 1 },
            _ when type == typeof(HashSet<BotUser>) => new HashSet<BotUser> { bot },
            _ when type == typeof(PlayerUser) => new PlayerUser(),
            _ when type == typeof(ushort) => (ushort)2,
            _ when type == typeof(GlitterRaceState) => GlitterRaceState.Started,
            _ when type == typeof(MascotAnimationVisualType) => MascotAnimationVisualType.League,
            _ when type == typeof(float) => 0.75f,
            _ when type == typeof(List<TutorialData>) => new List<TutorialData>
            {
                new("FirstLoginTutorial", [new("Welcome", TutorialStatus.Completed), new("Slam", TutorialStatus.InProgress)], TutorialStatus.InProgress),
            },
            _ when type == typeof(TimeSpan) => TimeSpan.FromMinutes(12.5),
            _ when type == typeof(Identifier) => new Identifier("portrait-3", "Marla"),
            _ when type == typeof(RVCounterData) => new RVCounterData { AmountOfWatchedRV = 3, AmountOfAppliedSkipits = 1, TotalRVrevenue = 0.042 },
            _ when type == typeof(SkipitsData) => new SkipitsData { IsSkipitsOfferTooltipHidden = true },
            _ when type == typeof(List<Transaction>) =>
                new List<Transaction> { new("coins.small", [new(SkuIdType.Currency, """{"id":"coins","amount":5000}""")], "local-7") },
            _ when type == typeof(List<NewsMessageData>) =>
                new List<NewsMessageData> { new("Welcome back!"), new PlayerAttackedMessageData("you got attacked", bot, AttackResult.ShieldUsed) },
            _ when type == typeof(Dictionary<int, BotMatchProgress>) =>
                new Dictionary<int, BotMatchProgress> { [4] = new() { CoinsFromProgress = 1_800, CoinsFromMatch = 250 } },
            _ when type == typeof(LeagueReward[]) => new LeagueReward[] { new() { Name = "coins", Amount = 500 } },
            _ when type == typeof(PlayerAttackedMessageData) => new PlayerAttackedMessageData("you got attacked", bot, AttackResult.ShieldUsed),
            _ when type == typeof(List<CurrencyInfo>) => new List<CurrencyInfo> { new("coins", 2_500UL), new("energy", 3UL) },
            _ when type == typeof(CoinDozerItemsPref) => new CoinDozerItemsPref
            {
                ItemPrefs = [new() { ItemType = CoinDozerItemType.Ruby, TransformData = new() { posX = 0.25f, rotW = 1, scaleY = 2 } }],
            },
            _ when type == typeof(GlitterRaceData) => new GlitterRaceData
            {
                SlamsMultiplier = 1.5f,
                RaceStartTime = new DateTime(2026, 1, 5, 1, 0, 0, DateTimeKind.Utc),
                State = GlitterRaceState.Started,
                CurrentPlayer = new() { Index = 1, Place = 2, Glitters = 12, PositionX = 0.25f },
                CurrentBots =
                [
                    new() { Avatar = "portrait-3", Place = 1, Target = 40, MovingIntervals = [new() { Target = 7, EndTime = new DateTime(2026, 1, 6) }] },
                ],
            },
            _ when type == typeof(List<MysteryBookCompleteReward>) =>
                new List<MysteryBookCompleteReward> { new() { RewardId = "Energy", RewardAmount = 50 }, new() { RewardId = "Epic Pack", RewardAmount = 1 } },
            _ when type == typeof(Dictionary<string, int>) => new Dictionary<string, int> { ["mystery-manor"] = 3 },
            _ when type == typeof(List<SkuRewardModel>) =>
                new List<SkuRewardModel> { new(SkuIdType.Currency, """{"CurrencyId":"coindozertoken","Amount":10}""") },
            _ when type == typeof(List<OwedClaim>) => new List<OwedClaim>
            {
                new() { Source = "RoulettePopup", Rewards = [new(SkuIdType.Pack, """{"RarityType":"Common","Amount":1}""")], GivenRewards = [0] },
            },
            _ => throw new InvalidOperationException($"Play saved no {type}, and there is no way here to make one."),
        };
    }

    /// <summary>
    /// Adds to the set the type itself and what can be found from its declaration: base types, type
    /// arguments, array items and, for the game's own types, the saved fields. From
    /// List&lt;TutorialData&gt; it goes to TutorialData and on to the types of its fields. A
    /// derived class is not found through a field declared as its base.
    /// </summary>
    private static void Reach(Type type, HashSet<Type> reached)
    {
        // Adding before going deeper ends the walk on types that contain themselves, directly or
        // through others.
        if (!reached.Add(type))
            return;
        if (type.BaseType is { } parent)
            Reach(parent, reached);
        foreach (var argument in type.IsGenericType ? type.GenericTypeArguments : [])
            Reach(argument, reached);
        if (type.IsArray)
            Reach(type.GetElementType()!, reached);
        // The fields of system types are not followed; what a collection holds is reached through
        // its type arguments instead.
        if (SavedTypes.IsOwn(type))
        {
            foreach (var field in SavedFields(type))
                Reach(field.FieldType, reached);
        }
    }

    private static IEnumerable<FieldInfo> SavedFields(Type type)
    {
        // GetFields does not return the private fields of a base class, so each level is asked for
        // its own. Fields of the derived class come first.
        for (var level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            var fields = level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Fields marked as not serialized are left out, so neither Reach nor SameGraph looks
            // at them.
            foreach (var field in fields.Where(field => !field.IsDefined(typeof(NonSerializedAttribute))))
                yield return field;
        }
    }

    /// <summary>Two object graphs hold the same values in the same shape, field by field and item by item.</summary>
    private static void SameGraph(object? expected, object? actual) => SameGraph(expected, actual, "value", new(new PairComparer()));

    /// <summary>
    /// The path grows with each step, as in "value.Bots[2].Name", and tells in a failure where the
    /// graphs part. The set holds the pairs of objects already met.
    /// </summary>
    private static void SameGraph(object? expected, object? actual, string path, HashSet<(object, object)> seen)
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {expected ?? "null"} against {actual ?? "null"}");
            return;
        }

        var type = expected.GetType();
        // The exact runtime types must match, so a derived object that came back as its base fails
        // here, before any field is compared.
        Assert.True(type == actual.GetType(), $"{path}: a {type} against a {actual.GetType()}");
        if (type.IsPrimitive || type.IsEnum || expected is string or decimal or Type)
        {
            Assert.True(expected.Equals(actual), $"{path}: {expected} against {actual}");
        }
        else if (expected is DateTime date)
        {
            // Two dates are equal when their ticks are, whatever their kind, so the kind is
            // compared as well.
            Assert.Equal((date, date.Kind), ((DateTime)actual, ((DateTime)actual).Kind));
        }
        else if (type.IsValueType || seen.Add((expected, actual)))
        {
            // A pair of reference objects gets here once, which ends cycles. Structs get here each
            // time, since a boxed copy has no lasting identity to remember.
            if (expected is IEnumerable items)
            {
                // Items are matched by position, so a set or dictionary must also come back in the
                // same order.
                var (left, right) = (items.Cast<object?>().ToList(), ((IEnumerable)actual).Cast<object?>().ToList());
                Assert.True(left.Count == right.Count, $"{path}: {left.Count} items against {right.Count}");
                foreach (var (index, item) in left.Index())
                    SameGraph(item, right[index], $"{path}[{index}]", seen);
                // Leaves out a collection's inner fields, such as its capacity and version, which
                // may differ between equal collections.
                return;
            }
            foreach (var field in SavedFields(type))
                SameGraph(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}", seen);
        }
    }

    /// <summary>The played game's save files, read back, by the type of their value.</summary>
    public sealed class PlayedSaves
    {
        public PlayedSaves()
        {
            // The game is disposed when the constructor ends, so its files are read while it is
            // still open.
            using var game = new HeadlessGame().UntilLoaded();
            for (var slam = 0; slam < 6; slam++)
            {
                game.Hold("SlamButton", 0.7);
                game.Wait(6);
            }
            foreach (var file in Directory.GetFiles(Path.Combine(game.DataFolder, "saves")))
            {
                var bytes = File.ReadAllBytes(file);
                // The bytes are kept even when the root is null; such a file adds nothing to
                // Values.
                Files.Add(bytes);
                if (NrbfReader.Deserialize<object>(bytes) is { } value)
                    Values.TryAdd(value.GetType(), value);
            }
        }

        /// <summary>
        /// The key is the runtime type of the root value, not that of anything nested in it.
        /// </summary>
        public Dictionary<Type, object> Values { get; } = [];

        /// <summary>Every file as the game wrote it.</summary>
        public List<byte[]> Files { get; } = [];
    }

    private sealed class PairComparer : IEqualityComparer<(object, object)>
    {
        /// <summary>
        /// Pairs are compared by identity. With the tuple's usual equality, a class that overrides
        /// Equals could make two different objects look already visited, and their fields would go
        /// unchecked.
        /// </summary>
        public bool Equals((object, object) x, (object, object) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

        /// <summary>
        /// The hash goes by identity too, whatever GetHashCode a class overrides, so that it agrees
        /// with Equals above.
        /// </summary>
        public int GetHashCode((object, object) pair) => HashCode.Combine(RuntimeHelpers.GetHashCode(pair.Item1), RuntimeHelpers.GetHashCode(pair.Item2));
    }
}
