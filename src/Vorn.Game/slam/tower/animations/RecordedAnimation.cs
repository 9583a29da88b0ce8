namespace Vorn.Pogs;

/// <summary>Scatters the caps by replaying a recording in which as many ended face up as the slam has won.</summary>
public sealed class RecordedAnimation(IReadOnlyList<SimulationData> animations, SimulationPlayer player) : IPogsAnimation
{
    /// <summary>The button's power, from 0 to 1, is looked up between this and twice this.</summary>
    private const float WeakestRecording = 0.3f;

    public Task SmashPogs(IReadOnlyList<Pog> pogs, Vector3 smashingPosition, float power)
    {
        var count = pogs.Count(pog => pog.Filled);
        if (Matching(count, power) is not { Count: > 0 } recordings)
        {
            Log.Error($"[{nameof(RecordedAnimation)}] {nameof(SmashPogs)}: "
                + $"There no animation to animation pogs with count: {count} and power {power}");
            return Task.CompletedTask;
        }

        var recording = recordings.GetRandom();
        Log.Info($"Smashing pogs with {recording.Name}");
        return player.Copy().PlayAsync(EnsureAlignment(pogs, recording), recording);
    }

    /// <summary>The recordings of the first power range that holds the power, among those that flip this many caps.</summary>
    public IReadOnlyList<SimulationData> Matching(int count, float power)
    {
        var recordedPower = Maths.Clamp01(power) * WeakestRecording + WeakestRecording;
        var ranges = animations.Where(recording => recording.SuccessCount == count).GroupBy(recording => recording.Power);
        return ranges.FirstOrDefault(range => range.Key.Contains(recordedPower))?.ToList() ?? [];
    }

    /// <summary>Gives each won cap the next path that ends face up, and each other cap the next that does not.</summary>
    private static Pog?[] EnsureAlignment(IReadOnlyList<Pog> pogs, SimulationData recording)
    {
        var won = new Queue<Pog>(pogs.Where(pog => pog.Filled));
        var rest = new Queue<Pog>(pogs.Where(pog => !pog.Filled));
        return [.. recording.Datas.Select(path => (path.IsSuccess ? won : rest).TryDequeue(out var pog) ? pog : null)];
    }
}
