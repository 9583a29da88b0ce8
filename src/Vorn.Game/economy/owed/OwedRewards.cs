namespace Vorn.Economy;

/// <summary>
/// The prizes that sources have claimed for the player and not yet given whole. A source writes its claim down here in
/// the disk change that makes it (the day counted, the spin used, the race reset), gives each good through
/// <see cref="Give"/> or <see cref="GivePacksAsync"/>, which mark it given in the change that gives it, and the claim goes
/// with its last good. What a stop left owed is given at the next start, once: currencies at once, packs and wheels in
/// their popups.
/// </summary>
public sealed class OwedRewards(SkuRewardConverter skuRewardConverter) : ScopedFeatureService
{
    public const string OwedClaimsKey = "owedClaims";

    private PrefsProperty<List<OwedClaim>>? _saved;

    /// <summary>The claims not yet given whole, oldest first.</summary>
    public IReadOnlyList<OwedClaim> Claims => Saved.Value;

    private PrefsProperty<List<OwedClaim>> Saved => _saved ??= new PrefsProperty<List<OwedClaim>>(OwedClaimsKey, []);

    /// <summary>
    /// Writes down what <paramref name="source"/> owes, in one disk change with what <paramref name="claim"/> saves. A
    /// reward that cannot describe itself is left out, with an error.
    /// </summary>
    public OwedClaim Owe(string source, IEnumerable<ISkuReward> rewards, Action? claim = null)
    {
        var entry = new OwedClaim { Source = source };
        foreach (var reward in rewards)
        {
            if (reward.ToJson() is { } json)
                entry.Rewards.Add(new SkuRewardModel(reward.SkuId, json));
            else
                Log.Error($"{source} owes a {reward.SkuId} that cannot be written down: it is left out.");
        }

        using (BackendSet.Current.Disk.Together())
        {
            claim?.Invoke();
            if (entry.Rewards.Count > 0)
            {
                Saved.Value.Add(entry);
                Saved.Save();
            }
        }
        return entry;
    }

    /// <summary>Whether the good at <paramref name="index"/> is still owed: a currency not given, or a pack not all opened.</summary>
    public bool IsOwed(OwedClaim claim, int index) => Saved.Value.Contains(claim) && Parse(claim, index) switch
    {
        null => false,
        ShopPackReward pack => OwedGoods.PacksOwed(claim, pack, index) > 0,
        _ => claim.GivenOf(index) == 0,
    };

    /// <summary>
    /// Gives the good at <paramref name="index"/>, which is not a pack: <paramref name="give"/> where the source shows it
    /// its own way, or else the saved reward itself. What it saves reaches the disk with the mark, and nothing happens
    /// for a good already given, as after the start that gave what a stop left owed.
    /// </summary>
    public void Give(OwedClaim claim, int index, Action? give = null)
    {
        using (BackendSet.Current.Disk.Together())
        {
            if (!IsOwed(claim, index))
                return;

            if (give is not null)
                give();
            else
                Parse(claim, index)?.Acquire().Forget();
            MarkGiven(claim, index, 1);
        }
    }

    /// <summary>
    /// Opens the packs still owed of the good at <paramref name="index"/>, each marked in the change that puts its caps in
    /// the albums. True when every pack was shown, or none was owed. <paramref name="rvUpgradeAllowed"/> lets the pack's
    /// popup offer its advert's upgrade, as the source's own packs do.
    /// </summary>
    public Task<bool> GivePacksAsync(OwedClaim claim, int index, bool modal = false, bool updatePackageFov = false,
        MilestonePrize? milestonePrize = null, bool customPackageFly = false, bool rvUpgradeAllowed = false)
    {
        if (!Saved.Value.Contains(claim) || Parse(claim, index) is not ShopPackReward pack
            || OwedGoods.PacksOwed(claim, pack, index) is var left && left <= 0)
        {
            return Task.FromResult(true);
        }

        return PacksUtility.GetAndShowPackageRewardAsync(new ShopPackReward(pack.DistributionConfigContainer, left),
            rvUpgradeAllowed: rvUpgradeAllowed, customPackageFly: customPackageFly, milestonePrize: milestonePrize,
            updatePackageFov: updatePackageFov, modal: modal,
            packGiven: () => MarkPackGiven(claim, index));
    }

    /// <summary>Gives all that a claim still owes, as a start does for what a stop left owed.</summary>
    public async Task GiveRestAsync(OwedClaim claim)
    {
        if (!Saved.Value.Contains(claim))
            return;

        await OwedGoods.GiveAsync(claim, Parse(claim), (index, count) =>
        {
            if (Saved.Value.Contains(claim))
                MarkGiven(claim, index, count);
        });
        if (Saved.Value.Contains(claim) && OwedGoods.IsAllGiven(claim, Parse(claim)))
            Settle(claim);
    }

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        // Taken now, before any source of this run can claim.
        var left = Claims.ToList();
        if (left.Count > 0)
            GiveLeftAsync(left).Forget();
    }

    /// <summary>Currencies and the like first, shown on the counters at once; then the packs and the wheels, each in its popup.</summary>
    private async Task GiveLeftAsync(List<OwedClaim> left)
    {
        await Wait.Until(() => AppInitializer.Initialized);
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        foreach (var claim in left)
        {
            Log.Warning($"Giving what was owed when the game stopped: {claim}");
            foreach (var index in Enumerable.Range(0, claim.Rewards.Count).Where(index => Parse(claim, index) is not (ShopPackReward or IShownReward)))
                Give(claim, index);
        }
        counters.InvokeUpdateVisualValues();

        foreach (var claim in left)
            await GiveRestAsync(claim);
        counters.InvokeUpdateVisualValues();
    }

    private void MarkPackGiven(OwedClaim claim, int index)
    {
        if (Saved.Value.Contains(claim))
            MarkGiven(claim, index, claim.GivenOf(index) + 1);
    }

    private void MarkGiven(OwedClaim claim, int index, int count)
    {
        claim.SetGiven(index, count);
        if (OwedGoods.IsAllGiven(claim, Parse(claim)))
            Saved.Value.Remove(claim);
        Saved.Save();
    }

    private void Settle(OwedClaim claim)
    {
        Saved.Value.Remove(claim);
        Saved.Save();
    }

    private IReward? Parse(OwedClaim claim, int index) => skuRewardConverter.Parse(claim.Rewards[index]);

    private List<IReward?> Parse(OwedClaim claim) => [.. claim.Rewards.Select(skuRewardConverter.Parse)];
}
