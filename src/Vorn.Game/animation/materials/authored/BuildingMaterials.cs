/*
 * Builds the library of building effects in code, from one table that pairs each material id with
 * a colour tone. Library turns each row into a ruin for destruction and a burst of rubble for
 * robbery, so a new row gets both. The ruin's template adds smoke, a wreck and the component that
 * clears them away, then returns the same kind of burst as a robbery.
 */
namespace Vorn.AnimationSystem;

/// <summary>What buildings are made of. The effects suit a building about three units wide.</summary>
public static class BuildingMaterials
{
    public const string Brick = "brick";
    public const string Wood = "wood";
    public const string Stone = "stone";
    public const string Glass = "glass";

    /// <summary>
    /// Each id also serves as the material's name, and must be unique because the service keys its
    /// dictionaries by it.
    /// </summary>
    private static readonly (string Id, Tone Tone)[] Tones =
        [(Brick, Palette.Red), (Wood, Palette.Wood), (Stone, Palette.Steel), (Glass, Palette.Sky)];

    public static PerMaterialLibrary Library() => new()
    {
        DestroyedMaterials = [.. Tones.Select(material => new DestroyedMaterial
        {
            Identifier = new Identifier(material.Id, material.Id),
            ParticleSystem = Ruin(material.Tone, Wreck(material.Tone)),
        })],
        RobberyMaterials = [.. Tones.Select(material => new RobberyMaterial
        {
            Identifier = new Identifier(material.Id, material.Id),
            ParticleSystem = new Template<ParticleSystem>("Blow", node => Rubble(node, material.Tone)),
        })],
        DefaultMaterialDestroy = Brick,
        DefaultMaterialRobbery = Brick,
    };

    /// <summary>
    /// The wreck is passed in, so one Mesh object per material is made when Library runs, and the
    /// ruins from that template share it.
    /// </summary>
    private static Template<ParticleSystem> Ruin(Tone tone, Mesh wreck) => new("Ruin", node =>
    {
        var smoke = Fx.World.Smoke(node, 3, Palette.Steel.Dark).At(0, 1, 0);
        // The clearance watches the smoke, so the smoke has to be created first. It shrinks the
        // Wreck child but destroys the parent node.
        node.Child("Wreck", new MeshRenderer(wreck)).With(new RuinClearance(node, smoke));
        return Rubble(node, tone);
    });

    private static Mesh Wreck(Tone tone) => new(b =>
    {
        // A jagged outline 2.8 units wide that peaks at 2.3 on its left edge. The second cutout
        // scales it to about 2.38 by 1.84.
        Vector2[] wall = [new(-1.4f, 0), new(1.4f, 0), new(1.4f, 0.7f), new(0.8f, 1.1f), new(0.4f, 0.8f), new(-0.3f, 1.9f),
            new(-0.8f, 1.6f), new(-1.4f, 2.3f)];
        b.Disc(2, Palette.Steel.Dark, sides: 9).Rough(0.02f).Matte().At(0, 0.04f, 0);
        b.Cutout(wall, 0.3f, tone.Base, 0, tone.Light).At(0, 0, 1.2f);
        b.Cutout(wall, 0.3f, tone.Base, 0, tone.Light).Scaled(0.85f, 0.8f, 1).Turned(0, 90, 0).At(-1.3f, 0, 0);
        b.Dome(1.1f, Palette.Steel.Base, 7).Rough(0.16f).Scaled(1, 0.6f, 1).At(0.2f, 0, 0);
        b.Box(0.55f, 0.3f, 0.35f, tone.Base).Turned(15, 30, 10).At(1.5f, 0, 0.2f).Around(7);
        b.Box(0.2f, 2, 0.2f, Palette.Wood.Dark).Turned(10, 0, -48).At(0.1f, 0.1f, -0.3f).Around(3);
        b.Cone(0.3f, 0.9f, Palette.Gold.Base, sides: 6).Gradient(Palette.Gold.Light, Palette.Red.Base).Glowing()
            .At(0.6f, 0.4f, -0.3f).Around(3);
    });

    /// <summary>
    /// Adds dust to the node as a side effect; only the burst is returned.
    /// </summary>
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
