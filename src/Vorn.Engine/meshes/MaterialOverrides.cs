namespace Vorn.Engine;

/// <summary>
/// Values, by name, that replace those of a material on one renderer. A name that no material has is kept and has no effect.
/// </summary>
public sealed class MaterialOverrides
{
    public const string MainTexture = "_MainTex";
    public const string BaseMap = "_BaseMap";
    public const string BaseColor = "_BaseColor";
    public const string EmissionColor = "_EmissionColor";
    public const string Smoothness = "_Smoothness";
    public const string Metallic = "_Metallic";
    public const string Greyscale = "_Greyscale";
    public const string FillAmount = "_FillAmount";
    public const string ShineLocation = "_ShineLocation";

    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, Sprite?> _textures = [];

    public void SetFloat(string name, float value) => _floats[name] = value;

    public void SetColor(string name, Color value) => _colors[name] = value;

    public void SetTexture(string name, Sprite? value) => _textures[name] = value;

    public float? GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : null;

    public Color? GetColor(string name) => _colors.TryGetValue(name, out var value) ? value : null;

    public Sprite? GetTexture(string name) => _textures.GetValueOrDefault(name);
}
