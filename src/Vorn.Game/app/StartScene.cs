namespace Vorn.Initialization;

/// <summary>Lets the entry scene be seen, and then replaces it with the core scene.</summary>
public sealed class StartScene : Component
{
    private const float PauseSeconds = 0.5f;

    public string MainSceneName { private get; init; } = "Core";

    protected override void OnStart()
    {
        // The core scene's first readings of the economy and of the slams' recordings would hold up its making the most.
        _ = AuthoredEconomy.PrepareReading();
        _ = LaunchDocuments.PrepareReading();
        _ = RecordingFile.PrepareReading();
        LoadAsync().Forget();
    }

    private async Task LoadAsync()
    {
        Log.Info($"[StartScene] {Time.Real:0.00}");
        await Wait.EndOfFrame();
        Log.Info("[Startup] First frame rendered, starting preload logic...");
        await Wait.Seconds(PauseSeconds);

        var load = Scenes.LoadAsync(MainSceneName);
        load.AllowSceneActivation = false;
        await Wait.Until(() => load.Progress >= SceneOperation.ReadyProgress);
        load.AllowSceneActivation = true;
        Log.Info("[StartScene] loading Core completed.");
    }
}
