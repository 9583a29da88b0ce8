namespace Vorn.Game.Tests;

/// <summary>Whether the lessons' mascot leaves clear what a step is about.</summary>
internal static class MascotCover
{
    /// <summary>Neither the mascot nor its balloon lies over any of these.</summary>
    public static void KeepsClearOf(IEnumerable<(string What, Rect Area)> parts)
    {
        var mascot = Pictures(Sight.Get("FTUEScreen").Find("Character")!);
        Assert.NotEmpty(mascot);
        Assert.All(parts, part => Assert.True(mascot.All(picture => picture.Intersect(part.Area).IsEmpty),
            $"the mascot covers {part.What} with {mascot.Find(picture => !picture.Intersect(part.Area).IsEmpty)}"));
    }

    public static Rect Area(Node node)
    {
        var pictures = Pictures(node);
        return Rect.Between(pictures.Select(area => area.Min).Aggregate(Vector2.Min), pictures.Select(area => area.Max).Aggregate(Vector2.Max));
    }

    /// <summary>Where each picture that shows on the node or under it lies, in display pixels.</summary>
    private static List<Rect> Pictures(Node node) =>
        [.. node.Subtree().Where(part => part.Get<Image>() is not null && HitTest.IsVisible(part)).Select(HitTest.VisibleArea)];
}
