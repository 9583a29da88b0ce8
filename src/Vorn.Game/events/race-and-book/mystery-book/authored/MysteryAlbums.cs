namespace Vorn.LiveEvents;

/// <summary>
/// The mystery book's albums, one a week in turn, delivered in their own batch. Their caps never come up in a slam: each
/// is bought with axes in the book's popup.
/// </summary>
public static class MysteryAlbums
{
    public const string Manor = "mystery-manor";
    public const string Cases = "mystery-cases";

    // A cap's id, which is saved, and its picture follow from its name, as in the other albums. The names of the common
    // caps stand on the book's cream pages, in the dark of the book's colour.
    private static readonly Theme[] Themes =
    [
        new(Manor, "manor", "Haunted Manor", Palette.Grape, Palette.Grape.Dark,
            ["Boo", "Corvin", "Wick", "Old Key", "Fizzle", "Lumen", "Webster", "Tock", "Madame Orb", "Midnight", "Masquerade", "Lady Luna"],
            Rare: 3, Glitter: 1),
        new(Cases, "cases", "Case Files", Palette.Teal, Palette.Teal.Dark,
            ["Sneaky Print", "Whorl", "Puff", "Secret Letter", "Flash", "Sherlock Cap", "Badge Bravo", "Vault Vic", "Inspector Lens"],
            Rare: 2, Glitter: 1),
    ];

    public static string[] Ids => [.. Themes.Select(theme => theme.Id)];

    public static IEnumerable<Classification> Classifications => Themes.Select(theme => new Classification(theme.Id, theme.Title));

    public static CapsAlbumsBatch Batch() => new([.. Themes.Select(Album)]);

    private static string CapId(string name) => name.ToLowerInvariant().Replace(' ', '-');

    /// <summary>The last caps of a book are its rare ones, and its very last the glitter one.</summary>
    private static CapsAlbum Album(Theme theme)
    {
        var count = theme.Caps.Length;
        var caps = theme.Caps.Select((name, i) => new CapData($"{theme.Id}-{CapId(name)}")
        {
            ViewId = (byte)(i + 1),
            CapName = name,
            ClassificationIds = i >= count - theme.Glitter ? [theme.Id, ClassificationIds.Glitter]
                : i >= count - theme.Glitter - theme.Rare ? [theme.Id, ClassificationIds.Rare]
                : [theme.Id],
            RandomWeight = 0,
            UnlockCurrency = new CurrencyInfo(CurrencyType.Reputation, 2),
            Sound = SoundEnums.POG_DESTROY_AFTER_PICK_UPFILE,
            SpriteRef = $"caps/{theme.Art}/{CapId(name)}",
        }).ToArray();
        var cover = Sprite.Load($"caps/covers/{theme.Art}");
        return new CapsAlbum
        {
            Id = theme.Id,
            Name = theme.Id,
            TabHolderId = theme.Id,
            CapData = caps,
            Rewards = [new(CurrencyType.Reputation, caps.Sum(cap => cap.UnlockCurrency.Amount))],
            SpriteBookCoverWidget = cover,
            SpriteBookCoverPopup = Surfaces.Slab(theme.Tone),
            WidgetBackgroundColor = theme.Tone.Base,
            NormalCapsColor = theme.TextColor,
            IsMysteryBook = true,
        };
    }

    private sealed record Theme(string Id, string Art, string Title, Tone Tone, Color TextColor, string[] Caps, int Rare, int Glitter);
}
