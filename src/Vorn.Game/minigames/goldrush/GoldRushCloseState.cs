namespace Vorn.MiniGames;

/// <summary>Hands the lobby back to the slam, and brings the city and its tune back behind the loading curtain.</summary>
public sealed class GoldRushCloseState : GoldRushState
{
    public const float MAIN_BACKGROUND_SOUND_FADE_IN_TIME = 0.5f;

    /// <summary>Seconds before the city comes back, by when the curtain has closed over the mine.</summary>
    public float DelayTurnOnEnvironment { private get; init; } = 0.5f;

    public override async Task EnterAsync(CancellationToken token)
    {
        ServiceLocator.GetService<AppStateService>().ToPogsSubState(CancellationToken.None).Forget();
        await Wait.Seconds(DelayTurnOnEnvironment, token);
        if (Cities.CurrentEnvironment is { } city)
        {
            city.Node.Active = true;
            city.TurnVisibleOn().Forget();
        }

        FadeMusic(fadeIn: true, MAIN_BACKGROUND_SOUND_FADE_IN_TIME);
        Game.ResetGame();
    }
}
