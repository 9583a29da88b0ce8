namespace Vorn;

/// <summary>Destroys things in batches, at the end of the frame or after a delay.</summary>
public static class EngineObjectExtensions
{
    public static void Destroy(this IEnumerable<SceneObject> things, float delay = 0)
    {
        foreach (var thing in things)
            thing.Destroy(delay);
    }

    /// <summary>Destroys the component's whole node.</summary>
    public static void DestroySceneObject(this Component component) => component.Node.Destroy();

    public static void DestroySceneObject(this IEnumerable<Component> components) => components.GetSceneObjects().Destroy();
}
