namespace Vorn.MiniGames;

/// <summary>
/// Shows the vault's winning combination, gathering its items before the dimmed safes, and then pays it: the reward
/// panel takes the player's choice, the items burst, and coins fly to the counter.
/// </summary>
public sealed class StealCombinationHandler : Component
{
    private const float DimmedAlpha = 0.6f;
    private const float BurstPause = 0.35f;

    /// <summary>The currency under which the coin flights are drawn.</summary>
    public string CoinsParticlesName { private get; init; } = CurrencyID.Coins;

    public float DelayBeforeAnimationCombinationPlays { private get; init; } = 0.3f;

    /// <summary>Added to every item's flight.</summary>
    public float FlightDelay { private get; init; } = 0.2f;

    /// <summary>Of every item's flight, and of the dimming.</summary>
    public float FlightDuration { private get; init; } = 1;

    /// <summary>Between one item and the next.</summary>
    public float DelayBetweenReceivingObject { private get; init; } = 0.4f;

    public float WaitingAfterCombinationEnd { private get; init; } = 1;
    public float BackgroundGlowDelay { private get; init; } = 1.05f;
    public float BackgroundExplosionDelay { private get; init; } = 1.05f;

    /// <summary>Between the start of the coin flights and the coins reaching the balance.</summary>
    public float BalanceAccrualDelay { private get; init; } = 0.55f;

    /// <summary>The shade that dims the vault behind a combination: a flat pane, so that no picture is drawn at its size.</summary>
    public required Renderer StealCombinationBackground { private get; init; }
    public required StealCombinationEffects StealCombinationEffects { private get; init; }
    public required StealCombinationGridContainer StealCombinationGrid { private get; init; }
    public required ITemplate<StealMoneyReceivingEffect> MoneyReceivingEffect { private get; init; }

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    /// <summary>What the combination is worth before the bet: the prize times its multiplier, cut to a whole coin.</summary>
    public static ulong GetRawRewardAmount(StealData data, StealCombination combination) =>
        (ulong)(combination.CombinationRewardMultiplier * (float)(double)data.CurrencyInfo.Amount);

    public static ulong GetRewardAmount(StealData data, StealCombination combination, bool withX2) =>
        GetRawRewardAmount(data, combination) * (ulong)ServiceLocator.GetService<PogsSmasherService>().Multiplier
            * (withX2 ? 2UL : 1UL);

    /// <summary>Writes the take at the bet down as the player's, in the change that cracks the vault.</summary>
    public static OwedClaim OweTake(StealData data, StealCombination combination) =>
        Owe(GetRewardAmount(data, combination, withX2: false));

    public async Task ShowCombinationEffects(StealCombination combinationRewardType, IReadOnlyList<StealSafe> combinationSafes)
    {
        var effects = StealCombinationEffects.GetCombinationEffects(combinationRewardType.RewardType);
        var items = combinationSafes.Select(safe => safe.RewardItem).OfType<StealSafeRewardItem>().ToList();
        if (StealCombinationGrid.GetCombinationGrid(combinationSafes.Count) is not { } grid)
        {
            Log.Error("Incorrect combination grid setup in StealBank."
                + $"\nThere is no grid for combinations consisting of {combinationSafes.Count} elements. Check StealBank prefab");
            return;
        }

        effects?.PopSoundEnums.Play();
        var targets = AssignPoints(items, grid);
        if (!Screens.IsOpened<StealScreen>())
            Log.Error("Unable to open StealScreen , Check configuration timings");

        await Wait.Seconds(DelayBeforeAnimationCombinationPlays, DestroyToken);
        ShowCombinationBackgroundAsync().Forget(this);
        if (effects?.BackgroundGlow is { } glow)
            ShowCombinationEffectsAsync(BackgroundGlowDelay, glow).Forget(this);
        ShowCombinationEffectsAsync(BackgroundExplosionDelay, effects?.Explosion).Forget(this);
        effects?.CheerSoundEnums.Play();

        var moves = items.Select((item, index) =>
        {
            var stagger = DelayBetweenReceivingObject * index;
            var flight = item.Node.MoveTo(targets[index].Position, FlightDuration).Eased(Ease.OutCubic)
                .Delayed(FlightDelay + stagger).On(item).AsTask(DestroyToken);
            return Task.WhenAll(item.ShowItemCombinationAnimation(stagger), flight);
        });
        await Task.WhenAll(moves);
        await Wait.Seconds(WaitingAfterCombinationEnd, DestroyToken);
    }

    /// <summary>
    /// Shows the panel, waits for the player's choice and pays. <paramref name="take"/> is the take owed since the crack,
    /// given as the coins reach the balance; a doubling is owed as the player's choice comes in, in the change that spends
    /// its skip-it.
    /// </summary>
    public async Task ShowPlayerReceivingRewards(StealData stealDataGroup, StealCombination combinationReward,
        IReadOnlyList<StealSafe> combinationSafes, OwedClaim? take = null)
    {
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        var effects = StealCombinationEffects.GetCombinationEffects(combinationReward.RewardType);
        var plain = GetRewardAmount(stealDataGroup, combinationReward, withX2: false);
        if (!Screens.TryGetOpened<StealScreen>(out var screen))
        {
            // Without the panel there is no choice to wait for, but the take is still the player's.
            Log.Error("It is impossible to get StealScreen, it closed prematurely, "
                + "\n check the sequence of operation of StealContainer");
            Pay([(take ?? Owe(plain), plain)]);
            return;
        }

        var choice = new Completion<StealRewardPanel.StealRewardResult>();
        var extra = GetRewardAmount(stealDataGroup, combinationReward, withX2: true) - plain;
        var doubling = OweDoublingAsync(choice, extra);
        await screen.ShowRewardPanel(GetRawRewardAmount(stealDataGroup, combinationReward), choice);
        var result = await choice.Task;
        List<(OwedClaim Claim, ulong Amount)> owed = [(take ?? Owe(plain), plain)];
        if (await doubling is { } doubled)
            owed.Add((doubled, extra));

        effects?.ExplodeSoundEnums.Play();
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        var items = combinationSafes.Select(safe => safe.RewardItem).OfType<StealSafeRewardItem>().ToList();
        foreach (var item in items)
            item.CollectRewardItem().Forget(this);
        await Wait.Seconds(BurstPause, DestroyToken);

        if (effects is not null)
        {
            HapticsService.PlayHapticPreset(effects.HapticsType);
            effects.BackgroundGlow?.Node.Active = false;
            StealCombinationEffects.ShowCombimationEffect(0, effects.Collect).Forget(this);
            screen.SetCoinsEffect(effects.ParticleImageContainer);
        }
        StealCombinationEffects.PlayRewardCollectEffect();

        var flights = items.Select(item => counters.ShowAtWorldPosition(CoinsParticlesName, item.Node.Position)).ToList();
        var amount = GetRewardAmount(stealDataGroup, combinationReward, result.WithX2);
        AccrualPlayerReward(amount, owed).Forget(this);
        ShowMoneyReceivingEffect(amount).Forget(this);
        await Task.WhenAll(flights);
        await screen.HideRewardPanel();
    }

    public Task AccrualPlayerReward(ulong amount) => AccrualPlayerReward(amount, []);

    /// <summary>
    /// Credits the take a moment after the coins start to fly. What is <paramref name="owed"/> is given claim by claim,
    /// each marked in the change that credits it; with nothing owed the <paramref name="amount"/> is credited.
    /// </summary>
    public async Task AccrualPlayerReward(ulong amount, IReadOnlyList<(OwedClaim Claim, ulong Amount)> owed)
    {
        await Wait.Seconds(BalanceAccrualDelay, DestroyToken);
        if (owed.Count == 0)
            CurrencyUtility.TryAddCurrency(new CurrencyInfo(CurrencyID.Coins, amount));
        else
            Pay(owed);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
        if (Screens.TryGetOpened<StealScreen>(out var screen))
            screen.UpdateCoinsTop();
    }

    public async Task ShowMoneyReceivingEffect(ulong amount)
    {
        var effect = MoneyReceivingEffect.Instantiate(ServiceLocator.GetService<CurrencyDisplayService>().Node);
        effect.Initialization(amount);
        await effect.DisplayPlayerEarnings();
    }

    public async Task ShowCombinationBackgroundAsync()
    {
        StealCombinationBackground.Node.Active = true;
        await StealCombinationBackground.FadeTo(DimmedAlpha, FlightDuration).On(this).AsTask(DestroyToken);
    }

    public Task ShowCombinationEffectsAsync(float delay, ParticleSystem? effect) =>
        StealCombinationEffects.ShowCombimationEffect(delay, effect);

    public void Reset()
    {
        StealCombinationBackground.Color = Palette.Night.WithAlpha(0);
        StealCombinationEffects.Reset();
    }

    private static OwedClaim Owe(ulong coins) => ServiceLocator.GetService<OwedRewards>()
        .Owe(nameof(StealCombinationHandler), [new CurrencyReward(new CurrencyInfo(CurrencyID.Coins, coins))]);

    /// <summary>
    /// Owes the doubling as the player's choice comes in: it resumes inside the call that gives the choice, so that the
    /// skip-it spent for it and the coins owed reach the disk together.
    /// </summary>
    private static async Task<OwedClaim?> OweDoublingAsync(Completion<StealRewardPanel.StealRewardResult> choice, ulong extra) =>
        (await choice.Task).WithX2 ? Owe(extra) : null;

    private static void Pay(IReadOnlyList<(OwedClaim Claim, ulong Amount)> owed)
    {
        var ledger = ServiceLocator.GetService<OwedRewards>();
        foreach (var (claim, coins) in owed)
            ledger.Give(claim, 0, () => CurrencyUtility.TryAddCurrency(new CurrencyInfo(CurrencyID.Coins, coins)));
    }

    /// <summary>In opening order, each item takes the nearest point that is still free.</summary>
    private static List<Node> AssignPoints(IReadOnlyList<StealSafeRewardItem> items, StealCombinationGrid grid)
    {
        var free = grid.Grid.ToList();
        var targets = new List<Node>();
        foreach (var item in items)
        {
            var nearest = free.MinBy(point => Vector3.Distance(point.Position, item.Node.Position));
            if (nearest is null)
                break;

            targets.Add(nearest);
            free.Remove(nearest);
        }
        return targets;
    }
}
