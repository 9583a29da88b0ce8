/*
 * Builds the node trees and clips of a vault safe and of the loot behind its door. Safe puts a
 * plain door and a shattering one on the same spot, and hands both, with the clips, to the
 * StealSafe it returns. Shatter gives its door the Loot templates, which Reward makes one per
 * kind. Chips is indexed by the number of the StealRewardType, and Loot keeps the same order.
 */
using static Vorn.MiniGames.VaultMeshes;
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>A safe with its two doors, and the coins and gems that hide behind them.</summary>
internal static class SafeLook
{
    /// <summary>How long the lock turns before the door bursts.</summary>
    private const float OpenSeconds = 0.55f;

    public static readonly Template<StealSafe> Safe = new("Safe", node =>
    {
        // The tap box sits beside the body, not inside it, so the body's shaking and scaling leave
        // it still.
        var safeLock = node.Child("SafeLock", new BoxCollider { Size = new(SafeWidth, SafeHeight, SafeDepth) });
        var body = node.Child("Body");
        body.Child("Shell", new MeshRenderer(SafeBody));
        var loseDoor = body.Child("LoseDoor").At(0, 0, DoorZ);
        loseDoor.Child("Plate", new MeshRenderer(DoorPlate));
        var dial = loseDoor.Child("Dial", new MeshRenderer(Dial)).At(0, 0.06f, -0.05f);
        var winDoor = body.Child("WinDoor").At(0, 0, DoorZ);
        var glow = Fx.World.Glow(winDoor, 1.3f, Gold.Light.WithAlpha(0.55f)).At(0, 0, 0.06f);
        glow.Node.SetAsFirstSibling();

        // The body shakes for 0.4 seconds while the dial goes to 120 degrees, back to 60 and on to
        // 420. The last turn and the swell both end at OpenSeconds, but the keys before them are
        // fixed, so it must stay above 0.47.
        var open = new Clip("Open")
            .Turn(dial, (0, 0), (0.18f, 120, Ease.OutQuad), (0.3f, 60), (OpenSeconds, 420, Ease.InQuad))
            .Offset(body, (0, 0, 0), (0.08f, 0.03f, 0), (0.16f, -0.03f, 0), (0.24f, 0.02f, 0), (0.32f, -0.02f, 0),
                (0.4f, 0, 0))
            .Scale(body, (0.35f, 1), (0.47f, 1.06f), (OpenSeconds, 0.97f));
        // Ends at full scale, which also undoes the 0.97 that Open leaves on the body.
        var settle = new Clip("Close").Scale(body, (0, 0.2f), (0.32f, 1, Ease.OutBack));
        node.Add(new ClipPlayer());
        return new StealSafe
        {
            SafeOpenAnimation = new AnimationWrapper { ForwardClip = open },
            SafeCloseAnimation = new AnimationWrapper { ForwardClip = settle },
            SafeLoseDoor = loseDoor.Add(new StealSafeDoor()),
            SafeWinDoor = winDoor.Add(Shatter(winDoor)),
            Lock = safeLock.Node,
        };
    });

    public static IReadOnlyList<ITemplate<StealSafeRewardItem>> Loot { get; } =
    [
        Reward("CoinLoot", VaultMeshes.Coin, StealRewardType.Coin, Gold, spins: false),
        Reward("RubyLoot", Ruby, StealRewardType.Rubie, Red, spins: true),
        Reward("DiamondLoot", Diamond, StealRewardType.Diamond, Palette.Sky, spins: true),
    ];

    /// <summary>Four quarters of the plate, each its own piece, that fly out towards the camera.</summary>
    private static StealSafeDoor Shatter(Node door)
    {
        var quarters = (Vector2[])[new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];
        // A quarter's middle lies a quarter of the width and height from the door's: corner (-1,
        // 1) goes to (-DoorWidth / 4, DoorHeight / 4). ToList creates the shards once, where a
        // lazy query would add new ones at each reading.
        var parts = quarters.Select(corner => door.Child("Shard", new MeshRenderer(DoorShard))
            .At(corner.X * DoorWidth / 4, corner.Y * DoorHeight / 4, 0).Node.Add(new PartDestroy())).ToList();
        return new StealSafeDoor
        {
            Parts = parts,
            StealSafeRewardItems = Loot,
            DirectionOffset = new(0, 0.6f, -2.2f),
            VelocityPower = new(1.5f, 3),
            AngularVelocity = new(-8, 8),
            AngularVelocityPower = new(1, 2),
            TimeDelay = new(0.15f, 0.35f),
            TimeCoefficient = 3,
        };
    }

    /// <summary>
    /// Static fields are set in the order of the text, so this is still unset while Safe and Loot
    /// are made. Only a builder that runs later may read it.
    /// </summary>
    private static readonly Material Gem = Material.Plastic with { Smoothness = 0.8f };

    private static Template<StealSafeRewardItem> Reward(string name, Mesh mesh, StealRewardType kind, Tone tone, bool spins) =>
        new(name, node =>
    {
        node.At(0, 0, -0.1f);
        var glow = Fx.World.Glow(node, 1.4f, tone.Light.WithAlpha(0.7f));
        var item = node.Child("Item");
        var look = item.Child("Look", new MeshRenderer(mesh, Gem)).Scaled(0.85f);
        // Both clips end in the pose they start from, so the loop shows no seam.
        look.With(new ClipPlayer(spins
            ? new Clip("Turn").Turn(look, (0, 0), (4, 360, Ease.Linear)).Looping()
            : new Clip("Sway").Rotate(look, (0, 0, -20, 0), (1.2f, 0, 20, 0), (2.4f, 0, -20, 0)).Looping()));
        Fx.World.Sparkles(item, 1.1f, tone.Light);
        var chips = node.Child("Chips").Hidden();
        // No chip exists until Parts reads this query below, and a second reading would add seven
        // more. Chip 3 stands at 3 * 360 / 7, about 154 degrees, and at depth (0 - 1) * 0.08 =
        // -0.08.
        var pieces = Enumerable.Range(0, 7).Select(i => chips.Child("Chip", new MeshRenderer(Chips[(int)kind]))
            .At(new Vector3(Outline.Polar(0.22f, i * 360f / 7), (i % 3 - 1) * 0.08f)));
        var burst = new Clip("Gather").Scale(item, (0, 1), (0.25f, 1.35f, Ease.OutBack), (0.5f, 1.2f));
        node.Add(new ClipPlayer());
        return new StealSafeRewardItem
        {
            BackgroundGlow = glow,
            TargetItem = item,
            PogPartsDestroy = chips.Add(new PogPartsDestroy
            {
                Parts = [.. pieces.Select(piece => piece.Node.Add(new PogPart { Renderer = piece, MaterialIndex = 0 }))],
                DirectionOffset = new(0, 0.8f, -1.2f),
                VelocityPower = new(2, 4),
                TimeDelay = new(0.1f, 0.4f),
                UnparentChild = true,
            }),
            ItemCombinationAnimation = new AnimationWrapper { ForwardClip = burst },
            UseShake = true,
            SomeAnimationCameraShake = new CameraShake
            {
                ImpulseDefinition = new() { AmplitudeGain = 0.5f, TimeEnvelope = new() { SustainTime = 0.05f } },
            },
        };
    });
}
