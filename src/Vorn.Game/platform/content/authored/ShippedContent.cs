namespace Vorn.Platform;

/// <summary>Every asset that is loaded by address. A label exists when it holds one.</summary>
public static class ShippedContent
{
    public static IEnumerable<ContentEntry> Entries =>
    [
    ];
}
