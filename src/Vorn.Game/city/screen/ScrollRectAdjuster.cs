namespace Vorn.Cities;

/// <summary>Gives every card of a row the one width at which the wanted number of them fits the viewport.</summary>
public sealed class ScrollRectAdjuster : Component
{
    public required RectTransform ViewPort { private get; init; }
    public required HorizontalLayout LayoutGroup { private get; init; }
    public float DesiredVisibleCards { private get; init; } = 5;

    /// <summary>The share of one more card that peeps in.</summary>
    public float ExtraVisiblePortion { private get; init; } = 0.35f;

    public float MaxCardWidth { private get; init; } = 300;
    public float MinCardWidth { private get; init; } = 240;

    public void AdjustCardSize()
    {
        var room = ViewPort.Area.Size.X - LayoutGroup.Spacing * (DesiredVisibleCards - 1);
        var width = Math.Clamp(room / (DesiredVisibleCards + ExtraVisiblePortion), MinCardWidth, MaxCardWidth);
        foreach (var card in LayoutGroup.Node.Children)
            card.Size(width, card.Rect.SizeDelta.Y);
        Layout.Flush();
    }
}
