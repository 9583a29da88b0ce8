namespace Vorn.Engine;

/// <summary>
/// Reuses the instances of templates. A returned one is switched off, and stays under its parent until it is next taken.
/// </summary>
public static class Pool
{
    private static readonly PerRun<Dictionary<object, List<Entry>>> Shelves = new(() => []);

    /// <summary>An instance as the last child of <paramref name="parent"/>, in the pose that its template gave it.</summary>
    public static T Spawn<T>(ITemplate<T> template, Node? parent = null) where T : SceneObject
    {
        var entry = Take(template, parent);
        entry.Node.Active = true;
        return (T)entry.Thing;
    }

    public static T Spawn<T>(
        ITemplate<T> template, Vector3 position, Quaternion rotation, Node? parent = null) where T : SceneObject
    {
        var entry = Take(template, parent);
        (entry.Node.Position, entry.Node.Rotation) = (position, rotation);
        entry.Node.Active = true;
        return (T)entry.Thing;
    }

    /// <summary>Returns an instance, now or after some seconds of game time. One that came from no pool is destroyed.</summary>
    public static void Despawn(SceneObject thing, float delay = 0)
    {
        if (thing.Node.Get<Entry>() is not { } entry)
            thing.Node.Destroy(delay);
        else if (delay > 0)
            ReturnLaterAsync(entry, delay).Forget(thing);
        else
            entry.Return();
    }

    public static void DespawnAll(ITemplate<SceneObject> template) => Shelf(template).ToList().ForEach(entry => entry.Return());

    private static List<Entry> Shelf(object template) =>
        Shelves.Value.TryGetValue(template, out var shelf) ? shelf : Shelves.Value[template] = [];

    private static Entry Take(ITemplate<SceneObject> template, Node? parent)
    {
        var shelf = Shelf(template);
        shelf.RemoveAll(entry => entry.IsDestroyed);
        if (shelf.Find(entry => entry.IsFree) is { } free)
            return free.Reuse(parent);

        var thing = template.Instantiate(parent);
        shelf.Add(thing.Node.Add(new Entry(thing, shelf)));
        return shelf[^1];
    }

    private static async Task ReturnLaterAsync(Entry entry, float delay)
    {
        var use = entry.Uses;
        await Wait.Seconds(delay);
        if (entry.Uses == use)
            entry.Return();
    }

    /// <summary>One instance on its template's shelf, which it leaves when it is destroyed, say with the scene that held it.</summary>
    private sealed class Entry(SceneObject thing, List<Entry> shelf) : Component
    {
        private readonly Vector3 _position = thing.Node.LocalPosition;
        private readonly Vector2? _anchored = thing.Node.RectOrNull?.AnchoredPosition;
        private readonly Quaternion _rotation = thing.Node.LocalRotation;
        private readonly Vector3 _scale = thing.Node.LocalScale;

        public SceneObject Thing => thing;
        public bool IsFree { get; private set; }
        public int Uses { get; private set; }

        public Entry Reuse(Node? parent)
        {
            (IsFree, Uses) = (false, Uses + 1);
            Node.SetParent(parent, keepWorldPose: false);
            Node.SetAsLastSibling();
            (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (_position, _rotation, _scale);
            if (_anchored is { } anchored)
                Rect.AnchoredPosition = anchored;
            return this;
        }

        public void Return()
        {
            Node.Active = false;
            IsFree = true;
        }

        protected override void OnDestroyed() => shelf.Remove(this);
    }
}
