using System.Runtime.CompilerServices;

namespace Vorn.Engine;

public enum DrawKind
{
    Quads,
    Mesh,
    Sky,
}

/// <summary>How much work each pixel of a batch of quads needs.</summary>
public enum QuadShading
{
    /// <summary>Vertex colours alone.</summary>
    Plain,

    /// <summary>One texture, with no greyscale, shine or distance field.</summary>
    Simple,
    Full,
}

/// <summary>One call of the renderer: a run of quads, or the mesh draw at <see cref="First"/>.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public DrawState State;
    public int First;
    public int Count;
    public QuadShading Shading;
    public TextureSlots Textures;
}

/// <summary>The textures that one batch of quads can mix.</summary>
[InlineArray(Count)]
public struct TextureSlots
{
    public const int Count = 2;

    private Texture? _first;
}

/// <summary>What a batch of quads must have in common.</summary>
/// <param name="View">An index into <see cref="DrawList.Views"/>.</param>
/// <param name="Clip">In screen pixels.</param>
/// <param name="DepthSlice">0 for no depth test. On the screen, each later slice lies wholly in front of the earlier ones.</param>
public readonly record struct DrawState(int View, Rect Clip, int DepthSlice, Stencil Stencil);

/// <summary>
/// Each open mask owns one bit. Drawing passes where the <paramref name="Tested"/> bits equal those of <paramref name="Value"/>.
/// </summary>
/// <param name="Written">When not 0, the shapes are not shown: they set these bits to those of <paramref name="Value"/>.</param>
public readonly record struct Stencil(int Tested, int Value, int Written = 0);

/// <summary>A point of view: a camera's, or the flat one of the screen.</summary>
public readonly record struct DrawView(Matrix4x4 ViewProjection, Vector3 Eye, Quaternion Rotation, bool IsScreen)
{
    /// <summary>The part of the screen it is drawn in, in screen pixels; null for the whole screen.</summary>
    public Rect? Viewport { get; init; }

    /// <summary>From 0, in colour, to 1: greys all that is drawn in this view.</summary>
    public float Greyscale { get; init; }
}

/// <summary>A quad's corner as the renderer reads it.</summary>
public struct QuadVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public uint Color;

    /// <summary>Four bytes: greyscale, additive, shine, texture slot.</summary>
    public uint Effects;

    /// <summary>The distance from the middle of the shine, in half widths of its band.</summary>
    public float ShineOffset;

    /// <summary>Two 16-bit fractions: edge and softness.</summary>
    public uint Edge;
}
