using System.Diagnostics.CodeAnalysis;

namespace Vorn.Initialization;

/// <summary>Loads and unloads scenes by build index, and remembers those that it has met.</summary>
public static class ScenesManagement
{
    public const float ProgressCompletedThreshold = SceneOperation.ReadyProgress;
    public const int IndexLobbyScene = 2;

    private static readonly PerRun<Dictionary<int, Scene>> Met = new(() => []);

    /// <summary>
    /// With <paramref name="autoSwitch"/> off it ends when the scene is ready, and the caller allows the activation.
    /// </summary>
    public static async Task<SceneOperation> LoadSceneAsync(
        int buildIndex, LoadSceneMode mode, bool autoSwitch, Action<float>? onProgressChanged = null)
    {
        if (TryGetScene(buildIndex, out var scene) && scene.IsLoaded)
            throw new InvalidOperationException($"[ScenesManagement] LoadSceneAsync: scene({scene.Name}) already loaded");

        Met.Value.Remove(buildIndex);
        var operation = Scenes.LoadAsync(buildIndex, mode);
        operation.AllowSceneActivation = autoSwitch;
        while (!UntilOperation(operation, onProgressChanged))
            await Wait.NextFrame();

        // A scene that is held back does not exist yet; it is met when it is first asked for.
        if (operation.IsDone && !AddSceneIfValid(buildIndex, out _))
            throw NotValid(buildIndex);
        return operation;
    }

    public static Task UnloadSceneAsync(int buildIndex)
    {
        var scene = GetScene(buildIndex);
        if (!scene.IsLoaded)
            throw new InvalidOperationException($"[ScenesManagement] UnloadSceneAsync: scene({scene.Name}) not loaded");

        var operation = Scenes.UnloadAsync(buildIndex);
        return Wait.Until(() => operation.IsDone);
    }

    public static Task UnloadSubScenes() => Task.WhenAll(
        Met.Value.Values.Where(scene => scene is { IsLoaded: true, IsSubScene: true })
            .Select(scene => UnloadSceneAsync(scene.BuildIndex)));

    public static Scene GetScene(int buildIndex) => TryGetScene(buildIndex, out var scene) ? scene : throw NotValid(buildIndex);

    public static bool TryGetScene(int buildIndex, [NotNullWhen(true)] out Scene? scene) =>
        Met.Value.TryGetValue(buildIndex, out scene) || AddSceneIfValid(buildIndex, out scene);

    public static bool AddSceneIfValid(int buildIndex, [NotNullWhen(true)] out Scene? scene)
    {
        scene = Scenes.Find(buildIndex);
        if (scene is not null)
            Met.Value[buildIndex] = scene;
        return scene is not null;
    }

    /// <summary>Reports the progress, and tells whether the operation has gone as far as it may.</summary>
    public static bool UntilOperation(SceneOperation operation, Action<float>? onProgressChanged)
    {
        onProgressChanged?.Invoke(operation.Progress);
        return operation.AllowSceneActivation ? operation.IsDone : operation.Progress >= ProgressCompletedThreshold;
    }

    private static ArgumentOutOfRangeException NotValid(int buildIndex) =>
        new(null, $"[ScenesManagement] GetScene: scene({buildIndex}) not valid");
}
