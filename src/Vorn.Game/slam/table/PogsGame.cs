namespace Vorn.Pogs;

/// <summary>The slam table: everything that a round moves or shows. The round states decide when.</summary>
public sealed class PogsGame : MiniGame
{
    private Action? _finishSwap;

    /// <summary>What the last slam paid of the board's currency; none since the bet changed.</summary>
    private ulong _lastPayout;

    public required PogsAnimationSettings AnimationSettings { private get; init; }

    /// <summary>Played as the smasher hits, with the slam's power as its force.</summary>
    public required IAdaptiveAnimation AfterSmashTouchAnimation { private get; init; }

    public required ITemplate<PogsDisplay> DisplayTemplate { private get; init; }
    public required PogsTower Tower { get; init; }
    public required PogsScoreBoardMultiplier ScoreBoardMultiplier { private get; init; }
    public required LedDisplay LedBoard { private get; init; }
    public required LedSettings CombinationSettings { private get; init; }

    /// <summary>The currency whose amount the board counts.</summary>
    public string LedCurrency { private get; init; } = CurrencyID.Coins;

    public required PogsSmasher PogsSmasher { private get; init; }

    /// <summary>Takes the other's place at the highest bet, once the player owns it.</summary>
    public required PogsSmasher PogsSmasherMaximal { private get; init; }

    /// <summary>Seconds in which one smasher gives way to the other.</summary>
    public float ChangeDuration { private get; init; } = 0.15f;

    public ReplacementHandController ReplacementHandController { private get; init; } = new();

    /// <summary>The outcome of the tower that stands, or stood last.</summary>
    public PogsReward Reward { get; set; } = new([], []);

    public PogsSmasher PogsSmasherInstance
    {
        get => field ?? PogsSmasher;
        private set;
    }

    public PogsDisplay PogsDisplay => field ??= DisplayTemplate.Instantiate(Node);

    private static PogsSmasherService Bet => ServiceLocator.GetService<PogSmaserServiceProvier>().GetPogsSmasherService();

    /// <summary>The caps that were last handed to the display.</summary>
    public IReadOnlyList<Pog> DisplayedPogs { get; private set; } = [];

    public void UnlockLedBoardMultiplier() => ScoreBoardMultiplier.TrySetVisualMultiplierText(withForce: true);

    public void UpdateScale() => PogsDisplay.ApplyScale();

    /// <summary>How the next tower arrives. Asking counts as a tower.</summary>
    public PogTowerPlaceType NextPogTowerPlaceType() => ReplacementHandController.GetReplacementType();

    public void SetForcePogTowerPlaceType(PogTowerPlaceType type) => ReplacementHandController.SetForcedPogTowerPlaceType(type);

    public void FillTowerWithPogs(PogsReward reward) => Tower.CreateWith(Reward = reward);

    public void PrepareTowerPictures() => Tower.PreparePictures();

    public void AttachTower(Hand hand) => Tower.Follow(hand.TowerContainer);

    public void DetachTower() => Tower.Follow(null);

    public async Task AlignPogs(PogTowerPlaceType type)
    {
        await Wait.EndOfFrame();
        await Tower.AlignPogs(type);
    }

    public Task DropTower(PogTowerPlaceType type, bool force) => Tower.DropTower(type, force);

    /// <summary>Takes away the caps on the table that were not won.</summary>
    public void DisableTowerItems() => Tower.DisablePoolItems();

    public void ClearTower() => Tower.DisableAllItems();

    public void SwapSmasher(bool maximal, bool resetFlyAnimation)
    {
        var previous = PogsSmasherInstance;
        var next = maximal && ServiceLocator.GetService<HammerService>().IsMaxSmasherBought ? PogsSmasherMaximal : PogsSmasher;
        if (next == previous)
            return;

        PogsSmasherInstance = next;
        SwapVisualSmashers(previous, next);
        if (resetFlyAnimation)
            next.Fly(force: true, previous.GetLastTime()).Forget();
    }

    public Task SmasherFly(bool force) => PogsSmasherInstance.Fly(force, lastTime: 0);

    public Task SmasherAppear(bool force) => PogsSmasherInstance.Appear(force);

    public Task PowerSmash(ReactiveProperty<float> power) => PogsSmasherInstance.PowerSmash(power);

    public async Task SmashPogs(float power)
    {
        var smasher = PogsSmasherInstance;
        await smasher.SmashTower(Tower.GetHitPosition(), power, force: false);
        SoundEnums.POG_SMASHER_HIT_POGS_TOWERFILE.Play();
        AfterSmashTouchAnimation.SetImpactForce(power, new SimpleShakeSettingsStrategy());
        smasher.AfterSmashTower().Forget();
        await AfterSmashTouchAnimation.Forward();
        SoundEnums.POGS_HIT_AFTER_SLAMFILE.Play();
        await Tower.SmashPogs(smasher.GetSmashingPosition(), power);
    }

    public IPogDisplayStrategy GetPogDisplayStrategy(CombinationResult result) => PogsDisplay.GetStrategy(result);

    public MiniGameDisplayStrategy GetMiniGameStrategy() => PogsDisplay.GetMiniGameStrategy();

    public Task<PogsGridInfo?> DisplayPogs(IPogDisplayStrategy strategy, CombinationResult result)
    {
        DisplayedPogs = [.. Tower.GetFilledPogs()];
        foreach (var pog in DisplayedPogs)
            pog.ColorCollectChange();
        return PogsDisplay.Display(strategy, DisplayedPogs, result);
    }

    public Task<PogsGridInfo?> DisplayMiniGame(IPogDisplayStrategy strategy, CapData cap, CombinationResult result)
    {
        var pog = WonPog(cap);
        pog.HideCollectionWin();
        return PogsDisplay.Display(strategy, [pog], result);
    }

    public Task DisplayCurrencies(IPogDisplayStrategy strategy, IEnumerable<Pog> pogs) =>
        PogsDisplay.DisplayCurrencies(strategy, pogs);

    /// <summary>How many groups, one after another, the display will convert these caps in.</summary>
    public int GetConversionGroupsCount(IEnumerable<Pog> pogs) =>
        pogs.Select(pog => PogsDisplay.SelectAnimation(pog).Animation?.Priority).Distinct().Count();

    public Task DisplayConvertMiniGameBefore(CapData cap) => PogsDisplay.DisplayConvert(WonPog(cap));

    public Task DisplayConvertMiniGameAfter(CapData cap) => PogsDisplay.DisplayConvertAfter(WonPog(cap));

    /// <summary>Counts the slam's payout up, and rests on it until the next slam.</summary>
    public Task SetLedDisplay(CurrencyInfo[] score)
    {
        var range = LedRange(score);
        _lastPayout = range.Max;
        RestLedBoard();
        return LedBoard.ResetSettings().Play(range);
    }

    public Task SetCombinationLedDisplay(CurrencyInfo[] score) => LedBoard.SetSettings(CombinationSettings).Play(LedRange(score));

    public Task BlinkLedDisplay() => LedBoard.Blink();

    public void CleanLedDisplay() => LedBoard.Clean().Forget(this);

    public void CleanLedDisplayForced() => LedBoard.CleanForced();

    public void SetPrizeTextLedDisplay() => LedBoard.SetPrizeText().Forget(this);

    protected override void OnCreated()
    {
        CleanLedDisplay();
        UpdateScale();
        Tower.Initialize(AnimationSettings);
        AfterSmashTouchAnimation.Initialize(PogsSmasher.Node);
        ReplacementHandController.GetConfig();
    }

    /// <summary>Also on the way back from another city, whose coins are worth another amount of energy.</summary>
    protected override void OnEnabled()
    {
        Bet.PogsSmasherChanged += RestOnBetPrize;
        RestLedBoard();
    }

    protected override void OnDisabled() => Bet.PogsSmasherChanged -= RestOnBetPrize;

    private void RestOnBetPrize(PogsSmasherModel _)
    {
        _lastPayout = 0;
        RestLedBoard();
    }

    /// <summary>
    /// The last payout; or, before the first or after one that paid none of the board's currency, what a slam at the bet is
    /// worth in coins, the coins of a unit of energy in this city times the energy it costs.
    /// </summary>
    private void RestLedBoard()
    {
        if (_lastPayout > 0 || LedCurrency != CurrencyID.Coins)
        {
            LedBoard.Rest(_lastPayout);
            return;
        }

        var economics = ServiceLocator.GetService<EconomicsService>();
        LedBoard.Rest(economics.TryGetConversionRate(PlayerService.CityLevel, out var rate) ? rate.Amount * Bet.BetPrice : null);
    }

    private Pog WonPog(CapData cap) => Tower.GetFilledPogs().First(pog => pog.CapData == cap);

    private Range<ulong> LedRange(CurrencyInfo[] score) => new(0, SlamPayout.Sum(score.Where(info => info.Id == LedCurrency)));

    private void SwapVisualSmashers(PogsSmasher previous, PogsSmasher next)
    {
        if (_finishSwap is not null)
        {
            AnalyticsUtility.SendErrorEvent("swap_smashers_error", "A newer swap has cut this one short.");
            _finishSwap();
        }

        next.Node.Active = true;
        var swap = Tween.Sequence()
            .Append(previous.ScaleTo(0, ChangeDuration).Eased(Ease.InOutBack))
            .Join(next.ScaleTo(1, ChangeDuration).Eased(Ease.InOutBack));
        _finishSwap = () =>
        {
            swap.Kill();
            previous.Scaled(0).Hidden();
            next.Scaled(1);
            _finishSwap = null;
        };
        swap.OnComplete(_finishSwap);
    }
}
