namespace Vorn;

public enum ComparisonType
{
    Equal,
    NotEqual,
    GreaterThan,
    LessThan,
    GreaterThanOrEqual,
    LessThanOrEqual,
}

public static class Extensions
{
    public static CapsAlbumInfo ToInfo(this CapsAlbum album) => new(album.Id, [.. album.CapData.Select(cap => cap.Id)]);

    public static bool PerformComparison(int valueA, int valueB, ComparisonType comparison) => comparison switch
    {
        ComparisonType.Equal => valueA == valueB,
        ComparisonType.NotEqual => valueA != valueB,
        ComparisonType.GreaterThan => valueA > valueB,
        ComparisonType.LessThan => valueA < valueB,
        ComparisonType.GreaterThanOrEqual => valueA >= valueB,
        ComparisonType.LessThanOrEqual => valueA <= valueB,
        _ => false,
    };
}
