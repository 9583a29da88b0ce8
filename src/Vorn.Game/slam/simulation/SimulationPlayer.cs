namespace Vorn.Pogs;

/// <summary>Plays a recording on a list of objects, one replay at a time.</summary>
/// <param name="targetAnimationsFps">The replay's clock advances at least one over this in every frame.</param>
/// <param name="dataInterval">Recorded seconds between two frames.</param>
public sealed class SimulationPlayer(float replaySpeed = 4.25f, float targetAnimationsFps = 300, float dataInterval = 0.06f)
{
    private const float MinSpeedValue = 0.01f;

    private CancellationTokenSource? _source;

    /// <summary>The frame on show; the fraction blends towards the next.</summary>
    private float _frame;

    public SimulationPlayer Copy() => new(replaySpeed, targetAnimationsFps, dataInterval);

    public async Task PlayAsync<T>(IReadOnlyList<T?> objects, SimulationData simulationData) where T : Component
    {
        Stop();
        var token = (_source = new CancellationTokenSource()).Token;
        var frames = simulationData.Datas is [var first, ..] ? first.FrameList.Count : 0;
        var duration = dataInterval / Math.Max(replaySpeed * simulationData.SelfDataMultiplierSpeed, MinSpeedValue) * frames;
        var elapsed = 0f;
        while (_frame < frames)
        {
            if (AnimationLoop(objects, simulationData))
                return;

            elapsed += Math.Max(Time.Delta, 1 / targetAnimationsFps);
            _frame = Maths.InverseLerp(0, duration, elapsed) * frames;
            await Wait.NextFrame(token);
        }

        // A slow frame must not leave the caps hanging short of where they came to rest.
        if (frames > 0)
        {
            _frame = frames - 1;
            AnimationLoop(objects, simulationData);
        }
    }

    public void Stop()
    {
        _source?.Cancel();
        _source = null;
        _frame = 0;
    }

    /// <summary>Poses every object. True when one has run out of frames, which ends the replay.</summary>
    private bool AnimationLoop<T>(IReadOnlyList<T?> objects, SimulationData simulationData) where T : Component
    {
        for (var i = 0; i < simulationData.Datas.Count; i++)
        {
            var frames = simulationData.Datas[i].FrameList;
            if (_frame >= frames.Count)
            {
                Stop();
                return true;
            }
            if (objects[i] is { IsDestroyed: false } thing)
                (_, thing.Node.LocalPosition, thing.Node.Rotation) = FrameData.Between(frames, _frame);
        }
        return false;
    }
}
