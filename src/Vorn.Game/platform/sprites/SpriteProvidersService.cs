namespace Vorn.Platform;

public enum SpriteProviderType
{
    Pogs,
    Banners,
    Cities,
}

/// <summary>Makes each sprite provider when it is first asked for, and keeps it.</summary>
public sealed class SpriteProvidersService : PocoService
{
    public const string BannersAtlas = "Banners";
    public const string LeaguesTierTextsAtlas = "LeaguesTierTexts";

    private readonly Dictionary<string, ISpriteProvider<byte>> _pogs = [];
    private ISpriteProvider<string>? _banners;
    private ISpriteProvider<byte>? _leaguesTierTexts;

    /// <summary>For caps, the parameter is the id of their atlas.</summary>
    public ISpriteProvider<byte> GetSpriteProviderOfBytes(SpriteProviderType type, object parameter)
    {
        if (type != SpriteProviderType.Pogs)
            return new EmptySpriteProvider<byte>();

        var atlasId = $"{parameter}";
        return _pogs.TryGetValue(atlasId, out var provider)
            ? provider
            : _pogs[atlasId] = SpriteProviderFactory.Create<byte>(atlasId);
    }

    public ISpriteProvider<string> GetStringSpriteProvider(SpriteProviderType type) => type == SpriteProviderType.Banners
        ? _banners ??= SpriteProviderFactory.Create<string>(BannersAtlas)
        : new EmptySpriteProvider<string>();

    public ISpriteProvider<byte> GetLeaguesTierTextSpriteProvider() =>
        _leaguesTierTexts ??= SpriteProviderFactory.Create<byte>(LeaguesTierTextsAtlas);

    public void ReleaseSpriteProvider<TKey>(ISpriteProvider<TKey> spriteProvider) => spriteProvider.Clear();

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
