/*
 * Builds the templates for bursts of currency icons. Of and WithBet both go through Make, which
 * asks LookOf for the icon count, glow colour and landing sound, then lays a flash under a flock
 * from AddFlock. With a bet it adds a second flock and a label for the multiplier. AddFlock also
 * stands alone, for pictures that are no currency.
 */
using static Vorn.Economy.CurrencyTypeToString;

namespace Vorn.UI;

/// <summary>The icons that scatter from a prize and fly to its counter.</summary>
public static class CurrencyBursts
{
    /// <summary>
    /// The largest start size in a flock, whose icons vary from 83.2 to 104. An icon that flies
    /// alone starts at 166.4.
    /// </summary>
    private const float IconSize = 104;

    /// <summary>Pops up, keeps its size while it scatters, and shrinks into the counter.</summary>
    private static readonly Curve Swell = Curve.Smooth((0, 0.3f), (0.14f, 1.15f), (0.7f, 1), (1, 0.7f));

    /// <summary>The usual burst of a currency.</summary>
    public static ITemplate<ParticleImageContainer> Of(string currencyId) => Make(currencyId, showsBet: false);

    /// <summary>The same, with one more icon for each step of the bet multiplier.</summary>
    public static ITemplate<ParticleImageContainer> WithBet(string currencyId) => Make(currencyId, showsBet: true);

    /// <summary>A burst of any picture, for things that fly as currency does.</summary>
    public static ParticleImage AddFlock(this Node node, Sprite? icon, int count) => node.Add(new ParticleImage
    {
        Sprite = icon,
        RateOverDuration = count,
        Duration = Math.Min(0.3f, count * 0.04f),
        Lifetime = (0.75f, 0.95f),
        Speed = count > 1 ? (500, 1300) : 200,
        Drag = 5,
        StartSize = count > 1 ? (IconSize * 0.8f, IconSize) : IconSize * 1.6f,
        SizeOverLife = Swell,
        Angle = (-20, 20),
        Spin = (-60, 60),
    });

    /// <summary>
    /// A count of 1 does more than thin the burst: AddFlock then makes the icon larger and gives it
    /// one fixed, slower speed. An id without an arm of its own gets five icons in gold.
    /// </summary>
    private static (int Count, Tone Tone, SoundEnums Landing) LookOf(string currencyId) => currencyId switch
    {
        CoinsId or ManualRegisterCurrencyDisplay.ArenaCoinsId => (16, Palette.Gold, SoundEnums.COINS_ACQUIRE_AFTER_FLYFILE),
        EnergyId => (8, Palette.Sky, SoundEnums.POG_ENERGY_TYPE_CONVERTATIONFILE),
        ShieldsId => (1, Palette.Sky, SoundEnums.POG_SHIELD_TYPE_CONVERTATIONFILE),
        CurrencyID.Experience => (1, Palette.Grape, SoundEnums.REPUTATION_ACQUIRE_AFTER_FLYFILE),
        SeasonId => (5, Palette.Pink, SoundEnums.POG_SEASON_TYPE_CONVERTATIONFILE),
        _ => (5, Palette.Gold, SoundEnums.REPUTATION_ACQUIRE_AFTER_FLYFILE),
    };

    private static Template<ParticleImageContainer> Make(string currencyId, bool showsBet) => new($"Burst-{currencyId}", node =>
    {
        var (count, tone, landing) = LookOf(currencyId);
        // The coin icon steps in only when the currency has no model. A model without an icon
        // gives null, which AddFlock accepts.
        var icon = (CurrencyModels.Find(currencyId) ?? CurrencyModels.Find(CoinsId))?.Icon;
        var flash = node.Size(0).Glow(tone.Light, 420);
        var flare = new Clip().Scale(flash, (0, 0.3f), (0.35f, 1.2f, Ease.OutCubic)).Alpha(flash, (0, 0.9f), (0.4f, 0));
        // The flash needs no call from outside: it starts when the node is enabled, and has faded
        // out after 0.4 seconds.
        node.Add(new ClipPlayer(flare) { PlayOnEnable = true });

        // The count also sets how long icons keep leaving: 5 take 0.2 seconds, while 8 would take
        // 0.32 and 16 would take 0.64, so both stop at the cap of 0.3.
        var main = node.Child("Icons").Size(0).AddFlock(icon, count);
        if (!showsBet)
            return new ParticleImageContainer { MainParticleImage = main, SoundEndFly = landing };

        // The count still shapes the duration, speed and size of this flock, but its rate is set
        // back to zero, so it releases nothing by rate until that is changed. Its icons live half
        // a second longer than the main ones and so land after them.
        var extras = node.Child("Bet").Size(0).AddFlock(icon, count);
        (extras.RateOverDuration, extras.Lifetime) = (0, (1.25f, 1.45f));
        // Blank until a multiplier is written into it. Its clip player is not told to play on
        // enable, unlike the one of the flash.
        var label = node.Caption("", TextStyles.Prize, 300).At(0, 110);
        return new ParticleImageContainer
        {
            MainParticleImage = main,
            SoundEndFly = landing,
            UseMultBetOnSub = true,
            TextMultCount = label,
            AnimationMultCount = label.Node.Add(new ClipPlayer(new Clip()
                .Scale("", (0, 0), (0.25f, 1, Ease.OutBack))
                .Offset("", (0, 0, 0), (1.1f, 0, 90))
                .Alpha("", (0.8f, 1), (1.1f, 0)))),
        };
    });
}
