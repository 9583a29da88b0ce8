namespace Vorn.Pogs;

/// <summary>A collectible cap: what it is called, how it looks and what it pays when it flips.</summary>
public sealed class CapData(string id)
{
    private Task<Sprite>? _spriteLoad;

    /// <summary>Unique within the album. Saved progress names caps by it.</summary>
    public string Id => id;

    public byte ViewId { get; init; }
    public string CapName { get; init; } = "";
    public string[] ClassificationIds { get; init; } = [];
    public float RandomWeight { get; init; } = 0.8f;
    public CurrencyType SmashCurrencyType { get; init; } = CurrencyType.Coins;

    /// <summary>The reputation that each copy is worth.</summary>
    public CurrencyInfo UnlockCurrency { get; init; } = new(CurrencyType.Reputation, 0UL);

    public SoundEnums Sound { get; init; } = SoundEnums.EMPTYSOUNDFILE;
    public HapticsCustomType HapticType { get; init; }

    /// <summary>The picture's name under content/art.</summary>
    public string SpriteRef { get; init; } = "";

    /// <summary>The album's place, from 1, in the album-to-city table.</summary>
    public int AlbumIndex { get; set; }

    public string AlbumId { get; set; } = "";
    public bool IsAssetsLoaded => _spriteLoad is { IsCompleted: true };

    public CurrencyInfo GetSmashCurrency()
    {
        var economics = ServiceLocator.GetService<EconomicsService>();
        if (!HasAnyClassification(CapsConfigurationUtility.ConfigurationService.Library.MiniGameIDs))
            return economics.GetCapSmashCurrency(SmashCurrencyType, this);

        // The other side modes are their own reward.
        return ClassificationIds.Contains(Pogs.ClassificationIds.CoinDozer)
            ? new CurrencyInfo(CurrencyType.CoinDozerToken, economics.GetDozerRewardFromCap())
            : new CurrencyInfo(SmashCurrencyType, 0UL);
    }

    public bool IsRare() => ClassificationIds.Contains(CapsConfigurationUtility.GetClassificationLibrary().RareId);

    public bool IsGlitter() => ClassificationIds.Contains(CapsConfigurationUtility.GetClassificationLibrary().GlitterId);

    public bool HasAnyClassification(IEnumerable<string> ids) => ids.Any(ClassificationIds.Contains);

    /// <summary>The picture, loaded once; a failure is reported and gives none.</summary>
    public async Task<Sprite?> GetSpriteAsync()
    {
        try
        {
            return await (_spriteLoad ??= LoadSpriteAsync());
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("GetSpriteAsync", $"ViewId: {ViewId}, CapName: {CapName}, Album: {AlbumId}", exception);
            return null;
        }
    }

    public async Task SetSpriteAsync(Image image)
    {
        var sprite = await GetSpriteAsync();
        if (image.IsAlive())
            image.Sprite = sprite;
    }

    public async Task SetSpriteAsync(SpriteRenderer spriteRenderer)
    {
        var sprite = await GetSpriteAsync();
        if (!spriteRenderer.IsAlive())
            return;
        sprite?.PaintAhead();
        spriteRenderer.Sprite = sprite;
    }

    public override string ToString() => Id;

    private Task<Sprite> LoadSpriteAsync() => Task.FromResult(Sprite.Load(SpriteRef));
}
