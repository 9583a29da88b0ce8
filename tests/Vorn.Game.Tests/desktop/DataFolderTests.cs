using Vorn.Desktop;

namespace Vorn.Game.Tests;

public sealed class DataFolderTests : EngineTest
{
    [Fact]
    public void A_second_claim_is_refused_and_leaves_the_log_alone_until_the_first_ends()
    {
        using (DataFolder.Claim(Runtime.DataFolder))
        {
            Log.Info("first run");
            Assert.Contains("Another copy", Assert.Throws<HostException>(() => DataFolder.Claim(Runtime.DataFolder)).Message);
        }

        using (DataFolder.Claim(Runtime.DataFolder))
            Assert.Contains("first run", File.ReadAllText(Path.Combine(Runtime.DataFolder, "log.previous.txt")));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_as_such()
    {
        var file = Path.Combine(Runtime.DataFolder, "file");
        File.WriteAllText(file, "");

        Assert.Contains(
            "cannot be written", Assert.Throws<HostException>(() => DataFolder.Claim(Path.Combine(file, "saves"))).Message);
    }

    [Fact]
    public void A_log_on_a_full_disk_loses_its_lines_but_neither_stops_the_game_nor_its_closing()
    {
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
        private string _held = "";

        public bool IsFull = true;

        public string Written { get; private set; } = "";

        public bool IsClosed { get; private set; }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer) => _held += System.Text.Encoding.UTF8.GetString(buffer);

        public override void Flush()
        {
            if (IsFull && _held.Length > 0)
                throw new IOException("No space left on device", 28);
            (Written, _held) = (Written + _held, "");
        }

        protected override void Dispose(bool disposing)
        {
            IsClosed = true;
            base.Dispose(disposing);
            Flush();
        }
    }
}
