namespace Vorn.Desktop;

/// <summary>Draws meshes, each with the cheapest variant of the shader that its surface allows.</summary>
internal sealed class MeshPainter(GL gl, MeshCache meshes, TextureCache textures, ShadowMap shadows)
{
    private readonly Dictionary<Features, ShaderProgram> _programs = [];
    private readonly HashSet<Features> _toldOfView = [];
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
        var surface = draw.Surface;
        var material = surface.Material;
        var features = FeaturesOf(draw);
        var program = Use(features);
        program.Set("uWorld", draw.World);
        program.Set("uWorldForNormals", Matrix4x4.Invert(draw.World, out var inverse) ? Matrix4x4.Transpose(inverse) : draw.World);
        program.Set("uColor", surface.Color);
        program.Set("uEmission", surface.Emission.WithAlpha(surface.IsBlended ? 0 : 1));
        program.Set("uSurface",
            new Vector4(surface.Smoothness, surface.Metallic, surface.Greyscale, material.Blending == Blending.Additive ? 0 : 1));
        if ((features & Features.Textured) != 0)
        {
            var (texture, uv) = surface.Texture?.Region ?? TextureRegion.White;
            textures.Bind(texture, unit: 0);
            program.Set("uRegion", new Vector4(uv.Min, uv.Width, uv.Height));
            program.Set("uShine", new Vector4(surface.ShinePlane, material.Shine));
            var fill = surface.FillAmount < 1 ? surface.FillAmount : float.MaxValue;
            program.Set("uCut", new Vector4(fill, material.Blending == Blending.Cutout ? 0.5f : 0, 0, 0));
        }

        gl.Switch(EnableCap.Blend, surface.IsBlended);
        gl.Switch(EnableCap.CullFace, !material.IsDoubleSided);
        gl.FrontFace(draw.World.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.DepthMask(material.Blending < Blending.Transparent);
        meshes.Draw(draw.Mesh, draw.Mesh.Slots[draw.Slot]);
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
}
