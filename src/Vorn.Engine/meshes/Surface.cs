/*
 * Settles the values for drawing with one material: each property takes the renderer's override
 * where there is one, and the material's own value where there is none. The renderer's colour and
 * the caller's tint arrive already multiplied, and only colour and emission are scaled by them.
 */
namespace Vorn.Engine;

/// <summary>A material with one renderer's overrides and tint worked in.</summary>
public readonly struct Surface
{
    internal Surface(Material material, MaterialOverrides? overrides, Color tint)
    {
        Color = (overrides?.GetColor(MaterialOverrides.BaseColor) ?? material.Color) * tint;
        // Tinted like the base colour, so darkening a renderer dims its emission too.
        Emission = (overrides?.GetColor(MaterialOverrides.EmissionColor) ?? material.Emission) * tint;
        // MainTexture is asked first, so it wins when both names are overridden; BaseMap counts
        // only when MainTexture gives nothing.
        Texture = overrides?.GetTexture(MaterialOverrides.MainTexture) ?? overrides?.GetTexture(MaterialOverrides.BaseMap)
            ?? material.Texture;
        Smoothness = overrides?.GetFloat(MaterialOverrides.Smoothness) ?? material.Smoothness;
        Metallic = overrides?.GetFloat(MaterialOverrides.Metallic) ?? material.Metallic;
        Greyscale = overrides?.GetFloat(MaterialOverrides.Greyscale) ?? material.Greyscale;
        FillAmount = overrides?.GetFloat(MaterialOverrides.FillAmount) ?? material.FillAmount;
        ShineLocation = overrides?.GetFloat(MaterialOverrides.ShineLocation) ?? material.ShineLocation;
        Material = material;
    }

    public Material Material { get; }
    public Color Color { get; }
    public Color Emission { get; }
    public Sprite? Texture { get; }
    public float Smoothness { get; }
    public float Metallic { get; }
    public float Greyscale { get; }
    public float FillAmount { get; }
    /// <summary>
    /// Null when neither the overrides nor the material give a location.
    /// </summary>
    public float? ShineLocation { get; }

    /// <summary>True as well for a solid thing that is being faded.</summary>
    public bool IsBlended => Material.Blending >= Blending.Transparent || Color.A < 1;

    /// <summary>The shine's band over the texture coordinates.</summary>
    public Vector3 ShinePlane => DrawList.ShinePlane(new Rect(0, 0, 1, 1), ShineLocation);
}
