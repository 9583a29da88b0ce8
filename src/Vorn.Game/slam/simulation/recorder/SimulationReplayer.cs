/*
 * Hands one recording at a time to the player and awaits it. Stop runs before the first and after
 * each, so that every recording finds the caps kinematic and in their initial poses.
 */
namespace Vorn.Pogs;

/// <summary>Plays recordings one after another on the recorder's caps, for review.</summary>
public sealed class SimulationReplayer : Component
{
    public required IReadOnlyList<SimulationData> ReplayList { private get; init; }
    public required IReadOnlyList<SimulationObject> Objects { private get; init; }
    public SimulationPlayer Player { private get; init; } = new();

    public async Task Play()
    {
        Stop();
        foreach (var recording in ReplayList)
        {
            Log.Info($"Now playing {recording.Name} with SuccessCount: {recording.SuccessCount}");
            await Player.PlayAsync(Objects, recording);
            Stop();
        }
    }

    public void Stop()
    {
        Player.Stop();
        foreach (var cap in Objects)
            cap.Restore();
    }

    protected override void OnDestroyed() => Stop();
}
