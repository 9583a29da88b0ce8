/*
 * Roofs and trim take their size from the last body recorded by Stack, so a body should be stacked
 * first; otherwise they fit the one-unit body a site starts with. Roofs draw at the cursor and
 * lift it, so more can stand on them. Wall trim goes through Front and edge trim through Rim,
 * which both place from the body's own foot and leave the cursor alone. Nothing here replaces the
 * last body, so a door or clock can still be added after the roof. Signs, flags, stairs and pipes
 * start at the cursor instead.
 */
using static Vorn.Cities.Paints;

namespace Vorn.Cities;

// Roofs, and what is hung on walls.
internal sealed partial class Site
{
    /// <summary>
    /// How far pitched, hipped and round peaked roofs reach past the wall on each side.
    /// </summary>
    private const float Overhang = 0.25f;

    /// <summary>A pitched roof with its gable to the front.</summary>
    public Site Gable(float height, Tone tone) =>
        Roof(height, (b, body) => Pitched(b, body.Width, height, body.Depth, body.Tone, tone));

    /// <summary>A pitched roof with a slope to the front.</summary>
    public Site Ridge(float height, Tone tone) =>
        Roof(height, (b, body) => b.Group(g => Pitched(g, body.Depth, height, body.Width, body.Tone, tone)).Turned(0, 90, 0));

    public Site Hip(float height, Tone tone) => Roof(height, (b, body) =>
    {
        var (width, depth) = (body.Width + Overhang * 2, body.Depth + Overhang * 2);
        b.Box(width, 0.12f, depth, tone.Dark, 0.04f);
        // A ridge as long as width less depth gives all four slopes the same run: a 3 by 2 body
        // becomes 3.5 by 2.5 with a ridge of 1. Bodies no wider than deep come almost to a point.
        b.HipRoof(width, height, depth, tone.Base, Math.Max(width - depth, 0.1f), 0.1f).Gradient(tone.Base, Lit(tone))
            .At(0, 0.1f, 0);
    });

    /// <summary>A skirt of roof with upturned corners, on which another body can stand.</summary>
    public Site Eaves(Tone tone, float height = 0.5f) => Roof(height, (b, body) =>
    {
        var (width, depth) = (body.Width + 1.1f, body.Depth + 1.1f);
        // A low skirt keeps 0.6 of the body as a platform for the next one. Above 0.6 high it
        // closes to a ridge, 0.4 of the width by 0.1 of the depth.
        var top = height > 0.6f ? 0.1f : 0.6f;
        // The lower slope rises 0.22 from the wide edge to the body's own size, where the steeper
        // upper part takes over.
        b.HipRoof(width, 0.22f, depth, tone.Base, body.Width, body.Depth);
        b.HipRoof(body.Width, height - 0.22f, body.Depth, tone.Base, body.Width * Math.Max(top, 0.4f), body.Depth * top)
            .At(0, 0.22f, 0);
        b.Box(width, 0.08f, depth, tone.Dark, 0).At(0, -0.08f, 0);
        b.Cone(0.13f, 0.45f, Gold.Base, sides: 6).Turned(55, 45, 0).At(width / 2 - 0.15f, 0, depth / 2 - 0.15f).MirroredX()
            .MirroredZ();
    });

    /// <summary>
    /// The cursor stops 0.1 below the tip, so a ball or flag put next covers the point.
    /// </summary>
    public Site Spire(float height, Tone tone) => Roof(height - 0.1f, (b, body) => b.Lathe(Peak(body, height), tone.Base)
        .Gradient(tone.Base, Lit(tone)));

    public Site Tent(float height, Tone first, Tone second) => Roof(height - 0.1f, (b, body) =>
        b.Segments(Peak(body, height), first, second));

    /// <summary>
    /// The rise is needed now, to move the cursor, so it is read from the last body here rather
    /// than in the callback, which runs later. A round body 2 wide with a squash of 0.5 rises 0.46.
    /// </summary>
    public Site Dome(Tone tone, float squash = 1) => Roof(Span(_last) * squash - 0.04f, (b, body) =>
        b.Dome(Span(body), tone.Base).Gradient(tone.Base, Lit(tone)).Scaled(1, squash, 1));

    /// <summary>
    /// The profile is in units of the span and scaled at the end. Its tip is at 2.25 but the cursor
    /// rises only 2.1, which buries the tip in whatever follows.
    /// </summary>
    public Site Onion(Tone tone) => Roof(Span(_last) * 2.1f, (b, body) => b.Lathe(
        [new(0.8f, 0), new(1.1f, 0.35f), new(1.15f, 0.7f), new(0.9f, 1.15f), new(0.35f, 1.6f), new(0, 2.25f)], tone.Base)
        .Gradient(tone.Base, Lit(tone)).Scaled(Span(body)));

    /// <summary>A ribbed half barrel that runs from front to back.</summary>
    public Site Vault(float height, Tone tone) => Roof(height, (b, body) =>
    {
        // A half circle slightly wider than the body is flattened to the wanted height: width 2
        // and height 0.55 give a radius of 1.1 and a squash of 0.5.
        var (curve, squash) = (Outline.Arc(body.Width / 2 + 0.1f, 0, 180, 10), height / (body.Width / 2 + 0.1f));
        b.Cutout(curve, body.Depth, body.Tone.Base, 0, tone.Base).Scaled(1, squash, 1);
        // The points are squashed one by one, because scaling the finished tube would flatten its
        // section too. The three ribs stand at the front, middle and back.
        b.Tube([.. curve.Select(point => new Vector3(point.X, point.Y * squash, 0))], 0.09f, tone.Light, sides: 5)
            .At(0, 0, -body.Depth / 2).Repeated(3, 0, 0, body.Depth / 2);
    });

    public Site Battlements() => Rim(0.55f, (b, body, _) => b.Box(0.32f, 0.34f, 0.32f, body.Tone.Light, 0));

    public Site Railing(Tone tone) => Rim(0.3f, (b, _, _) => b.Box(0.11f, 0.4f, 0.11f, tone.Base, 0));

    /// <summary>Coloured lights round the top edge.</summary>
    public Site Bulbs() => Rim(0.5f, (b, _, i) => b.Sphere(0.14f, Party[i % Party.Length].Light, 5).Glowing(0.8f));

    /// <summary>Blobs of cream or snow round the top edge.</summary>
    public Site Icing(Tone tone) => Rim(0.42f, (b, _, _) => b.Sphere(0.26f, tone.Base, 6));

    public Site Door(Tone tone, float width = 0.7f) => Front((b, body) =>
    {
        // A low body limits the door, leaving room for the frame above: a 0.7 door is normally
        // 1.15 high, but 0.78 in a body 1 high.
        var height = Math.Min(body.Height - 0.22f, width + 0.45f);
        // Half the opening stays within 0.9 of the height, so a wide door in a low wall can still
        // be arched.
        var opening = Math.Min(width, height * 1.8f);
        b.Cutout(Outline.Arch(opening + 0.2f, height + 0.1f, 6), 0.22f, White.Light, 0);
        // Deeper than the frame, so the door's face shows 0.03 in front of it.
        b.Cutout(Outline.Arch(opening, height, 6), 0.28f, tone.Base, 0);
        b.Box(opening + 0.4f, 0.1f, 0.6f, Stone.Light, 0);
    });

    public Site Awning(Tone tone) => Front((b, body) =>
    {
        // The count is always odd, so both end stripes have the given tone. A width of 2 gives 5
        // stripes of 0.4.
        var stripes = (int)(body.Width / 0.7f) * 2 + 1;
        var stripe = body.Width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            // This is the awning seen from the side, cut as thick as one stripe and turned so that
            // its low lip hangs 0.6 out and its high edge meets the top of the wall.
            b.Cutout([new(0, 0), new(0, 0.14f), new(0.6f, 0.45f), new(0.6f, 0.2f)], stripe, (i % 2 == 0 ? tone : White).Base, 0)
                .Turned(0, -90, 0).At((i + 0.5f) * stripe - body.Width / 2, body.Height - 0.45f, -0.6f);
        }
    });

    public Site Balcony(Tone tone) => Front((b, body) =>
    {
        // Counts gaps, so one more baluster closes the row: a width of 2 gives 6 gaps and 7
        // balusters.
        var posts = (int)(body.Width / 0.3f);
        b.Box(body.Width, 0.12f, 0.55f, tone.Base, 0).At(0, -0.06f, -0.25f);
        b.Box(body.Width, 0.08f, 0.1f, tone.Base, 0).At(0, 0.4f, -0.47f);
        b.Box(0.07f, 0.4f, 0.07f, tone.Light, 0).At(0.05f - body.Width / 2, 0, -0.47f)
            .Repeated(posts + 1, (body.Width - 0.1f) / posts, 0, 0);
    });

    public Site Clock() => Front((b, body) => b.Add(Props.ClockFace).Scaled(Math.Min(body.Width, body.Height) * 0.42f)
        .At(0, body.Height / 2, -0.05f));

    /// <summary>Eyes, a nose and a toothy mouth.</summary>
    public Site Face(Tone features) => Front((b, body) => b.Group(g =>
    {
        // Features are placed on a wall one unit wide and high, measured from the middle of its
        // foot; the final scaling stretches them to the real wall.
        g.Sphere(0.15f, White.Light, 8).At(0.24f, 0.68f, 0.03f).MirroredX();
        g.Sphere(0.08f, Ink, 6).At(0.23f, 0.68f, -0.08f).MirroredX();
        g.Box(0.34f, 0.07f, 0.2f, features.Dark, 0).Turned(0, 0, 12).At(0.24f, 0.83f, 0).MirroredX();
        g.HipRoof(0.22f, 0.32f, 0.36f, features.Base, 0.08f, 0.1f).At(0, 0.36f, 0);
        g.Box(0.58f, 0.2f, 0.14f, features.Dark).At(0, 0.1f, 0);
        g.Box(0.11f, 0.09f, 0.16f, White.Light, 0).At(-0.15f, 0.2f, 0).Repeated(3, 0.15f, 0, 0);
    }).Scaled(body.Width, body.Height, body.Width));

    /// <summary>A hoarding ringed with lamps, which shows a prop.</summary>
    public Site Sign(Tone tone, Mesh emblem, float width = 1.8f) => Part(b =>
    {
        b.Box(0.12f, 0.3f, 0.12f, Slate.Base, 0).At(width * 0.3f, 0, 0).MirroredX();
        b.Cutout(Outline.RoundedRect(width, 1.1f, 0.3f, 2), 0.2f, tone.Base, 0.04f, tone.Dark).At(0, 0.75f, 0);
        b.Sphere(0.08f, Lamplight, 5).Glowing().At(width / 2 - 0.2f, 0.45f, -0.12f).Repeated(3, 0, 0.3f, 0).MirroredX();
        // The bounds are read inside the callback, so the emblem is not needed until the sign is
        // drawn.
        var (min, max) = (emblem.Bounds.Min, emblem.Bounds.Max);
        // The tighter of the two limits wins, which keeps the proportions: at width 1.8, an emblem
        // 2 high and 1 wide gets 0.45 rather than 1.2.
        var fit = Math.Min(0.9f / (max.Y - min.Y), (width - 0.6f) / (max.X - min.X));
        // Depth is flattened to 0.25 on its own scale, and the offsets bring the middle of the
        // bounds to the middle of the board. The emblem needs some extent on each axis, since all
        // three are divisors.
        b.Add(emblem).Glowing(0.4f).Scaled(fit, fit, 0.25f / (max.Z - min.Z))
            .At(-(min.X + max.X) / 2 * fit, 0.75f - (min.Y + max.Y) / 2 * fit, -0.17f);
    }, 1.3f);

    public Site Flag(Tone tone) => Part(b =>
    {
        // The pole starts 0.1 below the cursor, so it is rooted in the roof beneath.
        b.Cylinder(0.04f, 1.05f, White.Base, 0, 5).At(0, -0.1f, 0);
        b.Cutout([new(0, 0.42f), new(0.8f, 0.7f), new(0, 0.92f)], 0.05f, tone.Base, 0);
        b.Sphere(0.09f, Gold.Base, 6).At(0, 0.98f, 0);
    });

    /// <summary>A flight of steps that climbs away from the front.</summary>
    public Site Stairs(float width, float height, float depth, Tone tone) => Part(b =>
    {
        // Each step is a full block from the ground up, so no risers or sides are needed. A height
        // of 1 gives 4 steps of 0.25.
        var steps = Math.Max((int)(height / 0.24f), 2);
        for (var i = 0; i < steps; i++)
            b.Box(width, height * (i + 1) / steps, depth / steps, i % 2 == 0 ? tone.Light : tone.Base, 0)
                .At(0, 0, depth * (i + 0.5f) / steps);
    });

    /// <summary>A rod, rope or pipe from the top of the stack to a point that far from it.</summary>
    public Site Rod(float x, float y, float z, float radius, Tone tone) =>
        Part(b => b.Beam(default, new(x, y, z), radius, tone.Base, 8));

    /// <summary>A pipe that winds down to the ground from <paramref name="height"/>.</summary>
    public Site Spiral(float radius, float height, float turns, Tone tone, float thickness = 0.28f) => Part(b =>
    {
        var steps = (int)(turns * 14);
        // The arc's second coordinate becomes Z, which lays the circle flat while the index
        // supplies the climb. Adding the thickness keeps the low end from sinking into the ground.
        b.Tube([.. Outline.Arc(radius, -60, turns * 360 - 60, steps)
            .Select((point, i) => new Vector3(point.X, thickness + height * i / steps, point.Y))],
            thickness, tone.Base, sides: 6);
    });

    private static Color Lit(Tone tone) => Color.Lerp(tone.Base, tone.Light, 0.6f);

    /// <summary>
    /// For square bodies, 0.9 of half the shorter side keeps a round roof inside the walls.
    /// </summary>
    private static float Span(Body body) => body.IsRound ? body.Width / 2 : body.Radius * 0.9f;

    private static Vector2[] Peak(Body body, float height)
    {
        // A square's corner lies 1.414 half-sides from its middle, so 1.45 just covers the
        // corners.
        var radius = body.IsRound ? body.Width / 2 + Overhang : body.Radius * 1.45f;
        // At 0.48 of the height a straight cone would keep about 0.52 of its radius; 0.45 makes
        // the slope hollow.
        return [new(0, -0.04f), new(radius, -0.04f), new(radius, 0.1f), new(radius * 0.45f, height * 0.48f), new(0, height)];
    }

    /// <summary>
    /// The ridge runs along depth, so Ridge passes width and depth swapped and turns the result by
    /// 90 degrees.
    /// </summary>
    private static void Pitched(MeshBuilder b, float width, float height, float depth, Tone wall, Tone roof)
    {
        var reach = width / 2 + Overhang;
        // Carries the slope on past the wall: for a width of 2 and a height of 1, the edge ends
        // 0.25 below the wall top.
        var drop = -height * Overhang / (width / 2);
        b.GableRoof(width, height, depth, wall.Base, 0);
        b.Cutout([new(-reach, drop), new(0, height), new(reach, drop), new(reach, drop + 0.24f), new(0, height + 0.24f),
            new(-reach, drop + 0.24f)],
            depth + Overhang * 2, roof.Dark, 0.03f, roof.Base);
        b.Box(0.22f, 0.14f, depth + Overhang * 2.2f, roof.Light).At(0, height + 0.16f, 0);
        // One glowing cylinder runs right through the roof and sticks out 0.03 at both ends, which
        // makes a round window in each gable. Low gables have no room for it.
        if (height > 0.85f)
            b.Cylinder(0.2f, depth + 0.06f, Lamplight, 0, 8).Glowing().Turned(90, 0, 0).At(0, height * 0.38f, -depth / 2 - 0.03f);
    }

    /// <summary>Spaces small things round the top edge of the last body.</summary>
    private Site Rim(float spacing, Func<MeshBuilder, Body, int, Shape> draw)
    {
        var body = _last;
        // Measured from the foot rather than the cursor, so the trim sits on the body's edge even
        // when a roof has been added.
        return Place(body.Foot + Vector3.UnitY * body.Height, b =>
        {
            foreach (var (i, spot) in RimSpots(body, spacing).Index())
                draw(b, body, i).At(spot.X, 0, spot.Y);
        });
    }

    private static IEnumerable<Vector2> RimSpots(Body body, float spacing)
    {
        if (body.IsRound)
            return Outline.Ellipse(body.Width, body.Width, Math.Max((int)(MathF.PI * body.Width / spacing), 5));

        // These count gaps, at least one each way, so the corners are always filled.
        var (across, along) = (Math.Max((int)(body.Width / spacing), 1), Math.Max((int)(body.Depth / spacing), 1));
        // Walks a grid and keeps its border, so corners come once: 4 by 2 gaps give 15 points less
        // 3 inside, or 12. The order is column by column, not round the edge, and Bulbs picks its
        // colours by it.
        return from x in Enumerable.Range(0, across + 1)
               from z in Enumerable.Range(0, along + 1)
               where x % across == 0 || z % along == 0
               select new Vector2(((float)x / across - 0.5f) * body.Width, ((float)z / along - 0.5f) * body.Depth);
    }
}
