/*
 * Supplies the configs of the four pack kinds and turns a config into a pack whose caps are
 * already chosen. FormPack has a PackComposer draw the caps, reports them to analytics and wraps
 * them in a PogPackReward; FormProgressionPackReward goes the same way but answers failure with
 * null. TryGetArchiveReward draws a single cap from the archived albums and bypasses the composer.
 * The settings take their remote values during initialization, so a pack formed before that uses
 * the local make-up.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn.Economy;

/// <summary>A pack whose caps have been chosen.</summary>
public sealed record ShadowCollectionRollResult(PogPackReward Reward);

/// <summary>Knows the kinds of pack and decides which caps a pack holds.</summary>
public sealed class ShadowCollectionsServices(ShadowCollectionsSettings settings)
    : PocoService<ShadowCollectionsSettings>(settings)
{
    public PogsOfferDistributionConfigContainer CommonPackDistributionSettings => Settings.CommonPackConfig;
    public PogsOfferDistributionConfigContainer RarePackDistributionSettings => Settings.RarePackConfig;
    public PogsOfferDistributionConfigContainer UniquePackDistributionSettings => Settings.UniqueiPackConfig;
    public PogsOfferDistributionConfigContainer GlitterPackDistributionSettings => Settings.GlitterPackConfig;

    public IReadOnlyDictionary<string, PogsOfferDistributionConfigContainer> PackRarityToDistributionConfig =>
        Settings.PackRarityToDistributionConfig;

    public int ShadowCollectionAvailableIndex => Settings.ShadowCollectionAvailableIndex;
    public int ShadowCollectionAvailableExperienceIndex => Settings.ShadowCollectionAvailableExperienceIndex;
    public string CommonPackId => Settings.CommonPackConfig.PackRarity;
    /// <summary>
    /// The epic pack lives in RarePackConfig, the same container that the remote EpicPack entry
    /// overrides.
    /// </summary>
    public string EpicPackId => Settings.RarePackConfig.PackRarity;
    public string UniquePackId => Settings.UniqueiPackConfig.PackRarity;

    /// <summary>
    /// A null id is looked up as an empty one, because a dictionary rejects null keys; an id
    /// without a config gives null.
    /// </summary>
    public PogsOfferDistributionConfigContainer? GetPackDistributionFromId(string? packId) =>
        PackRarityToDistributionConfig.GetValueOrDefault(packId ?? "");

    public ShadowCollectionRollResult FormPack(PogsOfferDistributionConfig distributionConfig, string packRarity)
    {
        // A composer keeps its drawn caps in fields and subtracts them from CapsCount, so each
        // pack needs a new one. An album may fill two entries: with CapsCount 5 and one newly
        // introduced album, its certain cap forms the first entry and the other 4 caps are grouped
        // separately.
        var entries = new PackComposer(distributionConfig).Compose();
        Log.Info("Album formed successfully");
        AnalyticsUtility.TrySendEvent("succesfull_pack", new()
        {
            ["PackType"] = packRarity,
            ["Albums "] = string.Join(", ", entries.Select(entry => entry.AlbumId)),
            ["Caps "] = string.Join("; ", entries.Select(entry => string.Join(", ", entry.Caps))),
        });
        return new ShadowCollectionRollResult(new PogPackReward(packRarity, entries));
    }

    /// <summary>
    /// A pack earned by building, which never reaches into the next city's album. Null when none can be formed.
    /// </summary>
    public PogPackReward? FormProgressionPackReward(string packRarityId)
    {
        try
        {
            // An unknown rarity id makes the indexer throw, which ends in the catch below as an
            // error event and null.
            return FormPack(PackRarityToDistributionConfig[packRarityId].DistributionConfig.Clone(), packRarityId).Reward;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent($"{nameof(FormProgressionPackReward)} {exception}");
            return null;
        }
    }

    /// <summary>A cap of an archived album: a missing one if possible, or else a duplicate.</summary>
    public bool TryGetArchiveReward(CapTypeRollResult[] rollResults, [NotNullWhen(true)] out CapData? capData)
    {
        var archive = CapsLibraryUtility.GetUserArchiveAlbums();
        // The second search runs only when the first finds no locked cap; if both fail, the result
        // is false.
        return RewardUtility.TryGetRandomCapFromAlbumsByRollResults(archive, rollResults, out capData, lookingForLocked: true) ||
            RewardUtility.TryGetRandomCapFromAlbumsByRollResults(archive, rollResults, out capData, lookingForLocked: false);
    }

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        // Init catches its own exceptions, so a failed remote read does not fail the service's
        // initialization.
        Settings.Init();
    }
}
