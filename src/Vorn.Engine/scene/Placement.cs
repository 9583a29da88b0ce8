namespace Vorn.Engine;

/// <summary>Points of a parent's rectangle to hang things from.</summary>
public static class Edge
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>The words in which templates build and place things. Each returns what it was called on, so they chain.</summary>
public static class Placement
{
    public static Node Child(this SceneObject parent, string name) => new(name, parent.Node);

    /// <summary>Makes a child node that carries <paramref name="component"/>.</summary>
    public static T Child<T>(this SceneObject parent, string name, T component) where T : Component => parent.Child(name).Add(component);

    extension<T>(T thing) where T : SceneObject
    {
        /// <summary>Puts one more component on the same node.</summary>
        public T With(Component component)
        {
            thing.Node.Add(component);
            return thing;
        }

        public T Named(string name)
        {
            thing.Node.Name = name;
            return thing;
        }

        public T Hidden()
        {
            thing.Node.Active = false;
            return thing;
        }

        /// <summary>Places it in 3D, relative to its parent.</summary>
        public T At(Vector3 position)
        {
            thing.Node.LocalPosition = position;
            return thing;
        }

        public T At(float x, float y, float z) => thing.At(new Vector3(x, y, z));

        public T Turned(float x, float y, float z)
        {
            thing.Node.LocalEulerAngles = new Vector3(x, y, z);
            return thing;
        }

        /// <summary>Turns it in the plane of the screen, anticlockwise.</summary>
        public T Turned(float degrees) => thing.Turned(0, 0, degrees);

        public T Scaled(float x, float y, float z)
        {
            thing.Node.LocalScale = new Vector3(x, y, z);
            return thing;
        }

        public T Scaled(float scale) => thing.Scaled(scale, scale, scale);

        /// <summary>Places it in the UI, relative to its anchors (at first the parent's centre). Y is up.</summary>
        public T At(float x, float y)
        {
            thing.Rect.AnchoredPosition = new Vector2(x, y);
            return thing;
        }

        /// <summary>Places its pivot (at first its centre) relative to a point of the parent, such as <see cref="Edge.Top"/>.</summary>
        public T At(Vector2 edge, float x, float y)
        {
            thing.Rect.AnchorMin = thing.Rect.AnchorMax = edge;
            return thing.At(x, y);
        }

        public T Size(float width, float height)
        {
            thing.Rect.SizeDelta = new Vector2(width, height);
            return thing;
        }

        public T Size(float side) => thing.Size(side, side);

        public T Pivoted(Vector2 pivot)
        {
            thing.Rect.Pivot = pivot;
            return thing;
        }

        /// <summary>Fills the parent, less a margin on each side.</summary>
        public T Stretch(float left, float top, float right, float bottom)
        {
            thing.Rect.AnchorMin = Vector2.Zero;
            thing.Rect.AnchorMax = Vector2.One;
            thing.Rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return thing;
        }

        public T Stretch(float margin = 0) => thing.Stretch(margin, margin, margin, margin);

        /// <summary>A band across the parent's whole width, against its top or bottom edge or through its centre.</summary>
        public T Dock(Vector2 edge, float height, float y = 0)
        {
            thing.Rect.AnchorMin = edge with { X = 0 };
            thing.Rect.AnchorMax = edge with { X = 1 };
            return thing.Pivoted(edge).Size(0, height).At(0, y);
        }
    }
}
