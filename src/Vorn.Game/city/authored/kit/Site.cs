namespace Vorn.Cities;

/// <summary>A part that turns about its own axis, in degrees a second.</summary>
internal sealed record Rotor(Mesh Mesh, Vector3 Position, float Scale, Vector3 Axis, float Speed);

/// <summary>
/// A building in the making, stacked like toy bricks: each body goes on top of the last, and roofs and trim fit the last body.
/// A plot reaches about 2.3 from its middle, and its front faces -Z. No mesh is made until it is drawn.
/// </summary>
internal sealed partial class Site
{
    private readonly List<Action<MeshBuilder>> _parts = [];
    private readonly List<Rotor> _rotors = [];
    private Func<Shape, Shape> _copy = shape => shape;
    private Vector3 _cursor;
    private Body _last = new(default, 1, 1, 1, Paints.White, IsRound: false);

    public IReadOnlyList<Rotor> Rotors => _rotors;

    public void DrawFixedParts(MeshBuilder b) => _parts.ForEach(part => part(b));

    /// <summary>Everything, with the turning parts at rest.</summary>
    public void Draw(MeshBuilder b)
    {
        DrawFixedParts(b);
        foreach (var rotor in _rotors)
            b.Add(rotor.Mesh).At(rotor.Position).Scaled(rotor.Scale);
    }

    /// <summary>Starts a new stack, on the ground unless a height is given.</summary>
    public Site At(float x, float z, float y = 0) => Start(x, y, z, shape => shape);

    /// <summary>Starts two stacks that mirror each other.</summary>
    public Site Pair(float x, float z, float y = 0) => Start(x, y, z, shape => shape.MirroredX());

    public Site Corners(float x, float z, float y = 0) => Start(x, y, z, shape => shape.MirroredX().MirroredZ());

    /// <summary>Starts a ring of stacks that leaves the front open.</summary>
    public Site Circle(int count, float radius, float y = 0)
    {
        var first = Outline.Polar(radius, -90 + 180f / count);
        return Start(first.X, y, first.Y, shape => shape.Around(count));
    }

    public Site Up(float height)
    {
        _cursor.Y += height;
        return this;
    }

    public Site Put(Mesh prop, float scale = 1, float yaw = 0) => Part(b => b.Add(prop).Scaled(scale).Turned(0, yaw, 0));

    /// <summary>A part that turns in the plane of the front, as sails and wheels do.</summary>
    public Site Wheel(Mesh mesh, float scale = 1, float speed = 35) => Turning(mesh, scale, Vector3.UnitZ, speed);

    /// <summary>A part that turns about the upright.</summary>
    public Site Whirl(Mesh mesh, float scale = 1, float speed = 40) => Turning(mesh, scale, Vector3.UnitY, speed);

    /// <summary>Any shapes, on top of the stack, which then rises by <paramref name="height"/>.</summary>
    public Site Part(Action<MeshBuilder> draw, float height = 0) => Place(_cursor, draw).Up(height);

    private Site Turning(Mesh mesh, float scale, Vector3 axis, float speed)
    {
        _rotors.Add(new Rotor(mesh, _cursor, scale, axis, speed));
        return this;
    }

    private Site Start(float x, float y, float z, Func<Shape, Shape> copy)
    {
        (_cursor, _copy) = (new Vector3(x, y, z), copy);
        return this;
    }

    private Site Place(Vector3 position, Action<MeshBuilder> draw)
    {
        var copy = _copy;
        _parts.Add(b => copy(b.Group(draw).At(position)));
        return this;
    }

    private Site Stack(float width, float height, float depth, Tone tone, Action<MeshBuilder> draw, bool isRound = false)
    {
        _last = new Body(_cursor, width, height, depth, tone, isRound);
        return Part(draw, height);
    }

    private Site Roof(float height, Action<MeshBuilder, Body> draw)
    {
        var body = _last;
        return Part(b => draw(b, body), height);
    }

    /// <summary>Draws from the foot of the last body's front wall.</summary>
    private Site Front(Action<MeshBuilder, Body> draw)
    {
        var body = _last;
        return Place(body.Foot - Vector3.UnitZ * body.Depth / 2, b => draw(b, body));
    }

    private sealed record Body(Vector3 Foot, float Width, float Height, float Depth, Tone Tone, bool IsRound)
    {
        public float Radius => Math.Min(Width, Depth) / 2;
    }
}
