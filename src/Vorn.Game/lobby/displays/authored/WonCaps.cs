/*
 * Builds the PogsDisplay template with its grids, timings and conversions, and the animations that
 * won caps use. The grids hang from a node posed like the camera, so they are laid out in the
 * camera's own view. Formations gives each grid its rows, and PogsDisplay later picks a grid by
 * its number of slots. The clips in Looks are shared by the conversions and the race flights,
 * which choose one by its name, Won or Leave.
 */
using static Vorn.Pogs.TableLayout;

namespace Vorn.Lobby;

/// <summary>Where won caps line up, and what each kind does there.</summary>
public static class WonCaps
{
    /// <summary>From the camera: near enough to pass in front of the next tower.</summary>
    private const float Distance = 8.3f;

    /// <summary>
    /// The distance between neighbouring slots in a row, and between rows of equal length.
    /// </summary>
    private const float Pitch = 1.06f;
    private const string Won = "Won";
    private const string Leave = "Leave";

    /// <summary>The caps in each row, from the top, for every count from none to ten.</summary>
    private static readonly int[][] Formations = [[], [1], [2], [3], [2, 2], [2, 3], [3, 3], [2, 3, 2], [3, 2, 3], [3, 3, 3], [3, 4, 3]];

    /// <summary>
    /// Both clips move a node named "Mesh", not the cap's root. Leave swells to 1.7 by 0.25 s, then
    /// shrinks to nothing by 0.55 s, making two full turns on the way.
    /// </summary>
    private static readonly AnimatorController Looks = new(
        new Clip(Won).Scale("Mesh", (0, 1), (0.15f, 1.25f), (0.5f, 1, Ease.OutBack)),
        new Clip(Leave)
            .Scale("Mesh", (0, 1), (0.25f, 1.7f, Ease.OutBack), (0.55f, 0, Ease.InBack))
            .Rotate("Mesh", (0, 0, 0, 0), (0.55f, 0, 0, 720, Ease.InQuad)));

    public static readonly Template<PogsDisplay> Display = new(node =>
    {
        // View takes the camera's position and pitch, so Stage lies straight ahead by Distance and
        // 0.34 below the middle of the view.
        var stage = node.Child("View").At(CameraPosition).Turned(CameraPitch, 0, 0).Child("Stage").At(0, -0.34f, Distance);
        // The two sets of grids are built apart because SetPositionModifierForCombinations shifts
        // only the first.
        return new()
        {
            PogsGridsCombination = Grids(stage),
            PogsGridsNonCombination = Grids(stage),
            PogConvertationLibrary = Conversions(),
            WinstreakStrikeID = CombinationIds.Strike,
            WinstreakLuckyNineID = CombinationIds.LuckyNine,
            WinstreakBigWinID = CombinationIds.BigWin,
            LargestScale = 1.08f,
            Duration = 0.3f,
            StreakBetweenPogDelay = 0.035f,
            DisplaySpeedCurve = Curve.Linear(1, 0.7f),
            MoveEase = Ease.OutBack,
            RotateEase = Ease.OutCubic,
            BeforeCurrenciesDelay = 0.15f,
            DisplayCurrenciesCommonGroupDelay = 0.4f,
            RowDestroyDelay = 0.26f,
            RowDestroyDelayCurve = Curve.Linear(1, 0.7f),
            GroupCollectAdaptiveAnimation = new AdaptiveCameraShake(new(0, 0.08f, 1, 0.02f), new(4, 0.18f, 1.2f, 0.05f), new(6, 0.32f, 1.3f, 0.1f))
            {
                ImpulseDefinition = Tremor(0),
            },
            StreakCameraShakeAnimation = new CameraShake { ImpulseDefinition = Tremor(0.35f) },
        };
    });

    /// <summary>The lamps of the score board, for the middle of its face.</summary>
    public static LedDisplay Board(Node face) =>
        face.Add(new LedDisplay(face.Child("Lamps", new LedText(BoardSize - new Vector2(0.14f, 0.06f))).At(0, 0, -0.02f)));

    /// <summary>A cap's ways into the race's widget.</summary>
    public static PogEventAnimation[] RaceFlights(Node cap) =>
    [
        new PogGlitterRaceAnimation
        {
            // The flight, the shrinking and the half turn each last 0.5 s; change them together to
            // keep them in step.
            Classification = ClassificationIds.Glitter,
            FragmentId = GlitterRaceFragment.HolderId,
            AnimatorController = Looks,
            AnimationId = Won,
            FlyToTargetAnimation = new(cap) { Duration = 0.5f, JumpPowerForward = 1, NumberOfJumpsForward = 1 },
            ScaleAnimation = new ScaleAnimation { Duration = 0.5f, ForwardScale = new Vector3(0.4f) },
            RotateAnimation = new RotateAnimation { Duration = 0.5f, IsLocalRotation = true, ForwardRotate = new Vector3(0, 0, 180) },
        },
        new PogGlitterRacePartsFlyAnimation
        {
            Classification = ClassificationIds.Rare,
            ParticleImageContainers = [CurrencyBursts.Of(CurrencyID.Coins)],
        },
    ];

    /// <summary>
    /// Called as the display is instantiated, so the configuration service must have its library by
    /// then. The last list, for events, wins over the currencies only outside the arena.
    /// </summary>
    private static PogConvertationLibrary Conversions() => new(
        [
            Shatter(CurrencyType.Coins, priority: 0, Palette.Gold),
            Shatter(CurrencyType.Energy, priority: 1, Palette.Sky),
            Shatter(CurrencyType.Shields, priority: 2, Palette.Steel),
            Shatter(CurrencyType.Season, priority: 3, Palette.Pink),
            Shatter(CurrencyType.Axe, priority: 4, Palette.Wood),
            new AnimatorCurrencyAnimation(CurrencyType.CoinDozerToken.ToId(), Looks, Leave),
        ],
        [.. CapsConfigurationUtility.ConfigurationService.Library.MiniGameIDs.Select(id => new ClassificationAnimation(id, Looks, Won, Leave))],
        [new GlitterRaceEventClassificationAnimation(ClassificationIds.Glitter, 5), new GlitterRaceEventClassificationAnimation(ClassificationIds.Rare, 5)]);

    /// <summary>
    /// Caps of one priority convert together, so each currency here forms its own group; caps with
    /// no animation count as 0 and join the coins.
    /// </summary>
    private static DestroyAnimation Shatter(CurrencyType currency, int priority, Tone tone) =>
        new(currency.ToId(), priority) { ExternalAnimation = new Pop(tone.Light) };

    /// <summary>
    /// The group shake passes 0 because its force is set from the number of caps before each shake.
    /// </summary>
    private static ImpulseDefinition Tremor(float amplitude) =>
        new() { AmplitudeGain = amplitude, TimeEnvelope = new() { SustainTime = 0.04f, DecayTime = 0.2f } };

    /// <summary>
    /// The totals in Formations must differ, since PogsDisplay keys its grids by slot count and a
    /// repeat would throw.
    /// </summary>
    private static PogsGrid[] Grids(Node stage) => [.. Formations.Select(rows => Grid(stage.Child($"Grid{rows.Sum()}"), rows))];

    private static PogsGrid Grid(Node grid, int[] rows)
    {
        // Rows of unlike length nest like a honeycomb, and the widest closes up to stay on the screen.
        var across = rows.Contains(4) ? 1 : Pitch;
        // Rows of 2 and 3 lie 1.06 × 0.88 ≈ 0.93 apart, rows of 3 and 3 the full 1.06, and 3, 4, 3
        // only 0.88.
        var down = rows.Distinct().Count() > 1 ? across * 0.88f : across;
        // Slots are numbered from the top row down, and each row is centred: for 2 over 3, x runs
        // -0.53, 0.53 and then -1.06, 0, 1.06, with y at about 0.47 and -0.47.
        return grid.Add(new PogsGrid
        {
            PogsGridElements =
            [
                .. from row in rows.Index()
                   from place in Enumerable.Range(0, row.Item)
                   select grid.Child("Slot", new PogsGridElement())
                       .At((place - (row.Item - 1) / 2f) * across, ((rows.Length - 1) / 2f - row.Index) * down, 0)
                       .Turned(-90, 0, 0),
            ],
        });
    }

    /// <summary>A ring of light where a cap has burst.</summary>
    private sealed class Pop(Color color) : EmptyAnimation
    {
        private Vector3 _position;

        /// <summary>
        /// Keeps only the place, so Forward does not need the cap itself; it must run before
        /// Forward.
        /// </summary>
        public override void Initialize(Node target) => _position = target.Position;

        public override Task Forward(CancellationToken token = default)
        {
            // The ring gets a node of its own, removed after 0.5 s, and the task completes at
            // once, so the conversion does not wait for the light.
            var spot = new Node("Pop").At(_position);
            Fx.World.Shockwave(spot, CapRadius * 3.6f, color).Play();
            spot.Destroy(delay: 0.5f);
            return Task.CompletedTask;
        }
    }
}
