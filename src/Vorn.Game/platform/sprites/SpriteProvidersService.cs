namespace Vorn.Platform;

public enum SpriteProviderType
{
    Pogs,
    Banners,
    Cities,
}

/// <summary>Makes each sprite provider when it is first asked for, and keeps it, with its atlas, for the rest of the run.</summary>
public sealed class SpriteProvidersService : PocoService
{
    private readonly Dictionary<string, ISpriteProvider<byte>> _pogsSpriteProviders = [];
    private ISpriteProvider<string>? _bannersSpriteProvider;
    private ISpriteProvider<byte>? _leaguesTierTextSpriteProvider;

    /// <summary>For caps, the parameter is the id of their atlas; any other kind gets a new empty provider.</summary>
    public ISpriteProvider<byte> GetSpriteProviderOfBytes(SpriteProviderType type, object parameter)
    {
        if (type != SpriteProviderType.Pogs)
            return new EmptySpriteProvider<byte>();

        var atlasId = $"{parameter}";
        return _pogsSpriteProviders.TryGetValue(atlasId, out var provider) ? provider : CreateAndAddToCachePogsProvider(atlasId);
    }

    public ISpriteProvider<byte> CreateAndAddToCachePogsProvider(string parameter) =>
        _pogsSpriteProviders[parameter] = SpriteProviders.CreatePogsSpriteProvider(parameter);

    /// <summary>Only the banners have strings for keys; any other kind gets a new empty provider.</summary>
    public ISpriteProvider<string> GetStringSpriteProvider(SpriteProviderType type, object? parameter = null) =>
        type == SpriteProviderType.Banners
            ? _bannersSpriteProvider ??= SpriteProviders.CreateBannersProvider()
            : new EmptySpriteProvider<string>();

    public ISpriteProvider<byte> GetLeaguesTierTextSpriteProvider() =>
        _leaguesTierTextSpriteProvider ??= SpriteProviders.CreateLeaguesTiersTextProvider();

    public void ReleaseSpriteProvider<TKey>(ISpriteProvider<TKey> spriteProvider) => spriteProvider.Clear();

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
