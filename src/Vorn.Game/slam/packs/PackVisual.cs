namespace Vorn.Pogs;

/// <summary>How one kind of pack looks, as an icon and when it is opened.</summary>
public sealed class PackVisual
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public required Sprite Sprite { get; init; }

    /// <summary>The icon of the next pack in an upgrade offer.</summary>
    public required Sprite SpriteOutlined { get; init; }

    public required LocalizationKey NameLocalization { get; init; }
    public required string HeaderText { get; init; }
    public required Color BgColor { get; init; }
    public required Sprite HeaderSprite { get; init; }
    public required Sprite RibbonSprite { get; init; }
    public required Material Material { get; init; }
    public ITemplate<Node>? GlowEffect { get; init; }
    public required ITemplate<Node> CrashEffect { get; init; }

    /// <summary>The size of the 3D pack.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>How far the 3D pack bulges, from 0 to 100.</summary>
    public int BlendShapeValue { get; init; }
}
