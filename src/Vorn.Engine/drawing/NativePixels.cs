using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>
/// A texture's pixels, zeroed, outside the managed heap. Those that are let go leave no hole there that stays taken; the
/// system's allocator hands large blocks straight back, and pages of them that were never written are never taken at all.
/// </summary>
internal sealed unsafe class NativePixels(int length) : IDisposable
{
    private byte* _first = (byte*)NativeMemory.AllocZeroed((nuint)length);

    ~NativePixels() => Free();

    public Span<byte> Span => _first is null ? throw new ObjectDisposedException(nameof(NativePixels)) : new(_first, length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(_first);
        _first = null;
    }
}
