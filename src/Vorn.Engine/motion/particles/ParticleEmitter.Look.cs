using System.Runtime.InteropServices;

namespace Vorn.Engine;

// How particles are drawn.
public abstract partial class ParticleEmitter
{
    private const int TrailSegments = 6;

    /// <summary>A particle's size is the longer side of its sprite. Without a sprite it is a plain square.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the size over a life from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    public Curve? AlphaOverLife { get; set; }

    /// <summary>From 0, covering what is behind, to 1, adding light to it.</summary>
    public float Additive { get; set; }

    /// <summary>Turns a second about its own upright axis, as of a coin or a scrap of paper.</summary>
    public float Tumble { get; set; }

    /// <summary>The seconds of its path that a particle draws behind it as a tapering ribbon.</summary>
    public float TrailLifetime { get; set; }

    /// <summary>As a share of the particle's size.</summary>
    public float TrailWidth { get; set; } = 0.3f;

    private protected virtual Quaternion Facing(DrawList list) => list.View.Rotation;

    public override void Draw(DrawList list)
    {
        if (_particles.Count == 0)
            return;

        var emitter = new Pose(Node.Position, Node.Rotation, Scale);
        var facing = Facing(list);
        var effects = new Effects { Additive = Additive };
        var particles = CollectionsMarshal.AsSpan(_particles);
        if (TrailLifetime > 0)
        {
            list.Begin(Texture.White, Matrix4x4.Identity, effects);
            foreach (ref var particle in particles)
                DrawTrail(list, particle, emitter, facing * Vector3.UnitZ);
        }

        list.Begin(Sprite?.Region.Texture ?? Texture.White, Matrix4x4.Identity, effects);
        foreach (ref var particle in particles)
            DrawParticle(list, particle, emitter, facing);
    }

    private protected virtual void DrawParticle(DrawList list, in Particle particle, in Pose emitter, Quaternion facing)
    {
        var centre = PositionAt(particle, particle.Age, emitter);
        var half =
            SizeOf(particle, emitter) / 2 * (Sprite is null ? Vector2.One : Sprite.Size / Math.Max(Sprite.Size.X, Sprite.Size.Y));
        var angle = float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age);
        if (Tumble > 0)
            half.X *= MathF.Cos((particle.Seed + particle.Age * Tumble * (0.7f + 0.6f * particle.Seed)) * MathF.Tau);

        var (sin, cos) = MathF.SinCos(angle);
        var right = facing * new Vector3(cos, sin, 0) * half.X;
        var up = facing * new Vector3(-sin, cos, 0) * half.Y;
        var uv = Sprite?.Region.Uv ?? default;
        var color = ColorOf(particle);
        list.Quad(
            new Vertex(centre - right - up, uv.Min, color),
            new Vertex(centre - right + up, new Vector2(uv.Min.X, uv.Max.Y), color),
            new Vertex(centre + right + up, uv.Max, color),
            new Vertex(centre + right - up, new Vector2(uv.Max.X, uv.Min.Y), color));
    }

    private protected float SizeOf(in Particle particle, in Pose emitter) =>
        particle.Size * (WorldSpace ? particle.Birthplace : emitter).Scale
        * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);

    private protected Color ColorOf(in Particle particle) =>
        particle.Color.WithAlpha(particle.Color.A * (AlphaOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1));

    private void DrawTrail(DrawList list, in Particle particle, in Pose emitter, Vector3 viewDirection)
    {
        Span<Vector4> points = stackalloc Vector4[TrailSegments + 1];
        for (var i = 0; i <= TrailSegments; i++)
        {
            var back = (float)i / TrailSegments;
            points[i] =
                new Vector4(PositionAt(particle, particle.Age - Math.Min(TrailLifetime, particle.Age) * back, emitter), 1 - back);
        }
        Ribbon.Draw(list, points, viewDirection, SizeOf(particle, emitter) * TrailWidth, ColorOf(particle));
    }
}
