namespace Vorn.Albums;

/// <summary>
/// Pays an album's reward tiers, once each. The saved flag is set only after the grant, so while the energy is still flying
/// the tier is held in memory, whichever popup started the claim and whatever becomes of that popup.
/// </summary>
public static class AlbumTierClaims
{
    private static readonly PerRun<HashSet<(string AlbumId, int Caps)>> Underway = new(() => []);

    public static bool IsClaimed(string albumId, int caps) => PlayerAlbumsData.IsTierClaimed(albumId, caps);

    public static bool CanClaim(string albumId, int caps) =>
        !Underway.Value.Contains((albumId, caps)) && !IsClaimed(albumId, caps);

    /// <summary>Flies the energy from <paramref name="origin"/> to its counter, and then grants it.</summary>
    public static async Task ClaimAsync(string albumId, int caps, int energy, RectTransform origin)
    {
        if (!CanClaim(albumId, caps))
            return;

        var underway = Underway.Value;
        underway.Add((albumId, caps));
        try
        {
            // The newest counter is the popup's own; the lobby's may lie under the dimmer.
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            await counters.ShowAtScreenPosition(CurrencyID.Energy, origin, hitAction: CatchUp, getLastDisplay: true);
            await new CurrencyReward(new CurrencyInfo(CurrencyID.Energy, (float)energy), isOverflow: true).Acquire();
            using (var claimed = PlayerAlbumsData.TierClaimFlag(albumId, caps))
                claimed.Value = true;
            CatchUp();

            void CatchUp() => counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Energy);
        }
        finally
        {
            underway.Remove((albumId, caps));
        }
    }
}
