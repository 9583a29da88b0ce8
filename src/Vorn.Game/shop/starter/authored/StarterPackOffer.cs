namespace Vorn.Shop;

/// <summary>The starter pack's saved keys, and the bundle it sells when the remote document says nothing.</summary>
public static class StarterPackOffer
{
    public static StarterPackSettings Settings() => new()
    {
        StarterPackDefaultConfig = new()
        {
            IsEnable = true,
            IsSmasherAvailable = true,
            PriceSale = 0.5f,
            ProductId = "starter_pack",
            RewardsIds = ["Coins", "Energy", PacksLibrary.EpicPackId],
            RewardsAmount = [500, 150, 1],
            IsOpenOnLogin = true,
            UseAutoTriggerIfOpenBefore = false,
            LoginCount = 3,
        },
    };
}
