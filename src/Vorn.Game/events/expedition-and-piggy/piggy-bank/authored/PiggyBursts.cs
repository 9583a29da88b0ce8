/*
 * Declares three bursts that differ only in name and number of icons, all built by Burst from a
 * flash and a flock of energy icons.
 */
namespace Vorn.LiveEvents;

/// <summary>The energy that bursts from a broken pig, larger the fuller the pig was.</summary>
public static class PiggyBursts
{
    public static readonly Template<ParticleImageContainer> Small = Burst("PiggyBurstSmall", 6);
    public static readonly Template<ParticleImageContainer> Medium = Burst("PiggyBurstMedium", 12);
    public static readonly Template<ParticleImageContainer> Large = Burst("PiggyBurstLarge", 22);

    private static Template<ParticleImageContainer> Burst(string name, int count) => new(name, node =>
    {
        var flash = node.Size(0).Glow(Palette.Sky.Light, 520);
        // The flash starts by itself when enabled and has faded out by 0.45 s, before it could
        // cover the flight for long.
        node.Add(new ClipPlayer(new Clip().Scale(flash, (0, 0.3f), (0.35f, 1.3f, Ease.OutCubic)).Alpha(flash, (0, 0.9f), (0.45f, 0)))
        {
            PlayOnEnable = true,
        });
        // Looked up when the burst is built; an unknown currency gives a null icon.
        var icon = CurrencyModels.Find(CurrencyTypeToString.EnergyId)?.Icon;
        return new ParticleImageContainer
        {
            MainParticleImage = node.Child("Icons").Size(0).AddFlock(icon, count),
            SoundEndFly = SoundEnums.POG_ENERGY_TYPE_CONVERTATIONFILE,
        };
    });
}
