namespace Vorn.Engine;

/// <summary>A load or an unload under way. It takes at least a frame; a failure is logged and ends it.</summary>
public sealed class SceneOperation
{
    /// <summary>Where the progress rests while activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneOperation(Action activate) => RunAsync(activate).Forget();

    public float Progress { get; private set; }
    public bool IsDone => Progress >= 1;
    public bool AllowSceneActivation { get; set; } = true;

    private async Task RunAsync(Action activate)
    {
        await Wait.NextFrame();
        Progress = ReadyProgress;
        if (!AllowSceneActivation)
            await Wait.Until(() => AllowSceneActivation);
        Guard.Run(activate);
        Progress = 1;
    }
}
