namespace Vorn.Lobby;

/// <summary>Where the won caps have landed, for a celebration to place itself by.</summary>
public sealed class PogsGridInfo(Pog[] pogs)
{
    public Vector3 CenterPosition { get; set; }

    /// <summary>The middle of the top row's upper edge.</summary>
    public Vector3 TopMostPosition { get; set; }

    public static Vector3 Sum(IReadOnlyCollection<Pog> caps) =>
        caps.Where(cap => cap.Filled).Aggregate(Vector3.Zero, (sum, cap) => sum + cap.Node.Position) / caps.Count;

    public static Pog[] SelectHighestTransforms(IEnumerable<Pog> caps) =>
        [.. caps.Where(cap => cap.Filled).GroupBy(cap => cap.Node.Position.Y + cap.HalfSize).MaxBy(row => row.Key)?.AsEnumerable() ?? []];

    public void Calculate()
    {
        CenterPosition = Sum(pogs);
        var highest = SelectHighestTransforms(pogs);
        TopMostPosition = Sum(highest) + Vector3.UnitY * highest.Max(cap => cap.HalfSize);
    }
}
