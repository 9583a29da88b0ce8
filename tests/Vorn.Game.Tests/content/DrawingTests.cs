using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vorn.Game.Tests;

/// <summary>
/// The shipped drawings under content/art hold together. A fill, a stroke or a clip that names no element of its own
/// drawing is quietly dropped as the drawing is painted: the shape is drawn whole, or with no paint at all.
/// </summary>
public sealed partial class DrawingTests
{
    private static readonly string Art = Path.Combine(FindRoot(), "content", "art");

    private static readonly string[] Drawings =
        [.. Directory.EnumerateFiles(Art, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    [Fact]
    public void Every_reference_in_a_drawing_names_an_element_of_that_drawing()
    {
        Assert.NotEmpty(Drawings);
        var dangling =
            from file in Drawings
            let svg = File.ReadAllText(file)
            let ids = Id().Matches(svg).Select(match => match.Groups[1].Value).ToHashSet()
            from reference in Reference().Matches(svg)
            let name = reference.Groups["url"].Success ? reference.Groups["url"].Value : reference.Groups["href"].Value
            where !ids.Contains(name)
            select $"{NameOf(file)} names #{name}";

        var names = dangling.Distinct().ToList();
        Assert.True(names.Count == 0, $"{names.Count} references name nothing:\n{string.Join('\n', names)}");
    }

    /// <summary>
    /// What the window shows of a drawing ends at its view box. Paint past it, at the drawing's own scale, is a shape that
    /// is cut off (or a pattern whose clip is missing), except in the drawings below.
    /// </summary>
    [Fact]
    public void No_drawing_is_cut_off_by_the_edge_of_its_view_box()
    {
        var cut =
            from file in Drawings
            let name = NameOf(file)
            where !RunOffTheirEdges.Contains(name)
            let reach = ReachPast(File.ReadAllText(file))
            where reach > Leeway
            select $"{name} paints {reach:0.#} units past its view box";

        var names = cut.ToList();
        Assert.True(names.Count == 0, $"{names.Count} drawings are cut off:\n{string.Join('\n', names)}");
    }

    /// <summary>Units past the box that a smoothed edge, painted one pixel to the unit, may reach.</summary>
    private const float Leeway = 1.5f;

    /// <summary>
    /// Drawings that run off an edge on purpose: the road leaves the map's picture at both ends, the page is bound at its
    /// spine, and the land behind the splash fills the screen.
    /// </summary>
    private static readonly HashSet<string> RunOffTheirEdges =
        ["map/road.svg", "map/road-travelled.svg", "albums/page.svg", "startup/vale.svg"];

    /// <summary>
    /// How far, in the units of its view box, the drawing paints past that box: it is painted one pixel to the unit with the
    /// box widened by half its longer side all round, and its paint is measured there.
    /// </summary>
    private static float ReachPast(string svg)
    {
        var root = RootElement().Match(svg).Value;
        var box = ViewBox().Match(root).Groups[1].Value
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();
        Assert.True(box.Length == 4, $"The drawing \"{root}\" has no view box.");
        var margin = MathF.Ceiling(Math.Max(box[2], box[3]) / 2);
        var (width, height) = ((int)MathF.Ceiling(box[2] + 2 * margin), (int)MathF.Ceiling(box[3] + 2 * margin));
        var widened = FormattableString.Invariant(
            $"""<svg width="{width}" height="{height}" viewBox="{box[0] - margin} {box[1] - margin} {width} {height}" """);
        using var drawing = new SKSvg();
        var picture = drawing.FromSvg(svg.Replace(root, Extent().Replace(root, "").Replace("<svg ", widened)))
            ?? throw new InvalidDataException($"The drawing \"{root}\" draws nothing.");
        using var paint = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(paint))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }

        var alpha = paint.GetPixelSpan();
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (alpha[y * paint.RowBytes + x] <= 32)
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y + 1));
            }
        }
        return right < 0 ? 0 : new[] { margin - left, right - margin - box[2], margin - top, bottom - margin - box[3] }.Max();
    }

    private static string NameOf(string file) => Path.GetRelativePath(Art, file).Replace('\\', '/');

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "BrimVale.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests do not lie in the game's folder.");
        return folder.FullName;
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootElement();

    [GeneratedRegex(@"\bviewBox=""([^""]+)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex(@"\s(?:width|height|viewBox)=""[^""]*""")]
    private static partial Regex Extent();

    [GeneratedRegex(@"\bid=""([^""]+)""")]
    private static partial Regex Id();

    /// <summary>A paint or a clip, <c>url(#name)</c>, and a shape used again, <c>href="#name"</c>.</summary>
    [GeneratedRegex(@"url\(#(?<url>[^)]+)\)|\bhref=""#(?<href>[^""]+)""")]
    private static partial Regex Reference();
}
