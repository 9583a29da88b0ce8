namespace Vorn.Engine;

/// <summary>Loads the application's scenes. A scene is a template, and its build index is its place in the list.</summary>
public static class Scenes
{
    private static readonly PerRun<List<ITemplate<Node>>> Templates = new(() => []);
    private static readonly PerRun<List<Scene>> Loaded = new(() => []);

    /// <summary>Sets the list of scenes and shows the first at once.</summary>
    public static void Start(params IEnumerable<ITemplate<Node>> scenes)
    {
        Templates.Value = [.. scenes];
        Activate(0, LoadSceneMode.Single);
    }

    /// <summary>The scene of that index, while it is loaded.</summary>
    public static Scene? Find(int buildIndex) => Loaded.Value.Find(scene => scene.BuildIndex == buildIndex);

    public static SceneOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Templates.Value.FindIndex(template => template.Name == name) is >= 0 and var buildIndex
            ? LoadAsync(buildIndex, mode)
            : throw new ArgumentException($"There is no scene named {name}.", nameof(name));

    public static SceneOperation LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        buildIndex >= 0 && buildIndex < Templates.Value.Count
            ? new SceneOperation(() => Activate(buildIndex, mode))
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"There is no scene {buildIndex}.");

    public static SceneOperation UnloadAsync(int buildIndex) => new(() => Unload(scene => scene.BuildIndex == buildIndex));

    private static void Activate(int buildIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            Unload(_ => true);

        var template = Templates.Value[buildIndex];
        Loaded.Value.Add(new Scene(buildIndex, template.Name, template.Instantiate(), mode == LoadSceneMode.Additive));
    }

    private static void Unload(Predicate<Scene> match)
    {
        Loaded.Value.FindAll(match).ForEach(scene => scene.Root.DestroyNow());
        Loaded.Value.RemoveAll(match);
    }
}
