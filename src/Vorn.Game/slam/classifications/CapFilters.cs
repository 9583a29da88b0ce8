namespace Vorn.Pogs;

/// <summary>Picks, out of some caps, those that count towards a combination.</summary>
public abstract class BaseFilter
{
    public abstract IEnumerable<CapData> Verify(IEnumerable<CapData> capsData);
}

/// <summary>Accepts every cap.</summary>
public sealed class AnyFilter : BaseFilter
{
    public override IEnumerable<CapData> Verify(IEnumerable<CapData> capsData) => capsData;
}

/// <summary>Passes the caps through several filters, one after another.</summary>
public sealed class ComplexFilter(params BaseFilter[] filters) : BaseFilter
{
    public override IEnumerable<CapData> Verify(IEnumerable<CapData> capsData) =>
        filters.Aggregate(capsData, (caps, filter) => filter.Verify(caps));
}

/// <summary>Keeps the first cap of each id.</summary>
public sealed class RemoveDuplicates : BaseFilter
{
    public override IEnumerable<CapData> Verify(IEnumerable<CapData> capsData) => [.. capsData.DistinctBy(cap => cap.Id)];
}

/// <summary>Accepts all the caps when they share a known classification, and none otherwise.</summary>
public sealed class HighClassificationFilter : BaseFilter
{
    public override IEnumerable<CapData> Verify(IEnumerable<CapData> capsData)
    {
        var caps = capsData.ToArray();
        var library = CapsConfigurationUtility.GetClassificationLibrary();
        bool IsShared(string id) => library.Has(id) && caps.All(cap => cap.ClassificationIds.Contains(id));
        return caps is [var first, ..] && first.ClassificationIds.Any(IsShared) ? caps : [];
    }
}

/// <summary>Keeps the largest group of caps from one of the player's active albums; the earlier album wins a tie.</summary>
public sealed class CollectionClassificationFilter : BaseFilter
{
    public override IEnumerable<CapData> Verify(IEnumerable<CapData> capsData) =>
        ServiceLocator.GetService<PlayerService>().Albums
            .GetPurifiedActiveAlbums(CapsLibraryUtility.GetUserActiveAlbums())
            .Select(album => capsData.Where(cap => cap.ClassificationIds.Contains(album.Name)).ToArray())
            .MaxBy(caps => caps.Length) ?? [];
}
