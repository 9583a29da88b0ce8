namespace Vorn.Albums;

/// <summary>
/// On a screen taller than the hub's groups, shares the spare height out above the groups, between the next album and the
/// active ones, and below them, so that no half of the list stands empty. A list that scrolls keeps its own spacing.
/// </summary>
public sealed class HubSpacing : Component
{
    public required ScrollView List { private get; init; }
    public required LineLayout Column { private get; init; }
    public required LineLayout NextBlock { private get; init; }

    private Insets ColumnPadding { get; set; }
    private Insets NextPadding { get; set; }

    protected override void OnCreated() => (ColumnPadding, NextPadding) = (Column.Padding, NextBlock.Padding);

    protected override void OnLateUpdate()
    {
        var added = Column.Padding.Total.Y - ColumnPadding.Total.Y + NextBlock.Padding.Total.Y - NextPadding.Total.Y;
        var spare = Math.Max(0, List.Viewport.Area.Height - (Column.PreferredHeight - added));
        var share = spare / (NextBlock.Node.ActiveInHierarchy ? 3 : 2);
        Column.Padding = ColumnPadding with { Top = ColumnPadding.Top + share };
        NextBlock.Padding = NextPadding with { Bottom = NextPadding.Bottom + (NextBlock.Node.ActiveInHierarchy ? share : 0) };
    }
}
