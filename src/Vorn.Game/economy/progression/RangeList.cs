using System.Diagnostics.CodeAnalysis;

namespace Vorn.Economy;

public interface IRangeListItem
{
    Range<ulong> Range { get; }
}

/// <summary>Finds an item by a value within its range.</summary>
public sealed class RangeList<T>(IEnumerable<T> items) : List<T>(items) where T : class, IRangeListItem
{
    public bool TryGetValue(ulong key, [NotNullWhen(true)] out T? value)
    {
        value = Find(item => item.Range.Contains(key));
        return value is not null;
    }
}
