namespace Vorn.UI;

/// <summary>The base of every view.</summary>
public class UIComponent : Component
{
    public RectTransform RectTransform => Rect;

    public virtual void RebuildLayout() => Layout.Flush();
}
