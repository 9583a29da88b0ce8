/*
 * Carries four side margins, totals them per axis and takes them off a rectangle.
 */
namespace Vorn.Engine;

/// <summary>A margin on each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }

    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>
    /// Min is the bottom left corner, so Bottom, not Top, shifts Y.
    /// </summary>
    public Rect Shrink(Rect area) => new(area.Min + new Vector2(Left, Bottom), area.Size - Total);
}
