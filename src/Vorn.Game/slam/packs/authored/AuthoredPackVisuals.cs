namespace Vorn.Pogs;

/// <summary>The looks of the four packs.</summary>
public static class AuthoredPackVisuals
{
    public static PacksLibrary Create() => new(
    [
        Visual(PacksLibrary.CommonPackId, "Common", Palette.Sky, bulge: 0),
        Visual(PacksLibrary.UniquePackId, "Unique", Palette.Grape, bulge: 30),
        Visual(PacksLibrary.EpicPackId, "Epic", Palette.Gold, bulge: 65),
        Visual(PacksLibrary.GlitterPackId, "Glitter", Palette.Pink, bulge: 100),
    ]);

    private static PackVisual Visual(string id, string rarity, Tone tone, int bulge) => new()
    {
        Id = id,
        Name = id,
        Sprite = Drawing(rarity),
        SpriteOutlined = Drawing($"{rarity}-outlined"),
        NameLocalization = new LocalizationKey($"{rarity}PackName"),
        HeaderText = rarity.ToUpperInvariant(),
        BgColor = Color.Lerp(tone.Dark, tone.Base, 0.2f),
        HeaderSprite = Surfaces.Key(tone),
        RibbonSprite = Surfaces.Capsule(tone),
        Material = Material.Plastic with { Texture = Drawing(rarity), Blending = Blending.Transparent, Smoothness = 0.75f },
        GlowEffect = PackModel.Glow(tone),
        CrashEffect = PackModel.Crash(tone),
        BlendShapeValue = bulge,
    };

    private static Sprite Drawing(string name) => Sprite.Load($"packs/{name.ToLowerInvariant()}");
}
