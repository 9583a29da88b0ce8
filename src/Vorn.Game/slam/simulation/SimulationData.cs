using Newtonsoft.Json;

namespace Vorn.Pogs;

/// <summary>One sample of one cap. <paramref name="Time"/> is a share of the recorder's duration.</summary>
public readonly record struct FrameData(float Time, Vector3 Position, Quaternion Rotation)
{
    /// <summary>The pose at a frame number whose fraction blends towards the next frame.</summary>
    public static FrameData Between(List<FrameData> frames, float frame)
    {
        var index = (int)frame;
        var (from, to, t) = (frames[index], frames[Math.Min(index + 1, frames.Count - 1)], frame - index);
        return new(float.Lerp(from.Time, to.Time, t), Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t));
    }
}

/// <summary>The path of one cap through a recording.</summary>
public sealed class ObjectData
{
    public List<FrameData> FrameList { get; } = [];

    /// <summary>The cap ended face up.</summary>
    public bool IsSuccess { get; set; }

    public void AddFrame(float time, Vector3 position, Quaternion rotation) =>
        FrameList.Add(new FrameData(time, position, rotation));
}

/// <summary>
/// A slam simulated in advance, so that the game can show caps tumbling into an outcome that is already decided.
/// </summary>
public sealed class SimulationData
{
    public string Name { get; set; } = "";
    public List<ObjectData> Datas { get; } = [];

    /// <summary>Every cap was at rest when the recording ended.</summary>
    public bool IsSafe { get; set; }

    public float Duration { get; init; }
    public float Interval { get; init; }

    /// <summary>The slam powers that this recording stands for.</summary>
    public Range<float> Power { get; init; } = new();

    public float SelfDataMultiplierSpeed { get; init; } = 1;
    public int SuccessCount { get; private set; }

    public ObjectData RegisterObject()
    {
        Datas.Add(new ObjectData());
        return Datas[^1];
    }

    public void Compute() => SuccessCount = Datas.Count(data => data.IsSuccess);

    /// <summary>Logs the recording and exports it, but never over an existing file.</summary>
    public void LogAsJson(string exportJsonFileName)
    {
        var json = JsonConvert.SerializeObject(new
        {
            _frameList = Datas.Select(data => new { _frameList = data.FrameList.Select(Export), _isSuccess = data.IsSuccess }),
            _isSafe = IsSafe,
            _duration = Duration,
            _interval = Interval,
            _power = new { _min = Power.Min, _max = Power.Max },
            _selfDataMultiplierSpeed = SelfDataMultiplierSpeed,
            _successCount = SuccessCount,
            _exportJsonFileName = exportJsonFileName,
        });
        Log.Info($"SimulationData record: {json}");

        var file = $"{exportJsonFileName}.json";
        if (File.Exists(file))
        {
            Log.Error($"{exportJsonFileName} already exists.");
            return;
        }
        File.WriteAllText(file, json);
        Log.Info($"SimulationData {file} created.");
    }

    private static object Export(FrameData frame) => new
    {
        _time = frame.Time,
        _position = new { x = frame.Position.X, y = frame.Position.Y, z = frame.Position.Z },
        _rotation = new { x = frame.Rotation.X, y = frame.Rotation.Y, z = frame.Rotation.Z, w = frame.Rotation.W },
    };
}
