namespace Vorn.MiniGames;

/// <summary>Stands its children in three columns, in rows centred on it, the first row lowest.</summary>
public sealed class SafeContainer : Component
{
    private const int Columns = 3;

    /// <summary>Between columns, in scene units.</summary>
    public float HorizontalSpacing { get; init; } = 1;

    /// <summary>Between rows, in scene units.</summary>
    public float VerticalSpacing { get; init; } = 1;

    public void ArrangeCubes()
    {
        var children = Node.Children;
        var rows = (int)Math.Ceiling(children.Count / (float)Columns);
        foreach (var (index, child) in children.Index())
        {
            child.LocalPosition = new Vector3(
                HorizontalSpacing * (index % Columns) - HorizontalSpacing,
                VerticalSpacing * (index / Columns) - (rows - 1) * VerticalSpacing * 0.5f,
                0);
        }
    }
}
