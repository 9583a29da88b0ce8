namespace Vorn.Desktop;

/// <summary>
/// Draws meshes, each with the cheapest variant of the shader that its surface allows. A run of small meshes that differ
/// only in their pose and in which part of one texture they show is moved into place here and drawn as one.
/// </summary>
internal sealed class MeshPainter(GL gl, MeshCache meshes, TextureCache textures, ShadowMap shadows)
{
    /// <summary>Past this, a mesh is cheaper to move on the driver's side than here.</summary>
    private const int LargestJoined = 256;

    private const int MostJoinedVertices = 8192;

    private readonly Dictionary<Features, ShaderProgram> _programs = [];
    private readonly HashSet<Features> _toldOfView = [];
    private MeshVertex[] _joinedVertices = new MeshVertex[MostJoinedVertices];
    private int[] _joinedIndices = new int[3 * MostJoinedVertices];
    private DrawView _view;
    private Lighting _lighting;

    [Flags]
    private enum Features
    {
        None = 0,
        Lit = 1,
        Shadowed = 2,
        Textured = 4,
        Cut = 8,
    }

    public void BeginView(in DrawView view, in Lighting lighting)
    {
        (_view, _lighting) = (view, lighting);
        _toldOfView.Clear();
    }

    public void Draw(in MeshDraw draw)
    {
        var (texture, uv) = draw.Surface.Texture?.Region ?? TextureRegion.White;
        Prepare(draw, FeaturesOf(draw), draw.World, texture, new Vector4(uv.Min, uv.Width, uv.Height));
        meshes.Draw(draw.Mesh, draw.Mesh.Slots[draw.Slot]);
    }

    /// <summary>How many of the commands, from the first, can be drawn as one. Each is a mesh.</summary>
    public int Joinable(DrawList list, ReadOnlySpan<DrawCommand> commands)
    {
        ref readonly var first = ref list.Meshes[commands[0].First];
        var features = FeaturesOf(first);
        if (!IsJoinable(first, features))
            return 1;

        var (count, vertices) = (1, first.Mesh.Vertices.Length);
        for (; count < commands.Length; count++)
        {
            if (commands[count].Kind != DrawKind.Mesh || commands[count].State != commands[0].State)
                break;

            ref readonly var next = ref list.Meshes[commands[count].First];
            vertices += next.Mesh.Vertices.Length;
            if (vertices > MostJoinedVertices || FeaturesOf(next) != features || !IsJoinable(next, features) || !LookAlike(first, next))
                break;
        }
        return count;
    }

    /// <summary>Draws meshes that <see cref="Joinable"/> found to be alike, in their order.</summary>
    public void DrawJoined(DrawList list, ReadOnlySpan<DrawCommand> commands)
    {
        ref readonly var first = ref list.Meshes[commands[0].First];
        var (vertexCount, indexCount) = (0, 0);
        foreach (ref readonly var command in commands)
        {
            ref readonly var draw = ref list.Meshes[command.First];
            var slot = draw.Mesh.Slots[draw.Slot];
            var uv = draw.Surface.Texture?.Region.Uv ?? new Rect(0, 0, 1, 1);
            var normals = Matrix4x4.Invert(draw.World, out var inverse) ? Matrix4x4.Transpose(inverse) : draw.World;
            Array.Resize(ref _joinedIndices, Math.Max(_joinedIndices.Length, indexCount + slot.Count));
            foreach (var index in draw.Mesh.Indices.Slice(slot.First, slot.Count))
                _joinedIndices[indexCount++] = vertexCount + index;
            foreach (var vertex in draw.Mesh.Vertices)
            {
                _joinedVertices[vertexCount++] = vertex with
                {
                    Position = Vector3.Transform(vertex.Position, draw.World),
                    Normal = Vector3.TransformNormal(vertex.Normal, normals),
                    Uv = uv.Min + uv.Size * vertex.Uv,
                };
            }
        }

        var texture = first.Surface.Texture?.Region.Texture ?? Texture.White;
        Prepare(first, FeaturesOf(first), Matrix4x4.Identity, texture, new Vector4(0, 0, 1, 1));
        meshes.Draw(_joinedVertices.AsSpan(0, vertexCount), _joinedIndices.AsSpan(0, indexCount));
    }

    /// <summary>Moving a mesh here must not change what its shader sees: plain texture coordinates, and faces that keep their winding.</summary>
    private static bool IsJoinable(in MeshDraw draw, Features features) =>
        (features & Features.Cut) == 0 && draw.Surface.Material.Shine == 0 && draw.Mesh.Vertices.Length <= LargestJoined
        && draw.World.GetDeterminant() >= 0;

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
        if (surface.Material.IsLit && draw.ReceivesShadows && !_view.IsScreen && shadows.Reaches(draw))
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
            shadows.SendTo(program, _lighting.ShadowStrength);
        }
        return program;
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
