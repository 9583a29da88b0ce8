namespace Vorn.Engine;

/// <summary>
/// A bone and the picture that hangs on it by the sprite's own pivot. Its path, such as "Body/Arm", names its parent;
/// its place is measured from that parent. Later parts draw on top.
/// </summary>
public sealed record SkeletonPart(
    string Path, Sprite? Sprite = null, float X = 0, float Y = 0, float Angle = 0, bool IsMirrored = false);

/// <summary>Pictures by the paths of parts, in place of those parts' own. Null leaves a part bare.</summary>
public sealed record Skin(string Name, IReadOnlyDictionary<string, Sprite?> Sprites)
{
    public Skin(string name, params (string Path, Sprite? Sprite)[] sprites)
        : this(name, sprites.ToDictionary(entry => entry.Path, entry => entry.Sprite))
    {
    }

    public Skin With(string path, Sprite? sprite) =>
        this with { Sprites = new Dictionary<string, Sprite?>(Sprites) { [path] = sprite } };
}

/// <summary>A 2D character: its parts, its skins, and clips that address the parts by path.</summary>
public sealed class SkeletonData(params IReadOnlyList<SkeletonPart> parts)
{
    public IReadOnlyList<SkeletonPart> Parts => parts;
    public IReadOnlyList<Skin> Skins { get; init; } = [];
    public IReadOnlyList<Clip> Clips { get; init; } = [];

    /// <summary>The parts' own pictures.</summary>
    public Skin DefaultSkin => field ??= new Skin("default", [.. parts.Select(part => (part.Path, part.Sprite))]);
}
