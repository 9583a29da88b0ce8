using System.Buffers;
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Keeps the driver's textures in step with the engine's, sending only the blocks that were written.</summary>
internal sealed unsafe class TextureCache(GL gl) : GpuCache<Texture, TextureCache.Copy>
{
    /// <summary>Leans towards the larger of two mip levels: a little shimmer is better than a blurred face.</summary>
    private const float MipBias = -0.45f;

    public static uint Create(GL gl, int width, int height, int mipLevels, bool repeats)
    {
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        for (var level = 0; level <= mipLevels; level++)
        {
            gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)(width >> level), (uint)(height >> level), 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
        var wrap = repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, mipLevels);
        gl.TexParameter(
            GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)(mipLevels > 0 ? GLEnum.LinearMipmapNearest : GLEnum.Linear));
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, MipBias);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
        return handle;
    }

    public void Bind(Texture texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        var copy = CopyOf(texture);
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
        if (copy.WritesSent == texture.Writes.Length)
            return;
        SendWrites(texture, copy);
        texture.Taken();
    }

    /// <summary>
    /// Sends, before a frame's first draw, what was written to it since it was last drawn, unless that is still being
    /// painted. A driver that draws later than it is told to must finish every draw that uses a texture before it can
    /// change it, which in the middle of a frame would be the whole frame's drawing so far.
    /// </summary>
    public void SendAhead(Texture texture)
    {
        if (texture.IsBeingPainted)
            return;
        var copy = CopyOf(texture);
        if (copy.WritesSent == texture.Writes.Length)
            return;
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
        SendWrites(texture, copy);
        texture.Taken();
    }

    protected override Copy Create(Texture texture)
    {
        texture.Restore();
        var mipLevels = Math.Min(texture.MipLevels, int.Log2(Math.Min(texture.Width, texture.Height)));
        var handle = Create(gl, texture.Width, texture.Height, mipLevels, texture.Repeats);
        // Everything written so far is still in its pixels, so one block around all of it sends it in one go.
        if (texture.ClearRing is null)
            Send(texture, new PixelRect(0, 0, texture.Width, texture.Height), mipLevels);
        else if (Around(texture, texture.Writes) is { Width: > 0 } written)
            Send(texture, written, mipLevels);
        texture.Taken();
        return new Copy(handle, mipLevels) { WritesSent = texture.Writes.Length };
    }

    private static PixelRect Around(Texture texture, ReadOnlySpan<PixelRect> blocks)
    {
        var (left, top, right, bottom) = (texture.Width, texture.Height, 0, 0);
        foreach (var written in blocks)
        {
            var block = WithMargin(texture, written);
            (left, top) = (Math.Min(left, block.X), Math.Min(top, block.Y));
            (right, bottom) = (Math.Max(right, block.X + block.Width), Math.Max(bottom, block.Y + block.Height));
        }
        return right > left ? new PixelRect(left, top, right - left, bottom - top) : default;
    }

    private void SendWrites(Texture texture, Copy copy)
    {
        for (; copy.WritesSent < texture.Writes.Length; copy.WritesSent++)
            Send(texture, WithMargin(texture, texture.Writes[copy.WritesSent]), copy.MipLevels);
    }

    /// <summary>A block with the clear pixels around it that are drawn from with it, which no other block's sending covers.</summary>
    private static PixelRect WithMargin(Texture texture, PixelRect block)
    {
        if (texture.ClearRing is not { } margin)
            return block;
        var (x, y) = (Math.Max(block.X - margin, 0), Math.Max(block.Y - margin, 0));
        return new PixelRect(x, y,
            Math.Min(block.X + block.Width + margin, texture.Width) - x, Math.Min(block.Y + block.Height + margin, texture.Height) - y);
    }

    /// <summary>
    /// One that has given up its pixels would have to be painted again, which costs far more than sending it; one that has
    /// given them up for good will not be drawn again.
    /// </summary>
    protected override int SweepsKeptUnseen(Texture texture) => texture.HasPixels || texture.IsDiscarded ? 1 : 10;

    protected override void Delete(Texture texture, Copy copy)
    {
        gl.DeleteTexture(copy.Handle);
        texture.Release();
    }

    /// <summary>Halves a block of pixels, which may be done in place.</summary>
    private static void Halve(ReadOnlySpan<uint> source, int stride, Span<uint> target, int width, int height)
    {
        const uint EveryOther = 0x00FF00FF, Rounding = 0x00020002;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = y * 2 * stride + x * 2;
                var (a, b, c, d) = (source[at], source[at + 1], source[at + stride], source[at + stride + 1]);
                var low = (a & EveryOther) + (b & EveryOther) + (c & EveryOther) + (d & EveryOther) + Rounding;
                var high = (a >> 8 & EveryOther) + (b >> 8 & EveryOther) + (c >> 8 & EveryOther) + (d >> 8 & EveryOther) + Rounding;
                target[y * width + x] = low >> 2 & EveryOther | (high >> 2 & EveryOther) << 8;
            }
        }
    }

    // The smaller levels are made here, block by block: the driver would redo a whole atlas for each new picture in it.
    private void Send(Texture texture, PixelRect block, int mipLevels)
    {
        var grain = 1 << mipLevels;
        var (x, y) = (block.X & -grain, block.Y & -grain);
        var width = Math.Min(block.X + block.Width + grain - 1 & -grain, texture.Width) - x;
        var height = Math.Min(block.Y + block.Height + grain - 1 & -grain, texture.Height) - y;
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels)[(y * texture.Width + x)..];
        var stride = texture.Width;
        var smaller = ArrayPool<uint>.Shared.Rent(mipLevels > 0 ? width * height / 4 : 0);
        for (var level = 0; level <= mipLevels; level++)
        {
            if (level > 0)
            {
                Halve(pixels, stride, smaller, width >> level, height >> level);
                pixels = smaller;
                stride = width >> level;
            }
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, stride);
            fixed (uint* first = pixels)
            {
                gl.TexSubImage2D(
                    TextureTarget.Texture2D, level, x >> level, y >> level, (uint)(width >> level), (uint)(height >> level),
                    PixelFormat.Rgba, PixelType.UnsignedByte, first);
            }
        }
        ArrayPool<uint>.Shared.Return(smaller);
    }

    internal sealed record Copy(uint Handle, int MipLevels)
    {
        public int WritesSent { get; set; }
    }
}
