/*
 * Covers who may use the data folder, what becomes of its log from one start to the next, and how
 * failures there reach the player. Within the test process, DataFolder.Claim takes the folder
 * until it is disposed, and StartNewLog, called on that claim, sets log.txt aside as
 * log.previous.txt. Where the exit code and terminal text matter, the real game is run through
 * GameWithNoDisplay instead. The last test needs no folder: it gives LogFile a stream that acts as
 * a full disk.
 */
using Vorn.Desktop;

namespace Vorn.Game.Tests;

public sealed class DataFolderTests : EngineTest
{
    [Fact]
    public void A_second_claim_is_refused_and_leaves_the_log_alone_until_the_first_ends()
    {
        using (var first = DataFolder.Claim(Runtime.DataFolder))
        {
            first.StartNewLog();
            Log.Info("first run");
            // Tried while the first claim is still held; the end of the using block is what lets
            // the next claim succeed.
            Assert.Contains("Another copy", Assert.Throws<HostException>(() => DataFolder.Claim(Runtime.DataFolder)).Message);
        }

        using (var second = DataFolder.Claim(Runtime.DataFolder))
        {
            second.StartNewLog();
            // The first run's line is found in the previous log only if the refused claim did not
            // set the log aside itself: a second turn would have pushed it out.
            Assert.Contains("first run", File.ReadAllText(Path.Combine(Runtime.DataFolder, "log.previous.txt")));
        }
    }

    [Fact]
    public void Starts_that_never_open_add_to_the_last_log_which_is_set_aside_only_by_a_start_that_opens()
    {
        // Plays one start of the game. Returning before StartNewLog stands for a start that fails
        // before its window opens; the using declaration gives up the claim on either way out, so
        // the next Run can take it.
        void Run(bool opens, string beforeOpening, string afterOpening = "")
        {
            using var folder = DataFolder.Claim(Runtime.DataFolder);
            Log.Info(beforeOpening);
            if (!opens)
                return;
            folder.StartNewLog();
            Log.Info(afterOpening);
        }
        // Cuts each line after its first space, which drops the time: "12:00:00.000 Info: last
        // run" becomes "Info: last run". A line with no space stays whole, as IndexOf gives -1 and
        // the cut starts at 0.
        string[] Lines(string name) =>
            [.. File.ReadLines(Path.Combine(Runtime.DataFolder, name)).Select(line => line[(line.IndexOf(' ') + 1)..])];

        Run(opens: true, "older run", "older run played");
        Run(opens: true, "last run", "last run played");
        Run(opens: false, "failed start");
        Run(opens: false, "failed again");
        // The second opening set the older run aside. The two failed starts then added to log.txt
        // and left this file as it was.
        Assert.Equal(["Info: older run", "Info: older run played"], Lines("log.previous.txt"));
        Assert.Equal(["Info: last run", "Info: last run played", "Info: failed start", "Info: failed again"], Lines("log.txt"));

        Run(opens: true, "this run", "this run played");
        // One opening moves the last run and both failures together. "this run" was logged before
        // StartNewLog, yet belongs to the new log, not to the one set aside.
        Assert.Equal(["Info: last run", "Info: last run played", "Info: failed start", "Info: failed again"], Lines("log.previous.txt"));
        Assert.Equal(["Info: this run", "Info: this run played"], Lines("log.txt"));
    }

    [Fact]
    public void A_last_log_that_cannot_be_set_aside_is_followed_by_the_whole_of_this_run()
    {
        var log = Path.Combine(Runtime.DataFolder, "log.txt");
        File.WriteAllText(log, "12:00:00.000 Info: last run\n");
        // A folder already bearing the previous log's name keeps log.txt from being moved there.
        Directory.CreateDirectory(Path.Combine(Runtime.DataFolder, "log.previous.txt"));

        using (var folder = DataFolder.Claim(Runtime.DataFolder))
        {
            Log.Info("this run");
            folder.StartNewLog();
            Log.Info("this run played");
        }

        // With the old log still in place, this run follows it, including the line logged before
        // StartNewLog.
        Assert.Equal(
            ["Info: last run", "Info: this run", "Info: this run played"],
            File.ReadLines(log).Select(line => line[(line.IndexOf(' ') + 1)..]));
    }

    [Fact]
    public void The_game_started_with_no_display_says_why_on_the_terminal_and_in_the_log_and_keeps_the_last_log()
    {
        var log = Path.Combine(Runtime.DataFolder, "log.txt");
        File.WriteAllText(log, "12:00:00.000 Info: Closed by the player.\n");
        // The second start shows that a failed one leaves the log in place for the next as well,
        // so both errors gather below the old line.
        for (var start = 0; start < 2; start++)
        {
            var (exitCode, said) = GameWithNoDisplay.Run("--data-dir", Runtime.DataFolder);
            Assert.Equal(1, exitCode);
            Assert.Contains("There is no display", said);
        }

        var lines = File.ReadAllLines(log);
        Assert.Equal("12:00:00.000 Info: Closed by the player.", lines[0]);
        Assert.Equal(2, lines.Count(line => line.Contains("Error: The game could not start: There is no display")));
        Assert.False(File.Exists(Path.Combine(Runtime.DataFolder, "log.previous.txt")));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_as_such()
    {
        var file = Path.Combine(Runtime.DataFolder, "file");
        // A plain file can't hold a folder, so making "saves" beneath it must fail.
        File.WriteAllText(file, "");

        Assert.Contains(
            "cannot be written", Assert.Throws<HostException>(() => DataFolder.Claim(Path.Combine(file, "saves"))).Message);
    }

    [Fact]
    public void A_save_folder_that_is_a_file_stops_the_start_with_its_line_on_the_terminal_and_a_failure()
    {
        var saves = Path.Combine(Runtime.DataFolder, "saves");
        File.WriteAllText(saves, "");

        // Offscreen, the start gets past the display and so reaches the save folder; without it,
        // the missing display would end the run first.
        var (exitCode, said) = GameWithNoDisplay.RunOffscreen("--data-dir", Runtime.DataFolder);

        Assert.Equal(1, exitCode);
        var told = $"Brim Vale: The save folder \"{saves}\" cannot be written (The file '{saves}' already exists).";
        // Compared with whole trimmed lines, since the output joins both terminal streams and may
        // hold other lines too.
        Assert.Contains(told, said.Split('\n').Select(line => line.Trim()));
        var log = File.ReadAllText(Path.Combine(Runtime.DataFolder, "log.txt"));
        // The log carries the same sentence without the game's name, so that prefix is sliced off
        // before comparing.
        Assert.Contains($"Error: The game could not start: {told["Brim Vale: ".Length..]}", log);
        Assert.DoesNotContain("Closed by the player", log);
    }

    [Fact]
    public void A_log_on_a_full_disk_loses_its_lines_but_neither_stops_the_game_nor_its_closing()
    {
        // The stream starts out full, so the first line meets a failing flush. Space is then freed
        // for "kept" and taken away again, which leaves the last line unflushed when the log is
        // closed.
        var disk = new FullStream();
        var log = new LogFile(disk);
        log.Write(new LogEntry(LogLevel.Info, "lost"));
        disk.IsFull = false;
        log.Write(new LogEntry(LogLevel.Info, "kept"));
        disk.IsFull = true;
        log.Write(new LogEntry(LogLevel.Info, "lost"));

        log.Dispose();
        Assert.Contains("kept", disk.Written);
        Assert.True(disk.IsClosed);
    }

    /// <summary>Holds back what is written as a file does, and refuses to flush it while it is full, also as it closes.</summary>
    private sealed class FullStream : MemoryStream
    {
        /// <summary>
        /// Text written but not yet flushed. It moves to Written only when a flush succeeds, and a
        /// failed flush leaves it here for the next.
        /// </summary>
        private string _held = "";

        public bool IsFull = true;

        public string Written { get; private set; } = "";

        public bool IsClosed { get; private set; }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer) => _held += System.Text.Encoding.UTF8.GetString(buffer);

        public override void Flush()
        {
            // Having nothing held lets the flush pass even on a full disk, so only unsaved text
            // makes it fail.
            if (IsFull && _held.Length > 0)
                throw new IOException("No space left on device", 28);
            (Written, _held) = (Written + _held, "");
        }

        protected override void Dispose(bool disposing)
        {
            // Set before the flush, which throws if text is still held on a full disk; set
            // afterwards, the closing would go unrecorded. Flush works after the base is disposed
            // because it touches only strings.
            IsClosed = true;
            base.Dispose(disposing);
            Flush();
        }
    }
}
