namespace Vorn.MiniGames;

/// <summary>The city goes dark and quiet, the mine lights up, and the visit's range of coins is fixed.</summary>
public sealed class GoldRushOpenState : GoldRushState
{
    public const float MAIN_BACKGROUND_SOUND_FADE_OUT_TIME = 0.5f;

    /// <summary>The lighting of the mine.</summary>
    public required LightSettingsContainer LightSettings { private get; init; }

    public override Task EnterAsync(CancellationToken token)
    {
        FadeMusic(fadeIn: false, MAIN_BACKGROUND_SOUND_FADE_OUT_TIME);
        ServiceLocator.GetService<LightService>().SetSettings(LightSettings);
        if (Cities.CurrentEnvironment is { } city)
        {
            city.TurnVisibleOff().Forget();
            city.Node.Active = false;
        }

        Game.SetReward(ServiceLocator.GetService<EconomicsRewardService>().CalculateGoldRushReward(PlayerService.CityLevel));
        Game.InitializeCamera();
        return Task.CompletedTask;
    }
}
