using SimulationData = Vorn.Leagues.SimulationData;

namespace Vorn.Game.Tests;

/// <summary>A save file made to hurt is set aside, and the game goes on without it.</summary>
public sealed class HostileSaveJourneys
{
    [Fact]
    public void A_league_file_of_null_bots_is_set_aside_and_the_leagues_start_afresh()
    {
        var folder = Directory.CreateTempSubdirectory("brimvale-").FullName;
        var path = Path.Combine(folder, "saves", "leagues_botsSimulation.simulationdata");
        var hostile = NrbfWriter.Serialize(new SimulationData { Bots = [.. Enumerable.Repeat<BotParticipant>(null!, 1_000)] });
        try
        {
            new HeadlessGame(new() { DataFolder = folder }).UntilLoaded().Dispose();
            File.WriteAllBytes(path, hostile);

            using (var game = new HeadlessGame(new() { DataFolder = folder }))
            {
                // This launch does without the leagues, whose file it could not read, and what needs them says so.
                game.Tolerate("");
                game.UntilLoaded();
            }
            Assert.Equal(hostile, File.ReadAllBytes(path + DamagedSaveException.SetAsideSuffix));

            using var next = new HeadlessGame(new() { DataFolder = folder }).UntilLoaded();
            Assert.True(ServiceLocator.IsServiceInitialized<LeaguesService>());
            Assert.NotEmpty(NrbfReader.Deserialize<SimulationData>(File.ReadAllBytes(path)).Bots);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
