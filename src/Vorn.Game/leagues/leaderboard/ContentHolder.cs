namespace Vorn.Leagues;

/// <summary>A page of the leaderboard, standing at its place on the sliding strip.</summary>
public abstract class ContentHolder : UIComponent
{
    public int HolderIndex { get; init; }
    public int LowerTabIndex { get; init; }

    /// <summary>The visible root, which is only active around a change to or from this page.</summary>
    public required Node MainHolder { private get; init; }

    public virtual void Initialize(ParticipantsBundleData participantsBundle, LeaderboardTitleHandler leaderboardTitleHandler) { }

    public virtual Task RebuildAsync() => Task.CompletedTask;

    /// <summary>Centres the target in the list's viewport.</summary>
    public virtual void ScrollToTarget(ScrollView scrollRect, RectTransform tiersContainer, RectTransform targetRectTransform)
    {
        Layout.Flush();
        var viewport = scrollRect.Viewport;
        var (container, target) = (Bounds(tiersContainer, viewport), Bounds(targetRectTransform, viewport));
        var height = viewport.Area.Height;
        var span = container.Height - height;
        var position = span <= 0 ? 1 : (target.Center.Y - container.Min.Y - height / 2) / span;
        scrollRect.VerticalNormalizedPosition = Math.Clamp(position, 0, 1);
    }

    public void SetMainHolderActive(bool value) => MainHolder.Active = value;

    private static Rect Bounds(RectTransform rect, RectTransform space)
    {
        var corners = rect.GetWorldCorners().Select(corner => space.Node.InverseTransformPoint(corner).XY).ToArray();
        var min = Vector2.Min(corners[0], corners[2]);
        return new Rect(min, Vector2.Max(corners[0], corners[2]) - min);
    }
}

/// <summary>Shows a marker while the followed row or tier is scrolled out of sight above or below.</summary>
public sealed class ScrollPositionObserver : Component
{
    public required RectTransform Container { private get; init; }
    public required Node UpperPointer { private get; init; }
    public required Node LowerPointer { private get; init; }
    public RectTransform? TargetItem { get; private set; }

    public void SetTargetItem(RectTransform target) => TargetItem = target;

    protected override void OnLateUpdate()
    {
        if (TargetItem is null || TargetItem.IsDestroyed)
        {
            UpperPointer.Active = LowerPointer.Active = false;
            return;
        }

        var box = Container.Area;
        var corners = TargetItem.GetWorldCorners().Select(corner => Container.Node.InverseTransformPoint(corner).Y).ToArray();
        UpperPointer.Active = corners.Min() > box.Max.Y;
        LowerPointer.Active = corners.Max() < box.Min.Y;
    }
}
