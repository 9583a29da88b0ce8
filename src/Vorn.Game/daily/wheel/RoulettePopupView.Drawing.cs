/*
 * Sets up and animates the wheel for one step of a showing. Initialize calls Draw for the opening
 * step, and UpdateRoulette clears the old wheel away and calls Draw again for a later one. Draw
 * takes ten prize ids from CreateSectors, turns them into sector nodes with amounts, shows the
 * controls that fit the step's spin kind, and starts two light loops. The spin code reads what is
 * left here: the sector list, by index, and the first-spin flag with its target. Each light loop
 * has its own cancellation source, which must be stopped before the sectors it touches are
 * destroyed.
 */
namespace Vorn.Daily.Wheel;

// The wheel of each step: its sectors and amounts, its two looks, its controls, the change from one step to the next,
// and the lights.
public sealed partial class RoulettePopupView
{
    private const string LEVEL_FORMAT = "LEVEL {0}";
    private const float DISAPPEARANCE_DURATION = 0.75f;
    /// <summary>
    /// Ten full turns, as 3600 / 360 = 10. UpdateRoulette negates it, so the old wheel leaves
    /// clockwise, the way a spin turns.
    /// </summary>
    private const float DISAPPEARANCE_ANGLE = 3600;
    private const float DISAPPEARANCE_SCALE = 0.5f;
    private const float ROULET_DELAY = 0.2f;
    private const float WINGS_MAX_SCALE = 1.05f;

    /// <summary>The prizes that a step without a fixed layout draws counts of, in this order; the rest is energy.</summary>
    private static readonly string[] CountedPrizes =
        [Sector.EPIC_PACK_ID, Sector.UNIQUE_PACK_ID, Sector.COMMON_PACK_ID, Sector.HAMMER_ID, Sector.COINS_ID];

    /// <summary>
    /// Entry i stands at i * 36 degrees on the wheel. The spin turns its final angle into an index
    /// into this list, so the order must stay that of the angles.
    /// </summary>
    private readonly List<Sector> _sectors = [];
    /// <summary>
    /// Null when no run is going: before Draw, after the run has reached its end, or after
    /// StopSectorLights.
    /// </summary>
    private CancellationTokenSource? _sectorsLightningCancellationTokenSource;
    private CancellationTokenSource? _lightningCancellationTokenSource;

    public required ITemplate<Sector> SectorTemplate { private get; init; }

    /// <summary>The turning wheel; its parent swells in at each step and spins away between steps.</summary>
    public required Node Roulette { private get; init; }

    public required Image[] Lights { private get; init; }
    public required Label Level { private get; init; }

    /// <summary>On later steps, what the step before paid.</summary>
    public required Image Pack { private get; init; }

    public required IReadOnlyDictionary<string, Sprite> PackIcons { private get; init; }
    public required CanvasGroup Buttons { private get; init; }
    public required ParticleImage SmokeExplosion { private get; init; }
    public required Node ExplosionRoot { private get; init; }
    /// <summary>
    /// Entry 0 shrinks away with the old wheel and the rest are switched off at once, so the array
    /// needs at least one entry.
    /// </summary>
    public required Node[] Step1 { private get; init; }
    public required Node[] Step2 { private get; init; }
    public required Image[] ButtonsImages { private get; init; }
    /// <summary>
    /// Needs two entries, as does ButtonsColors: index 0 is the look of the opening step, index 1
    /// that of every later one.
    /// </summary>
    public required Sprite[] ButtonsSprites { private get; init; }
    public required Label[] ButtonsTexts { private get; init; }
    public required Color[] ButtonsColors { private get; init; }
    public required Node RouletteBottom { private get; init; }
    public required Label RouletteBottomText { private get; init; }
    /// <summary>
    /// Needs two entries: the first is shaken, and the second mirrors it.
    /// </summary>
    public required Node[] Wings { private get; init; }
    public required Node RouletteRoot { private get; init; }
    public required Node GoldRouletteGlow { private get; init; }

    /// <summary>The wheel's height on later steps, which leaves room for the prize of the step before.</summary>
    public float GoldRouletteYPos { private get; init; } = 60;

    /// <summary>
    /// Transitions scale and turn this parent while a spin turns Roulette itself, so the two
    /// movements do not write to the same node.
    /// </summary>
    private Node WheelParent => Roulette.Parent ?? throw new InvalidOperationException("The wheel has no mount.");

    /// <summary>
    /// The step's ten prizes: its own when it lists exactly ten, else counts drawn for each prize, put in random places, with
    /// energy in the rest. Once the best hammer is owned, every hammer gives way to the configured prize.
    /// </summary>
    public static string[] CreateSectors(RoulettePopupModel model)
    {
        try
        {
            var step = model.CurrentStep;
            // Any other length, 9 or 11 as much as 0, sets the step's own list aside as a whole
            // and draws a random layout.
            var layout = step.Sectors.Length == RouletteConfig.SECTORS_COUNT ? step.Sectors : RandomLayout(step);
            if (ServiceLocator.GetService<HammerService>().IsMaxSmasherBought)
            {
                // Without a configured prize the hammer's place goes to energy. Amounts are given
                // out after this, so such a sector takes an entry of the step's energy list too.
                var replacement = model.Config.HammerPurchasedSector ?? Sector.ENERGY_ID;
                for (var i = 0; i < layout.Length; i++)
                {
                    if (layout[i] == Sector.HAMMER_ID)
                        layout[i] = replacement;
                }
            }
            return layout;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("wheel", exception);
            throw;
        }
    }

    /// <summary>
    /// Expects an empty sector list and stopped lights, as at the start or after UpdateRoulette's
    /// clearing. A failure is reported and closes the wheel, while a cancellation passes on to the
    /// caller.
    /// </summary>
    public async Task Draw(RoulettePopupModel model)
    {
        try
        {
            var step = model.CurrentStep;
            if (model.Step != 0)
            {
                RouletteRoot.LocalPosition = RouletteRoot.LocalPosition with { Y = GoldRouletteYPos };
                ExplosionRoot.LocalPosition = RouletteRoot.LocalPosition;
                GoldRouletteGlow.Active = true;
                // The icon sits on a badge of its own.
                (Pack.Node.Parent ?? Pack.Node).Active = model.LastPrize is { } last && PackIcons.ContainsKey(last);
                if (model.LastPrize is { } prize && PackIcons.TryGetValue(prize, out var icon))
                    Pack.Sprite = icon;
            }
            else if (model.FirstSpin)
            {
                // Makes the next Spin aim at a set sector instead of a random angle.
                // UpdateRoulette clears the flag, so later steps of the same showing spin at
                // random.
                _firstSpin = true;
                _sector = model.Sector;
            }

            var layout = CreateSectors(model);
            var multiplier = ServiceLocator.GetService<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel);
            // Amounts go by order of appearance, not by sector index. A layout of energy, coins,
            // big energy takes EnergyAmount[0], CoinsEnergyEquivalent[0] and EnergyAmount[1]; a
            // list with too few entries makes Amount throw.
            var (energy, coins) = (0, 0);
            for (var i = 0; i < RouletteConfig.SECTORS_COUNT; i++)
            {
                var sector = SectorTemplate.Instantiate(Roulette);
                // Sector 3 stands at 108 degrees, so a wheel turned to -108 has it under the
                // pointer. RollbackTarget relies on this same layout.
                sector.Node.LocalEulerAngles = new Vector3(0, 0, i * _delta);
                // Energy is rounded with halves going to the even number: a multiplier of 1.5 on 3
                // gives 4.5, hence 4. Coins are passed on unrounded, and packs, hammers and other
                // prizes count as one.
                var value = layout[i] switch
                {
                    Sector.COINS_ID => multiplier * Amount(step.CoinsEnergyEquivalent, coins++),
                    Sector.ENERGY_ID or Sector.BIG_ENERGY_ID => (float)Math.Round(multiplier * Amount(step.EnergyAmount, energy++), MidpointRounding.ToEven),
                    _ => 1,
                };
                sector.Initialize(layout[i], value, model.Step, i);
                _sectors.Add(sector);
            }

            ShowControls(model, step);
            Level.Text = string.Format(LEVEL_FORMAT, model.Step + 1);
            SmokeExplosion.Play();
            SoundEnums.ROULETTE_POOF.Play();
            // Hides the new wheel behind the smoke until the delay is over; it then jumps to half
            // size and swells from there.
            WheelParent.LocalScale = Vector3.Zero;
            Buttons.Alpha = 0;
            await Wait.Seconds(ROULET_DELAY);

            _sectorsLightningCancellationTokenSource = new CancellationTokenSource();
            AnimateSectors(_sectorsLightningCancellationTokenSource.Token).Forget(this);
            _lightningCancellationTokenSource = new CancellationTokenSource();
            AnimateLight(_lightningCancellationTokenSource.Token).Forget(this);
            // Later steps keep the buttons invisible here, because UpdateRoulette fades them in
            // after the bottom text and the wings.
            if (model.Step == 0)
                Buttons.FadeTo(1, FADE_DURATION).Forget(CancellationToken);
            WheelParent.LocalScale = new Vector3(0.5f);
            await WheelParent.ScaleTo(1, 0.5f).Eased(Ease.OutBack).AsTask(CancellationToken);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            AnalyticsUtility.SendErrorEvent("wheel", exception);
            ForceClose().Forget(this);
        }
    }

    /// <summary>After a prize: the old wheel spins away, and the next step's comes in with its own controls.</summary>
    public async Task UpdateRoulette(RoulettePopupModel model)
    {
        SoundEnums.ROULETTE_DISSAPEARE.Play();
        // ShowCloseButton and the buttons' handlers read the step through this field, so it is set
        // before anything below can call them.
        _model = model;
        Buttons.FadeTo(0, FADE_DURATION).Forget(CancellationToken);
        Step1[0].ScaleTo(0, DISAPPEARANCE_DURATION * 0.5f).Forget(CancellationToken);
        Level.Node.ScaleTo(0, DISAPPEARANCE_DURATION * 0.5f).Forget(CancellationToken);
        Array.ForEach(Lights, light => light.FadeTo(0, 0.05f).Forget(CancellationToken));
        WheelParent.LocalRotateTo(new Vector3(0, 0, -DISAPPEARANCE_ANGLE), DISAPPEARANCE_DURATION, RotateMode.Beyond360)
            .Eased(Ease.InQuad).Forget(CancellationToken);
        // The only awaited part of the exit. The turn above has the same length, so both end
        // together before the sectors are destroyed.
        await WheelParent.ScaleTo(DISAPPEARANCE_SCALE, DISAPPEARANCE_DURATION).Eased(Ease.InQuad).AsTask(CancellationToken);

        // Must come before the list is cleared: the sector run indexes into it between waits.
        StopLights();
        foreach (var sector in _sectors)
            sector.Node.Destroy();
        _sectors.Clear();
        _firstSpin = false;
        // The turn goes back to zero along with the nodes, since the landing sector is worked out
        // from a wheel that starts unturned.
        _current = Vector3.Zero;
        Roulette.LocalEulerAngles = WheelParent.LocalEulerAngles = Vector3.Zero;

        SkipitsButton.Node.Active = false;
        SkipitsButton.Interactable(true);
        // Hides every way to pay, since ShowControls only switches on what the new step needs, and
        // undoes the locks that the last spin put on the buttons.
        foreach (var button in new[] { SpinButton, BuyButton })
        {
            button.Node.Parent!.Active = false;
            button.Interactable = true;
        }
        Close.Node.Active = false;
        Close.Interactable = true;
        Or.Active = false;

        foreach (var graphic in Step1.Skip(1))
            graphic.Active = false;
        foreach (var graphic in Step2)
            graphic.Active = true;
        var look = model.Step < 1 ? 0 : 1;
        Array.ForEach(ButtonsImages, image => image.Sprite = ButtonsSprites[look]);
        Array.ForEach(ButtonsTexts, text => text.Color = ButtonsColors[look]);
        Step2[0].LocalScale = Vector3.Zero;
        Step2[0].ScaleTo(1, DISAPPEARANCE_DURATION * 0.5f).Eased(Ease.OutBack).Forget(CancellationToken);
        Level.Node.ScaleTo(1, DISAPPEARANCE_DURATION * 0.5f).Eased(Ease.OutBack).Forget(CancellationToken);

        await Draw(model);
        await RouletteBottom.ScaleTo(1, DISAPPEARANCE_DURATION * 0.5f).Eased(Ease.OutBack).AsTask(CancellationToken);
        // Only the width starts at 0, so the text unfolds sideways at its full height.
        RouletteBottomText.Node.LocalScale = new Vector3(0, 1, 0);
        RouletteBottomText.Node.ScaleTo(1, DISAPPEARANCE_DURATION * 0.5f).Eased(Ease.OutBack).Forget(CancellationToken);
        RouletteBottomText.Text = model.CurrentStep.BottomText ?? "";

        foreach (var wing in Wings)
            wing.ScaleTo(WINGS_MAX_SCALE, 1.5f).Eased(Ease.OutQuart).Forget(CancellationToken);
        Wings[0].ShakeRotation(new Vector3(0, 0, 30), 3.75f, 7)
            .OnUpdate(() => Wings[1].LocalEulerAngles = -Wings[0].LocalEulerAngles).Forget(CancellationToken);
        await Wait.Seconds(DISAPPEARANCE_DURATION, CancellationToken);
        await Buttons.FadeTo(1, FADE_DURATION).AsTask(CancellationToken);
        await ShowCloseButton();
        // The steps since the wings began to grow take 0.75 + 0.5 + 0.375 = 1.625 seconds, just
        // past the 1.5 of the growth, so shrinking does not cut into it.
        foreach (var wing in Wings)
            wing.ScaleTo(1, 1.5f).Eased(Ease.InOutQuart).Forget(CancellationToken);
    }

    /// <summary>A free step keeps its close button out of sight: the player spins.</summary>
    public async Task ShowCloseButton()
    {
        if (Enum.Parse<RouletteConfig.RewardType>(Model.RewardType) == RouletteConfig.RewardType.Free)
        {
            // Lasts as long as the close button's entrance, 0.375 seconds, so a caller's timing is
            // the same for free and paid steps.
            await Wait.Seconds(DISAPPEARANCE_DURATION * 0.5f, CancellationToken);
            return;
        }

        Close.Node.Active = true;
        Close.Node.LocalScale = Vector3.Zero;
        await Close.Node.ScaleTo(1, DISAPPEARANCE_DURATION * 0.5f).Eased(Ease.OutBack).AsTask(CancellationToken);
    }

    /// <summary>A light runs once round the sectors; the close button works from its end.</summary>
    public async Task AnimateSectors(CancellationToken token)
    {
        // Waits out the half second in which the wheel swells in.
        await Wait.Seconds(0.5f, token);
        for (var i = _sectors.Count - 1; i >= 0; i--)
        {
            _sectors[i].SwitchLight(true);
            if (i + 1 < _sectors.Count)
                _sectors[i + 1].SwitchLight(false);
            await Wait.Seconds(0.2f, token);
        }
        _sectors.FirstOrDefault()?.SwitchLight(false);
        // On the opening step Initialize has locked the button, and ten sectors free it after 0.5
        // + 10 * 0.2 = 2.5 seconds. A spin cancels the run at one of its waits, so this line
        // cannot unlock the button in mid-spin.
        Close.Interactable = true;
        _sectorsLightningCancellationTokenSource = null;
    }

    /// <summary>The rim's lights: one run round, then three blinks of all and three of every other one, for as long as the step lasts.</summary>
    public async Task AnimateLight(CancellationToken token)
    {
        await Wait.Seconds(0.5f, token);
        for (var i = Lights.Length - 1; i >= 0; i--)
        {
            Lights[i].FadeTo(1, 0.05f).Forget(token);
            // Puts out the light lit just before. The run goes from the last index down, so its
            // first pass wraps round to light 0, which is lit again at the end and stays on until
            // the blinking.
            Lights[i == Lights.Length - 1 ? 0 : i + 1].FadeTo(0, 0.05f).Forget(token);
            await Wait.Seconds(0.1f, token);
        }

        while (!token.IsCancellationRequested)
        {
            // Each wait is at least as long as its fade, so a fade is over before the opposite one
            // starts. This part and the alternating one below both last 1.95 seconds.
            for (var blink = 0; blink < 3; blink++)
            {
                Array.ForEach(Lights, light => light.FadeTo(1, 0.3f).Forget(token));
                await Wait.Seconds(0.35f, token);
                Array.ForEach(Lights, light => light.FadeTo(0, 0.3f).Forget(token));
                await Wait.Seconds(0.3f, token);
            }

            for (var blink = 0; blink < 3; blink++)
            {
                foreach (var parity in new[] { 0, 1 })
                {
                    var half = Lights.Where((_, index) => index % 2 == parity).ToList();
                    half.ForEach(light => light.FadeTo(1, 0.05f).Forget(token));
                    await Wait.Seconds(0.275f, token);
                    half.ForEach(light => light.FadeTo(0, 0.05f).Forget(token));
                    await Wait.Seconds(0.05f, token);
                }
            }
        }
    }

    private static string[] RandomLayout(RouletteStep step)
    {
        var free = Enumerable.Range(0, RouletteConfig.SECTORS_COUNT).ToList();
        var layout = new string[RouletteConfig.SECTORS_COUNT];
        // Zip pairs these with CountedPrizes by position, so both lists must keep the same order
        // and length.
        var counts = new[]
        {
            (step.MinEpicPackCount, step.MaxEpicPackCount), (step.MinUniquePackCount, step.MaxUniquePackCount),
            (step.MinCommonPackCount, step.MaxCommonPackCount), (step.MinHammerCount, step.MaxHammerCount),
            (step.MinCoinsCount, step.MaxCoinsCount),
        };
        foreach (var (prize, (min, max)) in CountedPrizes.Zip(counts))
        {
            // Each prize uses up one free place, so none is overwritten and the counts together
            // must fit into ten. Counts of 1, 0, 2, 1 and 3 leave three places for energy, and the
            // step must then list at least three energy amounts.
            for (var count = Rng.Range(min, max + 1); count > 0; count--)
            {
                var index = free.GetRandom();
                free.Remove(index);
                layout[index] = prize;
            }
        }
        free.ForEach(index => layout[index] = Sector.ENERGY_ID);
        return layout;
    }

    /// <summary>An amount of a step's list; one below 0 would wrap to a huge prize.</summary>
    private static int Amount(int[] amounts, int index) =>
        index < amounts.Length ? amounts[index] is >= 0 and var amount ? amount
            : throw new InvalidOperationException($"The wheel's amount {amounts[index]} is below 0.")
            : throw new InvalidOperationException($"The wheel's step lists {amounts.Length} amounts, and needs more.");

    private void ShowControls(RoulettePopupModel model, RouletteStep step)
    {
        // A name outside the enum throws, which Draw turns into a reported error and a closed
        // wheel.
        switch (Enum.Parse<RouletteConfig.RewardType>(model.RewardType))
        {
            case RouletteConfig.RewardType.Free:
                SpinButton.Node.Parent!.Active = true;
                Close.Node.Active = false;
                break;
            case RouletteConfig.RewardType.RV:
                SkipitsButton.Activate(false);
                break;
            case RouletteConfig.RewardType.IAP:
                ActivateBuyButton(step.IAPID);
                break;
            case RouletteConfig.RewardType.Double:
                SkipitsButton.Activate(false);
                ActivateBuyButton(step.IAPID);
                Or.Active = true;
                break;
        }
    }

    /// <summary>
    /// Separate from StopLights because a spin ends only the run round the sectors; the rim's
    /// lights go on while the wheel turns.
    /// </summary>
    private void StopSectorLights()
    {
        _sectorsLightningCancellationTokenSource?.Cancel();
        _sectorsLightningCancellationTokenSource?.Dispose();
        _sectorsLightningCancellationTokenSource = null;
    }

    /// <summary>
    /// Also called as the view is destroyed. Clearing each field after disposal lets a repeated
    /// call pass without touching a disposed source.
    /// </summary>
    private void StopLights()
    {
        StopSectorLights();
        _lightningCancellationTokenSource?.Cancel();
        _lightningCancellationTokenSource?.Dispose();
        _lightningCancellationTokenSource = null;
    }
}
