namespace Vorn.Leagues;

/// <summary>The player's season. The track is not open yet, so only the season's id is kept.</summary>
public sealed class PlayerSeasonsData(string prefsPrefix)
{
    private readonly PrefsProperty<string> _seasonId = new(PrefsPropertyUtility.CombineKey(prefsPrefix, "seasonId"), "");

    public SeasonStateModel CurrentSeasonStateModel => new(_seasonId.Value);

    public void CreateDefaultData(string defaultId) => _seasonId.Value = defaultId;
}

public sealed record SeasonStateModel(string SeasonId);
