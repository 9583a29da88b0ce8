namespace Vorn.Engine;

/// <summary>
/// A value at a time, written as <c>(time, value)</c> or <c>(time, value, ease)</c>. The ease is that of the way to this key.
/// </summary>
public readonly record struct Key<T>(float Time, T Value, Ease? Ease = null)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A place or three angles at a time: <c>(time, x, y)</c>, <c>(time, x, y, z)</c> or <c>(time, vector)</c>, each with an optional
/// ease.
/// </summary>
public readonly record struct PointKey(float Time, Vector3 Value, Ease? Ease = null)
{
    public static implicit operator PointKey((float Time, float X, float Y) key) => new(key.Time, new(key.X, key.Y, 0));

    public static implicit operator PointKey((float Time, float X, float Y, Ease Ease) key) =>
        new(key.Time, new(key.X, key.Y, 0), key.Ease);

    public static implicit operator PointKey((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new(key.X, key.Y, key.Z));

    public static implicit operator PointKey((float Time, float X, float Y, float Z, Ease Ease) key) =>
        new(key.Time, new(key.X, key.Y, key.Z), key.Ease);

    public static implicit operator PointKey((float Time, Vector3 Value) key) => new(key.Time, key.Value);

    public static implicit operator PointKey((float Time, Vector3 Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A scale at a time: <c>(time, all)</c>, or <c>(time, width, height)</c> to squash, each with an optional ease. Depth follows
/// width.
/// </summary>
public readonly record struct ScaleKey(float Time, Vector3 Value, Ease? Ease = null)
{
    public static implicit operator ScaleKey((float Time, float All) key) => new(key.Time, new(key.All));

    public static implicit operator ScaleKey((float Time, float All, Ease Ease) key) => new(key.Time, new(key.All), key.Ease);

    public static implicit operator ScaleKey((float Time, float X, float Y) key) => new(key.Time, new(key.X, key.Y, key.X));

    public static implicit operator ScaleKey((float Time, float X, float Y, Ease Ease) key) =>
        new(key.Time, new(key.X, key.Y, key.X), key.Ease);
}

/// <summary>
/// What a track drives: a node or component itself, or a path below the player ("" is the player's own node).
/// A clip written with paths alone can be shared between instances.
/// </summary>
public readonly record struct ClipTarget(SceneObject? Thing, string Path)
{
    public static implicit operator ClipTarget(SceneObject thing) => new(thing, "");

    public static implicit operator ClipTarget(string path) => new(null, path);

    internal SceneObject Resolve(Node root) =>
        Thing ?? root.Find(Path) ?? throw new InvalidOperationException($"A clip needs \"{Path}\" below {root.Path}.");
}
