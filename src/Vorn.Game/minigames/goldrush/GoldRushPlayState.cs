namespace Vorn.MiniGames;

/// <summary>
/// Rides until the player finishes: each ride opens its screen, rolls, pays, and asks whether to finish or ride again.
/// </summary>
public sealed class GoldRushPlayState : GoldRushState
{
    private int _counterOfSuccessfulRvAttempts;
    private CancellationTokenSource? _finishCancellationTokenSource;

    /// <summary>Seconds between asking for the screen and setting the cart off, while the screen comes in.</summary>
    public float DelayAfterOpenScreen { private get; init; } = 0.6f;

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public override async Task EnterAsync(CancellationToken token)
    {
        using var finish = _finishCancellationTokenSource = new CancellationTokenSource();
        while (!finish.IsCancellationRequested)
        {
            // The countdown and the gauge need the screen, so a slow curtain holds the ride back.
            var opening = OpenScreen(Game.GoldRushReward);
            await Wait.Seconds(DelayAfterOpenScreen, token);
            await opening;
            await Game.Initialize();
            await Game.WaitForClose();
            await ShowRewardPanel(finish);
            await Wait.NextFrame(token);
        }
        _finishCancellationTokenSource = null;
    }

    public override Task ExitAsync(CancellationToken token)
    {
        _counterOfSuccessfulRvAttempts = 0;
        return Task.CompletedTask;
    }

    /// <summary>A further ride is paid for with a video or a skip-it, so many times in a visit.</summary>
    public bool IsRetryAvailable()
    {
        try
        {
            var videos = ServiceLocator.GetService<RewardVideoService>();
            if (videos.RVRemoteConfig?.MinigamesRvConfig is not { IsGoldRushRvEnable: true, IsEnabled: true } section
                || !videos.IsRVEnabled() || PlayerService.CityLevel < section.FromCity
                || _counterOfSuccessfulRvAttempts >= section.GoldRushRvAttempts)
                return false;

            return MiniGameRvHelper.HasSkipits || ServiceLocator.GetService<AdService>().IsRVAvailable();
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("GoldRush", exception);
            return false;
        }
    }

    public Task OpenScreen(GoldRushReward reward) =>
        Screens.OpenAsync<GoldRushScreen, GoldRushScreenModel>(
            new GoldRushScreenModel(reward.MinAmount, reward.MaxAmount), ScreenSequenceType.Simple);

    /// <summary>Without its screen the ride cannot be answered, so the visit ends rather than wait for ever.</summary>
    public async Task ShowRewardPanel(CancellationTokenSource finish)
    {
        var finished = !Screens.TryGetOpened<GoldRushScreen>(out var screen)
            || await screen.HandleRewardPanel(Game.FinishRewardAmount, IsRetryAvailable());
        if (finished)
            finish.Cancel();
        else
            await ResetFlow();
    }

    public async Task ResetFlow()
    {
        _counterOfSuccessfulRvAttempts++;
        await Screens.OpenAsync<LoadingScreen, LoadingScreenModel>(new LoadingScreenModel(), ScreenSequenceType.Simple);
        Game.ResetGame();
    }
}
