/*
 * Records one push of the caps at a time. Record resets the stack and picks a simulation, then
 * Sample releases the caps, pushes them and adds a frame to each path every interval until a
 * filter refuses or the token is cancelled. StopRecording is both the reset before a recording and
 * the clean-up after it, so the caps and _timer belong to the recording whose source is in
 * _source.
 */
namespace Vorn.Pogs;

/// <summary>A finished recording, each cap's part in it, and the share of the duration that it took.</summary>
public sealed record RecordInfo(
    SimulationData SimulationData, IReadOnlyDictionary<SimulationObject, ObjectData> ObjectDatas, float NormalizedTime);

/// <summary>Pushes a stack of physical caps and samples them until they settle.</summary>
public sealed class SimulationRecorder : Component
{
    private CancellationTokenSource? _source;
    private float _timer;

    /// <summary>The nominal length of a recording in seconds, against which the filters measure time.</summary>
    public required float SimulationDuration { private get; init; }

    public float RecordingInterval { private get; init; } = 0.1f;
    public required IReadOnlyList<IPhysicSimulation> Simulations { private get; init; }

    /// <summary>Recording goes on while this and the hard filter hold.</summary>
    public required ISimulationFilter SoftFilter { private get; init; }

    public required ISimulationFilter HardFilter { private get; init; }
    public required ISimulationFilter PostValidation { private get; init; }
    public required IReadOnlyList<SimulationObject> Objects { private get; init; }

    /// <summary>Null when the recording was cancelled.</summary>
    public async Task<RecordInfo?> Record(CancellationToken token, IPhysicSimulation? overrideSimulation = null)
    {
        StopRecording();
        var simulation = overrideSimulation ?? Simulations.GetRandom();
        var source = _source = CancellationTokenSource.CreateLinkedTokenSource(token);
        try
        {
            return await Sample(simulation, source.Token);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        finally
        {
            // A later Record may have put its own source here, and then the caps and the timer are
            // its to reset.
            if (_source == source)
                StopRecording();
        }
    }

    /// <summary>
    /// Record does not call this. Once it has returned, the caps are restored, so a filter can
    /// judge by the samples but not by the caps' own sleep or speed.
    /// </summary>
    public bool ValidateData(float normalizedTime, IReadOnlyDictionary<SimulationObject, ObjectData> objects) =>
        PostValidation.Validate(normalizedTime, objects);

    public void StopRecording()
    {
        _source.CancelAndDispose();
        _source = null;
        _timer = 0;
        foreach (var cap in Objects)
            cap.Restore();
    }

    public float GetNormalizedTime() => _timer / SimulationDuration;

    protected override void OnDestroyed() => StopRecording();

    private async Task<RecordInfo> Sample(IPhysicSimulation simulation, CancellationToken token)
    {
        await Wait.NextFrame(token);
        var recording = new SimulationData
        {
            Duration = SimulationDuration,
            Interval = RecordingInterval,
            Power = simulation.PowerRange,
        };
        var paths = Objects.ToDictionary(cap => cap, _ => recording.RegisterObject());
        foreach (var cap in Objects)
            cap.SetReplay(false);
        simulation.StartSimulation(Objects);

        while (true)
        {
            // The clock counts intervals, not measured time, and steps before the sample. The
            // first frame holds the poses right after the push, stamped 0.02 for an interval of
            // 0.1 in 5 seconds.
            _timer += RecordingInterval;
            var time = GetNormalizedTime();
            foreach (var (cap, path) in paths)
                path.AddFrame(time, cap.Node.Position, cap.Node.Rotation);
            // The frames are added first because filters read the last one. Apart from cancelling,
            // only a refusal ends this loop.
            if (!SoftFilter.Validate(time, paths) || !HardFilter.Validate(time, paths))
            {
                // Sleep must be read now, since the caps are restored before the caller gets the
                // result.
                recording.IsSafe = Objects.All(cap => cap.IsSleeping());
                return new RecordInfo(recording, paths, time);
            }
            await Wait.Seconds(RecordingInterval, token);
        }
    }
}
