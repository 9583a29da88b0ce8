/*
 * Runs the cloud store, and the two migrations from files to it, against an in-memory backend. The
 * constructor signs in before each test, and Relaunch stands for a new run of the game: it
 * restarts the engine, builds a new store and signs in again, so that a later load must get its
 * value from the database. Tests therefore save, relaunch and load. Finish waits for a task and
 * hands back its result.
 */
using Newtonsoft.Json;
using static Vorn.Game.Tests.SaveFormatTests;

namespace Vorn.Game.Tests;

public sealed class CloudStorageTests : EngineTest
{
    /// <summary>
    /// Replaced by Relaunch, so a test must not hold on to an earlier instance.
    /// </summary>
    private CloudDatabaseStorage _cloud = new(StorageRegistrations.Conversions());

    public CloudStorageTests() => SignIn();

    /// <summary>
    /// Builds a new store on each access, so a check for a key doesn't lean on what an earlier
    /// instance remembers.
    /// </summary>
    private static PersistantFileStorage Files => new(new PrefsConfig());

    [Fact]
    public void Values_come_back_from_the_database_in_a_later_run()
    {
        _cloud.Save("a.b", 5);
        _cloud.Save("long", 5L);
        _cloud.Save("date text", "2026-01-05T12:00:00Z");
        _cloud.Save<string?>("nothing", null);
        _cloud.Save("types", new HashSet<Type> { typeof(TimeService) });
        _cloud.Save("house", new House(secret: 4) { Pets = [new("Tom")] }, "town", "street");
        // The dot in the key becomes an underscore in the database. An int is stored as text,
        // wrapped in Data, while a long goes in as it is.
        Assert.Equal("""{"Data":5}""", Finish(FirebaseContext.DbRefRoot.Child("a_b").GetAsync()));
        Assert.Equal(5L, Finish(FirebaseContext.DbRefRoot.Child("long").GetAsync()));

        Relaunch();

        var house = _cloud.Load<House?>("house", null, "town", "street");
        Assert.Equal((4, "Tom"), (house?.Secret, house?.Pets[0].Name));
        Assert.Equal((5, 5, 5L), (_cloud.Load("a.b", 0), Finish(_cloud.LoadAsync("a.b", 0)), _cloud.Load("long", 0L)));
        // Text that looks like a date must come back as the same text, and a saved null gives the
        // caller's default.
        Assert.Equal(("2026-01-05T12:00:00Z", "none"), (_cloud.Load("date text", ""), _cloud.Load("nothing", "none")));
        Assert.Equal([typeof(TimeService)], _cloud.Load("types", new HashSet<Type>()));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"Data":["System.Diagnostics.Process, System.Diagnostics.Process"]}""")]
    [InlineData("""{"$type":"System.IO.FileInfo, System.IO.FileSystem"}""")]
    public void AMalformedOrHostileValueIsReportedAndGivesTheDefault(string stored)
    {
        FirebaseContext.CloudInMemoryStorage.InMemoryStorage["k"] = stored;

        Assert.Null(_cloud.Load<HashSet<Type>?>("k", null));
        Assert.Single(Logged, entry => entry.Message.Contains("[Cloud]"));
    }

    [Fact]
    public void Type_names_build_only_saved_types()
    {
        var json = new AutoTypedConversionStrategy();
        // The list is declared for Pet but holds a Dog, so the text has to name the type. With
        // that name changed to Cat, reading must throw rather than build something else.
        var text = json.Serialize(new List<Pet> { new Dog("Rex", 3) });

        Assert.Equal([new Dog("Rex", 3)], json.Deserialize<List<Pet>>(text));
        Assert.ThrowsAny<JsonException>(() => json.Deserialize<List<Pet>>(text.Replace("+Dog", "+Cat")));
    }

    /// <summary>
    /// The file's 1 has no rival in the database and moves there. For "newer" the database already
    /// holds 3, so the file's 2 must lose, although it was saved later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_migrates_on_its_first_read_but_never_over_a_newer_value(bool exclusive)
    {
        Files.Save("old", 1);
        _cloud.Save("newer", 3, "nested");
        Relaunch();
        Files.Save("newer", 2);

        var store = Migration(exclusive);
        Assert.Equal((1, 3), (store.Load("old", 0), store.Load("newer", 0, "nested")));
        // The file is looked at only after two steps, which let the write to the database finish.
        // The exclusive migration then deletes it, and the lean one leaves it.
        Step(2);
        Assert.Equal(!exclusive, Files.HasKey<int>("old"));

        Relaunch();
        Assert.Equal((1, 3), (_cloud.Load("old", 0), _cloud.Load("newer", 0, "nested")));
    }

    [Fact]
    public void A_file_stays_until_the_database_has_taken_its_value()
    {
        Files.Save("refused", 1);
        Files.Save("offline", 2);
        // Two ways for the database not to take a value: it refuses the write, or there is no
        // connection at all. In both the exclusive migration must keep the file, the only copy
        // left.
        BackendSet.Current.Network.Fail<IDatabase>();
        Migration(exclusive: true).Load("refused", 0);
        FirebaseContext.SetDbConnection(null);
        Migration(exclusive: true).Load("offline", 0);
        Step(3);

        Assert.Single(TakeExceptions());
        Assert.True(Files.HasKey<int>("refused") && Files.HasKey<int>("offline"));
    }

    [Fact]
    public void A_map_item_is_deleted_where_it_lies()
    {
        ServiceLocator.RegisterService(new PrefsService(Migration(exclusive: true), new(), new(), new()));
        var map = new PrefsMap<int>("hits");
        map.SaveItem("kept", 1);
        map.SaveItem("gone", 2);
        map.RemoveItem("gone");

        Relaunch();

        // A map saves an item under "hits-" and its name, inside the path "hits". The removed one
        // must be gone from there too, or the next run would bring it back.
        Assert.Equal((1, 0), (_cloud.Load("hits-kept", 0, "hits"), _cloud.Load("hits-gone", 0, "hits")));
    }

    /// <summary>
    /// DeleteAll empties the database with either store. The exclusive one also puts the property
    /// that is still held back to its default of 1, while with the lean one it stays at 9.
    /// </summary>
    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 1)]
    public void Only_the_exclusive_store_resets_held_values_when_all_is_deleted(bool exclusive, int held)
    {
        var prefs = new PrefsService(Migration(exclusive), new(), new(), new());
        prefs.Initialize();
        var value = new PrefsProperty<int>("k", 1, prefs) { Value = 9 };

        prefs.DeleteAll();

        Assert.Equal(held, value.Value);
        Assert.Null(Finish(FirebaseContext.DbRefRoot.GetAsync()));
    }

    [Fact]
    public void A_failed_restore_cannot_write_over_the_hosted_save()
    {
        _cloud.Save("k", 9);
        // The network fails before the sign-in, so this run starts without the hosted 9. It works
        // again by the time 0 is saved, yet that 0 must not reach the database, as the last load
        // shows.
        Relaunch(outside => outside.Network.Fail<IDatabase>());
        BackendSet.Current.Network.Restore<IDatabase>();
        _cloud.Save("k", 0);
        Assert.Single(TakeExceptions());

        Relaunch();

        Assert.Equal(9, _cloud.Load("k", -1));
    }

    private IStorageService Migration(bool exclusive) =>
        exclusive ? new PersistantToCloudExclusiveMigration(_cloud, Files) : new PersistantToCloudLeanMigration(_cloud, Files);

    private void Relaunch(Action<BackendSet>? upset = null)
    {
        Restart();
        _cloud = new CloudDatabaseStorage(StorageRegistrations.Conversions());
        // Comes after the restart and before the sign-in, so that the sign-in itself meets the
        // failure.
        upset?.Invoke(BackendSet.Current);
        SignIn();
    }

    private void SignIn()
    {
        IAppInitializationStep[] steps =
        [
            new FirebaseDataRestoreStep(new()), new FirebaseAuthStep(), new FirebaseContextInitStep(), new FirebaseAppInitStep(),
        ];
        Finish(new SingInInitializer(steps).InitializeAsync());
    }
}
