using Newtonsoft.Json;

namespace Vorn.Backends;

/// <summary>What the local store charges: content/store-products.json, by product id. A product missing there is not on sale.</summary>
public sealed record StorePrice(string Title, decimal Price)
{
    public string Currency { get; init; } = "USD";

    public static IReadOnlyDictionary<string, StorePrice> Shipped { get; } =
        ContentFiles.Exists(FileName)
            ? JsonConvert.DeserializeObject<Dictionary<string, StorePrice>>(ContentFiles.ReadText(FileName)) ?? []
            : new Dictionary<string, StorePrice>();

    private const string FileName = "store-products.json";

    /// <summary>The price as a shop in that currency writes it, such as "$4.99".</summary>
    public string Text => Currency == "USD" ? $"${Price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)}" : $"{Price} {Currency}";
}
