namespace Vorn.Economy;

/// <summary>The player's lifetime statistics, saved as one record.</summary>
[Serializable]
public sealed class PlayerStatsModel
{
    public int PlayerSmashCount { get; set; }
    public int PlayerLoginsCount { get; set; }
    public bool IsPlayerUsedMultiplier { get; set; }
    public int PlayerPacksOpenCount { get; set; }
    public bool PlayerOpenedAlbums { get; set; }
}
