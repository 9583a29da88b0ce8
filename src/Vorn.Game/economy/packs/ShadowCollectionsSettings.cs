namespace Vorn.Economy;

/// <summary>The remote document "packs_distribution".</summary>
public sealed record PacksDistributionRemoteConfigModel(
    PogsOfferDistributionConfig? CommonPack,
    PogsOfferDistributionConfig? UniquePack,
    PogsOfferDistributionConfig? EpicPack,
    PogsOfferDistributionConfig? GlitterPack);

/// <summary>The four kinds of pack, and from when packs are on sale.</summary>
public sealed class ShadowCollectionsSettings
{
    public required PogsOfferDistributionConfigContainer CommonPackConfig { get; init; }
    public required PogsOfferDistributionConfigContainer RarePackConfig { get; init; }
    public required PogsOfferDistributionConfigContainer UniqueiPackConfig { get; init; }
    public required PogsOfferDistributionConfigContainer GlitterPackConfig { get; init; }

    /// <summary>The city from which packs are offered.</summary>
    public int ShadowCollectionAvailableIndex { get; init; }

    /// <summary>The experience that a player has on reaching that city.</summary>
    public int ShadowCollectionAvailableExperienceIndex { get; init; }

    public IReadOnlyDictionary<string, PogsOfferDistributionConfigContainer> PackRarityToDistributionConfig => field ??=
        new[] { CommonPackConfig, RarePackConfig, UniqueiPackConfig, GlitterPackConfig }.ToDictionary(pack => pack.PackRarity);

    /// <summary>Takes the remote make-up of the packs: of all four, or of none.</summary>
    public void Init()
    {
        try
        {
            var document = ServiceLocator.GetService<RemoteConfigProvider>()
                .GetRemoteConfig<PacksDistributionRemoteConfigModel>(RemoteConfigKeys.PacksDistribution);
            if (document is not ({ } common, { } unique, { } epic, { } glitter))
            {
                AnalyticsUtility.SendErrorEvent(nameof(ShadowCollectionsSettings), "PackDistributionConfig null");
                return;
            }

            CommonPackConfig.OverrideConfig(common);
            UniqueiPackConfig.OverrideConfig(unique);
            RarePackConfig.OverrideConfig(epic);
            GlitterPackConfig.OverrideConfig(glitter);
            var line = "\n" + new string(' ', 40);
            Log.Info($"Pack configs updated from remote.{line}Common: {common.CapsCount},{line}Unique: {unique.CapsCount}," +
                $"{line}Epic: {epic.CapsCount}");
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(nameof(ShadowCollectionsSettings), exception);
        }
    }
}
