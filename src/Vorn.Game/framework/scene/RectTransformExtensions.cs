/*
 * Tests and sets the full stretch of a UI rectangle, and finds its position and its ratio of width
 * to height.
 */
namespace Vorn;

/// <summary>Stretches and locates UI rectangles.</summary>
public static class RectTransformExtensions
{
    public static bool IsFullyStretched(this RectTransform rect) =>
        Vector3Utility.IsSame(rect.Node.LocalScale, Vector3.One)
        && Vector2Utility.IsSame(rect.AnchorMin, Vector2.Zero)
        && Vector2Utility.IsSame(rect.AnchorMax, Vector2.One)
        && Vector2Utility.IsSame(rect.SizeDelta, Vector2.Zero);

    public static void FullyStretch(this RectTransform rect)
    {
        // LocalReset also puts the scale back to one, which IsFullyStretched demands.
        rect.Node.LocalReset();
        rect.Stretch();
    }

    /// <summary>By default the centre of <paramref name="obj"/>, in the space of <paramref name="content"/>.</summary>
    public static Vector2 GetObjectPositionRelativeToContent(
        this RectTransform obj, RectTransform content, float multiplyer = 0.5f)
    {
        // The multiplier scales the sum of two world points, so 0.5 gives their midpoint: (2, 2)
        // and (6, 4) give (4, 3).
        var corners = obj.GetWorldCorners();
        return content.Node.InverseTransformPoint((corners[0] + corners[2]) * multiplyer).XY;
    }
}

public static class RectExtensions
{
    public static float GetRatio(this Rect rect) => rect.Width / rect.Height;
}
