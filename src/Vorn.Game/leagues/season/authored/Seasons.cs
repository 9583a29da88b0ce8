/*
 * Supplies the settings that SeasonService runs on. The library's order is the order of play, and
 * after the last season the service goes round to the first. The seasons differ in id, name,
 * emblem and tone, and share the currency and its burst.
 */
namespace Vorn.Leagues;

/// <summary>The seasons, each a week long, and the way the track runs.</summary>
public static class Seasons
{
    public const string StarParade = AuthoredCaps.FirstSeasonId;
    /// <summary>
    /// The player's state names its season by id, and the service refuses to start an id that the
    /// library lacks.
    /// </summary>
    public const string SunnySplash = "season2";
    public const string FrostyFair = "season3";

    /// <summary>
    /// One pair of time keys serves all seasons, so a new start overwrites the old times.
    /// SeasonFullName is part of the key of the saved step, as in "season-step-keyStar Parade", so
    /// renaming a season loses the player's step.
    /// </summary>
    public static SeasonConfiguration Configuration() => new()
    {
        SeasonLevelCurrency = CurrencyID.Seasons,
        SeasonStartTimeKey = "season-start",
        SeasonEndTimeKey = "season-end",
        SeasonDurationDays = 7,
        SeasonSliderFragmentId = LobbyPanels.Season,
        SeasonLibrary = new SeasonLibrary
        {
            Seasons =
            [
                Season(StarParade, "Star Parade", "season", Palette.Pink),
                Season(SunnySplash, "Sunny Splash", "season-sun", Palette.Gold),
                Season(FrostyFair, "Frosty Fair", "season-frost", Palette.Sky),
            ],
        },
    };

    /// <param name="emblem">The ticket of content/art/icons that the season's points show.</param>
    /// <param name="tone">The colour of the season's plates.</param>
    private static SeasonSO Season(string id, string name, string emblem, Tone tone) => new()
    {
        Identifier = new Identifier(id, name),
        SeasonFullName = name,
        ParticleImageContainer = CurrencyBursts.Of(CurrencyID.Seasons),
        MainBackgroundSprite = Surfaces.Capsule(tone),
        MainIconSprite = Sprite.Load($"icons/{emblem}"),
        PopupNameSprite = Surfaces.Key(tone),
        PopupTimerBackgroundSprite = Surfaces.Capsule(tone),
        PogBackground = Sprite.Load("caps/backgrounds/glitter"),
    };
}
