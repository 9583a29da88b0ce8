using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Engine;

/// <summary>What an SVG's root element says about the sprite, read without parsing the drawing.</summary>
/// <param name="Largest">
/// The most pixels that it is painted at, from <c>data-largest="width height"</c>: a drawing with nothing sharp in it, such
/// as a gradient, looks the same stretched from there, and one shown across the whole screen would otherwise take megabytes.
/// </param>
internal sealed partial record SpriteShape(Vector2 Size, Insets Border, Vector2 Pivot, Vector2? Largest = null)
{
    public static SpriteShape Read(string name, string svg)
    {
        var root = RootElement().Match(svg).Value;
        var attributes = Attribute().Matches(root).ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
        var size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException($"The sprite \"{name}\" has neither a size nor a viewBox."),
        };
        var border = Numbers("data-slice") switch
        {
            [var all] => new Insets(all),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => default,
        };
        var pivot = Numbers("data-pivot") is [var x, var y] ? new Vector2(x, y) : Edge.Center;
        return new SpriteShape(size, border, pivot, Numbers("data-largest") is [var wide, var tall] ? new Vector2(wide, tall) : null);

        float[] Numbers(string key) => attributes.TryGetValue(key, out var text) && !text.Contains('%')
            ? [.. Number().Matches(text).Select(match => float.Parse(match.ValueSpan, CultureInfo.InvariantCulture))]
            : [];
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootElement();

    [GeneratedRegex("""([\w:-]+)\s*=\s*["']([^"']*)["']""")]
    private static partial Regex Attribute();

    [GeneratedRegex(@"-?\d*\.?\d+")]
    private static partial Regex Number();
}
