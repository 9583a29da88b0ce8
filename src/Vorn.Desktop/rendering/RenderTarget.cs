using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Somewhere to draw, with depth and stencil. Without multisampling its colours can be read as a texture.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _depth;
    private readonly uint _color;
    private readonly bool _isBorrowed;

    public RenderTarget(GL gl, int width, int height, int samples = 0)
    {
        (_gl, Width, Height, Samples) = (gl, width, height, samples);
        Handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        _depth = Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        if (samples > 0)
        {
            _color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            return;
        }

        Texture = TextureCache.Create(gl, width, height, mipLevels: 0, repeats: false);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
    }

    /// <summary>Stands for a framebuffer made elsewhere, which has depth and stencil of its own.</summary>
    private RenderTarget(GL gl, uint handle, int width, int height) =>
        (_gl, Handle, Width, Height, _isBorrowed) = (gl, handle, width, height, true);

    public uint Handle { get; }
    public uint Texture { get; }
    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    /// <summary>Keeps the target in <paramref name="slot"/> if it fits, and otherwise replaces it.</summary>
    public static RenderTarget Ensure(ref RenderTarget? slot, GL gl, int width, int height, int samples = 0)
    {
        if (slot is not null && (slot.Width, slot.Height, slot.Samples) == (width, height, samples))
            return slot;

        slot?.Dispose();
        return slot = new RenderTarget(gl, width, height, samples);
    }

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Keeps in <paramref name="slot"/> a stand-in for the framebuffer, of that size.</summary>
    public static RenderTarget Borrow(ref RenderTarget? slot, GL gl, uint framebuffer, int width, int height)
    {
        if (slot is not null && (slot.Handle, slot.Width, slot.Height) == (framebuffer, width, height))
            return slot;
        return slot = new RenderTarget(gl, framebuffer, width, height);
    }

    /// <summary>Copies its colours into another framebuffer, merging its samples.</summary>
    public void CopyTo(uint framebuffer, int x = 0, int y = 0)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        _gl.BlitFramebuffer(
            0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>RGBA, top row first.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * 4];
        ReadPixels(pixels);
        return pixels;
    }

    /// <summary>RGBA, top row first, into the pixels of a texture of the same size.</summary>
    public void ReadPixels(Span<byte> pixels)
    {
        pixels = pixels[..(Width * Height * 4)];
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        fixed (byte* first = pixels)
            _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, first);

        // Turning it all round and then each row back flips it top to bottom.
        var texels = MemoryMarshal.Cast<byte, uint>(pixels);
        texels.Reverse();
        for (var row = 0; row < Height; row++)
            texels.Slice(row * Width, Width).Reverse();
    }

    public void Dispose()
    {
        if (_isBorrowed)
            return;
        _gl.DeleteFramebuffer(Handle);
        _gl.DeleteRenderbuffer(_depth);
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteTexture(Texture);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
