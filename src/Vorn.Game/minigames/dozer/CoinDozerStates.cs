namespace Vorn.MiniGames;

/// <summary>A stage of a visit to the coin dozer.</summary>
public abstract class CoinDozerState : MiniGameState<CoinDozerGame>
{
    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;
}

/// <summary>Lays out the table, puts the city out of sight and opens the screen.</summary>
public sealed class CoinDozerOpenState : CoinDozerState
{
    public required LightSettingsContainer LightSettings { private get; init; }

    public override async Task EnterAsync(CancellationToken token)
    {
        var reward = ServiceLocator.GetService<EconomicsRewardService>().CalculateCoinDozerReward(PlayerService.CityLevel);
        Game.LoadSpawnedItems();
        await Game.Initialize(reward);

        ServiceLocator.GetService<LightService>().SetSettings(LightSettings);
        if (ServiceLocator.GetService<AgglomerationService>().CurrentEnvironment is { } city)
        {
            await city.TurnVisibleOff();
            city.Node.Active = false;
        }
        await ServiceLocator.GetService<ScreensService>()
            .OpenAsync<CoinDozerScreen, CoinDozerScreenModel>(new CoinDozerScreenModel(), ScreenSequenceType.Simple, token);
    }
}

/// <summary>Lasts as long as the player plays: until the table ends the visit.</summary>
public sealed class CoinDozerPlayState : CoinDozerState
{
    private CancellationTokenSource? _closeGameTokenSource;

    public override Task EnterAsync(CancellationToken token)
    {
        var end = _closeGameTokenSource = new CancellationTokenSource();
        Game.SetCloseCancellationTokenSource(end);
        return Wait.Until(() => end.IsCancellationRequested, token);
    }
}

/// <summary>Hands back to the slam, saves the table and lets the city be seen again.</summary>
public sealed class CoinDozerCloseState : CoinDozerState
{
    /// <summary>Seconds before the city is shown again, behind the loading curtain.</summary>
    public float DelayTurnOnEnvironment { private get; init; } = 0.5f;

    public override async Task EnterAsync(CancellationToken token)
    {
        ServiceLocator.GetService<AppStateService>().ToPogsSubState(CancellationToken.None).Forget();
        Game.SaveSpawnedItems();
        await Wait.Seconds(DelayTurnOnEnvironment, token);
        if (ServiceLocator.GetService<AgglomerationService>().CurrentEnvironment is { } city)
        {
            city.Node.Active = true;
            await city.TurnVisibleOn();
        }
    }
}
