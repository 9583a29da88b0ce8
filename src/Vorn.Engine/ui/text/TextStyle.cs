namespace Vorn.Engine;

public enum FontWeight
{
    Black,
    Bold,
}

/// <summary>How text looks. The outline and the shadow are fractions of <paramref name="Size"/>, so they scale with it.</summary>
public sealed record TextStyle(float Size)
{
    public FontWeight Weight { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>When set, the letters run from <see cref="Color"/> at the top to this at the baseline.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>How far the round outline reaches beyond the letters; at most 0.2.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the shadow drops below the outlined letters.</summary>
    public float Shadow { get; init; }

    /// <summary>The outline's colour when not set.</summary>
    public Color? ShadowColor { get; init; }

    public float LetterSpacing { get; init; }
    public float LineHeight { get; init; } = 1.18f;
}
