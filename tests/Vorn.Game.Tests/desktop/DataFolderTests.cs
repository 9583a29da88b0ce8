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
}
