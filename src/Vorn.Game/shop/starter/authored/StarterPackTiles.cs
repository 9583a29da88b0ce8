namespace Vorn.Shop;

/// <summary>The names of a bundle tile's clips.</summary>
public static class StarterPackClips
{
    public const string Idle = "Idle";
    public const string Scale = "Scale";
    public const string Hide = "Hide";

    /// <summary>The starter pack's panel, and its smasher.</summary>
    public const string Shake = "Shake";
    public const string HidePanel = "HidePanel";
    public const string Hammer = "Hammer";
}

/// <summary>The reward tiles of bundles: a cream card with the reward's picture and its amount or name under it.</summary>
public static class StarterPackTiles
{
    /// <summary>A tile's size, in units.</summary>
    public const float Width = 230;

    public const float Height = 270;

    /// <summary>A tile for a currency, with that currency's icon.</summary>
    public static Template<StarterPackItemCurrencyView> Currency(string currencyId, string icon) => new($"Tile-{currencyId}", node =>
    {
        var (text, picture, animator) = Card(node, $"icons/{icon}");
        return new StarterPackItemCurrencyView
        {
            PriceTypeText = text,
            Icon = picture,
            ItemViewAnimator = animator,
            RewardCurrencyIds = currencyId,
        };
    });

    /// <summary>A tile for packs of the given rarities, which shows the pack it is given.</summary>
    public static Template<StarterPackItemPackageView> Package(string name, params string[] packIds) => new($"Tile-{name}", node =>
    {
        var (text, picture, animator) = Card(node, "packs/common");
        return new StarterPackItemPackageView
        {
            PriceTypeText = text,
            Icon = picture,
            ItemViewAnimator = animator,
            PackagesIds = packIds,
        };
    });

    private static (Label Text, Image Icon, Animator Animator) Card(Node node, string picture)
    {
        node.Size(Width, Height);
        var body = node.Layer("Body");
        body.Panel(Palette.Cream, Width, Height, roundness: 0.7f);
        body.Glow(Palette.Gold.Light.WithAlpha(0.7f), 200).At(0, 30);
        var icon = body.Picture(picture, 150).At(0, 30);
        var text = body.Caption("", TextStyles.Body, Width - 30).At(Edge.Bottom, 0, 44);
        return (text, icon, Animate(node, body.Node));
    }

    /// <summary>The swell and the leave of a tile whose <paramref name="body"/> moves, for tiles of any look.</summary>
    public static Animator Animate(Node tile, Node body) => tile.Add(new Animator(
        new Clip(StarterPackClips.Idle).Scale(body, (0, 1)).Alpha(body, (0, 1)).Initial(),
        new Clip(StarterPackClips.Scale).Scale(body, (0, 1), (0.15f, 1.2f, Ease.OutQuad), (0.3f, 1.1f, Ease.InOutSine)),
        new Clip(StarterPackClips.Hide).Scale(body, (0, 1.1f), (0.25f, 0, Ease.InBack)).Alpha(body, (0.1f, 1), (0.25f, 0))));
}
