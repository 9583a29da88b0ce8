using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>A fading ribbon along the way that its node has come.</summary>
public sealed class Trail : Drawable, IColored
{
    // The newest point is first; W runs down from 1 as a point ages.
    private readonly List<Vector4> _points = [];

    public float Lifetime { get; set; } = 0.3f;

    /// <summary>In world units, at the head.</summary>
    public float Width { get; set; } = 1;

    public Color Color { get; set; } = Color.White;
    public float Additive { get; set; }

    public void Clear() => _points.Clear();

    public override void Draw(DrawList list)
    {
        list.Begin(Texture.White, Matrix4x4.Identity, new Effects { Additive = Additive });
        Ribbon.Draw(list, CollectionsMarshal.AsSpan(_points), list.View.Rotation * Vector3.UnitZ, Width, Color);
    }

    protected override void OnLateUpdate()
    {
        foreach (ref var point in CollectionsMarshal.AsSpan(_points))
            point.W -= Lifetime > 0 ? Time.Delta / Lifetime : 1;
        _points.RemoveAll(point => point.W <= 0);

        if (_points.Count == 0 || _points[0].AsVector3() != Node.Position)
            _points.Insert(0, new Vector4(Node.Position, 1));
    }

    protected override void OnDisabled() => Clear();
}
