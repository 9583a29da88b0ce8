namespace Vorn.MiniGames;

/// <summary>A step of a visit to the vault. Leaving a step never waits.</summary>
public abstract class StealState : MiniGameState<StealGame>
{
    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;
}

/// <summary>Prices the visit by the player's city, lays out the safes and opens the screen. Then the player taps.</summary>
public sealed class StealStartState : StealState
{
    public override Task EnterAsync(CancellationToken token)
    {
        var cityLevel = ServiceLocator.GetService<PlayerService>().AgglomerationsData.GetLevel();
        var data = ServiceLocator.GetService<EconomicsRewardService>().CalculateStealReward(cityLevel).GetDataGroup();
        return Game.CreateAndPlaceSafes(data, TransitionBotDataModel);
    }
}

/// <summary>Waits for the visit's combination to be paid, then locks every safe and lets the player see the vault.</summary>
public sealed class StealOpenSafesState : StealState
{
    /// <summary>Seconds between the safes locking and the way out.</summary>
    public float WaitDelay { get; set; } = 1;

    public override async Task EnterAsync(CancellationToken token)
    {
        await Game.IsLoseItem();
        await Game.LockAllSafes();
        await Wait.Seconds(WaitDelay, token);
    }
}

/// <summary>Leads back to the slam table. It stays current until the next visit starts.</summary>
public sealed class StealCloseState : StealState
{
    public override Task EnterAsync(CancellationToken token) => new FinishStealGameCommand(Game).ExecuteAsync();
}
