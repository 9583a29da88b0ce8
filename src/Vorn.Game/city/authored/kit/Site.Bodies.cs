/*
 * Bodies from plain blocks to boat hulls are each described by a size, a tone and a drawing
 * callback, passed to Stack directly or through Turret. Stack records the size as the last body,
 * queues the drawing and lifts the cursor by the height, so the next call lands on top and later
 * roofs and trim fit this body. Callbacks run only when the site is drawn; they work from the
 * middle of the body's foot, with the front towards -Z. Recorded sizes therefore matter as much as
 * the shapes.
 */
using static Vorn.Cities.Paints;

namespace Vorn.Cities;

// The bodies that buildings are stacked from.
internal sealed partial class Site
{
    /// <summary>
    /// Serves as both the thickness of a cornice and the total it adds to a width, so it juts out
    /// 0.08 on each side.
    /// </summary>
    private const float Ledge = 0.16f;

    private static readonly Mesh DayWindow = Window(Pane, glow: 0.5f), LitWindow = Window(Lamplight, glow: 1);

    public Site Block(float width, float height, float depth, Tone tone) =>
        Stack(width, height, depth, tone, b => b.Box(width, height, depth, tone.Base, 0.08f));

    /// <summary>Walls with a cornice, and windows on the three sides that can be seen.</summary>
    public Site Storey(float width, float height, float depth, Tone tone, int floors = 1) =>
        Stack(width, height, depth, tone, b =>
    {
        // Stops 0.02 short because the cornice ends exactly at the full height; two top faces in
        // one plane would flicker.
        b.Box(width, height - 0.02f, depth, tone.Base, 0.07f);
        b.Box(width + Ledge, Ledge, depth + Ledge, tone.Light, 0.05f).At(0, height - Ledge, 0);
        b.Box(width + 0.08f, 0.14f, depth + 0.08f, tone.Dark, 0);
        // Each entry holds the wall's length, the body's size across it, and the turn from the
        // front. The back wall has no entry.
        foreach (var (length, reach, yaw) in new[] { (width, depth, 0), (depth, width, 90), (depth, width, -90) })
        {
            var count = Math.Max((int)(length / 0.85f), 1);
            // One index covers all floors: the remainder by count is the column, the quotient the
            // floor. With 2 columns and 2 floors, i = 3 is the right-hand window upstairs.
            for (var i = 0; i < count * floors; i++)
            {
                // The spot is worked out as if on the front wall, then swung round by the yaw. On
                // a wall 2 long with 2 windows, they sit at -0.5 and 0.5.
                var spot = new Vector3((i % count + 0.5f) / count * length - length / 2, (i / count + 0.5f) * height / floors,
                    -reach / 2);
                // Every third window is lit, and the yaw shifts the pattern so the walls differ:
                // the front starts at i = 1, the 90 side at 0, the -90 side at 2. Floors lower
                // than 1.15 shrink the window, so 0.92 gives a scale of 0.8.
                b.Add((i + yaw / 90) % 3 == 1 ? LitWindow : DayWindow).At(Quaternion.Euler(0, yaw, 0) * spot).Turned(0, yaw, 0)
                    .Scaled(Math.Min(height / floors / 1.15f, 1));
            }
        }
    });

    /// <summary>Walls of glass between coloured ribs.</summary>
    public Site Glazed(float width, float height, float depth, Tone tone, int floors = 1) =>
        Stack(width, height, depth, tone, b =>
    {
        var bays = Math.Max((int)(width / 0.6f), 1);
        // The glass is inset by 0.05 all round, so that the ribs stand proud of it.
        b.Box(width - 0.1f, height, depth - 0.1f, Pane, 0).Gradient(Blue.Base, Ice.Light).Glowing(0.6f);
        // One band more than there are floors, each centred on a floor line. The top one rises 0.1
        // above the recorded height, into whatever is stacked next.
        b.Box(width + 0.06f, 0.2f, depth + 0.06f, tone.Base, 0.05f).At(0, -0.1f, 0).Repeated(floors + 1, 0, height / floors, 0);
        b.Box(0.1f, height, 0.1f, tone.Light, 0).At(0.05f - width / 2, 0, 0.05f - depth / 2)
            .Repeated(bays + 1, (width - 0.1f) / bays, 0, 0).MirroredZ();
    });

    /// <summary>
    /// Storey has already lifted the cursor, so the logs go through Front, which starts again from
    /// the foot of the wall.
    /// </summary>
    public Site Logs(float width, float height, float depth, Tone tone) => Storey(width, height, depth, tone).Front((b, _) =>
    {
        // The step equals a log's diameter. Each log starts 0.25 before the front wall and ends
        // 0.25 behind the back one.
        b.Cylinder(0.15f, depth + 0.5f, tone.Light, 0, 6).Turned(90, 0, 0).At(width / 2, 0.15f, -0.25f)
            .Repeated((int)(height / 0.3f), 0, 0.3f, 0).MirroredX();
        // Dark lines mark the joints, so there is one fewer than logs: a height of 1.6 gives 5
        // logs and 4 lines.
        b.Box(width, 0.04f, 0.03f, tone.Dark, 0).At(0, 0.3f, 0).Repeated((int)(height / 0.3f) - 1, 0, 0.3f, 0);
    });

    /// <summary>Plaster between dark beams.</summary>
    public Site Timbered(float width, float height, float depth, Tone beams) =>
        Storey(width, height, depth, Cream).Front((b, _) =>
    {
        var bays = Math.Max((int)(width / 0.85f), 1);
        b.Box(0.13f, height, 0.13f, beams.Base, 0).At(-width / 2, 0, 0).Repeated(bays + 1, width / bays, 0, 0)
            .Repeated(2, 0, 0, depth);
        // Front's origin lies on the front wall, so half the depth brings this beam back to the
        // body's middle.
        b.Box(width + 0.2f, 0.16f, depth + 0.2f, beams.Base, 0).At(0, 0, depth / 2);
    });

    /// <summary>A plain round body, which tapers to <paramref name="top"/> when that is given.</summary>
    public Site Drum(float radius, float height, Tone tone, float? top = null) =>
        Turret(radius, top, height, tone, b => b.Lathe(Flank(radius, top ?? radius, height), tone.Base));

    /// <summary>A round body with a ledge and windows.</summary>
    public Site Tower(float radius, float height, Tone tone, float? top = null) => Turret(radius, top, height, tone, b =>
    {
        b.Lathe(Flank(radius, top ?? radius, height - 0.02f), tone.Base);
        b.Cylinder((top ?? radius) + 0.09f, Ledge, tone.Light, 0).At(0, height - Ledge, 0);
        // Scaling comes first, then the move out to the wall, then the copies about the axis. The
        // distance is the mean of the foot and top radii, which follows a tapering wall about
        // halfway up.
        b.Add(LitWindow).Scaled(Math.Min(Math.Min(radius * 1.2f, height / 1.15f), 1))
            .At(0, height * 0.55f, -(radius + (top ?? radius)) / 2)
            .Around(radius > 1.2f ? 8 : radius > 0.7f ? 5 : 3);
    });

    /// <summary>
    /// Rings alternate between the tones while the radius runs evenly from foot to top; the last
    /// point, at radius 0, closes the top. Four bands make five rings, which begin and end with the
    /// first tone.
    /// </summary>
    public Site Banded(float radius, float height, Tone first, Tone second, float? top = null, int bands = 4) =>
        Turret(radius, top, height, first, b => b.Lathe(
        [
            .. Enumerable.Range(0, bands + 1).Select(i =>
                (float.Lerp(radius, top ?? radius, (float)i / bands), height * i / bands, (i % 2 == 0 ? first : second).Base)),
            (0, height, first.Base),
        ]));

    /// <summary>A round body striped from top to bottom.</summary>
    public Site Striped(float radius, float height, Tone first, Tone second, float? top = null) =>
        Turret(radius, top, height, first, b => b.Segments(Flank(radius, top ?? radius, height), first, second));

    /// <summary>A glowing room of glass, as a lighthouse has.</summary>
    public Site LampRoom(float radius, float height, Tone frame) => Turret(radius, null, height, frame, b =>
    {
        b.Cylinder(radius, height, Lamplight, 0, 12).Glowing();
        b.Box(0.08f, height, 0.08f, frame.Dark, 0).At(radius, 0, 0).Around(6);
    });

    /// <summary>
    /// The ball is sunk by a tenth of its radius into what is below, and its recorded height is
    /// slightly under its real top, so that neighbours touch without a gap.
    /// </summary>
    public Site Ball(float radius, Tone tone, float squash = 1) => Stack(radius * 2, radius * 1.85f * squash, radius * 2, tone,
        b => b.Sphere(radius, tone.Base, radius < 0.4f ? 10 : 16).Scaled(1, squash, 1)
            .At(0, radius * 0.9f * squash, 0), isRound: true);

    /// <summary>Four braced legs under a deck, drawn in to <paramref name="taper"/> of their spread at the top.</summary>
    public Site Stilts(float width, float height, Tone tone, float taper = 1) =>
        Stack(width * taper, height, width * taper, tone, b =>
    {
        var bays = Math.Max((int)(height / 0.9f), 1);
        b.Beam(Corner(0, 1), Corner(bays, 1), 0.11f, tone.Base).Around(4);
        // Each pass runs a brace from one corner to the opposite corner a level up; mirroring
        // makes it a cross, and the turns repeat it on all four sides.
        for (var i = 0; i < bays; i++)
            b.Beam(Corner(i, 1), Corner(i + 1, -1), 0.055f, tone.Light, 4).MirroredX().Around(4);
        b.Box(width * taper + 0.35f, Ledge, width * taper + 0.35f, tone.Light, 0.05f).At(0, height - Ledge, 0);

        // Halfway up legs that are 2 apart with a taper of 0.5, the factor is 0.75, so the corner
        // lies 0.75 from the middle both ways. Heights end at the deck's underside.
        Vector3 Corner(int bay, int side) => new Vector3(side, 0, -1) * width / 2 * float.Lerp(1, taper, (float)bay / bays)
            + Vector3.UnitY * (height - Ledge) * bay / bays;
    });

    /// <summary>Two rows of columns under a slab.</summary>
    public Site Columns(float width, float height, float depth, Tone tone, int count = 4) =>
        Stack(width, height, depth, tone, b =>
    {
        // Columns stand 0.22 in from the edges, and the last lands as far in as the first. The Max
        // avoids dividing by zero for a single column.
        b.Group(column =>
        {
            column.Cone(0.17f, height - 0.2f, tone.Base, 0.13f, 8);
            column.Box(0.38f, 0.12f, 0.38f, tone.Light, 0).Repeated(2, 0, height - 0.34f, 0);
        }).At(0.22f - width / 2, 0, 0.22f - depth / 2).Repeated(count, (width - 0.44f) / Math.Max(count - 1, 1), 0, 0)
            .MirroredZ();
        b.Box(width + 0.1f, 0.22f, depth + 0.1f, tone.Base, 0.05f).At(0, height - 0.22f, 0);
    });

    /// <summary>A wall pierced by open arches.</summary>
    public Site Arches(float width, float height, float depth, Tone tone, int count = 1) => Stack(width, height, depth, tone, b =>
    {
        // Here gap is half the opening's width. Its limit of 0.45 of the height keeps the arc's
        // centre, at 0.76 of the height less gap, well above the ground.
        var (half, gap) = (width / count / 2, Math.Min(width / count * 0.31f, height * 0.45f));
        // The opening reaches the ground, so one unbroken outline suffices: round the outside,
        // then back over the arch from right to left.
        Vector2[] arch =
        [
            new(-half, 0), new(-half, height - 0.1f), new(half, height - 0.1f), new(half, 0), new(gap, 0),
            .. Outline.Arc(gap, 0, 180, 6, new(0, height * 0.76f - gap)), new(-gap, 0),
        ];
        b.Cutout(arch, depth, tone.Base, 0).At(half - width / 2, 0, 0).Repeated(count, half * 2, 0, 0);
        b.Box(width + Ledge, Ledge, depth + Ledge, tone.Light, 0.05f).At(0, height - Ledge, 0);
    });

    /// <summary>A square body with sloping sides.</summary>
    public Site Tier(float width, float height, float top, Tone tone) => Stack(top, height, top, tone,
        b => b.HipRoof(width, height, width, tone.Base, top, top).Gradient(Color.Lerp(tone.Base, tone.Dark, 0.4f), tone.Base));

    /// <summary>Rows of seats that climb outwards, all round or across the back.</summary>
    public Site Stands(float inner, float outer, float height, Tone seats, Tone walls, float degrees = 360) =>
        Turret(outer, null, height, walls, b =>
        {
            // With radii 1 and 3 and a height of 1, the section steps from (3, 1) in to (2, 1),
            // down to (2, 0.5) and in to (1, 0.5).
            var (tread, rise) = ((outer - inner) / 2, height / 2);
            (float Radius, float Y, Color Color)[] section =
            [
                (outer, 0, walls.Base), (outer, height, seats.Base), (outer - tread, height, seats.Dark),
                (outer - tread, rise, seats.Light), (inner, rise, seats.Dark), (inner, 0, walls.Base),
            ];
            b.Lathe(section, 20, degrees);
            // A full ring has no ends; a part ring gets a thin slab of the same section on either
            // side.
            if (degrees < 360)
                b.Cutout([.. section.Select(point => new Vector2(point.Radius, point.Y))], 0.1f, walls.Base, 0).MirroredX();
        });

    /// <summary>
    /// Water lies at 0.2 but the recorded height is the rim's 0.3, so a prop put next starts 0.1
    /// above the water. The radius must exceed 0.2, or the profile would cross the axis.
    /// </summary>
    public Site Pool(float radius, Tone rim, Tone? water = null) => Turret(radius, null, 0.3f, rim, b => b.Lathe(
        [(radius, 0, rim.Base), (radius, 0.3f, rim.Light), (radius - 0.18f, 0.3f, rim.Dark),
            (radius - 0.2f, 0.2f, (water ?? Lagoon).Base), (0, 0.2f, rim.Base)], 20));

    /// <summary>A boat's hull with its bow to the right.</summary>
    public Site Hull(float length, float height, Tone tone) => Stack(length * 0.7f, height, length * 0.4f, tone,
        b => b.Hull(length, height, tone).Turned(0, 90, 0));

    /// <summary>
    /// Width holds the top's diameter and Depth the foot's. Roofs and rims read Width on round
    /// bodies, while Front reads Depth, so a drum of radius 1 and top 0.6 gets a dome of 0.6 and a
    /// door at -1.
    /// </summary>
    private Site Turret(float radius, float? top, float height, Tone tone, Action<MeshBuilder> draw) =>
        Stack((top ?? radius) * 2, height, radius * 2, tone, draw, isRound: true);

    /// <summary>
    /// The profile ends on the axis to close the top, after a 0.05 bevel. The Max stops a pointed
    /// top from crossing the axis.
    /// </summary>
    private static Vector2[] Flank(float radius, float top, float height) =>
        [new(radius, 0), new(top, height - 0.05f), new(Math.Max(top - 0.05f, 0), height), new(0, height)];

    /// <summary>
    /// The origin is the middle of the pane. Pane and bar each lie 0.01 further forward than the
    /// layer behind, so no faces coincide.
    /// </summary>
    private static Mesh Window(Color glass, float glow) => new(b =>
    {
        b.Box(0.52f, 0.62f, 0.1f, White.Light, 0).At(0, -0.33f, 0);
        b.Panel(0.38f, 0.46f, glass).At(0, 0, -0.06f).Glowing(glow);
        b.Panel(0.04f, 0.46f, White.Light).At(0, 0, -0.07f);
    });
}
