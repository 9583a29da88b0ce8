/*
 * Draws ranges of quads from one shared vertex buffer, four vertices to a quad. Load replaces the
 * vertices and must come before the Draw calls that read them. The index pattern is the same for
 * every quad, so it is uploaded again only when a load holds more quads than the indices cover.
 */
namespace Vorn.Desktop;

/// <summary>Draws a list's batches of quads.</summary>
internal sealed unsafe class QuadPainter
{
    /// <summary>
    /// Two triangles on the diagonal from 0 to 2; quad 1 becomes 4, 5, 6, 4, 6, 7.
    /// </summary>
    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly GL _gl;
    private readonly TextureCache _textures;
    private readonly ShaderProgram[] _byShading;
    private readonly ShaderProgram _mask;
    private readonly uint _layout;
    private readonly uint _vertices;
    private int _quadCapacity;

    public QuadPainter(GL gl, TextureCache textures)
    {
        (_gl, _textures) = (gl, textures);
        // Draw indexes this by the enum's value, so the values of QuadShading must run from 0
        // without gaps.
        _byShading = [.. Enum.GetNames<QuadShading>().Select(name => new ShaderProgram(gl, "quad.vert", "quad.frag", name))];
        _mask = new ShaderProgram(gl, "quad.vert", "quad.frag", "Mask");
        gl.BindVertexArray(_layout = gl.GenVertexArray());
        // The handle is not kept: the vertex array holds the binding, and Load reaches the buffer
        // through it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices = gl.GenBuffer());
        VertexLayout.Describe<QuadVertex>(gl,
            (3, GLEnum.Float), (2, GLEnum.Float), (4, GLEnum.UnsignedByte),
            (4, GLEnum.UnsignedByte), (1, GLEnum.Float), (2, GLEnum.UnsignedShort));
    }

    public void Load(ReadOnlySpan<QuadVertex> vertices)
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        if (vertices.Length / 4 <= _quadCapacity)
            return;

        // Room for as many quads as there are vertices, four times the need: 40 vertices are 10
        // quads but give indices for 40, so small growth costs no new upload.
        _quadCapacity = vertices.Length;
        var indices = Enumerable.Range(0, _quadCapacity * 6).Select(i => i / 6 * 4 + Corners[i % 6]).ToArray();
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public void Draw(in DrawCommand batch, in DrawView view)
    {
        // A batch that writes stencil uses the mask program whatever its shading.
        var program = batch.State.Stencil.Written != 0 ? _mask : _byShading[(int)batch.Shading];
        program.Use();
        program.Set("uViewProjection", view.ViewProjection);
        program.Set("uViewGreyscale", new Vector4(view.Greyscale, 0, 0, 0));
        for (var slot = 0; slot < TextureSlots.Count; slot++)
            _textures.Bind(batch.Textures[slot] ?? Texture.White, slot);

        _gl.Enable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
        _gl.BindVertexArray(_layout);
        // First and Count are in quads, six indices each: First 2 starts 48 bytes in.
        _gl.DrawElements(
            PrimitiveType.Triangles, (uint)batch.Count * 6, DrawElementsType.UnsignedInt, (void*)(batch.First * 6 * sizeof(int)));
    }
}
