namespace Vorn.Game.Tests;

public sealed partial class WiringTests
{
    /// <summary>
    /// A screen of 9:16 or 3:4 is exactly as tall as the layouts, so a popup's frame, centred on it, must keep its title
    /// ribbon under the top edge; a phone of 9:21 only has more room. The ribbon's ink outline lies inside its edge, so a
    /// unit beyond the screen is not seen.
    /// </summary>
    [Fact]
    public void Every_popups_frame_keeps_its_title_whole_on_a_screen_as_tall_as_the_layouts()
    {
        using var game = LoadedWithEveryTemplate(out var shelf);
        var edge = Canvas.DesignSize.Y / 2 + 1;
        var titles = shelf.GetAllInChildren<Banner>(includeInactive: true).Where(banner => banner.Node.Parent?.Name == "Window").ToList();
        var crossing = titles.Select(banner => (Popup: RootOf(banner.Node), Top: TopOf(banner.Node)))
            .Where(title => title.Top > edge)
            .Select(title => $"{title.Popup.Name}: {title.Top:0} over {edge:0}")
            .ToList();

        Assert.Contains(titles, banner => RootOf(banner.Node).Name == nameof(GlitterRaceMainPopup));
        Assert.Empty(crossing);
        shelf.Destroy();

        Node RootOf(Node node) => node.Parent == shelf ? node : RootOf(node.Parent!);

        float TopOf(Node node)
        {
            var area = node.Rect.Area;
            var corner = node.TransformPoint(new Vector3(area.Max, 0));
            return RootOf(node).InverseTransformPoint(corner).Y;
        }
    }
}
