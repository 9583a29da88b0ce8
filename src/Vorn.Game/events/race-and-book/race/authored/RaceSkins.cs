/*
 * Builds the configuration that gives three race types their logo, colours, fonts and tutorial
 * caps. Configuration passes in what differs between races and Skin fills in the rest, so a shared
 * part of the look changes in one place.
 */
namespace Vorn.LiveEvents;

/// <summary>The look of each kind of race.</summary>
public static class RaceSkins
{
    private static readonly IReadOnlyList<Color> Stars =
        [Palette.Gold.Base, Palette.Gold.Light, Palette.Cream.Base, Palette.Steel.Base, Palette.Steel.Dark];

    /// <summary>
    /// Five entries to match the five in Stars, falling by 2 from 48 to 40.
    /// </summary>
    private static readonly IReadOnlyList<TextStyle> Fonts =
        [TextStyles.Outlined(48), TextStyles.Outlined(46), TextStyles.Outlined(44), TextStyles.Outlined(42), TextStyles.Outlined(40)];

    /// <summary>
    /// Each call builds new skins, but they share the same Stars and Fonts lists.
    /// </summary>
    public static SkinsConfiguration Configuration() => new()
    {
        Skins =
        [
            Skin(GlitterRaceService.GLITTER_ID, "fx/sparkle", Palette.Pink, ["caps/beasts/flutter", "caps/beasts/king-croak", "caps/snacks/lady-cupcake"]),
            Skin(GlitterRaceService.RARE_ID, "icons/trophy", Palette.Gold, ["caps/beasts/bandit", "caps/beasts/rusty", "caps/beasts/captain-cluck"]),
            // Every cap counts in this race but those that start a side mode.
            Skin(GlitterRaceService.UFO_ID, "icons/star-badge", Palette.Sky, ["caps/beasts/gloop", "caps/beasts/bandit", "caps/beasts/flutter"]),
        ],
    };

    /// <summary>
    /// The logo doubles as the prewarm icon, and the tone also supplies the result text colour.
    /// </summary>
    private static SkinsConfiguration.Skin Skin(string raceType, string logo, Tone tone, IReadOnlyList<string> caps) => new()
    {
        RaceType = raceType,
        Logo = logo,
        Tone = tone,
        ResultTextColor = tone.Dark,
        RankStars = Stars,
        RankFonts = Fonts,
        Background = Surfaces.Slab(tone),
        ContentBackground = Surfaces.Inlay(Palette.Cream),
        PrewarmIcon = logo,
        TutorIcon = "icons/star",
        TutorCaps = caps,
    };
}
