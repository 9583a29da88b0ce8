namespace Vorn.Engine;

public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where the alpha is below a half.</summary>
    Cutout,
    Transparent,
    Additive,
}

/// <summary>How a surface looks. It never changes: make a variant with <c>with</c>, or override it on one renderer.</summary>
public sealed record Material
{
    public static readonly Material Plastic = new();
    public static readonly Material Metal = new() { Smoothness = 0.85f, Metallic = 1 };
    public static readonly Material Glass = new() { Smoothness = 0.95f, Blending = Blending.Transparent };
    public static readonly Material Unlit = new() { IsLit = false };
    public static readonly Material Transparent = Unlit with { Blending = Blending.Transparent, IsDoubleSided = true };

    /// <summary>Multiplies the vertex colours and the texture.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Stretched over the mesh's texture coordinates from 0 to 1.</summary>
    public Sprite? Texture { get; init; }

    public Blending Blending { get; init; }
    public bool IsLit { get; init; } = true;
    public bool IsDoubleSided { get; init; }

    /// <summary>Light of its own, added on top.</summary>
    public Color Emission { get; init; } = Color.Black;

    /// <summary>From 0, with no highlight, to 1, with a small bright one.</summary>
    public float Smoothness { get; init; } = 0.55f;

    /// <summary>From 0 to 1: how far it mirrors the sky in its own colour.</summary>
    public float Metallic { get; init; }

    public float Greyscale { get; init; }

    /// <summary>The share that is shown, from the texture's left edge.</summary>
    public float FillAmount { get; init; } = 1;

    /// <summary>The strength, 0 to 1, of a band of light that crosses the texture.</summary>
    public float Shine { get; init; }

    /// <summary>Where that band is, from 0 to 1; without it, the band sweeps by itself every few seconds.</summary>
    public float? ShineLocation { get; init; }
}
