namespace Vorn.Engine;

/// <summary>A corner of a quad or a triangle.</summary>
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color Color)
{
    public Vertex(Vector2 position, Vector2 uv, Color color) : this(new Vector3(position, 0), uv, color)
    {
    }
}

/// <summary>How quads are shaded.</summary>
public readonly record struct Effects
{
    /// <summary>From 0, in colour, to 1.</summary>
    public float Greyscale { get; init; }

    /// <summary>From 0, covering what is behind, to 1, adding light to it.</summary>
    public float Additive { get; init; }

    /// <summary>
    /// The strength, 0 to 1, of a slanted band of light that sweeps over <see cref="ShineArea"/> every few seconds.
    /// </summary>
    public float Shine { get; init; }

    public Rect ShineArea { get; init; }

    /// <summary>Holds the band at a place from 0 to 1, for code that moves it itself.</summary>
    public float? ShineLocation { get; init; }

    /// <summary>When above 0, the texture's alpha is a distance field, and this level (0 to 1) is the edge of the shape.</summary>
    public float Edge { get; init; }

    /// <summary>The span of levels over which that edge fades, beyond the one pixel that it always takes.</summary>
    public float Softness { get; init; }

    /// <summary>On the screen, lets the meshes drawn just before hide it. In the world everything is depth-tested.</summary>
    public bool DepthTested { get; init; }
}
