namespace Vorn.Monetisation;

/// <summary>Offers a better pack for watching an advert. Adverts are not open yet, so it offers nothing.</summary>
public sealed class UpgradePackageRVController : Component
{
    /// <summary>True when the offer is shown. <paramref name="upgrade"/> is given the better rarity, once.</summary>
    public bool TryOffer(PogPackReward pack, Action<string> upgrade) => false;

    public void Withdraw() => Node.Active = false;
}
