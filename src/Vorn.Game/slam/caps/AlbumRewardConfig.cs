using Newtonsoft.Json;

namespace Vorn.Pogs;

/// <summary>The rewards that an album pays as it fills.</summary>
public sealed class AlbumRewardConfig
{
    public const string PREFS_KEY = "claimAlbumReward";

    public required AlbumRewards Rewards { get; set; }

    /// <summary>Tiers in ascending order; the last of a list is the reward for the whole album.</summary>
    [JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
    public sealed class AlbumRewards
    {
        private const int BigAlbumSize = 10;

        public AlbumReward[] AlbumsReward9 { get; init; } = [];
        public AlbumReward[] AlbumsReward18 { get; init; } = [];

        /// <summary>For a big album of the first city.</summary>
        public AlbumReward[] AlbumsReward18Default { get; init; } = [];

        internal bool HasTiers => AlbumsReward9.Length + AlbumsReward18.Length + AlbumsReward18Default.Length > 0;

        public AlbumReward[] For(int capsCount, bool isFirstCityAlbum) =>
            capsCount < BigAlbumSize ? AlbumsReward9 : isFirstCityAlbum ? AlbumsReward18Default : AlbumsReward18;
    }

    /// <summary>
    /// Reached with <paramref name="Caps"/> different caps. The reward is scaled by the city level when it is shown.
    /// </summary>
    public sealed record AlbumReward(int Caps, int Reward, bool IsRVEnabled = false);
}
