/*
 * Builds the meshes of a cap in code and the template that puts a cap together from them. The
 * meshes are static, so caps share them, while the template's callback makes the nodes, renderers
 * and clip players of one cap. The disc exists twice: whole, as Body under the holder node, and as
 * wedges under a separate shell node beside the holder. Both are mapped through PictureAt, so the
 * wedges show the same drawing as the whole face. Trim and Cheer hang hidden extras on the body
 * and the holder.
 */
using static Vorn.Pogs.Pog.CombinationPogParticleType;
using static Vorn.Pogs.TableLayout;
using static Vorn.UI.Palette;

namespace Vorn.Pogs;

/// <summary>The cap as it lies on the table: a chunky disc, its shards and its flourishes.</summary>
public static class TableCaps
{
    private const int ShardCount = 5;
    private const int Sides = 28;
    private const float Half = CapThickness / 2;
    private const float Bevel = 0.018f;

    /// <summary>Keeps a face bright whichever way it is turned.</summary>
    private const float FaceGlow = 0.6f;

    /// <summary>
    /// The lathe makes only the rim and its bevels; the two pictures close the open ends. They must
    /// therefore keep the lathe's end radius, CapRadius - Bevel, and its number of sides, or gaps
    /// appear. Half must stay above Bevel, or the two middle rings of the profile change places.
    /// </summary>
    private static readonly Mesh Body = new(b =>
    {
        var edge = Color.Lerp(Color.White, Ink, 0.45f);
        b.Lathe([(CapRadius - Bevel, -Half, edge), (CapRadius, Bevel - Half, Color.White), (CapRadius, Half - Bevel, edge),
            (CapRadius - Bevel, Half, edge)], Sides)
            .Glowing(0.25f);
        Picture(b).At(0, Half, 0).InSlot(Pog.FaceSlot);
        // These are the angles of the default PogIdleRotation. A stacked cap is turned by them
        // once more, and the two turns cancel out, so the back lies uppermost with its picture
        // unturned.
        Picture(b).At(0, -Half, 0).Turned(180, -90, 0).InSlot(Pog.BackSlot);
    });

    /// <summary>
    /// The tube is 0.004 thicker than half the cap, so it stands out above both faces instead of
    /// sinking into them. It is white because Trim colours this one mesh through the material.
    /// </summary>
    private static readonly Mesh Band = new(b => b.Torus(CapRadius - 0.02f, Half + 0.004f, Color.White, Sides).Glowing(0.3f));
    private static readonly Mesh[] Shards = [.. Enumerable.Range(0, ShardCount).Select(Shard)];

    public static readonly Template<Pog> Cap = new(node =>
    {
        // The holder lies between the root and the body so that Cheer can scale the drawing while
        // the root and its collider keep their size.
        var holder = node.Child("Mesh");
        var body = holder.Child("Body", new MeshRenderer(Body, Material.Plastic with { Smoothness = 0.3f }));
        node.Add(new CylinderCollider { Radius = CapRadius, Height = CapThickness });
        return new()
        {
            Renderer = body,
            PogMeshHolder = holder,
            SortingGroup = node.Add(new SortingGroup()),
            Animator = node.Add(new Animator(controller: null)),
            PogPartsDestroy = Shell(node),
            HalfSize = CapRadius,
            RimColors = [Red.Base, Gold.Base, Palette.Sky.Base, Cream.Light, Grape.Light, Green.Light, Pink.Base],
            ColorCollectAnimation = new AnimationOtherWrapper(body.Node.Add(new ClipPlayer())) { ForwardClip = Gleam(body) },
            PogEventAnimations = WonCaps.RaceFlights(node),
            PogVisuals = [Trim(body, ClassificationIds.Rare, Gold), Trim(body, ClassificationIds.Glitter, Pink)],
            CombinationsParticleConfigurations =
            [
                Cheer(holder, StrikeCombination, Red.Light), Cheer(holder, LuckyNineCombination, Green.Light),
                Cheer(holder, BigWinCombination, Gold.Light),
            ],
        };
    });

    private static Shape Picture(MeshBuilder b) =>
        b.Disc(CapRadius - Bevel, Color.White, sides: Sides).Mapped(PictureAt).Glowing(FaceGlow);

    /// <summary>A cap's drawing stops just short of its sprite's edge.</summary>
    private static Vector2 PictureAt(Vector3 point) =>
        new Vector2(point.X, point.Z) / (2 * CapRadius) * 0.99f + new Vector2(0.5f);

    /// <summary>
    /// The middle of a wedge's angle, at 0.6 of the radius: with five shards, index 0 gives 36
    /// degrees and index 1 gives 108.
    /// </summary>
    private static Vector3 ShardCentre(int index) =>
        new[] { Outline.Polar(CapRadius * 0.6f, 360f * (index + 0.5f) / ShardCount) }.Level()[0];

    private static Mesh Shard(int index) => new(b =>
    {
        var arc = Outline.Arc(CapRadius - Bevel, 360f * index / ShardCount, 360f * (index + 1) / ShardCount, 4);
        // Shifting by minus the centre puts the mesh's origin inside the wedge, so a shard turns
        // about itself and not about the cap's middle. Shell places the node at plus the same
        // centre; the two must match for the wedges to form the disc.
        b.Extrude([Vector2.Zero, .. arc], CapThickness, Color.White, bevel: 0)
            .Mapped(PictureAt).Glowing(FaceGlow).At(-ShardCentre(index) - Vector3.UnitY * Half);
    });

    private static PogPartsDestroy Shell(Node cap)
    {
        var shell = cap.Child("Shards");
        return shell.Add(new PogPartsDestroy
        {
            Parts = [.. Enumerable.Range(0, ShardCount).Select(Part)],
            AngularVelocity = new(-6, 6),
            AngularVelocityPower = new(1, 2.5f),
            VelocityPower = new(1.6f, 3),
            DirectionOffset = new(0, 0.7f, 0),
            TimeDelay = new(0.08f, 0.25f),
            TimeCoefficient = 4,
        });

        PogPart Part(int index)
        {
            var shard = shell.Child("Shard", new MeshRenderer(Shards[index]) { CastsShadows = false }).At(ShardCentre(index));
            return shard.Node.Add(new PogPart { Renderer = shard, MaterialIndex = 0 });
        }
    }

    /// <summary>A flash of light over the face.</summary>
    private static Clip Gleam(MeshRenderer body) => new Clip("Gleam").Float(
        light => body.Overrides(Pog.FaceSlot).SetColor(MaterialOverrides.EmissionColor, new Color(light, light, light * 0.8f)),
        (0, 0), (0.06f, 0.45f), (0.3f, 0));

    /// <summary>A precious cap wears a metal band, and glints once it is picked up.</summary>
    private static AnimateVisual Trim(MeshRenderer body, string classification, Tone tone)
    {
        var band = body.Child(classification, new MeshRenderer(Band, Material.Metal with { Color = tone.Light, Metallic = 0.4f }))
            .Hidden();
        var glints = Fx.World.Sparkles(band, CapRadius * 3.2f).At(0, 0.3f, 0);
        // The sparkles sit under the band, so without this they would start as soon as the band is
        // shown. The Glint clip starts them instead, 0.05 seconds in.
        glints.PlayOnEnable = false;
        return body.Node.Add(new AnimateVisual
        {
            Classification = classification,
            VisualHolder = band.Node,
            AnimateVisualAnimaton = band.Node.Add(new ClipPlayer(new Clip("Glint").Call(0.05f, glints.Play))),
        });
    }

    private static PogCombinationsParticleConfiguration Cheer(Node holder, Pog.CombinationPogParticleType type, Color color)
    {
        var glow = Fx.World.Glow(holder, CapRadius * 4.5f, color).Named(type.ToString()).At(0, -0.2f, 0).Hidden();
        // The scale has to end at 1, because the holder keeps the last value and the other cheers
        // scale the same node.
        var bounce = new Clip("Cheer").Scale(holder, (0, 1), (0.1f, 1.2f), (0.35f, 1, Ease.OutBack));
        return new(type, glow, holder.Add(new ClipPlayer(bounce)));
    }
}
