/*
 * Builds the templates of the things that lie on the coin dozer's table. A template's builder puts
 * a rigid body and a collider on the item's own node, hangs the mesh on a child called Look, and
 * returns the item component holding the references. Flat serves the coin and the token, Gem the
 * two stones and Toy the ten toys, while the bomb is built in place. Disc sizes come from
 * DozerLayout, which DozerMeshes reads too, so a changed radius reaches the mesh and its collider
 * together.
 */
using static Vorn.MiniGames.DozerLayout;
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>The templates of what lies on the table, each with its body, its collider and the colour of its amount.</summary>
internal static class DozerItems
{
    /// <summary>
    /// Asks for no sparkles, so Flat passes null as the third argument and the builder drops it.
    /// </summary>
    public static readonly Template<CoinDozerCoinItem> Coin = Flat("Coin", DozerMeshes.Coin, CoinRadius, sparkles: false,
        (body, collider, _) => new CoinDozerCoinItem
        {
            ItemType = CoinDozerItemType.Coin,
            Rigidbody = body,
            Collider = collider,
            TextColor = Gold.Light,
            SoundCollect = SoundEnums.COIN_COLLECT_DOZER,
        });

    public static readonly Template<CoinDozerCoinItem> Ruby = Gem("Ruby", CoinDozerItemType.Ruby, DozerMeshes.Ruby, Red.Light,
        SoundEnums.BANK_STEAL_RUBY_CHEER);

    public static readonly Template<CoinDozerCoinItem> Diamond = Gem("Diamond", CoinDozerItemType.Diamond, DozerMeshes.Diamond,
        Palette.Sky.Light, SoundEnums.BANK_STEAL_DIAMOND_CHEER);

    /// <summary>
    /// Asks for sparkles and hands them over as SpawnParticles, whereas a gem's sparkles become its
    /// DespawnParticles.
    /// </summary>
    public static readonly Template<CoinDozerTokenItem> Token = Flat("Token", DozerMeshes.Token, TokenRadius, sparkles: true,
        (body, collider, glitter) => new CoinDozerTokenItem
        {
            ItemType = CoinDozerItemType.Token,
            Rigidbody = body,
            Collider = collider,
            TextColor = Pink.Light,
            SoundCollect = SoundEnums.COIN_COLLECT_DOZER,
            SpawnParticles = glitter,
        });

    public static readonly Template<CoinDozerBonusItem> Bomb = new("Bomb", node =>
    {
        var body = node.Add(new Rigidbody { Mass = 2 });
        // The centre is raised by the radius, so the sphere spans 0 to 1.1 and the node's origin
        // is the point it rests on. The bomb's mesh is raised by the same 0.55; change both
        // together.
        var collider = node.Add(new SphereCollider { Radius = 0.55f, Center = new Vector3(0, 0.55f, 0), Friction = 0.6f });
        var look = node.Child("Look", new MeshRenderer(DozerMeshes.Bomb));
        // The tick swells the look to 1.12 and back every 0.4 seconds. It scales the child alone,
        // so the collider on the parent keeps its size and the pile is not nudged.
        look.Node.Add(new ClipPlayer(new Clip("Tick").Scale(look, (0, 1), (0.2f, 1.12f), (0.4f, 1)).Looping()) { PlayOnEnable = true });
        // The star burst hangs on the dust, not on the bomb's node, and the item is given only the
        // dust.
        var blast = Fx.World.Dust(node, 5, Gold.Light);
        Fx.World.StarBurst(blast, 5);
        return new CoinDozerBombBonusItem
        {
            ItemType = CoinDozerItemType.Bomb,
            Rigidbody = body,
            Collider = collider,
            Mass = 2,
            VisualHolder = look.Node,
            ExplodeParticles = blast,
        };
    });

    /// <summary>
    /// The item type is written twice, as the key and as the argument that becomes ItemType, and
    /// the two must agree. Mass follows the size class: 1 for small toys, 1.6 for medium and 2.4
    /// for big ones. A size with a single number is a cube.
    /// </summary>
    public static readonly IReadOnlyDictionary<CoinDozerItemType, Template<CoinDozerExperienceItem>> Toys =
        new Dictionary<CoinDozerItemType, Template<CoinDozerExperienceItem>>
        {
            [CoinDozerItemType.SmallExpItem1] = Toy("Duck", CoinDozerItemType.SmallExpItem1, DozerToys.Duck, new(0.9f, 1.05f, 1), 1),
            [CoinDozerItemType.SmallExpItem2] = Toy("Star", CoinDozerItemType.SmallExpItem2, DozerToys.Star, new(1, 1, 0.35f), 1),
            [CoinDozerItemType.SmallExpItem3] = Toy("Ball", CoinDozerItemType.SmallExpItem3, DozerToys.Ball, new(0.84f), 1),
            [CoinDozerItemType.SmallExpItem4] = Toy("Dice", CoinDozerItemType.SmallExpItem4, DozerToys.Dice, new(0.72f), 1),
            [CoinDozerItemType.MediumExpItem1] = Toy("Rocket", CoinDozerItemType.MediumExpItem1, DozerToys.Rocket, new(0.8f, 1.5f, 0.8f), 1.6f),
            [CoinDozerItemType.MediumExpItem2] = Toy("Crab", CoinDozerItemType.MediumExpItem2, DozerToys.Crab, new(1.6f, 0.8f, 1.1f), 1.6f),
            [CoinDozerItemType.MediumExpItem3] = Toy("Frog", CoinDozerItemType.MediumExpItem3, DozerToys.Frog, new(1.1f, 1, 1.1f), 1.6f),
            [CoinDozerItemType.BigExpItem1] = Toy("Robot", CoinDozerItemType.BigExpItem1, DozerToys.Robot, new(1, 2.1f, 0.8f), 2.4f),
            [CoinDozerItemType.BigExpItem2] = Toy("Parrot", CoinDozerItemType.BigExpItem2, DozerToys.Parrot, new(1.1f, 1.8f, 1.1f), 2.4f),
            [CoinDozerItemType.BigExpItem3] = Toy("Bear", CoinDozerItemType.BigExpItem3, DozerToys.Bear, new(1.1f, 1.75f, 1.1f), 2.4f),
        };

    /// <summary>A coin or a token: a disc that lies flat.</summary>
    private static Template<T> Flat<T>(string name, Mesh mesh, float radius, bool sparkles,
        Func<Rigidbody, Collider, ParticleSystem?, T> make) where T : CoinDozerItemBase => new(name, node =>
    {
        var body = node.Add(new Rigidbody { Mass = 1, AngularDrag = 0.4f });
        // The collider is centred on the node, and the coin's mesh is lowered by half its
        // thickness to match: both span -0.085 to 0.085.
        var collider = node.Add(new CylinderCollider { Radius = radius, Height = CoinThickness, Friction = 0.3f });
        node.Child("Look", new MeshRenderer(mesh));
        var glitter = sparkles ? Fx.World.Sparkles(node, 1.4f, Pink.Light) : null;
        return make(body, collider, glitter);
    });

    private static Template<CoinDozerCoinItem> Gem(string name, CoinDozerItemType type, Mesh mesh, Color text, SoundEnums sound) => new(name, node =>
    {
        var body = node.Add(new Rigidbody { Mass = 1.2f, AngularDrag = 0.5f });
        // Spans -0.3 to 0.2 in height. The top meets the flat crown of the ruby, which is 0.4 of
        // its 0.5 radius, and both stones share this one collider.
        var collider = node.Add(new CylinderCollider { Radius = 0.5f, Height = 0.5f, Center = new Vector3(0, -0.05f, 0), Friction = 0.5f });
        node.Child("Look", new MeshRenderer(mesh));
        var shine = Fx.World.Sparkles(node, 1.2f, text);
        return new CoinDozerCoinItem
        {
            ItemType = type,
            Rigidbody = body,
            Collider = collider,
            TextColor = text,
            SoundCollect = sound,
            DespawnParticles = shine,
        };
    });

    private static Template<CoinDozerExperienceItem> Toy(string name, CoinDozerItemType type, Mesh mesh, Vector3 size, float mass) =>
        new(name, node =>
        {
            var body = node.Add(new Rigidbody { Mass = mass, AngularDrag = 0.6f });
            // Lifting the box by half its height puts the origin at the toy's feet: the robot, 2.1
            // high, gets its centre at 1.05 and stands on 0.
            var collider = node.Add(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0), Friction = 0.6f });
            var look = node.Child("Look", new MeshRenderer(mesh));
            var cheer = Fx.World.Sparkles(node, 2, Gold.Light);
            // Appear grows the look from nothing to 1.15 at 0.35 seconds and settles at 1 by 0.5;
            // the collider has its full size from the start. Mass repeats the rigid body's value,
            // so both take it from the same parameter.
            return new CoinDozerExperienceItem
            {
                ItemType = type,
                Rigidbody = body,
                Collider = collider,
                Mass = mass,
                TextColor = Grape.Light,
                SoundCollect = SoundEnums.BONUS_COLLECT_DOZER,
                DespawnParticles = cheer,
                Animator = look.Node.Add(new Animator(
                    new Clip("Idle"),
                    new Clip("Appear").Scale(look, (0, 0), (0.35f, 1.15f, Ease.OutBack), (0.5f, 1)).Then("Idle"))),
            };
        });
}
