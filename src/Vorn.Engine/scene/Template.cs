namespace Vorn.Engine;

/// <summary>A named recipe for a subtree, known by the component (or plain node) that it hands back.</summary>
public interface ITemplate<out T> where T : SceneObject
{
    string Name { get; }

    /// <summary>The class of what <see cref="Instantiate"/> returns.</summary>
    Type Kind { get; }

    T Instantiate(Node? parent = null);
}

/// <summary>
/// Runs <paramref name="build"/> on a sleeping node and then wakes the result, so every wire is in place before the first hook.
/// The component that it returns is put on that node, unless it has been placed already.
/// </summary>
public sealed class Template<T>(string name, Func<Node, T> build) : ITemplate<T> where T : SceneObject
{
    /// <summary>A template named after its class, as screens and popups are.</summary>
    public Template(Func<Node, T> build) : this(typeof(T).Name, build)
    {
    }

    public string Name => name;
    public Type Kind => typeof(T);

    public T Instantiate(Node? parent = null)
    {
        var node = new Node(name, parent, held: true);
        try
        {
            var result = build(node);
            if (result is Component { IsAttached: false } component)
                node.Add(component);
            node.Release();
            return result;
        }
        catch
        {
            node.DestroyNow();
            throw;
        }
    }
}
