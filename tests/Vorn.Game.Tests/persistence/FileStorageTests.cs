/*
 * Checks the store that keeps each value in a file of its own: how files are named, which keys are
 * refused, and what is left after a failed save, a damaged file or a killed process. Tests save
 * and load through Files and compare with the raw files found by PathOf. Two tests first put their
 * own BackendSet in place, to choose between a disk that works within the call and a queued one.
 * The kill test runs the saver as a separate process, since it has to end without any cleanup.
 */
using System.Diagnostics;
using System.Runtime.Serialization;

namespace Vorn.Game.Tests;

public sealed class FileStorageTests : EngineTest
{
    /// <summary>
    /// Made on first use, so a test can set its own BackendSet before the store exists, and then
    /// kept for the rest of the test.
    /// </summary>
    private PersistantFileStorage Files => field ??= new PersistantFileStorage(new PrefsConfig());

    [Fact]
    public void A_file_is_named_after_its_key_and_declared_type()
    {
        Assert.Equal(7, Files.Load("a.b", 7));
        Files.Save("a.b", 1, "ignored");
        Files.Save("a.b", new List<string>());
        Files.Save<string?>("a.b", null);

        // The name is the key, a dot and the type's name in lower case. The generic argument isn't
        // part of it, nor is the extra path given to Save.
        Assert.Equal(["a.b.int32", "a.b.list`1", "a.b.string"], Directory.GetFiles(PathOf("")).Select(Path.GetFileName).Order());
        // No bool was saved, so the default comes back. The saved null comes back as null and not
        // as the default.
        Assert.Equal((1, true, null), (Files.Load("a.b", 7), Files.Load("a.b", true), Files.Load<string?>("a.b", "default")));
        // A list of int looks for the same file as the list of string saved above. What it finds
        // can't be cast, and that is reported as damage.
        Assert.IsType<InvalidCastException>(
            Assert.Throws<DamagedSaveException>(() => Files.Load("a.b", new List<int>())).InnerException);
    }

    [Theory]
    [InlineData("")]
    [InlineData("../outside")]
    [InlineData(@"..\outside")]
    [InlineData("/etc/outside")]
    public void A_key_that_is_empty_or_leaves_the_folder_is_refused(string key)
    {
        Assert.Throws<ArgumentException>(() => Files.Save(key, 1));
        Assert.Throws<ArgumentException>(() => Files.Load(key, 1));
        Assert.Throws<ArgumentException>(() => Files.Delete<int>(key));
    }

    [Fact]
    public void A_failed_save_leaves_the_old_value_and_a_disk_error_reaches_the_caller()
    {
        // A direct disk writes within the call, so its error can reach the caller of Save.
        BackendSet.Current = new BackendSet(new DirectDisk(flush: false));
        Files.Save("k", new List<object> { 1 });
        // The value can't be serialized, which must come out before the old file is touched.
        Assert.Throws<SerializationException>(() => Files.Save("k", new List<object> { new PrefsConfig() }));
        Assert.Throws<SerializationException>(() => Files.Save("k", new PrefsConfig()));
        // A folder under the temporary file's name makes the write itself fail.
        Directory.CreateDirectory(PathOf("k.list`1.~tmp"));
        Assert.ThrowsAny<Exception>(() => Files.Save("k", new List<object> { 2 }));

        Assert.Equal([1], Files.Load("k", new List<object>()));
    }

    [Fact]
    public void A_damaged_file_is_named_and_left_untouched_until_a_deletion_sets_it_aside()
    {
        Files.Save("k", 1);
        File.WriteAllText(PathOf("k.int32"), "rubbish");

        Assert.Contains(PathOf("k.int32"), Assert.Throws<DamagedSaveException>(() => Files.Load("k", 0)).Message);
        // Until SetAsideFromNowOn is called, a save doesn't replace a file known to be damaged.
        // Otherwise a default saved after the failed load would wipe out the player's data.
        Files.Save("k", 0);
        Assert.Equal("rubbish", File.ReadAllText(PathOf("k.int32")));

        Files.Delete<int>("k");
        Assert.Equal((false, "rubbish"), (File.Exists(PathOf("k.int32")), File.ReadAllText(PathOf("k.int32.damaged"))));
        Assert.Empty(DamagedSaveException.Files);
    }

    [Fact]
    public void Once_the_game_has_started_a_damaged_file_is_kept_aside_and_its_value_saved_anew()
    {
        Files.Save("early", 1);
        Files.Save("late", 1);
        File.WriteAllText(PathOf("early.int32"), "rubbish");
        Assert.Throws<DamagedSaveException>(() => Files.Load("early", 0));

        // Sets aside what was already reported, here "early", and from then on each damaged file
        // as it is found, such as "late". Their keys can then be saved again.
        DamagedSaveException.SetAsideFromNowOn(BackendSet.Current.Disk);
        File.WriteAllText(PathOf("late.int32"), "more rubbish");
        Assert.Throws<DamagedSaveException>(() => Files.Load("late", 0));
        Files.Save("early", 2);
        Files.Save("late", 3);

        Assert.Equal((2, 3), (Files.Load("early", 0), Files.Load("late", 0)));
        Assert.Equal("rubbish", File.ReadAllText(PathOf("early.int32.damaged")));
        Assert.Equal("more rubbish", File.ReadAllText(PathOf("late.int32.damaged")));
        Assert.Empty(DamagedSaveException.Files);
    }

    [Fact]
    public void A_slow_disk_holds_up_neither_saves_nor_loads_and_is_drained_at_exit()
    {
        Step();
        var disk = new GatedDisk();
        BackendSet.Current = new BackendSet(new QueuedDisk(disk));
        Files.Save("gone", 1);
        for (var i = 1; i <= 100; i++)
            Files.Save("k", i);
        Files.Delete<int>("gone");
        // Answered from the queue: no write has passed the gate yet, but the newest value and the
        // deletion already count.
        Assert.Equal((100, false), (Files.Load("k", 0), Files.HasKey<int>("gone")));

        disk.Gate.Set();
        Restart();

        var reopened = new PersistantFileStorage(new PrefsConfig());
        Assert.Equal((100, false), (reopened.Load("k", 0), reopened.HasKey<int>("gone")));
        // Of the 101 saves at most three reach the disk, because a newer one replaces the one that
        // waits for the same file.
        Assert.InRange(disk.Writes, 1, 3);
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_value()
    {
        var workbench = typeof(SaveDrill).Assembly.Location;
        var latest = 0;
        for (var kill = 0; kill < 12; kill++)
        {
            var start = new ProcessStartInfo("dotnet", [workbench, "saves", Runtime.DataFolder, "--endless"]);
            start.RedirectStandardOutput = true;
            using (var saver = Process.Start(start)!)
            {
                // The first line of output shows that the saver is running, so the pause isn't
                // spent on starting the process.
                Assert.NotNull(saver.StandardOutput.ReadLine());
                Thread.Sleep(Rng.Range(20, 120));
                saver.Kill();
                saver.WaitForExit();
            }

            // A round killed before its first save finds no file and gets the value for 0.
            var found = Files.Load(SaveDrill.Key, SaveDrill.Value(0));
            // The whole value follows from its first element, so a mixture of two saves wouldn't
            // match. The number may not fall below that of the last round either.
            Assert.True(found.SequenceEqual(SaveDrill.Value(found[0])) && found[0] >= latest);
            latest = found[0];
        }
        // Without this, rounds that never saved anything would pass on the default alone.
        Assert.True(latest > 0);
    }

    private string PathOf(string file) => Path.Combine(Runtime.DataFolder, new PrefsConfig().FolderName, file);

    /// <summary>
    /// Holds back writes until the gate opens and passes everything else straight to a real disk,
    /// so that a test can let saves pile up.
    /// </summary>
    private sealed class GatedDisk : IDisk
    {
        private readonly DirectDisk _disk = new(flush: false);

        public ManualResetEventSlim Gate { get; } = new();
        public int Writes { get; private set; }

        public bool Exists(string path) => _disk.Exists(path);

        public byte[]? Read(string path) => _disk.Read(path);

        public void Delete(string path) => _disk.Delete(path);

        public void DeleteFilesIn(string folder) => _disk.DeleteFilesIn(folder);

        public void Write(string path, byte[] content)
        {
            // Goes on after 30 seconds even if the gate stays shut, so a failed test doesn't leave
            // the disk thread waiting for ever.
            Gate.Wait(TimeSpan.FromSeconds(30));
            Writes++;
            _disk.Write(path, content);
        }
    }
}
