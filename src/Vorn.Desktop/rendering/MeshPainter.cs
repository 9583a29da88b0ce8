using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>
/// Draws meshes, each with the cheapest variant of the shader that its surface allows. Small meshes that differ only in
/// their pose and in which part of one texture they show are moved into place here and drawn as one.
/// </summary>
internal sealed class MeshPainter(GL gl, MeshCache meshes, TextureCache textures)
{
    /// <summary>Past this, a mesh is cheaper to move on the driver's side than here.</summary>
    private const int LargestJoined = 256;

    private const int MostJoinedVertices = 8192;

    private readonly Dictionary<Features, ShaderProgram> _programs = [];
    private readonly HashSet<Features> _toldOfView = [];
    private readonly List<Batch> _batches = [];
    private MeshVertex[] _joinedVertices = new MeshVertex[MostJoinedVertices];
    private int[] _joinedIndices = new int[3 * MostJoinedVertices];

    // Of the run being drawn: for each command, the next one in its batch, or -1 after the batch's last.
    private int[] _nextInBatch = new int[256];
    private DrawView _view;
    private Lighting _lighting;
    private ShadowMap? _shadows;

    [Flags]
    private enum Features
    {
        None = 0,
        Lit = 1,
        Shadowed = 2,
        Textured = 4,
        Cut = 8,
    }

    /// <param name="shadows">The sun's view of what this view shows; none for a flat view.</param>
    public void BeginView(in DrawView view, in Lighting lighting, ShadowMap? shadows)
    {
        (_view, _lighting, _shadows) = (view, lighting, shadows);
        _toldOfView.Clear();
    }

    /// <summary>
    /// Draws the first command's mesh, with those after it that can share its draw, and tells how many commands that took
    /// and how many draws it made. Alike meshes that follow one another are drawn as one. Solid meshes hide what lies behind
    /// them in whatever order they come, so from a solid one the whole run of solid meshes in its state is taken, and each
    /// is drawn with the first alike one of the run.
    /// </summary>
    public (int Taken, int Draws) DrawRun(DrawList list, ReadOnlySpan<DrawCommand> commands)
    {
        var taken = SolidRun(list, commands);
        if (taken > 1)
            Gather(list, commands[..taken]);
        else
            taken = Follow(list, commands);

        for (var index = 0; index < _batches.Count; index++)
            DrawBatch(list, commands, index);
        return (taken, _batches.Count);
    }

    /// <summary>
    /// Puts the run of solid meshes that the commands start with in batches, as <see cref="DrawRun"/> would, for the caller
    /// to draw one by one with <see cref="DrawBatch"/>.
    /// </summary>
    /// <returns>How many commands the run takes; none when it is not a run of solid meshes.</returns>
    public int PlanSolidRun(DrawList list, ReadOnlySpan<DrawCommand> commands)
    {
        var taken = SolidRun(list, commands);
        if (taken > 0)
            Gather(list, commands[..taken]);
        return taken;
    }

    /// <summary>Of the run that was planned last.</summary>
    public int BatchCount => _batches.Count;

    /// <summary>What one batch of the planned run draws, member by member, as the shader sees it.</summary>
    public void DescribeBatch(DrawList list, ReadOnlySpan<DrawCommand> commands, int index, List<BatchMember> into)
    {
        for (var member = _batches[index].First; member >= 0; member = _nextInBatch[member])
        {
            ref readonly var draw = ref list.Meshes[commands[member].First];
            var features = FeaturesOf(draw);
            into.Add(new BatchMember(draw, commands[member].State, (int)features, (features & Features.Shadowed) != 0));
        }
    }

    public void DrawBatch(DrawList list, ReadOnlySpan<DrawCommand> commands, int index)
    {
        var batch = _batches[index];
        if (batch.Count == 1)
            Draw(list.Meshes[commands[batch.First].First]);
        else
            DrawJoined(list, commands, batch.First);
    }

    private void Draw(in MeshDraw draw)
    {
        var (texture, uv) = draw.Surface.Texture?.Region ?? TextureRegion.White;
        Prepare(draw, FeaturesOf(draw), draw.World, texture, new Vector4(uv.Min, uv.Width, uv.Height));
        meshes.Draw(draw.Mesh, draw.Indices);
    }

    /// <summary>Whether it looks the same wherever it comes among others like it: opaque, tested and written to depth.</summary>
    private static bool IsSolid(in DrawCommand command, in MeshDraw draw) =>
        command.State.DepthSlice > 0 && !draw.Surface.IsBlended;

    /// <returns>How many meshes from the first are solid and share its state; none when the first is not solid.</returns>
    private static int SolidRun(DrawList list, ReadOnlySpan<DrawCommand> commands)
    {
        var count = 0;
        while (count < commands.Length && commands[count].Kind == DrawKind.Mesh && commands[count].State == commands[0].State
            && IsSolid(commands[count], list.Meshes[commands[count].First]))
            count++;
        return count;
    }

    /// <summary>Puts each mesh of a solid run in the first batch that it can join, or in one of its own.</summary>
    private void Gather(DrawList list, ReadOnlySpan<DrawCommand> run)
    {
        _batches.Clear();
        if (_nextInBatch.Length < run.Length)
            _nextInBatch = new int[run.Length * 2];

        for (var i = 0; i < run.Length; i++)
        {
            ref readonly var draw = ref list.Meshes[run[i].First];
            var features = FeaturesOf(draw);
            var vertices = draw.Mesh.VerticesOf(draw.Slot).Count;
            var isJoinable = IsJoinable(draw, features);
            var index = isJoinable ? BatchFor(list, run, draw, features, vertices) : -1;
            if (index < 0)
            {
                index = _batches.Count;
                _batches.Add(new Batch { First = i, Last = i, Features = features, IsJoinable = isJoinable });
            }

            ref var batch = ref CollectionsMarshal.AsSpan(_batches)[index];
            (_nextInBatch[batch.Last], _nextInBatch[i]) = (i, -1);
            (batch.Last, batch.Count, batch.Vertices) = (i, batch.Count + 1, batch.Vertices + vertices);
        }
    }

    private int BatchFor(DrawList list, ReadOnlySpan<DrawCommand> run, in MeshDraw draw, Features features, int vertices)
    {
        var batches = CollectionsMarshal.AsSpan(_batches);
        for (var index = 0; index < batches.Length; index++)
        {
            ref readonly var batch = ref batches[index];
            if (batch.IsJoinable && batch.Features == features && batch.Vertices + vertices <= MostJoinedVertices
                && LookAlike(list.Meshes[run[batch.First].First], draw))
                return index;
        }
        return -1;
    }

    /// <summary>Makes one batch of the first command and the alike ones that come straight after it.</summary>
    /// <returns>How many commands it took.</returns>
    private int Follow(DrawList list, ReadOnlySpan<DrawCommand> commands)
    {
        var count = Joinable(list, commands);
        if (_nextInBatch.Length < count)
            _nextInBatch = new int[count * 2];
        for (var i = 0; i < count; i++)
            _nextInBatch[i] = i + 1 < count ? i + 1 : -1;

        _batches.Clear();
        _batches.Add(new Batch { First = 0, Last = count - 1, Count = count });
        return count;
    }

    /// <summary>How many of the commands, from the first, can be drawn as one. Each is a mesh.</summary>
    private int Joinable(DrawList list, ReadOnlySpan<DrawCommand> commands)
    {
        ref readonly var first = ref list.Meshes[commands[0].First];
        var features = FeaturesOf(first);
        if (!IsJoinable(first, features))
            return 1;

        var (count, vertices) = (1, first.Mesh.VerticesOf(first.Slot).Count);
        for (; count < commands.Length; count++)
        {
            if (commands[count].Kind != DrawKind.Mesh || commands[count].State != commands[0].State)
                break;

            ref readonly var next = ref list.Meshes[commands[count].First];
            vertices += next.Mesh.VerticesOf(next.Slot).Count;
            if (vertices > MostJoinedVertices || FeaturesOf(next) != features || !IsJoinable(next, features)
                || !LookAlike(first, next))
                break;
        }
        return count;
    }

    /// <summary>Draws the batch that starts at <paramref name="first"/>, whose meshes look alike and can be joined.</summary>
    private void DrawJoined(DrawList list, ReadOnlySpan<DrawCommand> commands, int first)
    {
        var (vertexCount, indexCount) = (0, 0);
        for (var member = first; member >= 0; member = _nextInBatch[member])
        {
            ref readonly var draw = ref list.Meshes[commands[member].First];
            var slot = draw.Indices;
            var (firstVertex, slotVertices) = draw.Mesh.VerticesOf(draw.Slot);
            var uv = draw.Surface.Texture?.Region.Uv ?? new Rect(0, 0, 1, 1);
            var normals = Matrix4x4.Invert(draw.World, out var inverse) ? Matrix4x4.Transpose(inverse) : draw.World;
            Array.Resize(ref _joinedIndices, Math.Max(_joinedIndices.Length, indexCount + slot.Count));
            foreach (var index in draw.Mesh.Indices.Slice(slot.First, slot.Count))
                _joinedIndices[indexCount++] = vertexCount + index - firstVertex;
            foreach (var vertex in draw.Mesh.Vertices.Slice(firstVertex, slotVertices))
            {
                _joinedVertices[vertexCount++] = vertex with
                {
                    Position = Vector3.Transform(vertex.Position, draw.World),
                    Normal = Vector3.TransformNormal(vertex.Normal, normals),
                    Uv = uv.Min + uv.Size * vertex.Uv,
                };
            }
        }

        ref readonly var model = ref list.Meshes[commands[first].First];
        var texture = model.Surface.Texture?.Region.Texture ?? Texture.White;
        Prepare(model, FeaturesOf(model), Matrix4x4.Identity, texture, new Vector4(0, 0, 1, 1));
        meshes.Draw(_joinedVertices.AsSpan(0, vertexCount), _joinedIndices.AsSpan(0, indexCount));
    }

    /// <summary>Moving a mesh here must not change what its shader sees: plain texture coordinates, and faces that keep their winding.</summary>
    private static bool IsJoinable(in MeshDraw draw, Features features) =>
        (features & Features.Cut) == 0 && draw.Surface.Material.Shine == 0
        && draw.Mesh.VerticesOf(draw.Slot).Count <= LargestJoined && draw.World.GetDeterminant() >= 0;

    private void Prepare(in MeshDraw draw, Features features, in Matrix4x4 world, Texture texture, Vector4 region)
    {
        var surface = draw.Surface;
        var material = surface.Material;
        var program = Use(features);
        program.Set("uWorld", world);
        program.Set("uWorldForNormals", Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world);
        program.Set("uColor", surface.Color);
        program.Set("uEmission", surface.Emission.WithAlpha(surface.IsBlended ? 0 : 1));
        program.Set("uSurface",
            new Vector4(surface.Smoothness, surface.Metallic, surface.Greyscale, material.Blending == Blending.Additive ? 0 : 1));
        if ((features & Features.Textured) != 0)
        {
            textures.Bind(texture, unit: 0);
            program.Set("uRegion", region);
            program.Set("uShine", new Vector4(surface.ShinePlane, material.Shine));
            var fill = surface.FillAmount < 1 ? surface.FillAmount : float.MaxValue;
            program.Set("uCut", new Vector4(fill, material.Blending == Blending.Cutout ? 0.5f : 0, 0, 0));
        }

        gl.Switch(EnableCap.Blend, surface.IsBlended);
        gl.Switch(EnableCap.CullFace, !material.IsDoubleSided);
        gl.FrontFace(world.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.DepthMask(material.Blending < Blending.Transparent);
    }

    private Features FeaturesOf(in MeshDraw draw)
    {
        var surface = draw.Surface;
        var features = surface.Material.IsLit ? Features.Lit : Features.None;
        if (surface.Material.IsLit && draw.ReceivesShadows && !_view.IsScreen && _shadows?.Reaches(draw) == true)
            features |= Features.Shadowed;
        if (surface.Texture is not null || surface.Material.Shine > 0)
            features |= Features.Textured;
        if (surface.FillAmount < 1 || surface.Material.Blending == Blending.Cutout)
            features |= Features.Textured | Features.Cut;
        return features;
    }

    private ShaderProgram Use(Features features)
    {
        if (!_programs.TryGetValue(features, out var program))
            program = _programs[features] = new ShaderProgram(gl, "mesh.vert", "mesh.frag", features.ToString().Split(", "));

        program.Use();
        if (_toldOfView.Add(features))
        {
            program.Set("uViewProjection", _view.ViewProjection);
            program.Set("uEye", _view.IsScreen ? -Vector4.UnitZ : new Vector4(_view.Eye, 1));
            _lighting.SendTo(program);
            program.Set("uViewGreyscale", new Vector4(_view.Greyscale, 0, 0, 0));
            _shadows?.SendTo(program, _lighting.ShadowStrength);
        }
        return program;
    }

    /// <summary>Commands of a run that are drawn as one, linked from the first to the last.</summary>
    private struct Batch
    {
        public int First;
        public int Last;
        public int Count;
        public int Vertices;
        public Features Features;
        public bool IsJoinable;
    }

    /// <summary>Whether two draws look alike but for their pose and the part of the texture that they show.</summary>
    private static bool LookAlike(in MeshDraw a, in MeshDraw b)
    {
        var (one, other) = (a.Surface, b.Surface);
        return (ReferenceEquals(one.Material, other.Material) || one.Material == other.Material)
            && one.Color == other.Color && one.Emission == other.Emission && one.Smoothness == other.Smoothness
            && one.Metallic == other.Metallic && one.Greyscale == other.Greyscale
            && one.Texture?.Region.Texture == other.Texture?.Region.Texture;
    }
}
