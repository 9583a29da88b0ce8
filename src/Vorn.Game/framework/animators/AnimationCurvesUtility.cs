/*
 * Finds stored curves by clip name and curve key, edits one key per axis and writes the curves to
 * the clip. The two position methods choose the component type and property names, then SetAxes
 * loads through GetCurve, edits through SetKeyframe and sets the result. Both names must match the
 * file's text exactly, since the lookups compare whole strings.
 */
using Newtonsoft.Json;

namespace Vorn;

/// <summary>
/// Lets a clip start from wherever its object happens to be: rebuilds its position curves from
/// <c>content/curves/NAME.json</c> with one key moved.
/// </summary>
public static class AnimationCurvesUtility
{
    private static readonly string[] LocalPosition = ["m_LocalPosition.x", "m_LocalPosition.y", "m_LocalPosition.z"];
    private static readonly string[] AnchoredPosition = ["m_AnchoredPosition.x", "m_AnchoredPosition.y"];

    /// <summary>
    /// For example "ProgressIcon:Vorn.Engine.RectTransform:m_AnchoredPosition.x" or ":Vorn.Engine.Node:m_LocalPosition.z".
    /// </summary>
    public static string CurveKey(string pathToObject, Type type, string propertyName) =>
        $"{pathToObject}:{type.FullName}:{propertyName}";

    /// <summary>
    /// Logs an error and gives null when the file has no clips, or lacks the clip or the key. Each
    /// call reads and parses the file again, so moving three axes parses it three times.
    /// </summary>
    public static Curve? GetCurve(string fileName, Clip clip, string pathToObject, Type type, string propertyName)
    {
        var clips = JsonConvert.DeserializeObject<List<ClipInfo>>(ContentFiles.ReadText($"curves/{fileName}.json"));
        if (clips is null or [])
            return Fail("Apparantly no clipCurves loaded!");
        if (clips.Find(info => info.ClipName == clip.Name) is not { } clipInfo)
            return Fail($"The clip {clip.Name} was not found in clipCurves!");

        var key = CurveKey(pathToObject, type, propertyName);
        return clipInfo.CurveInfos.Find(info => info.PathKey == key)?.ToCurve()
            ?? Fail($"The key {key} was not found for clip {clip.Name}");
    }

    /// <summary>Replaces the key at an index with a level one; a negative index adds it.</summary>
    public static void SetKeyframe(int keyIndex, Curve curve, float time, float value)
    {
        if (keyIndex < 0)
            curve.AddKey(new Keyframe(time, value));
        else
            curve.ReplaceKey(keyIndex, new Keyframe(time, value));
    }

    public static void SetPositionKeyframe(string fileName, int keyIndex, Clip clip, float time, Vector3 position, string path) =>
        SetAxes(fileName, keyIndex, clip, time, position, path, typeof(Node), LocalPosition);

    /// <summary>
    /// The added z of 0 only fills the vector: AnchoredPosition has two axes, so it is not read.
    /// </summary>
    public static void SetRectPositionKeyframe(
        string fileName, int keyIndex, Clip clip, float time, Vector2 position, string path) =>
        SetAxes(fileName, keyIndex, clip, time, new Vector3(position, 0), path, typeof(RectTransform), AnchoredPosition);

    private static void SetAxes(
        string fileName, int keyIndex, Clip clip, float time, Vector3 position, string path, Type type, string[] axes)
    {
        // Every curve is loaded before the first is set, so a missing axis throws while the clip
        // is still unchanged.
        var curves = Array.ConvertAll(axes, axis =>
            GetCurve(fileName, clip, path, type, axis)
                ?? throw new InvalidOperationException($"{fileName} has no {axis} for {clip.Name}."));
        foreach (var (axis, curve) in curves.Index())
        {
            // The place in the axes array picks the component, so the names must stay in x, y, z
            // order: m_LocalPosition.y is at 1 and takes position[1].
            SetKeyframe(keyIndex, curve, time, position[axis]);
            clip.SetPositionCurve(path, axis, curve);
        }
    }

    private static Curve? Fail(string message)
    {
        Log.Error(message);
        return null;
    }
}
