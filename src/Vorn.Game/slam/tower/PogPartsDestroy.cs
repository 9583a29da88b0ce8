namespace Vorn.Pogs;

/// <summary>One shard of a cap.</summary>
public sealed class PogPart : PartDestroy
{
    public required Renderer Renderer { private get; init; }

    /// <summary>The material slot that carries the picture.</summary>
    public int MaterialIndex { private get; init; } = 1;

    public void SetSprite(Sprite? sprite) => Renderer.Overrides(MaterialIndex).SetTexture(MaterialOverrides.MainTexture, sprite);
}

/// <summary>The shards that a cap breaks into, which carry its picture between them.</summary>
public class PogPartsDestroy : PartsDestroy<PogPart>
{
    public void SetSprite(Sprite? sprite)
    {
        foreach (var part in Parts)
            part.SetSprite(sprite);
    }
}
