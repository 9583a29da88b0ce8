namespace Vorn.Engine;

/// <summary>Something that is seen. Under a canvas it is drawn in tree order; in the world, by layer, order and distance.</summary>
public abstract class Drawable : Component
{
    /// <summary>In the world, a higher layer is drawn after the lower ones.</summary>
    public int SortingLayer { get; set; }

    /// <summary>In the world, the order within a layer; equals are drawn from far to near.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Called only while it is active and enabled, and only when a picture is wanted.</summary>
    public abstract void Draw(DrawList list);
}

/// <summary>A component that draws its node and everything below it, so that the walk of the world stops there.</summary>
public interface IDrawRoot
{
    /// <summary>False for one that is drawn through <see cref="Display.DrawingOverlay"/>.</summary>
    bool IsWorldSpace { get; }

    /// <summary>The one camera it is seen through, or null for every camera.</summary>
    Camera? Camera => null;

    /// <summary>The order among the world's see-through things.</summary>
    int SortingOrder { get; }

    void Draw(DrawList list);
}
