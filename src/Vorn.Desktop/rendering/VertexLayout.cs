namespace Vorn.Desktop;

/// <summary>Tells the driver how a vertex lies in memory.</summary>
internal static unsafe class VertexLayout
{
    /// <summary>The fields in their order, with no gaps. Whole numbers are read as fractions.</summary>
    public static void Describe<T>(GL gl, params ReadOnlySpan<(int Count, GLEnum Type)> fields) where T : unmanaged
    {
        var (location, offset) = (0u, 0);
        foreach (var (count, type) in fields)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location++, count, type, normalized: type != GLEnum.Float, (uint)sizeof(T), (void*)offset);
            offset += count * type switch { GLEnum.Float => 4, GLEnum.UnsignedShort => 2, _ => 1 };
        }
    }
}
