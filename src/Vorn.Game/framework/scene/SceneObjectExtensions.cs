/*
 * Works on the nodes behind scene objects and components: switches them on or off, walks their
 * children, finds or adds components and sets layers. It keeps no state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn;

/// <summary>Activation, search and layers, for a node or for the node of a component.</summary>
public static class SceneObjectExtensions
{
    public static void SetActive(this IEnumerable<SceneObject> things, bool value)
    {
        // The list is taken first, so that a lazy sequence is not still being read while
        // activation changes what it reads from.
        foreach (var thing in things.ToList())
            thing.Node.Active = value;
    }

    /// <summary>Depth first, each parent before its children.</summary>
    public static void IterateChildren(this Node node, Action<Node> childHandler, bool recursive)
    {
        // GetChildren returns a copy, so the handler may move or remove children during the walk.
        // A child's own children are read only after its handler has run.
        foreach (var child in node.GetChildren())
        {
            childHandler(child);
            if (recursive)
                child.IterateChildren(childHandler, recursive);
        }
    }

    public static T GetOrAddComponent<T>(this SceneObject thing) where T : Component, new() =>
        thing.Node.Get<T>() ?? thing.Node.Add(new T());

    public static bool TryGetComponentInParent<T>(this SceneObject thing, [NotNullWhen(true)] out T? component) where T : class =>
        (component = thing.Node.GetInParent<T>()) is not null;

    public static bool TryGetComponentInChildren<T>(
        this SceneObject thing, [NotNullWhen(true)] out T? component) where T : class =>
        (component = thing.Node.GetInChildren<T>()) is not null;

    public static void RecursiveSetLayer(this Node node, int layerIndex) =>
        node.Subtree(includeInactive: true).ForEach(member => member.Layer = layerIndex);

    /// <summary>
    /// Layer admits only 1 to 31 when it is built; the overload that takes a number makes no such
    /// check.
    /// </summary>
    public static void RecursiveSetLayer(this Node node, Layer layer) => node.RecursiveSetLayer(layer.Index);
}

public static class ComponentExtensions
{
    /// <summary>
    /// Lazy, and a node comes once for each of its components in the sequence.
    /// </summary>
    public static IEnumerable<Node> GetSceneObjects(this IEnumerable<Component> components) =>
        components.Select(component => component.Node);
}
