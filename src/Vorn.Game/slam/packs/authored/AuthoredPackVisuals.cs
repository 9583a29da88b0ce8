/*
 * Builds the pack library in code from a name, a tone and a rank for each pack. Create hands these
 * to Visual, which derives the art paths, texts, size and bulge, and takes its two effects from
 * Glow and Crash. Both effects grow with rank, which starts at 0.
 */
namespace Vorn.Pogs;

/// <summary>The looks of the four packs. Each is larger, fatter and louder than the last.</summary>
public static class AuthoredPackVisuals
{
    /// <summary>
    /// Order matters: PacksVisualService.GetNextRarity offers the entry after the current one as
    /// the upgrade. Ids must differ, since that service keys a dictionary by them.
    /// </summary>
    public static PacksLibrary Create() => new(
    [
        Visual(PacksLibrary.CommonPackId, "Common", Palette.Sky, rank: 0),
        Visual(PacksLibrary.UniquePackId, "Unique", Palette.Grape, rank: 1),
        Visual(PacksLibrary.EpicPackId, "Epic", Palette.Gold, rank: 2),
        Visual(PacksLibrary.GlitterPackId, "Glitter", Palette.Pink, rank: 3),
    ]);

    /// <summary>
    /// Rarity also names assets: "Epic" loads packs/epic, packs/epic-outlined and
    /// packs/epic-wrapper, and uses the key EpicPackName. The bulge multiplies before its integer
    /// division, so ranks 0 to 3 give 0, 33, 66 and 100.
    /// </summary>
    private static PackVisual Visual(string id, string rarity, Tone tone, int rank)
    {
        var art = $"packs/{rarity.ToLowerInvariant()}";
        return new()
        {
            Id = id,
            Name = id,
            Sprite = Sprite.Load(art),
            SpriteOutlined = Sprite.Load($"{art}-outlined"),
            NameLocalization = new LocalizationKey($"{rarity}PackName"),
            HeaderText = $"{rarity.ToUpperInvariant()} PACK",

            // Gold turns muddy as it fades into the night.
            BgColor = tone == Palette.Gold ? Color.Lerp(tone.Base, Palette.Red.Base, 0.5f) : tone.Base,
            HeaderSprite = Surfaces.Key(tone),
            RibbonSprite = Surfaces.Ribbon(tone),
            Material =
                new() { Texture = Sprite.Load($"{art}-wrapper"), Blending = Blending.Cutout, Smoothness = 0.7f, Shine = 0.4f },
            GlowEffect = Glow(tone, rank),
            CrashEffect = Crash(tone, rank),
            Scale = 1 + 0.05f * rank,
            BlendShapeValue = 100 * rank / 3,
        };
    }

    private static Template<Node> Glow(Tone tone, int rank) => new("PackGlow", node =>
    {
        node.Rays(tone.Light.WithAlpha(0.8f), 1500);
        Fx.Ui.Glow(node, 1100, tone.Light);
        var sparkles = Fx.Ui.Sparkles(node, 1150);
        (sparkles.Rate, sparkles.StartSize) = (12 + 8 * rank, (50, 120));
        return node;
    });

    private static Template<Node> Crash(Tone tone, int rank) => new("PackCrash", node =>
    {
        Fx.Ui.Flash(node, 3200, Color.White);
        Fx.Ui.StarBurst(node, 1500, tone.Light);
        var confetti = Fx.Ui.Confetti(node, 1000);
        (confetti.Burst, confetti.Lifetime) = (20 + 25 * rank, (1.4f, 2.2f));
        // One rocket per rank, so the common pack has none and the glitter pack three, at heights
        // 330, 420 and 510.
        for (var rocket = 0; rocket < rank; rocket++)
        {
            var firework = Fx.Ui.Firework(node, 620, tone.Light)
                .At(rocket switch { 0 => -300, 1 => 320, _ => 0 }, 330 + 90 * rocket);
            // Staggers the rockets by 0.25, 0.5 and 0.75; inactive children are included so that
            // they keep the same delay as the rest.
            firework.Node.GetAllInChildren<ParticleImage>(includeInactive: true)
                .ForEach(part => part.StartDelay = 0.25f * (rocket + 1));
        }
        return node;
    });
}
