/*
 * Holds a clip's curves in a form that can be stored as JSON. One CurveInfo constructor copies a
 * live curve's keys and wrap modes, and ToCurve builds a new curve from them.
 */
namespace Vorn;

/// <summary>One clip's record in a curves file.</summary>
public sealed record ClipInfo(string ClipName, List<CurveInfo> CurveInfos)
{
    /// <summary>
    /// JSON without this list passes null to the constructor; the empty list keeps later searches
    /// from failing.
    /// </summary>
    public List<CurveInfo> CurveInfos { get; init; } = CurveInfos ?? [];
}

public sealed class CurveInfo()
{
    public CurveInfo(string pathKey, Curve curve) : this()
    {
        PathKey = pathKey;
        PreWrapMode = curve.PreWrapMode;
        PostWrapMode = curve.PostWrapMode;
        Keys = [.. curve.Keys.Select(key =>
            new KeyFrameInfo(key.Value, key.InTangent, key.InWeight, key.OutTangent, key.OutWeight, key.Time, key.WeightedMode))];
    }

    public string PathKey { get; init; } = "";
    public List<KeyFrameInfo> Keys { get; init; } = [];
    public WrapMode PreWrapMode { get; init; }
    public WrapMode PostWrapMode { get; init; }

    /// <summary>
    /// Keyframe takes time first and both tangents before the weights, unlike KeyFrameInfo, and
    /// swapped floats would still compile.
    /// </summary>
    public Curve ToCurve() => new(Keys.Select(key =>
        new Keyframe(key.Time, key.Value, key.InTangent, key.OutTangent, key.InWeight, key.OutWeight, key.WeightedMode)))
    {
        PreWrapMode = PreWrapMode,
        PostWrapMode = PostWrapMode,
    };
}

public sealed record KeyFrameInfo(
    float Value, float InTangent, float InWeight, float OutTangent, float OutWeight, float Time, WeightedMode WeightedMode);
