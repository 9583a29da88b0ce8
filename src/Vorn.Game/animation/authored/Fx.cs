namespace Vorn.AnimationSystem;

/// <summary>
/// The stock particle effects, <c>Fx.Ui.Confetti(node, 900)</c> or <c>Fx.World.Dust(node, 2)</c>, and what others are made from.
/// </summary>
public static class Fx
{
    public static readonly StockEffects<ParticleImage> Ui = new();
    public static readonly StockEffects<ParticleSystem> World = new();

    // The sprites are white, to be tinted.
    public static readonly Sprite Sparkle = Sprite.Load("fx/sparkle");
    public static readonly Sprite Star = Sprite.Load("fx/star");
    public static readonly Sprite Puff = Sprite.Load("fx/puff");
    public static readonly Sprite Ring = Sprite.Load("fx/ring");
    public static readonly Sprite Confetti = Sprite.Load("fx/confetti");
    public static readonly Sprite Spark = Sprite.Load("fx/spark");
    public static readonly Sprite Glow = Sprite.Load("kit/glow");

    // Sizes and alphas over a particle's life.
    public static readonly Curve Swell = Curve.Smooth((0, 0), (0.4f, 1), (1, 0));
    public static readonly Curve PopAndShrink = Curve.Smooth((0, 0.3f), (0.12f, 1), (0.55f, 0.85f), (1, 0));
    public static readonly Curve Grow = Curve.Of(Ease.OutCubic, from: 0.15f);
    public static readonly Curve FadeOut = Curve.Linear(1, 0);
    public static readonly Curve FadeLate = Curve.Lines((0, 1), (0.7f, 1), (1, 0));

    public static readonly Color[] PartyColors =
        [Palette.Gold.Light, Palette.Red.Base, Palette.Green.Light, Palette.Sky.Light, Palette.Pink.Base, Palette.Grape.Light];
}
