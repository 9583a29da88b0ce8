namespace Vorn.UI;

/// <summary>Starts the lobby's music when the game has finished loading.</summary>
public sealed class MainMusicPlayer : Component
{
    protected override void OnStart() => AppInitializer.OnInitializationComplete += PlayMusic;

    protected override void OnDestroyed() => AppInitializer.OnInitializationComplete -= PlayMusic;

    private static void PlayMusic() => MusicEnums.BACKGROUND_MUSICFILE.Play();
}
