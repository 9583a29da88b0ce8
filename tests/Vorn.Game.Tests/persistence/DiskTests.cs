/*
 * Checks how changes to files reach the disk through QueuedDisk when the disk is full, slow to
 * recover or cut off by a kill, and how damaged files and refusals are reported. Most tests wrap a
 * FillableDisk, which refuses while IsFull is set and lists in Landed what it took. With
 * inBackground false the queue works within the call, so results can be checked at once; otherwise
 * a thread does the work and the test waits with Until. OnDisk shows the real files, while the
 * queue's Read also shows what still waits.
 */
namespace Vorn.Game.Tests;

public sealed class DiskTests : EngineTest
{
    private readonly FillableDisk _disk = new();

    private string Folder => Runtime.DataFolder;

    [Fact]
    public void A_refused_change_waits_with_every_later_one_and_they_land_in_order()
    {
        using var queued = new QueuedDisk(_disk, inBackground: false);
        queued.Write(PathOf("a"), [1]);
        _disk.IsFull = true;
        queued.Write(PathOf("a"), [2]);
        queued.Write(PathOf("b"), [3]);
        // Once "a" is refused, everything after it waits too, so "b" doesn't overtake it. A later
        // change to the same file takes the place of the one that waits: of the write of 2, the
        // deletion and the write of 4, only the last lands, after "b".
        queued.Delete(PathOf("a"));
        queued.Write(PathOf("a"), [4]);
        queued.Write(PathOf("c"), [5]);

        Assert.Equal(28, Assert.IsType<IOException>(queued.Refusal).HResult);
        Assert.Equal("1 -", OnDisk("a", "b"));
        // Reads answer with the waiting values, although the disk still holds only the first "a".
        Assert.Equal("4 3 5", string.Join(" ", ((string[])["a", "b", "c"]).Select(name => queued.Read(PathOf(name))![0])));

        _disk.IsFull = false;
        // Without a thread, it is the next change that sends the waiting ones ahead of itself.
        queued.Write(PathOf("d"), [6]);

        Assert.Null(queued.Refusal);
        Assert.Equal(["a", "b", "a", "c", "d"], _disk.Landed);
        Assert.Equal("4 3", OnDisk("a", "b"));
    }

    /// <summary>
    /// A group is written to the journal first, then file by file, and the journal is deleted last.
    /// A start that finds a journal can thus finish a group that was cut short.
    /// </summary>
    [Fact]
    public void Changes_made_together_land_as_one_after_all_that_came_before_and_a_kill_among_them_is_carried_out_at_the_next_start()
    {
        var journal = PathOf("journal");
        // Not disposed, as a killed process wouldn't do it either: only the journal carries the
        // second group over.
        var queued = new QueuedDisk(_disk, inBackground: false, journal);
        _disk.IsFull = true;
        queued.Write(PathOf("a"), [1]);
        queued.Write(PathOf("b"), [2]);
        using (queued.Together())
        {
            queued.Write(PathOf("a"), [3]);
            queued.Write(PathOf("c"), [4]);
            Assert.Equal(3, queued.Read(PathOf("a"))![0]);
        }
        _disk.IsFull = false;
        queued.Write(PathOf("d"), [5]);
        // The group's "a" doesn't replace the one that waited before it. Both land, the earlier on
        // its own and the later between the journal's write and its deletion.
        Assert.Equal(["a", "b", "journal", "a", "c", "-journal", "d"], _disk.Landed);

        // Two more changes get through, the journal and "a" with 6. The deletion of "b" and the
        // write of "c" are lost, which leaves 6 2 4.
        _disk.KillAfter(2);
        using (queued.Together())
        {
            queued.Write(PathOf("a"), [6]);
            queued.Delete(PathOf("b"));
            queued.Write(PathOf("c"), [7]);
        }
        Assert.Equal("6 2 4", OnDisk("a", "b", "c"));

        _disk.Revive();
        using var relaunched = new QueuedDisk(_disk, inBackground: false, journal);
        // The new queue has carried out the journal in its constructor: "b" is deleted, "c" holds
        // 7, and the journal is gone.
        Assert.Equal("6 - 7 -", OnDisk("a", "b", "c", "journal"));
    }

    /// <summary>A journal that a kill left, in the layout that the queue writes it: a count, then each file and its bytes.</summary>
    private static byte[] Journal(int count, params (string File, byte[]? Content, int Length)[] entries)
    {
        using var stream = new MemoryStream();
        // The writer is closed before the bytes are taken, so nothing can be left in it.
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write(count);
            foreach (var (file, content, length) in entries)
            {
                writer.Write(file);
                // False marks an entry without content, a deletion, which ends here with neither
                // length nor bytes.
                writer.Write(content is not null);
                if (content is null)
                    continue;
                // Passed apart from the content, so that a test can write a length that doesn't
                // match it.
                writer.Write(length);
                writer.Write(content);
            }
        }
        return stream.ToArray();
    }

    public static TheoryData<string> DamagedJournals => ["cut short", "a file outside the data folder", "a length past its end"];

    /// <summary>
    /// In the first two cases the entry for "a" is whole and only the second is bad, yet "a" must
    /// keep its 1. The journal has to be checked to its end before any of it is carried out.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedJournals))]
    public void A_damaged_journal_is_set_aside_at_the_next_start_and_changes_nothing(string damage)
    {
        // A new name for each run, so that a file left outside by another run can't fail this one.
        var escaped = $"escaped-{Guid.NewGuid():N}";
        var outside = Path.GetFullPath(Path.Join(Folder, "..", escaped));
        var journal = PathOf("journal");
        File.WriteAllBytes(PathOf("a"), [1]);
        // The last entry ends in four bytes of length and one of content. Cutting three leaves
        // half of the length.
        var written = damage switch
        {
            "cut short" => Journal(2, ("a", [2, 2], 2), ("b", [3], 1))[..^3],
            "a file outside the data folder" => Journal(2, ("a", [2], 1), (Path.Join("..", escaped), [3], 1)),
            _ => Journal(1, ("a", [2], int.MaxValue)),
        };
        File.WriteAllBytes(journal, written);

        try
        {
            using var relaunched = new QueuedDisk(_disk, inBackground: false, journal);
            Assert.Equal("1 - -", OnDisk("a", "b", "journal"));
            Assert.False(File.Exists(outside), "a journal writes nothing outside the data folder");
            Assert.Equal(written, File.ReadAllBytes(journal + DamagedSaveException.SetAsideSuffix));
            Assert.Contains(Logged, entry => entry.Message.Contains("[QueuedDisk] Recover"));

            // The queue must still be able to write a new journal and delete it after setting the
            // damaged one aside.
            using (relaunched.Together())
            {
                relaunched.Write(PathOf("a"), [4]);
                relaunched.Write(PathOf("b"), [5]);
            }
            Assert.Equal("4 5 -", OnDisk("a", "b", "journal"));
        }
        finally
        {
            // This path lies outside the data folder, so the test removes it itself. Deleting a
            // file that isn't there does nothing.
            File.Delete(outside);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_journal_that_a_full_disk_refuses_at_start_waits_in_memory_and_lands_whole_once_there_is_room(int files)
    {
        var journal = PathOf("journal");
        File.WriteAllBytes(PathOf("a"), [1]);
        (string, byte[]?, int)[] cut = [("a", [2], 1), ("b", [3], 1)];
        File.WriteAllBytes(journal, Journal(files, cut[..files]));
        _disk.IsFull = true;

        using var relaunched = new QueuedDisk(_disk, inBackground: false, journal);
        Assert.NotNull(relaunched.Refusal);
        Assert.Equal(2, relaunched.Read(PathOf("a"))![0]);
        // The journal begins with its count, lowest byte first, so its first byte equals the
        // number of files. It is still on disk, and "a" still holds the old 1.
        Assert.Equal($"1 - {files}", OnDisk("a", "b", "journal"));

        // A later change to one of its files lands after it, and the journal still goes with it.
        relaunched.Write(PathOf("a"), [5]);
        _disk.IsFull = false;
        relaunched.Write(PathOf("c"), [4]);
        Assert.Null(relaunched.Refusal);
        // The journal's 2 for "a" gives way to the later 5. With two files "b" gets its 3 from the
        // journal; with one, "b" was never in it.
        Assert.Equal(files == 2 ? "5 3 4 -" : "5 - 4 -", OnDisk("a", "b", "c", "journal"));
    }

    [Fact]
    public void The_disk_thread_tries_again_by_itself_and_a_folder_deletion_drops_what_waits_in_it()
    {
        var inside = Directory.CreateDirectory(PathOf("inside")).FullName;
        File.WriteAllBytes(Path.Join(inside, "old"), [0]);
        using var queued = new QueuedDisk(_disk);
        _disk.IsFull = true;
        queued.Write(Path.Join(inside, "new"), [1]);
        queued.Write(PathOf("outside"), [2]);
        Until(() => queued.Refusal is not null);

        // Works even while the disk refuses writes: the waiting "new" is dropped, "old" is
        // deleted, and the change outside the folder goes on waiting.
        queued.DeleteFilesIn(inside);
        Assert.Equal((false, false, true), (queued.Exists(Path.Join(inside, "new")), File.Exists(Path.Join(inside, "old")), queued.Exists(PathOf("outside"))));

        _disk.IsFull = false;
        Until(() => queued.Refusal is null);
        Assert.Equal(["outside"], _disk.Landed);
    }

    [Fact]
    public void A_storm_of_changes_while_the_disk_comes_and_goes_ends_with_the_newest_of_each_file()
    {
        using var queued = new QueuedDisk(_disk);
        var newest = new Dictionary<string, byte>();
        for (var i = 0; i < 5_000; i++)
        {
            // Flips the disk between full and free at 0, 700, 1400 and so on, so the storm begins
            // on a full disk.
            _disk.IsFull ^= i % 700 == 0;
            var name = $"file{i % 7}";
            // The cast keeps the lowest eight bits, so 256 is written as 0. The expected value
            // wraps in the same way.
            queued.Write(PathOf(name), [(byte)i]);
            newest[name] = (byte)i;
            Assert.Equal((byte)i, queued.Read(PathOf(name))![0]);
        }

        _disk.IsFull = false;
        // Refusal is also null while a change hasn't been tried yet, so the files themselves are
        // compared too.
        Until(() => queued.Refusal is null && newest.All(file => File.Exists(PathOf(file.Key)) && File.ReadAllBytes(PathOf(file.Key))[0] == file.Value));
    }

    [Fact]
    public void What_waits_is_counted_with_the_folder_that_refused_it_and_a_try_again_says_whether_it_all_landed()
    {
        using var queued = new QueuedDisk(_disk, inBackground: false);
        var saves = Directory.CreateDirectory(Path.Join(Folder, "saves")).FullName;
        _disk.IsFull = true;
        queued.Write(Path.Join(saves, "a"), [1]);
        Assert.Equal((1, saves), (queued.Waiting, queued.RefusedFolder));
        // The sentence is worded for one change here and for two below, and it disappears once
        // nothing waits.
        Assert.Equal($"1 change could not be saved to {saves}, for No space left on device", queued.Unsaved);
        queued.Write(Path.Join(saves, "b"), [2]);
        Assert.StartsWith("2 changes could not be saved", queued.Unsaved);

        // TryAgain is true only when everything that waited has landed, so it stays false while
        // the disk is full.
        Assert.False(queued.TryAgain());
        _disk.IsFull = false;
        Assert.True(queued.TryAgain());
        Assert.Equal((0, null, null), (queued.Waiting, queued.RefusedFolder, queued.Unsaved));
        Assert.Equal(["a", "b"], _disk.Landed);
    }

    [Fact]
    public void Changes_that_wait_at_the_end_get_one_last_try_and_later_ones_land_at_once()
    {
        var queued = new QueuedDisk(_disk);
        _disk.IsFull = true;
        queued.Write(PathOf("late"), [1]);
        Until(() => queued.Refusal is not null);
        _disk.IsFull = false;
        // Dispose makes the last try before it returns. The write after it goes straight through,
        // which is why the files are read without waiting.
        queued.Dispose();
        queued.Write(PathOf("later"), [2]);

        Assert.Equal("1 2", OnDisk("late", "later"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_that_fails_leaves_neither_its_temporary_file_nor_a_changed_one(bool flush)
    {
        var disk = new DirectDisk(flush);
        disk.Write(PathOf("kept"), [1]);
        // A folder that isn't empty, in the place of the file, makes the write fail. The listing
        // below would show a temporary file that was left behind.
        Directory.CreateDirectory(PathOf("blocked/inside"));

        Assert.ThrowsAny<IOException>(() => disk.Write(PathOf("blocked"), [2]));
        disk.Write(PathOf("kept"), [3]);

        Assert.Equal(["blocked", "kept"], Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName).Order());
        Assert.Equal("3", OnDisk("kept"));
    }

    [Fact]
    public void A_damaged_file_is_deleted_only_once_its_copy_is_on_disk()
    {
        var damaged = PathOf("k.int32");
        File.WriteAllText(damaged, "rubbish");
        _disk.IsFull = true;
        // The disk can't take the copy, so neither the report nor the later switch to setting
        // aside may delete the damaged file. It stays in the list of damaged files.
        DamagedSaveException.Report(_disk, damaged, new FormatException());
        DamagedSaveException.SetAsideFromNowOn(_disk);
        Assert.Equal(("rubbish", false), (File.ReadAllText(damaged), File.Exists(damaged + ".damaged")));
        Assert.Equal([damaged], DamagedSaveException.Files);

        using var queued = new QueuedDisk(_disk, inBackground: false);
        // Through the queue the copy only waits, and the file has to stay until that copy lands.
        DamagedSaveException.Report(queued, damaged, new FormatException());
        Assert.Equal(("rubbish", false), (File.ReadAllText(damaged), File.Exists(damaged + ".damaged")));
        Assert.Contains(Logged, entry => entry.Message.Contains("stays until the disk takes its copy"));

        _disk.IsFull = false;
        // The disk has room again, so this write brings the waiting copy and then the deletion
        // through with it.
        queued.Write(PathOf("next"), [1]);
        Assert.Equal(("rubbish", false), (File.ReadAllText(damaged + ".damaged"), File.Exists(damaged)));
    }

    /// <summary>The notice names the folder, and the close's question shows it beside the cause; neither names a file.</summary>
    [Theory]
    [InlineData(28, "Input/output error", "The disk is full, so your progress can't be saved.",
        "The disk is full. Make room on it, and try again.")]
    [InlineData(unchecked((int)0x80070070), "Input/output error", "The disk is full, so your progress can't be saved.",
        "The disk is full. Make room on it, and try again.")]
    [InlineData(5, "Input/output error", "Your progress can't be saved to /d/saves: Input/output error.", "Input/output error.")]
    [InlineData(30, "Read-only file system : '/d/saves/pref-currency-coins.uint64.~tmp'",
        "Your progress can't be saved to /d/saves: Read-only file system.", "Read-only file system.")]
    [InlineData(2, @"Could not find a part of the path 'C:\d\saves\LastLogout.datetime.~tmp'.",
        "Your progress can't be saved to /d/saves: Could not find a part of the path.", "Could not find a part of the path.")]
    public void The_player_is_told_why_the_disk_refuses(int code, string message, string told, string cause)
    {
        // The code decides first: both codes for a full disk give the same sentence, whatever the
        // message says. For the others the message is used, cut before the quoted path, so that no
        // file name reaches the player.
        var refusal = new IOException(message, code);
        Assert.Equal((told, cause), (DiskRefusal.Describe(refusal, "/d/saves"), DiskRefusal.Cause(refusal)));
        Assert.Equal(
            "The game may not write to its data folder, so your progress can't be saved.",
            DiskRefusal.Describe(new UnauthorizedAccessException(), "/d/saves"));
    }

    /// <summary>
    /// Polls every 10 ms and fails the test after 10 seconds, so a disk thread that is stuck can't
    /// hang the run.
    /// </summary>
    private static void Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The disk thread did not get there.");
            Thread.Sleep(10);
        }
    }

    private string PathOf(string name) => Path.Join(Folder, name);

    /// <summary>The first byte of each file, or "-" where there is none.</summary>
    private string OnDisk(params string[] names) =>
        string.Join(" ", names.Select(name => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name))[0].ToString() : "-"));
}
