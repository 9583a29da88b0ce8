/*
 * Packs recordings into a compressed stream and unpacks them again. Write and Read have to handle
 * the same fields in the same order, because the stream holds no names or version to go by. Both
 * start a path from seven zeros and work through its frames in order, so a frame can be decoded
 * only after those before it. The shipped recordings are read once, on first use or earlier
 * through PrepareReading.
 */
using System.IO.Compression;

namespace Vorn.Pogs;

/// <summary>
/// Recordings in compact form: each number of a pose in thousandths, as its change since the frame before, deflated.
/// </summary>
public static class RecordingFile
{
    /// <summary>The game's own recordings, under the content folder.</summary>
    public const string ContentName = "recordings/slams.bin";

    private const float Precision = 1000;
    private const int NumbersPerPose = 7;

    /// <summary>
    /// Lazy lets one thread read while others wait for the same list. A failed read is remembered
    /// and thrown again at each later access.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<SimulationData>> Loaded = new(() => Read(ContentFiles.PathOf(ContentName)));

    public static IReadOnlyList<SimulationData> Shipped => Loaded.Value;

    /// <summary>Unpacks the game's own recordings on another thread, ahead of the first table that plays them.</summary>
    public static Task PrepareReading() => ReadAhead.Start(() => _ = Loaded.Value);

    public static void Write(string path, IReadOnlyList<SimulationData> recordings)
    {
        using var writer = new BinaryWriter(new ZLibStream(File.Create(path), CompressionLevel.SmallestSize));
        writer.Write(recordings.Count);
        foreach (var recording in recordings)
        {
            writer.Write(recording.Name);
            writer.Write(recording.IsSafe);
            writer.Write(recording.Duration);
            writer.Write(recording.Interval);
            writer.Write(recording.Power.Min);
            writer.Write(recording.Power.Max);
            writer.Write(recording.SelfDataMultiplierSpeed);
            writer.Write(recording.Datas.Count);
            foreach (var data in recording.Datas)
                WritePath(writer, data);
        }
    }

    public static IReadOnlyList<SimulationData> Read(string path)
    {
        using var reader = new BinaryReader(new BufferedStream(new ZLibStream(File.OpenRead(path), CompressionMode.Decompress)));
        var recordings = new SimulationData[reader.ReadInt32()];
        foreach (ref var recording in recordings.AsSpan())
        {
            // Initialisers run in the order written, which has to stay the order of Write.
            recording = new SimulationData
            {
                Name = reader.ReadString(),
                IsSafe = reader.ReadBoolean(),
                Duration = reader.ReadSingle(),
                Interval = reader.ReadSingle(),
                Power = new(reader.ReadSingle(), reader.ReadSingle()),
                SelfDataMultiplierSpeed = reader.ReadSingle(),
            };
            // Frame times are not stored but rebuilt as shares of the duration: an interval of
            // 0.03 in a duration of 3 gives steps of 0.01.
            for (var count = reader.ReadInt32(); count > 0; count--)
                ReadPath(reader, recording.RegisterObject(), recording.Interval / recording.Duration);
            // The success count is not in the stream, so it is counted from the paths.
            recording.Compute();
        }
        return recordings;
    }

    private static void WritePath(BinaryWriter writer, ObjectData data)
    {
        writer.Write(data.IsSuccess);
        writer.Write(data.FrameList.Count);
        var previous = new int[NumbersPerPose];
        foreach (var (_, at, turn) in data.FrameList)
        {
            ReadOnlySpan<float> pose = [at.X, at.Y, at.Z, turn.X, turn.Y, turn.Z, turn.W];
            for (var i = 0; i < NumbersPerPose; i++)
            {
                // The change is taken between rounded values, so rounding errors do not add up
                // along the path. From 0.123 to 0.1252 it is 125 - 123 = 2.
                var change = (int)MathF.Round(pose[i] * Precision) - previous[i];
                // Folds the sign into the lowest bit, so that small changes either way stay short:
                // 3 becomes 6 and -3 becomes 5. Unfolded, a negative number would take five bytes.
                writer.Write7BitEncodedInt(change << 1 ^ change >> 31);
                previous[i] += change;
            }
        }
    }

    private static void ReadPath(BinaryReader reader, ObjectData data, float timeStep)
    {
        data.IsSuccess = reader.ReadBoolean();
        var frames = data.FrameList.Capacity = reader.ReadInt32();
        var pose = new float[NumbersPerPose];
        for (var frame = 1; frame <= frames; frame++)
        {
            for (var i = 0; i < NumbersPerPose; i++)
            {
                var folded = reader.Read7BitEncodedInt();
                // Undoes the folding: 5 gives 2 ^ -1 = -3, and 6 gives 3 ^ 0 = 3.
                pose[i] += folded >>> 1 ^ -(folded & 1);
            }
            // Normalising removes both the factor of a thousand and the rounding error in the
            // length.
            var rotation = Quaternion.Normalize(new Quaternion(pose[3], pose[4], pose[5], pose[6]));
            data.AddFrame(frame * timeStep, new Vector3(pose) / Precision, rotation);
        }
    }
}
