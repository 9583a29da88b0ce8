using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Game.Tests;

public sealed partial class DrawingTests
{
    /// <summary>
    /// An arc whose radii are too short to reach from its start to its end is drawn with its radii stretched until they
    /// do, with no word of it: a curve written to bulge less than half an ellipse bulges by exactly half, and a shape closed
    /// by two such arcs runs back over its own edge and has nothing inside it to fill.
    /// </summary>
    [Fact]
    public void Every_arc_in_a_drawing_reaches_its_end_at_the_radii_it_is_written_with()
    {
        var stretched =
            from file in Drawings
            from outline in PathData().Matches(File.ReadAllText(file))
            from step in Arcs(outline.Groups[1].Value).Select((arc, i) => (Arc: arc, Number: i + 1))
            where step.Arc.Stretch > ArcLeeway
            select $"{NameOf(file)}: arc {step.Number}, of radius {step.Arc.Radius:0.##} to a point {step.Arc.Chord:0.##} away, "
                + $"is drawn {step.Arc.Stretch:0.##} units wider, in \"{outline.Groups[1].Value}\"";

        var names = stretched.ToList();
        Assert.True(names.Count == 0, $"{names.Count} arcs are drawn wider than written:\n{string.Join('\n', names)}");
    }

    [Theory]
    [InlineData("M20 -80a80 80 0 1 0 0 160a64 64 0 1 1 0-160z", 16)]
    [InlineData("M0 0a8 8 0 0 1 16 0", 0)]
    [InlineData("M0 0a5 5 0 0 1 16 0", 3)]
    [InlineData("M0 0A5 5 0 0116 0", 3)]
    [InlineData("M10 10h6a5 5 0 1 1-16 0", 3)]
    [InlineData("M0 0c1 1 2 2 16 0A5 5 0 0 1 0 0", 3)]
    [InlineData("M0 0 4 4H16V0A8 8 0 0 1 0 0", 0)]
    [InlineData("M0 0l-10 0zA3 3 0 0 1 6 0", 0)]
    [InlineData("M0 0a12 4 90 0 1 0 16", 0)]
    [InlineData("M0 0a12 4 0 0 1 0 16", 12)]
    public void An_arc_is_measured_from_the_point_where_its_path_stands(string outline, float stretch) =>
        Assert.Equal(stretch, Arcs(outline).Select(arc => arc.Stretch).DefaultIfEmpty().Max(), 0.01f);

    /// <summary>Units by which a radius may fall short: the rounding of numbers written to a decimal or two.</summary>
    private const float ArcLeeway = 0.5f;

    /// <param name="Stretch">How much longer, in the drawing's units, the longer radius is drawn than written.</param>
    private sealed record Arc(float Radius, float Chord, float Stretch);

    /// <summary>The elliptical arcs of an outline, each with where it starts, which follows from every step before it.</summary>
    private static IEnumerable<Arc> Arcs(string outline)
    {
        var tokens = new PathTokens(outline);
        var (x, y, startX, startY) = (0f, 0f, 0f, 0f);
        while (tokens.Command() is { } command)
        {
            var relative = char.IsLower(command);
            var (dx, dy) = relative ? (x, y) : (0f, 0f);
            switch (char.ToUpperInvariant(command))
            {
                case 'Z':
                    (x, y) = (startX, startY);
                    continue;
                case 'M':
                    (x, y) = (dx + tokens.Number(), dy + tokens.Number());
                    (startX, startY) = (x, y);
                    while (tokens.HasNumber)
                        (x, y) = relative ? (x + tokens.Number(), y + tokens.Number()) : (tokens.Number(), tokens.Number());
                    continue;
                case 'H':
                    do x = (relative ? x : 0) + tokens.Number(); while (tokens.HasNumber);
                    continue;
                case 'V':
                    do y = (relative ? y : 0) + tokens.Number(); while (tokens.HasNumber);
                    continue;
                case 'A':
                    do
                    {
                        var (rx, ry, turn) = (Math.Abs(tokens.Number()), Math.Abs(tokens.Number()), tokens.Number());
                        _ = (tokens.Flag(), tokens.Flag());
                        var (toX, toY) = (tokens.Number(), tokens.Number());
                        if (relative)
                            (toX, toY) = (x + toX, y + toY);
                        if (rx > 0 && ry > 0)
                            yield return Measure(rx, ry, turn, toX - x, toY - y);
                        (x, y) = (toX, toY);
                    }
                    while (tokens.HasNumber);
                    continue;
            }

            // The lines and curves: only the last point of each step matters here.
            var points = char.ToUpperInvariant(command) switch { 'C' => 3, 'S' or 'Q' => 2, 'L' or 'T' => 1, _ => 0 };
            Assert.True(points > 0, $"The outline \"{outline}\" has a step '{command}' that no drawing knows.");
            do
            {
                var (lastX, lastY) = (x, y);
                for (var point = 0; point < points; point++)
                    (x, y) = relative ? (lastX + tokens.Number(), lastY + tokens.Number()) : (tokens.Number(), tokens.Number());
            }
            while (tokens.HasNumber);
        }
    }

    /// <summary>How far an arc's radii are stretched to reach a point (dx, dy) away, with its axes turned by degrees.</summary>
    private static Arc Measure(float rx, float ry, float degrees, float dx, float dy)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        var (halfX, halfY) = ((cos * dx + sin * dy) / 2, (cos * dy - sin * dx) / 2);
        var scale = MathF.Sqrt(halfX * halfX / (rx * rx) + halfY * halfY / (ry * ry));
        return new Arc(Math.Max(rx, ry), MathF.Sqrt(dx * dx + dy * dy), Math.Max(0, scale - 1) * Math.Max(rx, ry));
    }

    /// <summary>Reads an outline's steps, numbers and the one-character flags of arcs, which need nothing between them.</summary>
    private sealed partial class PathTokens(string outline)
    {
        private int _at;

        public bool HasNumber
        {
            get
            {
                Skip();
                return _at < outline.Length && (char.IsAsciiDigit(outline[_at]) || outline[_at] is '-' or '+' or '.');
            }
        }

        public char? Command()
        {
            Skip();
            if (_at >= outline.Length)
                return null;
            Assert.True(char.IsAsciiLetter(outline[_at]), $"The outline \"{outline}\" has a number where a step belongs.");
            return outline[_at++];
        }

        public float Number()
        {
            var number = NumberAt().Match(outline, SkipAndStand());
            Assert.True(number.Success && number.Index == _at, $"The outline \"{outline}\" lacks a number at {_at}.");
            _at += number.Length;
            return float.Parse(number.Value, CultureInfo.InvariantCulture);
        }

        public bool Flag()
        {
            var at = SkipAndStand();
            Assert.True(
                at < outline.Length && outline[at] is '0' or '1', $"The outline \"{outline}\" lacks an arc's flag at {at}.");
            return outline[_at++] == '1';
        }

        private int SkipAndStand()
        {
            Skip();
            return _at;
        }

        private void Skip()
        {
            while (_at < outline.Length && (char.IsWhiteSpace(outline[_at]) || outline[_at] == ','))
                _at++;
        }

        [GeneratedRegex(@"[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?")]
        private static partial Regex NumberAt();
    }

    /// <summary>The outline of a path.</summary>
    [GeneratedRegex(@"\sd=""([^""]*)""")]
    private static partial Regex PathData();
}
