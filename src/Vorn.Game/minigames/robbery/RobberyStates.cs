namespace Vorn.MiniGames;

/// <summary>A step of a robbery.</summary>
public abstract class RobberyState : MiniGameState<RobberyGame>
{
    protected static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();
    protected static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;
}

/// <summary>Raises a city of the current batch as the victim's, and puts up the screen on which a target is picked.</summary>
public sealed class RobberyStartState : RobberyState
{
    public override async Task EnterAsync(CancellationToken token)
    {
        var batch = Cities.GetEntitiesInRange(ServiceLocator.GetService<ContentLoaderService>().GetCurrentBatchCities());
        batch.Shuffle();
        var cityId = batch.FirstOrDefault()?.Id ?? "";
        var bot = TransitionBotDataModel?.Bot ?? throw new InvalidOperationException("A robbery needs a victim.");
        var buildings = await Game.SpawnEnvironment(cityId);
        await Screens.OpenAsync<RobberyScreen, RobberyScreenModel>(new RobberyScreenModel(bot, buildings), ScreenSequenceType.Fast);
    }
}

/// <summary>Decides the outcome, and plays the hammer against the picked building.</summary>
public sealed class RobberyRobbingState : RobberyState
{
    private BuildingInfo? _targetPosition;

    public void SetTargetPosition(BuildingInfo target) => _targetPosition = target;

    public override async Task EnterAsync(CancellationToken token)
    {
        var target = _targetPosition ?? throw new InvalidOperationException("No building was picked.");
        if (Screens.TryGetOpened<RobberyScreen>(out var screen))
            await screen.ManualRequestFragments();

        var cityLevel = ServiceLocator.GetService<PlayerService>().AgglomerationsData.GetLevel();
        Game.Reward = ServiceLocator.GetService<EconomicsRewardService>().CalculateRobberyReward(cityLevel);
        await Game.PlayRobberyAsync(target);
    }

    public override Task ExitAsync(CancellationToken token)
    {
        _targetPosition = null;
        return Task.CompletedTask;
    }
}

/// <summary>Shows the loot, which names the victim, and leads back to the slam when the player has seen it.</summary>
public sealed class RobberyRewardState : RobberyState
{
    private BuildingInfo? _targetPosition;

    public void SetTargetPosition(BuildingInfo target) => _targetPosition = target;

    public override async Task EnterAsync(CancellationToken token)
    {
        var reward = Game.Reward ?? throw new InvalidOperationException("The robbery was never played.");
        SoundEnums.ROBBERY_SCENE_WIN_POPUPFILE.Play();
        await MiniGameRewardUtility.DisplayRewards(
            reward.Reward, new StartPogsCommand(), typeof(RobberyScreen), TransitionBotDataModel?.Bot);
    }
}
