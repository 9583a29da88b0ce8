/*
 * Holds the album table and turns its rows into ids, classifications and finished album data. Ids,
 * Classifications and StarterCapIds read the table directly, while Batch cuts out a run of rows
 * and has Album build the caps and rewards of each. Starter ids and built caps both go through
 * CapId, which keeps them in agreement. Row order matters: it decides which batch an album falls
 * into, and the first row supplies the starter caps and is flagged as the first album when its
 * reward tiers are chosen.
 */
namespace Vorn.Pogs;

/// <summary>The albums and their caps, in the order in which the player meets them.</summary>
public static class AuthoredAlbums
{
    /// <summary>
    /// Ten rows make two batches, as many as BatchAddresses lists; a change to this number or to
    /// the row count must keep the two in step.
    /// </summary>
    private const int AlbumsPerBatch = 5;
    /// <summary>
    /// Counts only common caps of the first row: Gloop to Buzzby are owned from the start, Dotty
    /// and Digby are not.
    /// </summary>
    private const int StarterCapsCount = 10;

    // A cap's id, which is saved, and its picture follow from its name: renaming a cap takes it from those who own it.
    private static readonly Theme[] Themes =
    [
        new(AlbumIds.Beasts, "Backyard Beasts", 0x43BF3A,
            Common:
            [
                "Gloop", "Whiskers", "Biscuit", "Hopscotch", "Nibbles", "Sir Hoots", "Puddles", "Prickles", "Turbo", "Buzzby",
                "Dotty", "Digby",
            ],
            Rare: ["Bandit", "Rusty", "Captain Cluck", "Nutkin"],
            Glitter: ["Flutter", "King Croak"]),
        new(AlbumIds.Snacks, "Snack Attack", 0xF03E52,
            Common: ["Big Bun", "Slice", "Sprinkles", "Fry Guys", "Poppy", "Taco Tim"],
            Rare: ["Maki", "Brain Freeze"],
            Glitter: ["Lady Cupcake"]),
        new(AlbumIds.Oceans, "Deep Blue Crew", 0x2B9FF0,
            Common:
            [
                "Bubbles", "Pinch", "Inky", "Wobble", "Twinkle", "Puff", "Sheldon", "Spout", "Waddles", "Tusk", "Flapjack",
                "Hermie",
            ],
            Rare: ["Chomp", "Lantern", "Old Diver", "Gallop"],
            Glitter: ["Pearl", "Nora Narwhal"]),
        new(AlbumIds.Garden, "Garden Party", 0x1FBFA8,
            Common: ["Sunny", "Toadstool", "Crunch", "Spike", "Pea Pals", "Berry"],
            Rare: ["Snappy", "Gnorman"],
            Glitter: ["Queen Rose"]),
        new(AlbumIds.Spooky, "Fright Night", 0x6A48D7,
            Common: ["Boo", "Jack", "Flappy", "Rattles", "Wraps", "Webster"],
            Rare: ["Count Fang", "Stitches"],
            Glitter: ["Hazel Hex"]),
        new(AlbumIds.Cosmos, "Cosmic Club", 0x40289B,
            Common:
            [
                "Zoom", "Ringo", "Luna", "Zib", "Saucer", "Rocky", "Beeper", "Terra", "Rover", "Peeper", "Zapper", "Trio",
            ],
            Rare: ["Major Moe", "Blaze", "Comet", "Gulp"],
            Glitter: ["Astro Pup", "Nova"]),
        new(AlbumIds.Safari, "Safari Squad", 0xFFB524,
            Common: ["Peanut", "Stretch", "Ziggy", "Coco", "Hugo", "Snapjaw"],
            Rare: ["Mango", "Tank"],
            Glitter: ["King Leo"]),
        new(AlbumIds.Robots, "Bolt Brigade", 0x6C74A3,
            Common: ["Clank", "Telly", "Toasty", "Volt", "Cog", "Hover"],
            Rare: ["Magneta", "Bright Idea"],
            Glitter: ["Mega Mech"]),
        new(AlbumIds.Melody, "Garage Band", 0xF25CC1,
            Common: ["Boom", "Strum", "Mike", "Mixtape", "Toot", "Shakers"],
            Rare: ["DJ Spin", "Ivory"],
            Glitter: ["Disco Dee"]),
        new(AlbumIds.Fables, "Once Upon a Cap", 0xC96A12,
            Common:
            [
                "Sir Clink", "Fizz", "Grub", "Turret", "Mimic", "Old Oak", "Ginger", "Tome", "Jingles", "Frosty", "Bad Apple",
                "Wolfgang",
            ],
            Rare: ["Wizbeard", "Wishes", "Princess Pia", "Phoenix"],
            Glitter: ["Ember", "Stardust"]),
    ];

    /// <summary>The content address of each agglomeration's albums.</summary>
    public static string[] BatchAddresses => ["CapsAlbumsBatch0", "CapsAlbumsBatch1"];

    public static string[] Ids => [.. Themes.Select(theme => theme.Id)];

    /// <summary>The caps of the first album that a new player owns.</summary>
    public static string[] StarterCapIds => [.. Themes[0].Common.Take(StarterCapsCount).Select(CapId)];

    /// <summary>
    /// Priority stays at its default of 100, between Common (50) and Rare (200), so a rare cap
    /// ranks by its rarity before its album.
    /// </summary>
    public static IEnumerable<Classification> Classifications => Themes.Select(theme => new Classification(theme.Id, theme.Title));

    /// <summary>
    /// Counts from zero: 0 gives beasts to spooky, 1 gives cosmos to fables, and a number past the
    /// end gives a batch without albums.
    /// </summary>
    public static CapsAlbumsBatch Batch(int number) =>
        new([.. Themes.Skip(number * AlbumsPerBatch).Take(AlbumsPerBatch).Select(Album)]);

    /// <summary>
    /// "Captain Cluck" becomes "captain-cluck". Only case and spaces change, so names that differ
    /// in nothing else would share an id.
    /// </summary>
    private static string CapId(string name) => name.ToLowerInvariant().Replace(' ', '-');

    private static CapsAlbum Album(Theme theme)
    {
        // Shared by the three Caps calls, so numbering runs on across the rarities: in an album of
        // 18, commons get 1 to 12, rares 13 to 16 and glitters 17 and 18.
        byte viewId = 0;
        IEnumerable<CapData> Caps(string[] names, float weight, ulong reputation, params string[] rarity) => names.Select(name =>
            new CapData(CapId(name))
            {
                ViewId = ++viewId,
                CapName = name,
                ClassificationIds = [theme.Id, .. rarity],
                RandomWeight = weight,
                UnlockCurrency = new CurrencyInfo(CurrencyType.Reputation, reputation),
                Sound = SoundEnums.POG_DESTROY_AFTER_PICK_UPFILE,
                SpriteRef = $"caps/{theme.Id}/{CapId(name)}",
            });

        // Caps is lazy: view ids are handed out as these spreads run, once each and in this order.
        // Reordering them renumbers the caps, and enumerating a sequence twice would create new
        // caps with higher numbers.
        CapData[] caps =
        [
            .. Caps(theme.Common, weight: 0.8f, reputation: 1),
            .. Caps(theme.Rare, weight: 0.4f, reputation: 3, ClassificationIds.Rare),
            .. Caps(theme.Glitter, weight: 0.2f, reputation: 10, ClassificationIds.Glitter),
        ];
        var tiers = AuthoredCaps.AlbumTiers.For(caps.Length, isFirstCityAlbum: theme == Themes[0]);
        // Name repeats the id, not the title, because CollectionClassificationFilter looks for
        // album names among the caps' classification ids. The reputation reward is the sum of the
        // caps' own prices: 12×1 + 4×3 + 2×10 = 44 for 18 caps, 6×1 + 2×3 + 1×10 = 22 for nine.
        return new CapsAlbum
        {
            Id = theme.Id,
            Name = theme.Id,
            TabHolderId = theme.Id,
            CapData = caps,
            Rewards =
            [
                new(CurrencyType.Energy, (ulong)tiers[^1].Reward),
                new(CurrencyType.Reputation, caps.Sum(cap => cap.UnlockCurrency.Amount)),
            ],
            SpriteBookCoverWidget = Sprite.Load($"caps/covers/{theme.Id}"),
            WidgetBackgroundColor = Color.Hex(theme.Color),
        };
    }

    private sealed record Theme(string Id, string Title, uint Color, string[] Common, string[] Rare, string[] Glitter);
}
