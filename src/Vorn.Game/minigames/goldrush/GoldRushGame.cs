namespace Vorn.MiniGames;

/// <summary>
/// One ride after another down the mine: the rail is laid, the countdown runs, and where the cart comes to rest between
/// the lowest and the highest rail decides the coins.
/// </summary>
public sealed class GoldRushGame : MiniGame
{
    /// <summary>Seconds of countdown when the game has no document.</summary>
    public const int DEFAULT_STOP_TIME = 30;

    private GoldRushCameraAnimator? _cameraAnimator;
    private GoldRushTimer? _goldRushTimer;
    private GoldRushConfig? _goldRushConfig;
    private CancellationTokenSource? _stopTrolleyCancellationTokenSource;

    public required GoldRushCurveGenerator CurveGenerator { private get; init; }
    public required GoldRushTrolleyController TrolleyController { private get; init; }
    public required Animator CaveAnimator { private get; init; }
    public string CaveHideAnimationTriggerName { private get; init; } = "Hide";
    public string CaveRestartAnimationTriggerName { private get; init; } = "Restart";

    /// <summary>The coins of the latest ride, before inflation and bet.</summary>
    public ulong FinishRewardAmount { get; private set; }

    public GoldRushReward GoldRushReward { get; private set; } = new(0, 0);

    private static int CityLevel => PlayerService.CityLevel;

    public void SetReward(GoldRushReward reward) => GoldRushReward = reward;

    public void SetConfig(GoldRushConfig? config) => _goldRushConfig = config;

    public void SetCameraAnimator(GoldRushCameraAnimator cameraAnimator) => _cameraAnimator = cameraAnimator;

    public void InitializeCamera()
    {
        _cameraAnimator?.SetTarget(TrolleyController.Node);
        _cameraAnimator?.Initialize();
    }

    /// <summary>Starts one ride, and ends when the cart has begun to roll.</summary>
    public async Task Initialize()
    {
        AnalyticsUtility.TrySendEvent("goldrush_started");
        _cameraAnimator?.AnimateCameraAsync().Forget(this);
        CurveGenerator.Initialize();
        SetTimer(_goldRushConfig);
        CaveAnimator.SetTrigger(CaveHideAnimationTriggerName);
        await TrolleyController.Initialize(CurveGenerator);
    }

    /// <summary>Ends when the stopped cart is at rest and its coins have been paid.</summary>
    public async Task WaitForClose()
    {
        await Wait.Until(() => _stopTrolleyCancellationTokenSource?.IsCancellationRequested != false, DestroyToken);
        await Wait.Seconds(TrolleyController.StopDelay, DestroyToken);
        CalculateReward();
    }

    /// <summary>The player's stop, or the end of the countdown; whichever comes second changes nothing.</summary>
    public void StopTrolley()
    {
        if (TrolleyController.IsStopping || _stopTrolleyCancellationTokenSource is not { } stop)
            return;

        stop.Cancel();
        TrolleyController.StopTrolley();
        _goldRushTimer?.TimerEnded -= StopTrolley;
    }

    /// <summary>Puts the cave, the cart, the rail and the scenery back for another ride.</summary>
    public void ResetGame()
    {
        CaveAnimator.SetTrigger(CaveRestartAnimationTriggerName);
        TrolleyController.ResetTrolley();
    }

    /// <summary>
    /// A countdown below one second would end the ride before it began, so it counts as no document at all.
    /// </summary>
    public void SetTimer(GoldRushConfig? config)
    {
        _stopTrolleyCancellationTokenSource = new CancellationTokenSource();
        var length = config is { PathTime: >= 1 } ? config.PathTime : DEFAULT_STOP_TIME;
        _goldRushTimer = new GoldRushTimer(length, _stopTrolleyCancellationTokenSource);
        _goldRushTimer.HandleTime().Forget(this);
        _goldRushTimer.TimerEnded += StopTrolley;
    }

    public void CalculateReward()
    {
        var height = TrolleyController.StopHeightFromZeroToOne;
        Log.Warning($"Gold Rush - Final stop percentage: {height}");
        FinishRewardAmount = GoldRushReward.CalculateFinalReward(height);
        if (!CurrencyUtility.CurrencyService.TryGetCurrency(CurrencyID.Coins, out var coins))
            return;

        var credited = Credited(FinishRewardAmount, ServiceLocator.GetService<EconomicsService>().EnergyInflationMultiplier(CityLevel),
            ServiceLocator.GetService<PogsSmasherService>().Multiplier);
        coins.AddCurrency(credited, overflow: true);
        AnalyticsUtility.TrySendEvent("goldrush_completed", new()
        {
            ["rewardCoins"] = credited,
            ["rewardCoinsWithoutBet"] = FinishRewardAmount,
            ["stopHeight"] = height,
        });
    }

    /// <summary>The coins that a ride pays: its base amount grown with the city and multiplied by the bet.</summary>
    public static ulong Credited(ulong baseAmount, float inflation, int bet) =>
        new CurrencyInfo(CurrencyID.Coins, baseAmount).Multiply(inflation).Amount * (ulong)Math.Max(bet, 0);
}
