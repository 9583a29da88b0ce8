namespace Vorn.AnimationSystem;

/// <summary>One picture of a character's skin: the number of its part, the part's path, and a name for people.</summary>
public readonly record struct SkinEntry(int SlotIndex, string Name, string DisplayName)
{
    public SkinEntry(int slotIndex, string name) : this(slotIndex, name, $"{name} {slotIndex}")
    {
    }

    public override string ToString() => DisplayName;
}

/// <summary>Awaits the clips of 2D characters, and changes their pictures.</summary>
public static class SkeletalGraphicExtensions
{
    /// <summary>Waits until the present clip has played through, or another has taken its place.</summary>
    public static Task AwaitEnd(this SkeletonGraphic graphic, CancellationToken token = default) => graphic.Animation is { } clip
        ? Wait.While(() => graphic.IsAlive() && graphic.Animation == clip && graphic.IsInFirstPass, token)
        : Task.CompletedTask;

    public static Task PlayAsync(this SkeletonGraphic graphic, string animation, CancellationToken token = default)
    {
        graphic.SetAnimation(animation);
        return graphic.AwaitEnd(token);
    }

    public static List<SkinEntry> GetSkinEntries(this SkeletonGraphic? graphic) => EntriesOf(graphic?.Data, graphic?.GetSkin());

    public static List<SkinEntry> GetSkinEntries(this SkeletonData? data) => EntriesOf(data, data?.DefaultSkin);

    public static Skin? GetSkin(this SkeletonGraphic graphic) => graphic.Skin ?? graphic.Data?.DefaultSkin;

    /// <summary>Changes one picture of this character alone.</summary>
    public static void ReplaceAttachment(this SkeletonGraphic graphic, Sprite sprite, SkinEntry skinEntry) =>
        graphic.Skin = graphic.GetSkin()?.With(skinEntry.Name, sprite);

    private static List<SkinEntry> EntriesOf(SkeletonData? data, Skin? skin) =>
    [
        .. from part in (data?.Parts ?? []).Index()
           where skin?.Sprites.GetValueOrDefault(part.Item.Path) is not null
           select new SkinEntry(part.Index, part.Item.Path, part.Item.Path.Split('/')[^1]),
    ];
}
