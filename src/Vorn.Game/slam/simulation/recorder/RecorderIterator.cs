/*
 * Fills each order with recordings that pass two checks, the recorder's own and the order's.
 * StartRecording works through the orders one after another, and the results stay in each order's
 * Accepted list. Cancelling works on two levels: SkipRecording ends the current order only, while
 * StopAll cancels the token that the orders are linked to.
 */
namespace Vorn.Pogs;

/// <summary>An order for so many recordings of one kind.</summary>
public sealed class SimulationIteration
{
    private CancellationTokenSource? _source;

    /// <summary>The recordings are called this, with a number.</summary>
    public required string Name { get; init; }

    public required int Iterations { get; init; }
    public required ISimulationFilter PostValidation { private get; init; }
    public IPhysicSimulation? OverrideSimulation { private get; init; }
    public List<SimulationData> Accepted { get; } = [];

    /// <summary>Records until enough have been accepted, however many tries that takes.</summary>
    public async Task RecordIterations(SimulationRecorder recorder, CancellationToken token)
    {
        // Linked, so that Stop ends this order alone while the caller's token can still end it
        // too.
        _source = CancellationTokenSource.CreateLinkedTokenSource(token);
        Accepted.Clear();
        while (Accepted.Count < Iterations && !_source.IsCancellationRequested)
        {
            // No result ends the order early, and what was accepted so far is kept.
            if (await recorder.Record(_source.Token, OverrideSimulation) is not var (recording, objects, time))
                return;

            // A rejected try adds nothing to Accepted, so names stay consecutive: after two
            // accepted recordings the next ends in "-3", however many failed between.
            if (!recorder.ValidateData(time, objects) || !PostValidation.Validate(time, objects))
            {
                Log.Warning("Recording does not fit post validation, retrying...");
                continue;
            }
            recording.Compute();
            recording.Name = $"{Name}-{Accepted.Count + 1}";
            // Only a warning: the recording is still accepted.
            if (!recording.IsSafe)
                Log.Warning($"Animation {recording.Name} not safe at the end");
            Accepted.Add(recording);
        }
    }

    public void Stop() => _source?.Cancel();
}

/// <summary>Works through a list of orders on one recorder.</summary>
public sealed class RecorderIterator : Component
{
    private SimulationIteration? _current;
    private CancellationTokenSource? _source;

    public required SimulationRecorder SimulationRecorder { private get; init; }
    public required IReadOnlyList<SimulationIteration> SimulationIterations { get; init; }

    public async Task StartRecording()
    {
        var token = (_source = new CancellationTokenSource()).Token;
        // After StopAll, an order that is still reached clears its list and records nothing, as
        // its token is already cancelled.
        foreach (var iteration in SimulationIterations)
            await (_current = iteration).RecordIterations(SimulationRecorder, token);
    }

    public void SkipRecording()
    {
        _current?.Stop();
        _current = null;
    }

    public void StopAll()
    {
        _source?.Cancel();
        (_source, _current) = (null, null);
    }
}
