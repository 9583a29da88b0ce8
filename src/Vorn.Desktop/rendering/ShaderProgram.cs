/*
 * Compiles and links a vertex and a fragment shader behind a shared preamble, then points their
 * samplers at fixed texture units. Set writes to the program in use, not to this one by handle, so
 * Use must come first. A shader the driver refuses ends in a HostException carrying its log.
 */
namespace Vorn.Desktop;

/// <summary>A pair of the embedded shaders, compiled with some names defined.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// The first unit after those of the texture slots, so the shadow map displaces none of them.
    /// </summary>
    public const int ShadowUnit = TextureSlots.Count;

    private readonly GL _gl;
    private readonly uint _handle;
    /// <summary>
    /// An equal name in another string instance misses and adds an entry, so names built at run
    /// time would make this grow.
    /// </summary>
    private readonly Dictionary<string, int> _locations = new(ReferenceEqualityComparer.Instance);

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, params IEnumerable<string> defines)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        var definitions = string.Concat(defines.Select(name => $"#define {name.ToUpperInvariant()}\n"));
        // The version must come before the definitions and shared code; a define of Lit becomes
        // LIT.
        var preamble = $"#version 330 core\n{definitions}{Read("common.glsl")}";
        Attach(ShaderType.VertexShader, preamble, vertexFile);
        Attach(ShaderType.FragmentShader, preamble, fragmentFile);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new HostException($"The graphics driver rejects {fragmentFile}: {gl.GetProgramInfoLog(_handle)}");

        Use();
        for (var slot = 0; slot < TextureSlots.Count; slot++)
            gl.Uniform1(gl.GetUniformLocation(_handle, $"uTexture{slot}"), slot);
        gl.Uniform1(Locate("uShadowMap"), ShadowUnit);
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Dispose() => _gl.DeleteProgram(_handle);

    /// <summary>
    /// A uniform that this variant lacks has location -1, which the driver ignores, so callers may
    /// set it regardless.
    /// </summary>
    public void Set(string name, Vector4 value) => _gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Color value) => Set(name, value.ToVector());

    /// <summary>
    /// Not transposed: row-vector matrices stored by rows have the memory layout that GLSL expects
    /// for column vectors.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Locate(name), 1, false, &value.M11);

    private static string Read(string file)
    {
        using var reader = new StreamReader(Resources.Open(file));
        return reader.ReadToEnd();
    }

    // Names are literals, so they are told apart by reference.
    private int Locate(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = _gl.GetUniformLocation(_handle, name);

    private void Attach(ShaderType type, string preamble, string file)
    {
        var shader = _gl.CreateShader(type);
        // Restarts line numbering, so that lines in the driver's log match the file and not the
        // preamble.
        _gl.ShaderSource(shader, $"{preamble}#line 1\n{Read(file)}");
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new HostException($"The graphics driver rejects {file}: {_gl.GetShaderInfoLog(shader)}");

        _gl.AttachShader(_handle, shader);
        // Only marks the shader, which lives on until the program it is attached to is deleted.
        _gl.DeleteShader(shader);
    }
}
