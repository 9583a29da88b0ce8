/*
 * Divides a byte count by the largest 1,024-based unit it reaches, so 1,536 becomes 1.50 KB.
 */
namespace Vorn;

/// <summary>Writes byte counts.</summary>
public static class NumericExtension
{
    private const ulong Kilobyte = 1 << 10;
    private const ulong Megabyte = 1 << 20;
    private const ulong Gigabyte = 1 << 30;

    public static string ToReadableDataSize(this ulong sizeInBytes) => sizeInBytes switch
    {
        < Kilobyte => $"{sizeInBytes} B",
        < Megabyte => $"{(float)sizeInBytes / Kilobyte:0.00} KB",
        < Gigabyte => $"{(float)sizeInBytes / Megabyte:0.00} MB",
        _ => $"{(float)sizeInBytes / Gigabyte:0.00} GB",
    };

    /// <summary>
    /// Unchecked lets long.MinValue through: its negation wraps to itself, and the cast turns that
    /// into 2^63, its true magnitude.
    /// </summary>
    public static string ToReadableDataSize(this long sizeInBytes) =>
        sizeInBytes < 0 ? $"-{unchecked((ulong)-sizeInBytes).ToReadableDataSize()}" : ((ulong)sizeInBytes).ToReadableDataSize();
}
