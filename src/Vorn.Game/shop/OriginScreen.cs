namespace Vorn.Shop;

/// <summary>The screen from which the shop or a purchase was started, and so the one to return to.</summary>
public enum OriginScreen
{
    Pogs,
    Build,
    Album,
    CoinDozer,
}
