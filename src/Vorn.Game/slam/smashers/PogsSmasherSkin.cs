namespace Vorn.Pogs;

/// <summary>How a smasher looks.</summary>
public sealed record PogsSmasherSkin(string Name)
{
    /// <summary>Without one, the library's default is used.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>The colour texture; without one the mesh shows its own colours.</summary>
    public Sprite? Sprite { get; init; }

    public Color MainColor { get; init; } = Color.White;
    public Color EmissionColor { get; init; } = Color.Black;
    public float Metallic { get; init; }
    public float Smoothness { get; init; }

    /// <summary>The picture on reward tickets.</summary>
    public Sprite? TicketUITexture { get; init; }

    public void SetupProperties(MaterialOverrides block)
    {
        block.SetTexture(MaterialOverrides.BaseMap, Sprite);
        block.SetColor(MaterialOverrides.BaseColor, MainColor);
        block.SetFloat(MaterialOverrides.Metallic, Metallic);
        block.SetColor(MaterialOverrides.EmissionColor, EmissionColor);
        block.SetFloat(MaterialOverrides.Smoothness, Smoothness);
    }
}
