/*
 * Keeps on the driver a vertex array, vertex buffer and index buffer for each mesh, and one more
 * set for triangles made for a single draw. Create uploads a mesh's indices once, while Draw
 * uploads its vertices whenever the mesh's version has moved on from the one its copy holds. Both
 * ways of drawing use whatever program and render state the caller has set.
 */
namespace Vorn.Desktop;

/// <summary>The driver's copies of the meshes.</summary>
internal sealed unsafe class MeshCache(GL gl) : GpuCache<Mesh, MeshCache.Copy>
{
    private Copy? _streamed;

    /// <summary>Draws a range of the mesh's indices with the program in use.</summary>
    public void Draw(Mesh mesh, MeshSlot range)
    {
        var copy = CopyOf(mesh);
        gl.BindVertexArray(copy.Layout);
        // A new copy starts at version -1, so a mesh numbered from 0 gets its first vertices here
        // too.
        if (copy.Version != mesh.Version)
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
            copy.Version = mesh.Version;
        }
        // The offset is in bytes: a range whose First is 6 starts 24 bytes in.
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)range.Count, DrawElementsType.UnsignedInt, (void*)(range.First * sizeof(int)));
    }

    /// <summary>Draws triangles that are made afresh for this one draw.</summary>
    public void Draw(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        var copy = _streamed ??= NewCopy();
        gl.BindVertexArray(copy.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        // No bind is needed, as the vertex array bound above remembers its index buffer.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedInt, null);
    }

    protected override Copy Create(Mesh mesh)
    {
        var copy = NewCopy();
        // Relies on NewCopy leaving the new vertex array and its index buffer bound.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        return copy;
    }

    /// <summary>Bound, with its buffers empty.</summary>
    private Copy NewCopy()
    {
        var copy = new Copy(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(copy.Layout);
        // This binding is stored in the vertex array, so it must come after that is bound. The
        // vertex buffer must be bound before the layout is described, since attributes take the
        // buffer bound at that moment.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        VertexLayout.Describe<MeshVertex>(gl, (3, GLEnum.Float), (3, GLEnum.Float), (2, GLEnum.Float), (4, GLEnum.UnsignedByte),
            (2, GLEnum.UnsignedByte));
        return copy;
    }

    protected override void Delete(Mesh mesh, Copy copy)
    {
        mesh.Release();
        gl.DeleteVertexArray(copy.Layout);
        gl.DeleteBuffer(copy.Vertices);
        gl.DeleteBuffer(copy.Indices);
    }

    internal sealed record Copy(uint Layout, uint Vertices, uint Indices)
    {
        public int Version { get; set; } = -1;
    }
}
