namespace Vorn.Initialization;

/// <summary>
/// The remote documents that the services read as they start, each with the shape it is read as. The first reading of a
/// shape costs many times what the next does, so each is read once on another thread while the title shows, and the
/// launch's own readings are quick.
/// </summary>
public static class LaunchDocuments
{
    public static readonly IReadOnlyList<(string Key, Type Shape)> Read =
    [
        (RemoteConfigKeys.ServerRollout, typeof(ServerRolloutConfig)),
        (RemoteConfigKeys.ArenaLeagues, typeof(ArenaLeaguesConfig)),
        (RemoteConfigKeys.ArenaLeaguesRewards, typeof(ArenaLeagueRewardsConfig)),
        (RemoteConfigKeys.Arena, typeof(ArenaConfiguration)),
        (RemoteConfigKeys.Analytics, typeof(AnalyticsRemoteConfig)),
        (RemoteConfigKeys.NotificationConfig, typeof(NotificationRemoteConfig)),
        (RemoteConfigKeys.CityRewards, typeof(RewardsConfig)),
        (RemoteConfigKeys.ProgressAnimationAvailability, typeof(ProgressAnimationAvailabilityConfig)),
        (RemoteConfigKeys.MysteryBook, typeof(MysteryBookConfig)),
        (RemoteConfigKeys.Expedition, typeof(ExpeditionConfig)),
        (RemoteConfigKeys.AlbumsReward, typeof(AlbumRewardConfig.AlbumRewards)),
        (RemoteConfigKeys.PacksDistribution, typeof(PacksDistributionRemoteConfigModel)),
        (RemoteConfigKeys.QualityTuner, typeof(QualityTunerConfig)),
        (RemoteConfigKeys.SoftUpdate, typeof(SoftUpdatePopupConfig)),
        (RemoteConfigKeys.Store, typeof(PurchaseDescription)),
        (RemoteConfigKeys.CombinationPool, typeof(CombinationPoolConfiguration)),
        (RemoteConfigKeys.HabbitScore, typeof(HabbitScoreConfiguration)),
        (RemoteConfigKeys.Races, typeof(GlitterRaceConfiguration)),
        (RemoteConfigKeys.Skipits, typeof(SkipitsConfig)),
        (RemoteConfigKeys.RateUs, typeof(RateUsRemoteModel)),
        (RemoteConfigKeys.Portraits, typeof(PortraitsConfig)),
        (RemoteConfigKeys.Rv, typeof(RVRemoteConfig)),
        (RemoteConfigKeys.BonusOffer, typeof(BonusOfferConfiguration)),
        (RemoteConfigKeys.BuildingDestroyer, typeof(PlayerBuildingDestroyerRemoteSettings)),
        (RemoteConfigKeys.LeagueRewards, typeof(LeagueDataRewards)),
        (RemoteConfigKeys.Tutorials, typeof(TutorialsRemoteConfig)),
        (RemoteConfigKeys.HandReplacement, typeof(ReplacementHandConfig)),
        (RemoteConfigKeys.CoinDozer, typeof(CoinDozerConfig)),
    ];

    /// <summary>Takes the texts here, and reads them on another thread.</summary>
    public static Task PrepareReading()
    {
        var documents = Read.Select(document => (Text: BackendSet.Current.RemoteConfig.GetJson(document.Key), document.Shape)).ToList();
        return ReadAhead.Start(() => documents.ForEach(document => RemoteConfigProvider.Parse(document.Text, document.Shape)));
    }
}
