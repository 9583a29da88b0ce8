namespace Vorn.Engine;

/// <summary>A drawable that has materials, one for each slot of its mesh.</summary>
public abstract class Renderer(Material material) : Drawable, IColored
{
    private MaterialOverrides?[] _overrides = [];

    /// <summary>Slots past the end use the last one.</summary>
    public IReadOnlyList<Material> Materials { get; set; } = [material];

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials = [value, .. Materials.Skip(1)];
    }

    /// <summary>Tints and fades all of it.</summary>
    public Color Color { get; set; } = Color.White;

    public MaterialOverrides Overrides(int slot = 0)
    {
        if (slot >= _overrides.Length)
            Array.Resize(ref _overrides, slot + 1);
        return _overrides[slot] ??= new MaterialOverrides();
    }

    private protected Surface SurfaceOf(int slot, Color tint) =>
        new(Materials[Math.Min(slot, Materials.Count - 1)], slot < _overrides.Length ? _overrides[slot] : null, Color * tint);
}
