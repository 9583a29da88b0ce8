namespace Vorn.LiveEvents;

/// <summary>The look of each kind of race.</summary>
public static class RaceSkins
{
    private static readonly IReadOnlyList<Color> Stars =
        [Palette.Gold.Base, Palette.Gold.Light, Palette.Cream.Base, Palette.Steel.Base, Palette.Steel.Dark];

    private static readonly IReadOnlyList<TextStyle> Fonts =
        [TextStyles.Outlined(48), TextStyles.Outlined(46), TextStyles.Outlined(44), TextStyles.Outlined(42), TextStyles.Outlined(40)];

    public static SkinsConfiguration Configuration() => new()
    {
        Skins =
        [
            new() { RaceType = GlitterRaceService.GLITTER_ID, Logo = "fx/sparkle", Tone = Palette.Pink, ResultTextColor = Palette.Pink.Dark, RankStars = Stars, RankFonts = Fonts, CapsClassification = "Glitter" },
            new() { RaceType = GlitterRaceService.RARE_ID, Logo = "icons/trophy", Tone = Palette.Gold, ResultTextColor = Palette.Gold.Dark, RankStars = Stars, RankFonts = Fonts, CapsClassification = "Rare" },
            new() { RaceType = GlitterRaceService.UFO_ID, Logo = "icons/star-badge", Tone = Palette.Sky, ResultTextColor = Palette.Sky.Dark, RankStars = Stars, RankFonts = Fonts },
        ],
    };
}
