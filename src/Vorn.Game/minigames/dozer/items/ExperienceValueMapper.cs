/*
 * Keeps the experience value of each toy type in per-run state. Initialize takes scores by size
 * from the economy's items and spreads them over the types in the three lists; CalculateValue then
 * looks a type up, and finds nothing until Initialize has run.
 */
namespace Vorn.MiniGames;

/// <summary>What a toy of each size gives, from the economy's list of dozer items.</summary>
public static class ExperienceValueMapper
{
    public static readonly CoinDozerItemType[] SmallExpItems =
        [CoinDozerItemType.SmallExpItem1, CoinDozerItemType.SmallExpItem2, CoinDozerItemType.SmallExpItem3, CoinDozerItemType.SmallExpItem4];

    public static readonly CoinDozerItemType[] MediumExpItems =
        [CoinDozerItemType.MediumExpItem1, CoinDozerItemType.MediumExpItem2, CoinDozerItemType.MediumExpItem3];

    public static readonly CoinDozerItemType[] BigExpItems =
        [CoinDozerItemType.BigExpItem1, CoinDozerItemType.BigExpItem2, CoinDozerItemType.BigExpItem3];

    private static readonly PerRun<Values> State = new(() => new());

    public static int smallItemExp => State.Value.Small;
    public static int mediumItemExp => State.Value.Medium;
    public static int largeItemExp => State.Value.Big;

    public static void Initialize(IEnumerable<DozerItem> items)
    {
        var values = State.Value;
        foreach (var item in items)
        {
            // TryParse also accepts a number written as text, so IsDefined is needed to drop
            // numbers that name no size.
            if (!Enum.TryParse<DozerItemsBySize>(item.Type, ignoreCase: true, out var size) || !Enum.IsDefined(size))
                continue;

            // The last item of a size wins, and a size with no item keeps its earlier value, 0 at
            // first.
            _ = size switch
            {
                DozerItemsBySize.Small => values.Small = item.Scores,
                DozerItemsBySize.Medium => values.Medium = item.Scores,
                _ => values.Big = item.Scores,
            };
        }
        // Rebuilt only after the whole list is read, so the order of sizes in it does not matter.
        // A Small score of 5 gives 5 to all four small types.
        values.ByType.Clear();
        foreach (var type in BigExpItems)
            values.ByType[type] = values.Big;
        foreach (var type in MediumExpItems)
            values.ByType[type] = values.Medium;
        foreach (var type in SmallExpItems)
            values.ByType[type] = values.Small;
    }

    /// <summary>
    /// A type outside the three lists, such as Coin, logs a warning and gives 0.
    /// </summary>
    public static int CalculateValue(CoinDozerItemType type)
    {
        if (State.Value.ByType.TryGetValue(type, out var value))
            return value;

        Log.Warning($"No experience value mapping for item type: {type}");
        return 0;
    }

    private sealed class Values
    {
        public int Small, Medium, Big;
        public readonly Dictionary<CoinDozerItemType, int> ByType = [];
    }
}
