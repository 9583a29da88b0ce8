namespace Vorn.Economy;

/// <summary>The ways in which caps are drawn for a stack.</summary>
internal static class CapDraws
{
    public static CapData DrawByWeight(this IEnumerable<CapData> caps) => caps.GetRandomWithWeights(cap => cap.RandomWeight);

    /// <summary>Draws a cap and takes it out of the pool.</summary>
    public static CapData TakeByWeight(this List<CapData> pool)
    {
        var cap = pool.DrawByWeight();
        pool.Remove(cap);
        return cap;
    }

    /// <summary>Repeats a list that is too short from its start, until it holds <paramref name="count"/> caps.</summary>
    public static List<CapData> RepeatedTo(this IReadOnlyList<CapData> caps, int count) =>
        caps.Count == 0 ? [] : [.. Enumerable.Range(0, Math.Max(count, caps.Count)).Select(i => caps[i % caps.Count])];

    /// <summary>The first cap of each id, in the order of the ids. Ids without a cap are skipped.</summary>
    public static List<CapData> WithIds(this IEnumerable<CapData> caps, IEnumerable<string> ids) =>
        [.. ids.Select(id => caps.FirstOrDefault(cap => cap.Id == id)).OfType<CapData>()];

    public static CapData[] Without(this IEnumerable<CapData> caps, IEnumerable<string> classificationIds) =>
        [.. caps.Where(cap => !classificationIds.Any(cap.Carries))];

    public static bool Carries(this CapData cap, string? classificationId) => cap.ClassificationIds.Contains(classificationId);

    /// <summary>Shuffles the won caps and fills the stack with distinct candidates, as far as they go.</summary>
    public static PogsReward Stack(List<CapData> filled, IEnumerable<CapData> candidates, int size = PogsReward.StackSize)
    {
        filled.Shuffle();
        return new PogsReward([.. filled], [.. candidates.GetRandom(size - filled.Count)]);
    }

    /// <summary>Like <see cref="Stack"/>, but repeats candidates so that the stack is always whole.</summary>
    public static PogsReward FullStack(List<CapData> filled, CapData[] candidates) =>
        Stack(filled, candidates.RepeatedTo(PogsReward.StackSize - filled.Count));
}
