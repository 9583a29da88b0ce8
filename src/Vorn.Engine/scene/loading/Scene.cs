namespace Vorn.Engine;

/// <summary>One loading of a scene. The handle outlives the scene, and then says that it is not loaded.</summary>
public sealed record Scene(int BuildIndex, string Name, Node Root, bool IsSubScene)
{
    public bool IsLoaded => !Root.IsDestroyed;
}

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Joins the loaded scenes, as a sub-scene.</summary>
    Additive,
}
