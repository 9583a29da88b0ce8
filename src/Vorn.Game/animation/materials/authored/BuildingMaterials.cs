namespace Vorn.AnimationSystem;

/// <summary>What buildings are made of. The effects suit a building about three units wide.</summary>
public static class BuildingMaterials
{
    public const string Brick = "brick";
    public const string Wood = "wood";
    public const string Stone = "stone";
    public const string Glass = "glass";

    private static readonly (string Id, Tone Tone)[] Tones =
        [(Brick, Palette.Red), (Wood, Palette.Wood), (Stone, Palette.Steel), (Glass, Palette.Sky)];

    public static PerMaterialLibrary Library() => new()
    {
        DestroyedMaterials = [.. Tones.Select(material => new DestroyedMaterial
        {
            Identifier = new Identifier(material.Id, material.Id),
            ParticleSystem = new Template<ParticleSystem>("Ruin", node => Ruin(node, material.Tone)),
        })],
        RobberyMaterials = [.. Tones.Select(material => new RobberyMaterial
        {
            Identifier = new Identifier(material.Id, material.Id),
            ParticleSystem = new Template<ParticleSystem>("Blow", node => Rubble(node, material.Tone)),
        })],
        DefaultMaterialDestroy = Brick,
        DefaultMaterialRobbery = Brick,
    };

    private static ParticleSystem Ruin(Node node, Tone tone)
    {
        Fx.World.Smoke(node, 2.2f, Palette.Steel.Dark).At(0, 1, 0);
        return Rubble(node, tone);
    }

    private static ParticleSystem Rubble(Node node, Tone tone)
    {
        Fx.World.Dust(node, 4);
        return new ParticleSystem
        {
            PlayOnEnable = true,
            Duration = 0.1f,
            Burst = 22,
            Lifetime = (0.7f, 1.1f),
            Shape = EmitShape.Cone(50, 0.8f),
            Speed = (4, 8),
            Gravity = 16,
            Sprite = Fx.Confetti,
            StartSize = (0.25f, 0.5f),
            Colors = [tone.Light, tone.Base, tone.Dark],
            Spin = (-360, 360),
            SizeOverLife = Fx.PopAndShrink,
        };
    }
}
