/*
 * Joins an album's fixed data with the player's progress in it, for views to read. UpdateData
 * takes the name, counts and reputation reward at once, and the completion, progress and title
 * properties are worked out from those on each read. AlbumRewards and IsActiveAlbum are looked up
 * afresh instead. After the player's caps change, call UpdateData, or the counts stay old.
 */
namespace Vorn.Albums;

/// <summary>An album as the player sees it. The counts are a snapshot, which <see cref="UpdateData"/> takes again.</summary>
public sealed record MiniAlbumModel
{
    private readonly PlayerService _userService = ServiceLocator.GetService<PlayerService>();

    public MiniAlbumModel(CapsAlbum album)
    {
        // Must come first, as UpdateData reads Album.
        Album = album;
        UpdateData();
    }

    public CapsAlbum Album { get; }
    public string AlbumName { get; private set; } = "";
    public int CapsCount { get; private set; }

    /// <summary>How many different caps of the album the player owns.</summary>
    public int ActiveCapsCount { get; private set; }

    public ulong ReputationRewardAmount { get; private set; }

    public bool IsAlbumCompleted => CapsCount == ActiveCapsCount;
    /// <summary>
    /// The cast keeps the division from being a whole-number one: 3 of 12 gives 0.25, not 0.
    /// </summary>
    public float CapsProgress => (float)ActiveCapsCount / CapsCount;
    public string CapsCounterTitle => $"{ActiveCapsCount}";
    public string CapsCounterTitleFull => $"{ActiveCapsCount}/{CapsCount}";
    public AlbumRewardConfig.AlbumReward[] AlbumRewards => CapsLibraryUtility.FindAlbumRewards(Album.Id, CapsCount);
    public bool IsActiveAlbum => _userService.Albums.IsActiveAlbum(Album.Id);

    public void UpdateData()
    {
        AlbumName = CapsLibraryUtility.GetAlbumName(Album);
        CapsCount = Album.CapData.Length;
        ActiveCapsCount = _userService.Albums.GetUnlockedCapsByAlbum(Album.Id).Count;
        ReputationRewardAmount = GetCompletionRewardAmount(CurrencyID.Reputation, Album);
    }

    private static ulong GetCompletionRewardAmount(string rewardsId, CapsAlbum album)
    {
        // An album without this reward is logged as a settings error and pays 0, so the model can
        // still be built.
        if (Array.Find(album.Rewards, reward => reward.Id == rewardsId) is { } found)
            return found.Amount;

        Log.Error($"Incorrect album settings. \n The {rewardsId} reward is missing from the configuration. " +
            $"Check the configuration settings\nAlbum ID: {album.Id}");
        return 0;
    }
}
