namespace Vorn.Engine;

// How particles set off and where that takes them.
public abstract partial class ParticleEmitter
{
    private float? _turn;

    public EmitShape Shape { get; set; } = EmitShape.Sphere();
    public Spread Speed { get; set; }

    /// <summary>The pull downwards, in units a second squared; a negative one lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly speed is lost: a particle coasts its speed divided by this.</summary>
    public float Drag { get; set; }

    /// <summary>The reach of a slow drift from side to side, as of smoke or falling paper.</summary>
    public float Sway { get; set; }

    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public Spread StartSize { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle takes one of these, multiplied by the start colour.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [];

    /// <summary>Particles stay behind when the emitter moves.</summary>
    public bool WorldSpace { get; set; }

    private protected abstract bool IsFlat { get; }

    private protected float Scale => Math.Abs(Node.LossyScale.Y);

    /// <summary>Where a particle is in the world at an age.</summary>
    private protected virtual Vector3 PositionAt(in Particle particle, float age, in Pose emitter)
    {
        var coasted = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
        var fallen = Gravity * (Drag > 0 ? (age - coasted) / Drag : age * age / 2);
        var phase = particle.Seed * MathF.Tau;
        var swayed = Sway * (MathF.Sin(phase + age * (3 + 2 * particle.Seed)) - MathF.Sin(phase));
        var frame = WorldSpace ? particle.Birthplace : emitter;
        var offset = frame.Rotation * (particle.Start + particle.Velocity * coasted) + new Vector3(swayed, -fallen, 0);
        return frame.Position + offset * frame.Scale;
    }

    private void Spawn(Vector3 origin)
    {
        if (_particles.Count == MostParticles)
            return;

        // Stepping round by the golden ratio spreads even a small burst evenly, where chance alone would clump it.
        _turn = ((_turn ?? Spread.Draw(0, 1)) + 0.618f + Spread.Draw(-0.012f, 0.012f)) % 1;
        var ray = Shape.Draw(IsFlat, _turn.Value);
        Emitted++;
        _particles.Add(new Particle
        {
            Birthplace = new Pose(origin, Node.Rotation, Scale),
            Start = ray.Origin,
            Velocity = ray.Direction * Speed.Draw(),
            Lifetime = Lifetime.Draw(),
            Size = StartSize.Draw(),
            Angle = Angle.Draw(),
            Spin = Spin.Draw(),
            Color = Colors.Count == 0 ? StartColor : StartColor * Colors[(int)Spread.Draw(0, Colors.Count) % Colors.Count],
            Seed = Spread.Draw(0, 1),
        });
    }

    private protected readonly record struct Pose(Vector3 Position, Quaternion Rotation, float Scale);

    private protected record struct Particle(
        Pose Birthplace, Vector3 Start, Vector3 Velocity, float Lifetime,
        float Size, float Angle, float Spin, Color Color, float Seed, float Age);
}
