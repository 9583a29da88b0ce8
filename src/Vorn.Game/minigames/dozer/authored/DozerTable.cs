using Newtonsoft.Json;
using static Vorn.MiniGames.DozerLayout;
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>The coin dozer location: the machine, its camera and light, and the table with its families of items.</summary>
public static class DozerTable
{
    /// <summary>Canvas units to one unit of the world, for the amounts over the tray.</summary>
    private const float TextDetail = 100;

    private static readonly LightSettingsContainer Arcade = new(LightSetups.Day with
    {
        SkyBox = new Sky(Color.Hex(0x2A1B66), Color.Hex(0x8C5CE0), Color.Hex(0xFFB6E6), HorizonHeight: 0.62f),
        Color = Color.Hex(0xFFF1DC),
        Rotation = new Vector3(58, 24, 0),
        ShadowsStrength = 0.5f,
    });

    /// <summary>The amount that rises over the tray, facing the camera.</summary>
    public static readonly Template<CoinDozerCollectTextVisual> CollectText = new("CollectText", node =>
    {
        var canvas = node.Child("Face").Turned(CameraPitch, 0, 0)
            .Child("Canvas", new Canvas { IsWorldSpace = true, TakesInput = false }).Size(TextDetail * 4, TextDetail).Scaled(1 / TextDetail);
        var label = canvas.Caption("", TextStyles.Outlined(70), TextDetail * 4);
        return node.Add(new CoinDozerCollectTextVisual
        {
            Text = label,
            Rise = node.Add(new ClipPlayer(new Clip("Rise")
                .Scale(canvas, (0, 0.004f), (0.18f, 1.25f / TextDetail, Ease.OutBack), (0.3f, 1 / TextDetail))
                .Offset(canvas, (0, 0, 0), (1.5f, 0, 1.6f))
                .Alpha(label, (0, 1), (1.1f, 1), (1.5f, 0)))),
        });
    });

    public static readonly Template<CoinDozerGame> Table = new(node =>
    {
        var machine = node.Child("Machine").At(CentreX, 0, 0);
        machine.Child("Cabinet", new MeshRenderer(DozerMeshes.Cabinet));
        machine.Child("Tray", new MeshRenderer(DozerMeshes.Tray));
        var marquee = machine.Child("Marquee").At(0, 6.3f, BackZ + 0.3f)
            .Child("Canvas", new Canvas { IsWorldSpace = true, TakesInput = false }).Size(TextDetail * 10, TextDetail * 1.6f).Scaled(1 / TextDetail);
        marquee.Caption("COIN DOZER", TextStyles.Outlined(120) with { Color = Gold.Light, BottomColor = Gold.Base }, TextDetail * 9.6f).Breathing();
        Solid(machine, "Playfield", new Vector3(Width, 0.4f, BackZ - FrontZ), new Vector3(0, -0.2f, (FrontZ + BackZ) / 2))
            .Child("Look", new MeshRenderer(DozerMeshes.Playfield)).At(0, 0.2f, -(FrontZ + BackZ) / 2);
        for (var side = -1; side <= 1; side += 2)
            Solid(machine, "Wall", new Vector3(0.9f, WallHeight * 3, BackZ - FrontZ + 1), new Vector3(side * (Width / 2 + 0.45f), WallHeight, (FrontZ + BackZ) / 2));
        Solid(machine, "BackWall", new Vector3(Width + 2, 6, 1), new Vector3(0, 3, BackZ + 1.2f));
        Solid(machine, "TrayFloor", new Vector3(Width + 1.6f, 0.35f, 3.4f), new Vector3(0, -3.3f, FrontZ - 2.2f));
        machine.Child("CatchZone", new BoxCollider
        {
            IsTrigger = true,
            Tag = CoinDozerItemBase.DestroyZoneTag,
            Size = new Vector3(Width + 1.4f, 2.4f, 3.2f),
        }).At(0, -2.2f, FrontZ - 2.2f);

        var pusher = machine.Child("Pusher").At(0, 0, PusherBackZ);
        pusher.Add(new Rigidbody { IsKinematic = true });
        pusher.Add(new BoxCollider { Size = new Vector3(Width - 0.3f, PusherHeight, PusherDepth), Center = new Vector3(0, PusherHeight / 2, PusherDepth / 2), Friction = 0.3f });
        pusher.Add(new MeshRenderer(DozerMeshes.Pusher));
        pusher.Add(new CoinDozerPusher { BackZ = PusherBackZ, FrontZ = PusherFrontZ, Period = PusherPeriod });

        var texts = node.Child("CollectTexts");
        var coins = node.Child("Coins");
        var tokens = node.Child("Tokens");
        var bonuses = node.Child("Bonuses");
        var toys = node.Child("Toys");
        var (near, far) = (FrontZ + 1.5f, PusherFrontZ - 0.5f);
        var area = (TopLeft: new Vector3(Left + 1, 3, far), TopRight: new Vector3(Right - 1, 3, far),
            BottomLeft: new Vector3(Left + 1, 3, near), BottomRight: new Vector3(Right - 1, 3, near));

        var tokenController = tokens.Add(new CoinDozerTokenController
        {
            ItemTemplates = new Dictionary<CoinDozerItemType, Template<CoinDozerTokenItem>> { [CoinDozerItemType.Token] = DozerItems.Token },
            TopLeft = area.TopLeft,
            TopRight = area.TopRight,
            BottomLeft = area.BottomLeft,
            BottomRight = area.BottomRight,
            CoinDozerCollectTextVisual = CollectText,
            CoinDozerCollectTextVisualHolder = texts,
            HintAnimator = Hint(machine),
            CoinDozerTokenVisualSpawner = Claw(machine),
        });
        var coinController = coins.Add(new CoinDozerCoinController
        {
            ItemTemplates = new Dictionary<CoinDozerItemType, Template<CoinDozerCoinItem>>
            {
                [CoinDozerItemType.Coin] = DozerItems.Coin,
                [CoinDozerItemType.Ruby] = DozerItems.Ruby,
                [CoinDozerItemType.Diamond] = DozerItems.Diamond,
            },
            TopLeft = area.TopLeft,
            TopRight = area.TopRight,
            BottomLeft = area.BottomLeft,
            BottomRight = area.BottomRight,
            CoinDozerCollectTextVisual = CollectText,
            CoinDozerCollectTextVisualHolder = texts,
            CoinDozerCoinsItemsJson = NewTableCoins(),
        });
        var experience = toys.Add(new CoinDozerExperienceController
        {
            ItemTemplates = DozerItems.Toys,
            TopLeft = area.TopLeft,
            TopRight = area.TopRight,
            BottomLeft = area.BottomLeft,
            BottomRight = area.BottomRight,
            CoinDozerCollectTextVisual = CollectText,
            CoinDozerCollectTextVisualHolder = texts,
            // A swapped-in table lays the same coins, and its pair of toys stands on them where the new table's toys stand.
            CoinDozerInitialTableConfig = new()
            {
                Parrot = (OnThePile(1), new Vector3(0, 0, 0)),
                Crab = (OnThePile(7), new Vector3(0, -20, 0)),
            },
            MinExpItemSpawnPosition = new Vector3(Left + 2, 2.6f, FrontZ + 1.4f),
            MaxExpItemSpawnPosition = new Vector3(Right - 2, 3.2f, PusherFrontZ - 0.8f),
            CoinDozerExperienceItemsJson = NewTableToys(),
        });
        var bonusController = bonuses.Add(new CoinDozerBonusController
        {
            ItemTemplates = new Dictionary<CoinDozerItemType, Template<CoinDozerBonusItem>> { [CoinDozerItemType.Bomb] = DozerItems.Bomb },
            TopLeft = area.TopLeft + new Vector3(1, 0, 0),
            TopRight = area.TopRight - new Vector3(1, 0, 0),
            BottomLeft = area.BottomLeft + new Vector3(1, 0, 1),
            BottomRight = area.BottomRight - new Vector3(1, 0, -1),
            CoinDozerCollectTextVisual = CollectText,
            CoinDozerCollectTextVisualHolder = texts,
        });

        var game = node.Add(new CoinDozerGame
        {
            CoinController = coinController,
            BonusController = bonusController,
            TokenController = tokenController,
            ExperienceController = experience,
            CoinDozerCoinsRespawnController = node.Add(new CoinDozerCoinsRespawnController()),
            Hammer = Hammer(machine, node),
            TableSwap = node.Add(new CoinDozerTableSwap { Smoke = Fx.World.Dust(machine.Child("SwapSmoke").At(0, 1, -18), 14, Cream.Light) }),
        });
        return game;
    });

    public static readonly Template<CoinDozerContainer> Location = new(node =>
    {
        var camera = node.Child("Camera", new VirtualCamera { Priority = 0, FieldOfView = CameraFieldOfView });
        camera.Enabled = false;
        node.Child("Floor", new MeshRenderer(new Mesh(b => b.Ground(90, 70, Grape.Dark).Matte())) { CastsShadows = false })
            .At(CentreX, -6.4f, -12);
        return new()
        {
            VirtualCamera = camera.At(CameraPosition).Turned(CameraPitch, 0, 0),
            TransitionId = Transitions.CoinDozer,
            ShadowDistance = 45,
            GameTemplate = Table,
            CoinDozerOpenState = new() { LightSettings = Arcade },
        };
    });

    private static Node Solid(SceneObject parent, string name, Vector3 size, Vector3 centre) =>
        parent.Child(name).At(centre).With(new BoxCollider { Size = size, Friction = 0.45f });

    /// <summary>The claw that travels the rail and lets a token go where it is when the player drops one.</summary>
    private static CoinDozerTokenVisualSpawner Claw(Node machine)
    {
        machine.Child("ClawRail", new MeshRenderer(DozerMeshes.ClawRail));
        var carriage = machine.Child("Claw").At(0, ClawHeight, ClawZ);
        carriage.Add(new MeshRenderer(DozerMeshes.Claw));
        var fingers = carriage.Child("Fingers");
        var left = fingers.Child("Left", new MeshRenderer(DozerMeshes.ClawFinger)).At(-0.3f, 1, 0);
        var right = fingers.Child("Right", new MeshRenderer(DozerMeshes.ClawFinger)).At(0.3f, 1, 0).Scaled(-1, 1, 1);
        var held = carriage.Child("HeldToken", new MeshRenderer(DozerMeshes.Token)).At(0, 0.75f, 0).Turned(80, 0, 0);
        var sweep = new Clip("Travel")
            .MoveX(carriage, (0, -ClawReach, Ease.InOutSine), (2.4f, ClawReach, Ease.InOutSine), (4.8f, -ClawReach))
            .Looping();
        var travel = carriage.Add(new Animator(((AnimatorState)sweep).Initial()));
        var open = fingers.Add(new Animator(
            new Clip("Idle"),
            new Clip("Open").Turn(left, (0, 0), (0.1f, -28, Ease.OutQuad), (0.45f, 0)).Turn(right, (0, 0), (0.1f, 28, Ease.OutQuad), (0.45f, 0))
                .Then("Idle")));
        return carriage.Add(new CoinDozerTokenVisualSpawner
        {
            TokenToHide = held.Node,
            ClawAnimator = open,
            MoveClawAnimator = travel,
        });
    }

    /// <summary>An arrow that bobs under the claw until the first token drops.</summary>
    private static Animator Hint(Node machine)
    {
        var hint = machine.Child("DropHint").At(0, 2.6f, ClawZ);
        var arrow = hint.Child("Arrow", new MeshRenderer(new Mesh(b =>
        {
            b.Cone(0.5f, 0.7f, Gold.Light, sides: 4).Turned(180, 45, 0).Glowing(0.6f);
            b.Box(0.36f, 0.7f, 0.36f, Gold.Light, bevel: 0.06f).At(0, 0.6f, 0).Glowing(0.6f);
        })));
        return hint.Add(new Animator(
            new Clip("Idle").Scale(arrow, (0, 0)),
            new Clip("Show").Scale(arrow, (0, 0), (0.3f, 1, Ease.OutBack)).Then("Bob"),
            new Clip("Bob").Offset(arrow, (0, 0, 0), (0.45f, 0, 0.4f, Ease.InOutSine), (0.9f, 0, 0, Ease.InOutSine)).Scale(arrow, (0, 1)).Looping(),
            new Clip("Hide").Scale(arrow, (0, 1), (0.25f, 0, Ease.InBack)).Then("Idle")));
    }

    /// <summary>A mallet that swings in from the right, comes down on the table and swings away.</summary>
    private static CoinDozerHammer Hammer(Node machine, Node table)
    {
        const float reach = 7.8f, raised = 115;
        var pivot = machine.Child("Hammer").At(1.5f, reach + 0.85f, -20);
        var head = pivot.Child("Head", new MeshRenderer(DozerMeshes.HammerHead)).At(0, -reach, 0);
        pivot.Node.LocalScale = Vector3.Zero;
        var impact = Fx.World.Dust(machine.Child("HammerDust").At(1.5f, 0.2f, -20), 6, Cream.Light);
        var shake = new AdaptiveCameraShake { ImpulseDefinition = new ImpulseDefinition { FrequencyGain = 1.4f, TimeEnvelope = new() { SustainTime = 0.1f } } };
        var hit = new Clip("Hit")
            .Scale(pivot, (0, 0), (0.2f, 1, Ease.OutBack), (1.5f, 1), (1.8f, 0))
            .Turn(pivot, (0, raised), (0.35f, raised + 12, Ease.OutQuad), (0.5f, 0, Ease.InCubic), (1.1f, 0), (1.5f, raised, Ease.InOutQuad))
            .Call<CoinDozerHammer>(0.5f, hammer => hammer.PlaySound())
            .Call(0.5f, () => impact.Play());
        var animator = pivot.Add(new Animator(new Clip("Idle"), hit.Then("Idle")));
        return pivot.Add(new CoinDozerHammer
        {
            HammerAnimator = animator,
            CameraShakeAnimation = shake,
            Head = head.Node,
            // The blow makes everything on the table hop where it lies.
            Impact = point => table.Get<CoinDozerGame>()?.PushItems(49, 0.8f, point with { Y = -1 }, 3.5f),
        });
    }

    /// <summary>
    /// Two layers of coins in front of the pusher, the top one over the gaps of the bottom, with the gems and the toys on top.
    /// Everything lies out of the pusher's reach and touches nothing it would have to be pushed out of, so that a new table is
    /// at rest and nothing falls until the player drops a token.
    /// </summary>
    private static string NewTableCoins()
    {
        var layout = new CoinDozerItemsPref();
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < PileColumns; column++)
                layout.ItemPrefs.Add(Entry(CoinDozerItemType.Coin, Bed(column, row) with { Y = CoinThickness / 2 }, 0));
        }
        for (var column = 0; column < PileColumns - 1; column++)
        {
            var type = TopGems.TryGetValue(column, out var gem) ? gem : CoinDozerItemType.Coin;
            // A gem is taller than a coin and its body sits below its middle, so it rests on the bed at its own height.
            var height = type == CoinDozerItemType.Coin ? CoinThickness / 2 : GemRestHeight;
            layout.ItemPrefs.Add(Entry(type, Bed(column + 0.5f, 0.5f) with { Y = CoinThickness + PileGap + height }, 0));
        }
        return JsonConvert.SerializeObject(layout);
    }

    /// <summary>The toys stand each on a coin of the top layer, clear of the gems beside them.</summary>
    private static string NewTableToys() => JsonConvert.SerializeObject(new CoinDozerItemsPref
    {
        ItemPrefs =
        [
            Entry(CoinDozerItemType.SmallExpItem1, OnThePile(1), 15),
            Entry(CoinDozerItemType.BigExpItem1, OnThePile(3), 10),
            Entry(CoinDozerItemType.MediumExpItem2, OnThePile(7), -20),
        ],
    });

    private const int PileColumns = 9;
    private const float PileStep = 1.16f;

    /// <summary>The height between the two layers as they are laid, so that none starts inside another.</summary>
    private const float PileGap = 0.02f;

    /// <summary>A gem's middle over what it stands on: its body reaches 0.3 below that and 0.2 above.</summary>
    private const float GemRestHeight = 0.3f;

    /// <summary>Which coins of the top layer are gems instead.</summary>
    private static readonly Dictionary<int, CoinDozerItemType> TopGems = new()
    {
        [0] = CoinDozerItemType.Ruby,
        [4] = CoinDozerItemType.Diamond,
        [5] = CoinDozerItemType.Ruby,
    };

    /// <summary>A place on the playfield, in coins of the bottom layer counted from the left and the front.</summary>
    private static Vector3 Bed(float column, float row) => new(Left + 1.1f + column * PileStep, 0, FrontZ + 0.62f + row * PileStep);

    /// <summary>Where a toy stands on the top layer's coin <paramref name="column"/>, just over its face.</summary>
    private static Vector3 OnThePile(int column) => Bed(column + 0.5f, 0.5f) with { Y = 2 * CoinThickness + PileGap + 0.01f };

    private static CoinDozerItemPref Entry(CoinDozerItemType type, Vector3 at, float turn)
    {
        var rotation = Quaternion.Euler(0, turn, 0);
        return new CoinDozerItemPref
        {
            ItemType = type,
            TransformData = new SerializableTransform
            {
                posX = at.X,
                posY = at.Y,
                posZ = at.Z,
                rotX = rotation.X,
                rotY = rotation.Y,
                rotZ = rotation.Z,
                rotW = rotation.W,
            },
        };
    }
}
