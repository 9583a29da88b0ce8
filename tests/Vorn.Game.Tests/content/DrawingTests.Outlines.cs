using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Vorn.Game.Tests;

public sealed partial class DrawingTests
{
    /// <summary>
    /// An outline is painted over its own shape's fill, half of its width inward. A shape drawn so small for its outline
    /// that the outline covers nearly all of it shows its fill as a speck, or not at all: a tinted nose that reads as an
    /// ink blot. A shape filled with the very paint of its outline is left alone, as are those that paint their outline
    /// first.
    /// </summary>
    [Fact]
    public void Every_filled_shape_shows_its_fill_inside_its_outline()
    {
        var hidden =
            from file in Drawings
            from shape in OutlinedShapes(XDocument.Load(file).Root!, Paints.Initial)
            let shown = ShownFill(shape.Outline, shape.Width)
            where shown < LeastShownFill
            select $"{NameOf(file)}: {shown:P0} of the fill of {shape.Element} shows inside its {shape.Width}-unit outline";

        var names = hidden.ToList();
        Assert.True(names.Count == 0, $"{names.Count} shapes hide their fill under their outline:\n{string.Join('\n', names)}");
    }

    [Theory]
    [InlineData("""<path d="M-6 6h12l-6 8z" fill="red" stroke="blue" stroke-width="5"/>""", 0.03)]
    [InlineData("""<path d="M-10 4h20l-10 12z" fill="red" stroke="blue" stroke-width="3"/>""", 0.46)]
    [InlineData("""<circle r="10" fill="red" stroke="blue" stroke-width="4"/>""", 0.64)]
    [InlineData("""<ellipse rx="3" ry="2" fill="red" stroke="blue" stroke-width="4"/>""", 0)]
    [InlineData("""<path d="M0 0h20" fill="red" stroke="blue" stroke-width="4"/>""", 1)]
    [InlineData("""<rect x="-10" y="-5" width="20" height="10" rx="2" fill="red" stroke="blue" stroke-width="2"/>""", 0.72)]
    public void The_fill_shown_inside_an_outline_is_what_the_outline_leaves(string element, double shown)
    {
        var shape = Assert.Single(OutlinedShapes(XElement.Parse(element), Paints.Initial));
        Assert.Equal(shown, ShownFill(shape.Outline, shape.Width), 0.02);
    }

    [Theory]
    [InlineData("""<g stroke="blue" stroke-width="5"><circle r="3" fill="red"/></g>""", 1)]
    [InlineData("""<g stroke="blue" stroke-width="5"><circle r="3" fill="blue"/></g>""", 0)]
    [InlineData("""<g stroke="blue" stroke-width="5"><circle r="3" fill="none"/></g>""", 0)]
    [InlineData("""<g stroke="blue" stroke-width="5"><circle r="3" fill="red" stroke="none"/></g>""", 0)]
    [InlineData("""<g stroke="blue" stroke-width="5" paint-order="stroke"><circle r="3" fill="red"/></g>""", 0)]
    [InlineData("""<defs><circle r="3" fill="red" stroke="blue"/></defs>""", 1)]
    public void A_shape_takes_its_outline_from_the_groups_around_it(string element, int outlined) =>
        Assert.Equal(outlined, OutlinedShapes(XElement.Parse(element), Paints.Initial).Count());

    /// <summary>
    /// The least share of a shape's fill that reads as its own colour: an open mouth a little more than this dark inside its
    /// outline still reads as a mouth.
    /// </summary>
    private const double LeastShownFill = 0.1;

    /// <summary>What a shape is painted with, as its own attributes and those of the groups around it say.</summary>
    private sealed record Paints(string Fill, string Stroke, float Width, bool StrokeFirst)
    {
        public static readonly Paints Initial = new("black", "none", 1, false);

        public Paints Within(XElement element) => new(
            (string?)element.Attribute("fill") ?? Fill,
            (string?)element.Attribute("stroke") ?? Stroke,
            element.Attribute("stroke-width") is { } width ? float.Parse(width.Value, CultureInfo.InvariantCulture) : Width,
            element.Attribute("paint-order") is { } order
                ? order.Value.StartsWith("stroke", StringComparison.Ordinal)
                : StrokeFirst);
    }

    private sealed record OutlinedShape(XElement Element, SKPath Outline, float Width);

    /// <summary>The shapes under an element that are both filled and outlined, each in its own units.</summary>
    private static IEnumerable<OutlinedShape> OutlinedShapes(XElement element, Paints around)
    {
        var paints = around.Within(element);
        if (Outline(element) is { } outline)
        {
            if (paints.Fill != "none" && paints.Stroke != "none" && paints.Fill != paints.Stroke && paints.Width > 0
                && !paints.StrokeFirst)
                yield return new OutlinedShape(element, outline, paints.Width);
            yield break;
        }

        // What a clip or a gradient holds is never painted with an outline.
        if (element.Name.LocalName is "clipPath" or "linearGradient" or "radialGradient")
            yield break;
        foreach (var shape in element.Elements().SelectMany(child => OutlinedShapes(child, paints)))
            yield return shape;
    }

    private static SKPath? Outline(XElement element)
    {
        float Number(string name, float otherwise = 0) =>
            element.Attribute(name) is { } value ? float.Parse(value.Value, CultureInfo.InvariantCulture) : otherwise;
        using var outline = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "path":
                using (var path = SKPath.ParseSvgPathData((string?)element.Attribute("d") ?? ""))
                    outline.AddPath(path);
                break;
            case "circle":
                outline.AddCircle(Number("cx"), Number("cy"), Number("r"));
                break;
            case "ellipse":
                var (cx, cy, radiusX, radiusY) = (Number("cx"), Number("cy"), Number("rx"), Number("ry"));
                outline.AddOval(SKRect.Create(cx - radiusX, cy - radiusY, 2 * radiusX, 2 * radiusY));
                break;
            case "rect":
                var (rx, ry) = (Number("rx", Number("ry")), Number("ry", Number("rx")));
                outline.AddRoundRect(SKRect.Create(Number("x"), Number("y"), Number("width"), Number("height")), rx, ry);
                break;
            default:
                return null;
        }
        if ((string?)element.Attribute("fill-rule") == "evenodd")
            outline.FillType = SKPathFillType.EvenOdd;
        return outline.Detach();
    }

    /// <summary>The share of a shape's fill that its outline, of a width, leaves showing.</summary>
    private static double ShownFill(SKPath outline, float width)
    {
        // Measured in whole pixels, some hundreds of them across the shape whatever its size.
        var scale = Math.Clamp(512 / Math.Max(1, Math.Max(outline.Bounds.Width, outline.Bounds.Height)), 1, 64);
        using var fine = new SKPath(outline);
        fine.Transform(SKMatrix.CreateScale(scale, scale));
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width * scale,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        using var stroking = new SKPathBuilder();
        pen.GetFillPath(fine, stroking);
        using var stroke = stroking.Detach();
        var bounds = SKRectI.Ceiling(stroke.Bounds);
        using var clip = new SKRegion(bounds);
        using var fill = new SKRegion();
        using var covered = new SKRegion();
        fill.SetPath(fine, clip);
        covered.SetPath(stroke, clip);
        // A line has no inside, and no fill to hide.
        var whole = Area(fill);
        if (whole == 0)
            return 1;
        fill.Op(covered, SKRegionOperation.Difference);
        return (double)Area(fill) / whole;
    }

    private static long Area(SKRegion region)
    {
        var area = 0L;
        using var rects = region.CreateRectIterator();
        while (rects.Next(out var rect))
            area += (long)rect.Width * rect.Height;
        return area;
    }
}
