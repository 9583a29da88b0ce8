using System.Text.Json;

namespace Vorn.Platform;

public enum LocalizationLanguage
{
    English,
    Ukrainian,
}

public sealed record LocalizationPair(string Text, LocalizationLanguage Language = LocalizationLanguage.English);

public sealed record LocalizationItem(string Key, IReadOnlyList<LocalizationPair> Pairs)
{
    /// <summary>An item whose English text is the key as given. Its key is stored in lower case.</summary>
    public LocalizationItem(string key) : this(key.ToLowerInvariant(), [new LocalizationPair(key)])
    {
    }
}

/// <summary>The table of texts.</summary>
public sealed class LocalizationSettings : SingleSettingsAsset<LocalizationSettings>
{
    private static readonly Lazy<LocalizationSettings> FromContent = new(() => new() { Items = ReadItems() });

    /// <summary>
    /// Every file of content/text, merged. Each is one JSON object of texts by key, in the folder of its
    /// language.
    /// </summary>
    public static LocalizationSettings Shipped => FromContent.Value;

    public required IReadOnlyList<LocalizationItem> Items { get; init; }

    public string[] GetIds() => [.. Items.Select(item => item.Key)];

    private static List<LocalizationItem> ReadItems() =>
    [
        .. ReadTexts("en", LocalizationLanguage.English).Concat(ReadTexts("uk", LocalizationLanguage.Ukrainian))
            .GroupBy(text => text.Key, text => text.Pair, (key, pairs) => new LocalizationItem(key, [.. pairs])),
    ];

    private static IEnumerable<(string Key, LocalizationPair Pair)> ReadTexts(string code, LocalizationLanguage language)
    {
        var folder = ContentFiles.PathOf($"text/{code}");
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
        {
            using var texts = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in texts.RootElement.EnumerateObject())
                yield return (text.Name, new LocalizationPair(text.Value.ToString(), language));
        }
    }
}
