namespace Vorn.MiniGames;

/// <summary>A step of a visit to the mine: open, play or close.</summary>
public abstract class GoldRushState : MiniGameState<GoldRushGame>
{
    protected static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();

    /// <summary>Fades the lobby's tune; a fade in starts it again.</summary>
    protected static void FadeMusic(bool fadeIn, float seconds)
    {
        var tune = MusicLibrary.Clip(MusicEnums.BACKGROUND_MUSICFILE);
        if (fadeIn)
            MusicEnums.BACKGROUND_MUSICFILE.Play(seconds);
        else
            Mixer.Current.Music.Stop(tune, seconds);
    }

    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;
}
