namespace Vorn.Initialization;

/// <summary>What a cap's renderer needs in order to show one picture. Both members are empty for no picture.</summary>
public readonly record struct PogsViewData(MaterialOverrides? Block, Sprite? Texture);

/// <summary>Gives each cap picture a texture of its own, once, and shares it between all the caps that show it.</summary>
public sealed class MaterialBlockService : PocoService
{
    private readonly Dictionary<Sprite, PogsViewData> _atalsSpriteToCustomSprite = [];

    public PogsViewData TryGetOrCacheBlock(Sprite? picture)
    {
        if (picture is null)
            return default;
        if (_atalsSpriteToCustomSprite.TryGetValue(picture, out var cached))
            return cached;

        // A sprite paints its own texture when a mesh first shows it, so nothing has to be cut out of the atlas.
        var block = new MaterialOverrides();
        block.SetTexture(MaterialOverrides.MainTexture, picture);
        return _atalsSpriteToCustomSprite[picture] = new PogsViewData(block, picture);
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
