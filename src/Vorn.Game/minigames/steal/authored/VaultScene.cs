/*
 * Assembles the vault from nested templates: the location builds the room, lamps, loot and camera
 * and names the game template, which in turn names the bank template. The bank template builds the
 * safes' container, the dimmer, the gathering place with its effects and grids, and the sacks,
 * then wires them into the components that run a visit. One combination table feeds both the game
 * and the grids, so that the kinds' targets and the rows of points agree. Positions below the
 * location's node are local to it, and the camera looks along +Z.
 */
using static Vorn.UI.Palette;

namespace Vorn.MiniGames;

/// <summary>The vault: a room of riveted panels under hanging lamps, with a plinth of safes and heaps of loot.</summary>
public static class VaultScene
{
    /// <summary>Far below and behind the slam table, where no other camera looks.</summary>
    public static readonly Vector3 Origin = new(0, -120, -400);

    /// <summary>The middle of the stack of safes.</summary>
    private static readonly Vector3 SafesCentre = new(0, 2.45f, 0);

    /// <summary>Where a combination's items gather, between the safes and the camera.</summary>
    private static readonly Vector3 GatherCentre = new(0, 2.75f, -2.2f);

    private const float GatherSpacing = 1.35f;

    /// <summary>Three of a kind opens a kind; the rarer stones pay more. Seven safes always complete one.</summary>
    public static StealCombinationData Combinations { get; } = new(
    [
        new(StealRewardType.Coin, 3, 1),
        new(StealRewardType.Rubie, 3, 1.5f),
        new(StealRewardType.Diamond, 3, 2.5f),
    ]);

    private static readonly LightSettings Light = new()
    {
        SkyBox = new Sky(Night, Grape.Dark, Night),
        AmbientMode = AmbientMode.Flat,
        SolidColor = Color.Hex(0x8C86C9),
        Color = Color.Hex(0xFFE4B5),
        Intensity = 1.1f,
        IndirectIntensity = 0.8f,
        ShadowsStrength = 0.55f,
        Rotation = new(40, 14, 0),
    };

    public static readonly Template<StealBank> Bank = new(node =>
    {
        // Columns stand at -1.7, 0 and 1.7. With seven to nine safes there are three rows, the
        // lowest centred at 2.45 - 1.55 = 0.9; its feet end 0.71 lower, at 0.19, just sunk into
        // the plinth's top at 0.22.
        var safes = node.Child("Safes").At(SafesCentre)
            .Add(new SafeContainer { HorizontalSpacing = 1.7f, VerticalSpacing = 1.55f });
        // The pane starts fully clear. It stands in front of the safe doors but behind the
        // gathering place at z -2.2, so darkening it dims the safes and room and leaves the
        // gathered items bright. A shadow from it would fall across the whole vault.
        var dimmer = node.Child("Dimmer", new MeshRenderer(VaultMeshes.Shade, Material.Transparent) { CastsShadows = false, Color = Night.WithAlpha(0) })
            .At(0, 3, -0.85f);
        var gather = node.Child("Gather").At(GatherCentre);
        // One grid is made for each distinct target count. All three kinds need three items, so
        // they share a single row; a kind with a target of four would add a second grid by itself.
        var handler = node.Add(new StealCombinationHandler
        {
            StealCombinationBackground = dimmer,
            StealCombinationEffects = gather.Add(new StealCombinationEffects
            {
                Effects =
                [
                    Effects(gather, StealRewardType.Coin, Gold, SoundEnums.BANK_STEAL_COINS_POPSFILE,
                        SoundEnums.BANK_STEAL_COINS_CHEER, SoundEnums.BANK_STEAL_COINS_EXPLODE, HapticPreset.MediumImpact),
                    Effects(gather, StealRewardType.Rubie, Red, SoundEnums.BANK_STEAL_RUBY_POP,
                        SoundEnums.BANK_STEAL_RUBY_CHEER, SoundEnums.BANK_STEAL_RUBY_EXPLODE, HapticPreset.MediumImpact),
                    Effects(gather, StealRewardType.Diamond, Palette.Sky, SoundEnums.BANK_STEAL_DIAMOND_POP,
                        SoundEnums.BANK_STEAL_DIAMOND_CHEER, SoundEnums.BANK_STEAL_DIAMOND_EXPLODE, HapticPreset.HeavyImpact),
                ],
                ExplosionEffect = Fx.World.Flash(gather, 5, Cream.Light).Hidden(),
            }),
            StealCombinationGrid = gather.Add(new StealCombinationGridContainer
            {
                Grids = [.. Combinations.StealCombinations.Select(entry => entry.CombinationTargetCount).Distinct()
                    .Select(count => Grid(gather, count))],
            }),
            MoneyReceivingEffect = StealLayout.MoneyEffect,
        });
        Sacks(node);
        // The bank makes its safes from this template at each visit. The targets add up to nine,
        // which is the most safes it can fill, and with only six, two of each kind could come up
        // and no combination be completed.
        return new StealBank { StealSafesContainer = safes, SafeTemplate = SafeLook.Safe, StealCombinationHandler = handler };
    });

    /// <summary>
    /// This must be the same table that the bank's grids were built from, or a target count could
    /// arrive that has no grid.
    /// </summary>
    public static readonly Template<StealGame> Game =
        new(_ => new() { BankTemplate = Bank, StealCombinationData = Combinations });

    public static readonly Template<StealContainer> Location = new(node =>
    {
        node.At(Origin);
        var room = node.Child("Vault");
        room.Child("Room", new MeshRenderer(VaultMeshes.Room));
        room.Child("Plinth", new MeshRenderer(VaultMeshes.Plinth)).At(0, 0, -0.05f);
        // The outer lamps hang a little lower than the middle one: 7.3 - 0.26 = 7.04 against 7.3.
        foreach (var x in (float[])[-2.6f, 0, 2.6f])
            Lamp(room, new Vector3(x, 7.3f - Math.Abs(x) * 0.1f, -1.2f));
        // On a tall screen the floor before the safes shows: the loot lies there.
        room.Child("GoldBars", new MeshRenderer(VaultMeshes.GoldBars)).At(-1.8f, 0, -2.7f).Turned(0, 18, 0);
        room.Child("CoinPile", new MeshRenderer(VaultMeshes.CoinPile)).At(-0.3f, 0, -3.2f);
        room.Child("CoinPile", new MeshRenderer(VaultMeshes.CoinPile)).At(0.7f, 0, -2.4f).Turned(0, 140, 0);
        room.Child("GoldBars", new MeshRenderer(VaultMeshes.GoldBars)).At(-3.4f, 0, -1.2f).Turned(0, -30, 0);
        // It lives in the room, so that no other camera loses a tie to it while the vault is shut; the curtain covers the cut.
        var camera = room.Child("Camera", new VirtualCamera { Priority = 0, FieldOfView = 46, BlendTime = 0 })
            .At(0, 2.2f, -12.8f).Turned(-0.5f, 0, 0);
        return new()
        {
            VirtualCamera = camera,
            TransitionId = Transitions.Steal,
            GameTemplate = Game,
            LightSettings = new(Light),
            Room = room,
            ShadowDistance = 30,
        };
    });

    private static void Lamp(Node room, Vector3 at)
    {
        var lamp = room.Child("Lamp", new MeshRenderer(VaultMeshes.Lamp) { CastsShadows = false }).At(at);
        Fx.World.Glow(lamp, 2.2f, Gold.Light.WithAlpha(0.45f));
        // The swing begins and ends at -3 degrees, so the loop of 3.6 seconds closes without a
        // jump.
        lamp.With(new ClipPlayer(new Clip("Swing").Turn(lamp, (0, -3), (1.8f, 3), (3.6f, -3)).Looping()));
    }

    /// <summary>
    /// Builds one kind's effects under a child of the gathering place, all hidden until they are
    /// played. The glow lies one unit behind the items, at z -1.2 in the vault, which is still in
    /// front of the dimmer. The flying currency is coins for each kind, whatever the stone.
    /// </summary>
    private static CombinationEffects Effects(Node gather, StealRewardType type, Tone tone, SoundEnums pop, SoundEnums cheer,
        SoundEnums explode, HapticPreset haptic)
    {
        var effects = gather.Child(type.ToString());
        return new CombinationEffects
        {
            RewardType = type,
            PopSoundEnums = pop,
            HapticsType = haptic,
            CheerSoundEnums = cheer,
            ExplodeSoundEnums = explode,
            Explosion = Fx.World.StarBurst(effects, 3.2f, tone.Light).Hidden(),
            Collect = Fx.World.Confetti(effects, 4).Hidden(),
            BackgroundGlow = Fx.World.Glow(effects, 6, tone.Base.WithAlpha(0.6f)).At(0, 0, 1).Hidden(),
            ParticleImageContainer = CurrencyBursts.Of(CurrencyID.Coins),
        };
    }

    /// <summary>A row of points, side by side and centred.</summary>
    private static StealCombinationGrid Grid(Node gather, int count)
    {
        var grid = gather.Child($"Grid{count}");
        // Three points fall at -1.35, 0 and 1.35, and four at -2.025, -0.675, 0.675 and 2.025.
        // Dividing by 2f matters for even counts, where whole-number division would push the row
        // off centre.
        return new StealCombinationGrid(count,
            [.. Enumerable.Range(0, count).Select(i => grid.Child("Point").At((i - (count - 1) / 2f) * GatherSpacing, 0, 0))]);
    }

    /// <summary>Two sacks, the second fuller, on whose tag the bet stands.</summary>
    private static void Sacks(Node bank)
    {
        var sacks = bank.Child("Sacks").At(1.75f, 0, -3.1f).Turned(0, -12, 0);
        // The jolt scales the parent of the sacks and the growth scales a single sack, so the two
        // can overlap without writing to the same node. It ends at 1, leaving the sacks as they
        // were.
        var jolt = new Clip("Jolt").Scale(sacks, (0, 1), (0.1f, 1.12f, Ease.OutQuad), (0.35f, 1, Ease.OutBack));
        sacks.Add(new ClipPlayer());
        // Two bags allow one upgrade between initialisations, since a second would index past the
        // list. Enabling the component goes back to the first bag.
        sacks.Add(new StealBags
        {
            Bags = [Sack(sacks, 1), Sack(sacks, 1.3f)],
            HitBagAnimation = AnimationContainer.Forward(new AnimationWrapper { ForwardClip = jolt }),
        });
    }

    private static StealBag Sack(Node sacks, float size)
    {
        var sack = sacks.Child("Sack").Scaled(size);
        sack.Child("Cloth", new MeshRenderer(VaultMeshes.Sack));
        // The cloth bulges to a radius of 0.5 at height 0.3, so at this height the tag stands just
        // clear of it, tipped to follow its slope.
        var tag = sack.Child("Tag").At(0, 0.36f, -0.5f).Turned(-8, 0, 0);
        // At 1/320 the canvas measures about 0.63 by 0.34 units before the sack's own scale. It
        // takes no input, because a safe ignores a press that lands on an interface node.
        var face = tag.Child("Canvas", new Canvas { IsWorldSpace = true, TakesInput = false }).Size(200, 110).Scaled(1 / 320f);
        face.Plate(Red, 190, 100);
        // The caption stays empty until the bags are initialised, which writes the bet and hides
        // the whole tag when the bet is not above one.
        var text = face.Caption("", TextStyles.Body, 170).At(0, 4);
        // The keys are multiplied by the sack's size because the clip overwrites its scale: the
        // larger sack grows from 0.78 to 1.3, where plain keys would leave it as small as the
        // first.
        var grow = new Clip("Grow").Scale(sack, (0, 0.6f * size), (0.4f, size, Ease.OutBack));
        sack.Add(new ClipPlayer());
        return sack.Add(new StealBag
        {
            Text = text,
            DecalMultiplier = tag,
            UpgradeBagAnimation = AnimationContainer.Forward(new AnimationWrapper { ForwardClip = grow }),
        });
    }
}
