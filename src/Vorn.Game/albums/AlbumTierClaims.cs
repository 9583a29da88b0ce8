namespace Vorn.Albums;

/// <summary>
/// Pays an album's reward tiers, once each. A claim sets the tier's saved flag and writes its energy down as owed in one
/// disk change; the energy is given as its flight lands, and what a stop left owed comes at the next start. While the energy
/// flies the tier is also held in memory, whichever popup started the claim and whatever becomes of that popup.
/// </summary>
public static class AlbumTierClaims
{
    private static readonly PerRun<HashSet<(string AlbumId, int Caps)>> Underway = new(() => []);

    private static OwedRewards Owed => ServiceLocator.GetService<OwedRewards>();

    public static bool IsClaimed(string albumId, int caps) => PlayerAlbumsData.IsTierClaimed(albumId, caps);

    public static bool CanClaim(string albumId, int caps) =>
        !Underway.Value.Contains((albumId, caps)) && !IsClaimed(albumId, caps);

    /// <summary>
    /// Claims the tier for the player, who is owed its energy from now on: as an album fills with no video asked for, in
    /// the disk change that puts its last cap in. Nothing for a tier already claimed.
    /// </summary>
    public static OwedClaim? Owe(string albumId, int caps, int energy)
    {
        if (!CanClaim(albumId, caps))
            return null;

        var reward = new CurrencyReward(new CurrencyInfo(CurrencyID.Energy, (float)energy), isOverflow: true);
        return Owed.Owe(SourceOf(albumId, caps), [reward], () =>
        {
            using var claimed = PlayerAlbumsData.TierClaimFlag(albumId, caps);
            claimed.Value = true;
        });
    }

    /// <summary>Flies the energy from <paramref name="origin"/> to its counter, and then grants it.</summary>
    public static async Task ClaimAsync(string albumId, int caps, int energy, RectTransform origin)
    {
        var source = SourceOf(albumId, caps);
        if (Underway.Value.Contains((albumId, caps))
            || (Owed.Claims.FirstOrDefault(claim => claim.Source == source) ?? Owe(albumId, caps, energy)) is not { } claim)
        {
            return;
        }

        var underway = Underway.Value;
        underway.Add((albumId, caps));
        try
        {
            // The newest counter is the popup's own; the lobby's may lie under the dimmer.
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            await counters.ShowAtScreenPosition(CurrencyID.Energy, origin, hitAction: CatchUp, getLastDisplay: true);
            Owed.Give(claim, 0);
            CatchUp();

            void CatchUp() => counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Energy);
        }
        finally
        {
            underway.Remove((albumId, caps));
        }
    }

    private static string SourceOf(string albumId, int caps) => $"{nameof(AlbumTierClaims)} {albumId} {caps}";
}
