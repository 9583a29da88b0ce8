/*
 * Turns the parts of a SkeletonData into a tree of bone nodes, each with an Image child, and lets
 * a ClipRig pose that tree. The first read of Rig builds the bones, dresses them and makes the
 * rig, and OnAnimate then moves the rig on. New Data throws the tree away, while a new Skin only
 * changes sprites on the same bones.
 */
namespace Vorn.Engine;

/// <summary>
/// Shows a 2D character in the UI and plays one of its clips at a time. What a clip does not drive returns to rest.
/// </summary>
public sealed class SkeletonGraphic(SkeletonData? data = null) : Component
{
    private readonly Dictionary<string, Image> _pictures = [];
    private ClipRig? _rig;
    private Node? _bones;

    public SkeletonData? Data
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            _bones?.Active = false;
            _bones?.Destroy();
            _pictures.Clear();
            (_bones, _rig) = (null, null);
            // Reading Rig is what builds the new tree. Before the component is attached there is
            // no node to build under, so the build is left to OnCreated.
            if (IsAttached)
                _ = Rig;
        }
    } = data;

    /// <summary>None shows the parts' own pictures.</summary>
    public Skin? Skin
    {
        get;
        set
        {
            // Before the bones exist there are no pictures to dress, so Build dresses them again
            // with the skin kept here.
            field = value;
            Dress();
        }
    }

    /// <summary>Loops from the moment the character first shows.</summary>
    public string? StartingAnimation { get; init; }

    /// <summary>The seconds over which one clip eases into the next.</summary>
    public float Blend { get; init; }

    public Clip? Animation => _rig?.Clip;

    /// <summary>True until the present clip has played through once.</summary>
    public bool IsInFirstPass => _rig is { Clip: { } clip, IsFinished: false } && _rig.Time < clip.Length;

    private ClipRig Rig => _rig ??= new ClipRig(_bones = Build());

    public void SetSkin(string name) => Skin = Data?.Skins.FirstOrDefault(skin => skin.Name == name)
        ?? throw new ArgumentException($"{this} has no skin \"{name}\".", nameof(name));

    /// <summary>
    /// With no clip to ease from, the blend is 0 and the first clip shows at once.
    /// </summary>
    public void SetAnimation(string name, bool loop = false) =>
        Rig.Start(FindClip(name), 0, Animation is null ? 0 : Blend, resetsPose: true, loop);

    public void ShowEndOf(string name) => Rig.Start(FindClip(name), FindClip(name).Length, resetsPose: true, loops: false);

    public void SetEmptyAnimation() => Rig.Start(null, resetsPose: true);

    protected override void OnCreated()
    {
        // A clip that was set before this point wins over the starting one.
        if (Rig.Clip is null && StartingAnimation is not null)
            SetAnimation(StartingAnimation, loop: true);
    }

    protected override void OnAnimate() => Rig.Advance(Time.Delta);

    private Clip FindClip(string name) => Data?.Clips.FirstOrDefault(clip => clip.Name == name)
        ?? throw new ArgumentException($"{this} has no animation \"{name}\".", nameof(name));

    private Node Build()
    {
        var bones = Node.Child("Bones").Size(0);
        foreach (var part in Data?.Parts ?? [])
        {
            // "Body/Arm" splits at 5 into "Body/" and "Arm"; "Body" has no slash, so -1 + 1 = 0
            // leaves the whole text as the name.
            var split = part.Path.LastIndexOf('/') + 1;
            var parent = bones.Find(part.Path[..split])
                ?? throw new InvalidOperationException($"\"{part.Path}\" comes before its parent.");
            var bone = parent.Child(part.Path[split..]).Size(0).At(part.X, part.Y).Turned(part.Angle);
            bone.Scaled(part.IsMirrored ? -1 : 1, 1, 1);
            _pictures[part.Path] = bone.Child("Picture", new Image());
        }
        Dress();
        return bones;
    }

    private void Dress()
    {
        foreach (var (path, picture) in _pictures)
        {
            // A null entry in the skin wins and leaves the part bare; only a path that the skin
            // lacks falls back to the part's own picture.
            picture.Sprite = Skin?.Sprites.TryGetValue(path, out var sprite) == true ? sprite : Data?.DefaultSkin.Sprites[path];
            picture.SetNativeSize();
        }
    }
}
