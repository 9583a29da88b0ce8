namespace Vorn.MiniGames;

/// <summary>Everything that can lie on the coin dozer's table. Saved tables name items by these numbers.</summary>
public enum CoinDozerItemType
{
    Coin = 0,
    Big = 1,
    Rare = 2,
    Token = 3,
    Ruby = 4,
    Diamond = 5,
    Bomb = 6,
    BigExpItem1 = 7,
    BigExpItem2 = 8,
    BigExpItem3 = 9,
    MediumExpItem1 = 10,
    MediumExpItem2 = 11,
    MediumExpItem3 = 12,
    SmallExpItem1 = 13,
    SmallExpItem2 = 14,
    SmallExpItem3 = 15,
    SmallExpItem4 = 16,
}
