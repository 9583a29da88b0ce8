namespace Vorn.Pogs;

/// <summary>The looks of the four packs.</summary>
public static class AuthoredPackVisuals
{
    public static PacksLibrary Create() => new(
    [
        Visual(PacksLibrary.CommonPackId, "Common", 0x2B9FF0, bulge: 0),
        Visual(PacksLibrary.UniquePackId, "Unique", 0x6A48D7, bulge: 30),
        Visual(PacksLibrary.EpicPackId, "Epic", 0xFFB524, bulge: 65),
        Visual(PacksLibrary.GlitterPackId, "Glitter", 0xF25CC1, bulge: 100),
    ]);

    private static PackVisual Visual(string id, string rarity, uint color, int bulge) => new()
    {
        Id = id,
        Name = id,
        Sprite = Sprite.Load($"packs/{rarity.ToLowerInvariant()}"),
        SpriteOutlined = Sprite.Load($"packs/{rarity.ToLowerInvariant()}-outlined"),
        NameLocalization = new LocalizationKey($"{rarity}PackName"),
        HeaderText = rarity.ToUpperInvariant(),
        BgColor = Color.Hex(color),
        BlendShapeValue = bulge,
    };
}
