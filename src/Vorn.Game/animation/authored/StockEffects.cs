/*
 * Makes ready-tuned particle effects for any emitter type T that has a parameterless constructor.
 * Each method fills in a new emitter, adds it as a child of the given parent and returns it, so
 * the caller can place, play or stop it. Firework and StarBurst consist of several emitters: a
 * Flash is the root, the others are its children, and the root is what the caller gets. Bloom and
 * Paper hold the settings that related effects share. Lengths, speeds and gravity are multiples of
 * size, while times, counts and drag are fixed, so a larger effect covers more space in the same
 * time.
 */
namespace Vorn.AnimationSystem;

/// <summary>
/// Each effect is a new child of its parent, and about <c>size</c> units across.
/// The looping ones run by themselves; the others wait to be played.
/// </summary>
public sealed class StockEffects<T> where T : ParticleEmitter, new()
{
    /// <summary>Glints that come and go, for ever.</summary>
    public T Sparkles(SceneObject parent, float size, Color? color = null) => parent.Child("Sparkles", new T
    {
        Loop = true,
        PlayOnEnable = true,
        Rate = 7,
        Lifetime = (0.6f, 1.1f),
        Shape = EmitShape.Sphere(size / 2),
        Speed = size * 0.04f,
        Sprite = Fx.Sparkle,
        StartSize = (size * 0.09f, size * 0.2f),
        StartColor = color ?? Palette.Cream.Light,
        Spin = (-50, 50),
        SizeOverLife = Fx.Swell,
    });

    /// <summary>A soft light that throbs, for ever.</summary>
    public T Glow(SceneObject parent, float size, Color color) => parent.Child("Glow", new T
    {
        Loop = true,
        PlayOnEnable = true,
        Duration = 0.8f,
        Burst = 1,
        Lifetime = 1.9f,
        Sprite = Fx.Glow,
        StartSize = size,
        StartColor = color,
        SizeOverLife = Curve.Linear(0.75f, 1.1f),
        AlphaOverLife = Fx.Swell,
        Additive = 0.5f,
    });

    /// <summary>Wisps that rise, for ever.</summary>
    public T Smoke(SceneObject parent, float size, Color? color = null) => parent.Child("Smoke", new T
    {
        Loop = true,
        PlayOnEnable = true,
        Rate = 3,
        Lifetime = (1.8f, 2.4f),
        Shape = EmitShape.Cone(12, size * 0.1f),
        Speed = size * 0.8f,
        Sway = size * 0.05f,
        Sprite = Fx.Puff,
        StartSize = (size * 0.55f, size * 0.8f),
        StartColor = color ?? Palette.Steel.Base,
        Spin = (-25, 25),
        SizeOverLife = Fx.Grow,
        AlphaOverLife = Fx.FadeOut,
    });

    /// <summary>Puffs that roll away from an impact.</summary>
    public T Dust(SceneObject parent, float size, Color? color = null) => parent.Child("Dust", new T
    {
        Duration = 0.1f,
        Burst = 16,
        Lifetime = (0.5f, 0.85f),
        Shape = EmitShape.Ring(size * 0.14f, rise: 0.1f),
        Speed = (size * 1.1f, size * 1.9f),
        Drag = 5,
        Gravity = -size * 0.4f,
        Sprite = Fx.Puff,
        StartSize = (size * 0.16f, size * 0.28f),
        StartColor = color ?? Palette.Cream.Light,
        Angle = (-30, 30),
        Spin = (-70, 70),
        SizeOverLife = Fx.PopAndShrink,
        AlphaOverLife = Fx.FadeLate,
    });

    /// <summary>A cannon of coloured paper that flutters down.</summary>
    public T Confetti(SceneObject parent, float size) => parent.Child("Confetti", Paper(size, new T
    {
        Duration = 0.2f,
        Burst = 40,
        RateOverDuration = 40,
        Lifetime = (1.8f, 2.8f),
        Shape = EmitShape.Cone(38),
        Speed = (size * 1.1f, size * 3.2f),
    }));

    /// <summary>Coloured paper that falls from a line, until it is stopped.</summary>
    public T ConfettiRain(SceneObject parent, float size) => parent.Child("ConfettiRain", Paper(size, new T
    {
        Loop = true,
        Rate = 22,
        Lifetime = (4, 6),
        Shape = EmitShape.Box(size, 0),
        Speed = (-size * 0.8f, 0),
    }));

    /// <summary>A flash and a ball of sinking sparks with tails.</summary>
    public T Firework(SceneObject parent, float size, Color color)
    {
        // The flash doubles as the root of the effect and takes its name. At 0.8 of the size it
        // stays smaller than the full-size one in StarBurst.
        var flash = Flash(parent, size * 0.8f, color).Named("Firework");
        // For a size of 2 the sparks start at 2.2 to 3.6 units a second and are 0.08 to 0.12
        // across, but there are still 44 of them, living 0.9 to 1.3 s. Two of the three colours
        // are the plain one; the third lies 70% of the way to white.
        flash.Child("Sparks", new T
        {
            Duration = 0.1f,
            Burst = 44,
            Lifetime = (0.9f, 1.3f),
            Speed = (size * 1.1f, size * 1.8f),
            Drag = 3.4f,
            Gravity = size * 0.5f,
            Sprite = Fx.Spark,
            StartSize = (size * 0.04f, size * 0.06f),
            Colors = [color, color, Color.Lerp(color, Color.White, 0.7f)],
            SizeOverLife = Fx.PopAndShrink,
            TrailLifetime = 0.22f,
            TrailWidth = 0.7f,
        });
        // The sparks are reached through this emitter: moving it moves them, and its LeadsChildren
        // setting comes from Bloom.
        return flash;
    }

    /// <summary>A flash, a ring and a spray of stars, for anything that is won or unlocked.</summary>
    public T StarBurst(SceneObject parent, float size, Color? color = null)
    {
        // Flash, ring and stars take this one tint, so a caller's colour changes the whole burst;
        // only the third star colour stays cream.
        var tint = color ?? Palette.Gold.Light;
        var flash = Flash(parent, size, tint).Named("StarBurst");
        // The result can be dropped, because the ring now belongs to the flash and shares its
        // centre.
        Shockwave(flash, size, tint);
        // The stars start close to the centre, within 0.06 of the size, and fly out from there.
        // For the mascot's burst of 2.4 that is a radius of 0.144 and a speed of 3.12 to 6 units a
        // second.
        flash.Child("Stars", new T
        {
            Duration = 0.1f,
            Burst = 16,
            Lifetime = (0.55f, 0.9f),
            Shape = EmitShape.Sphere(size * 0.06f),
            Speed = (size * 1.3f, size * 2.5f),
            Drag = 4.5f,
            Gravity = size * 0.6f,
            Sprite = Fx.Star,
            StartSize = (size * 0.08f, size * 0.17f),
            Colors = [tint, tint, Palette.Cream.Light],
            Angle = (0, 72),
            Spin = (-220, 220),
            SizeOverLife = Fx.PopAndShrink,
        });
        return flash;
    }

    /// <summary>One ring that widens and fades.</summary>
    public T Shockwave(SceneObject parent, float size, Color color) =>
        parent.Child("Shockwave", Bloom(Fx.Ring, size, color, 0.45f));

    /// <summary>One bloom of light.</summary>
    public T Flash(SceneObject parent, float size, Color color) => parent.Child("Flash", Bloom(Fx.Glow, size, color, 0.4f));

    /// <summary>
    /// One particle with no speed set, which grows and fades where it is. The seconds are that
    /// particle's lifetime; the emitter's own duration stays at 0.1. LeadsChildren is set here
    /// because Firework and StarBurst hang their other emitters from a bloom.
    /// </summary>
    private static T Bloom(Sprite sprite, float size, Color color, float seconds) => new()
    {
        LeadsChildren = true,
        Duration = 0.1f,
        Burst = 1,
        Lifetime = seconds,
        Sprite = sprite,
        StartSize = size,
        StartColor = color,
        SizeOverLife = Fx.Grow,
        AlphaOverLife = Fx.FadeOut,
        Additive = 0.5f,
    };

    /// <summary>
    /// Gives an emitter the look and fall of paper. The caller decides how the paper is released,
    /// through shape, speed, rate and lifetime; whatever it sets among the properties below is
    /// overwritten.
    /// </summary>
    private static T Paper(float size, T emitter)
    {
        emitter.Drag = 3;
        // Positive gravity pulls down, as it does for the firework's sinking sparks; Dust has a
        // negative one.
        emitter.Gravity = size * 1.1f;
        emitter.Sway = size * 0.025f;
        emitter.Sprite = Fx.Confetti;
        emitter.StartSize = (size * 0.028f, size * 0.048f);
        emitter.Colors = Fx.PartyColors;
        emitter.Angle = (0, 360);
        emitter.Spin = (-200, 200);
        emitter.Tumble = 1.4f;
        emitter.AlphaOverLife = Fx.FadeLate;
        // Returns the same emitter it was given, so that the call can stand inside the one to
        // Child.
        return emitter;
    }
}
