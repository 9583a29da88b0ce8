namespace Vorn.Monetisation;

/// <summary>What the catalogue says one product gives.</summary>
/// <param name="FirstPurchaseMult">Multiplies the reward on the product's first purchase; 0 for none.</param>
/// <param name="RewardId">A currency kind's name, such as "Coins", or a pack's id.</param>
public readonly record struct ShopItemData(
    float FirstPurchaseMult,
    string FirstPurchaseTitile,
    string RewardId,
    ulong Amount,
    LocalizationKey Description,
    Sprite? RewardSprite,
    bool BestValue,
    bool ShowAtShop)
{
    /// <summary>The reward at the player's city level; none for an id that is neither a currency nor a pack.</summary>
    public IReward? GetReward() =>
        StoreUtility.TryConvertToAcquirableRewardWithInflation(RewardId, Amount, out var reward) ? reward : null;
}
