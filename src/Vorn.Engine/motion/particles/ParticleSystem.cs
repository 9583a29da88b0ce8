namespace Vorn.Engine;

/// <summary>Particles in the 3D world: sprites that face the camera or lie on the ground, or small tumbling meshes.</summary>
public sealed class ParticleSystem : ParticleEmitter
{
    private static readonly Quaternion FaceUp = Quaternion.Euler(90, 0, 0);

    public ParticleSystem() => LeadsChildren = true;

    /// <summary>For ripples and shock waves.</summary>
    public bool LiesFlat { get; init; }

    /// <summary>Drawn in place of the sprite, scaled by the particle's size. Each costs a draw, so keep them few.</summary>
    public Mesh? Mesh { get; init; }

    public Material Material { get; init; } = Material.Plastic;

    private protected override bool IsFlat => false;

    private protected override Quaternion Facing(DrawList list) => LiesFlat ? Node.Rotation * FaceUp : base.Facing(list);

    private protected override void DrawParticle(DrawList list, in Particle particle, in Pose emitter, Quaternion facing)
    {
        if (Mesh is null)
        {
            base.DrawParticle(list, particle, emitter, facing);
            return;
        }

        var axis = Quaternion.Euler(0, particle.Seed * 360, 0) * new Vector3(1, 0.4f, 0);
        var pose = Matrix4x4.Compose(
            PositionAt(particle, particle.Age, emitter),
            Quaternion.AngleAxis(particle.Angle + particle.Spin * particle.Age, axis),
            new Vector3(SizeOf(particle, emitter)));
        list.Mesh(
            new MeshDraw(Mesh, 0, pose, new Surface(Material, null, ColorOf(particle) * list.Tint), ReceivesShadows: false));
    }
}
