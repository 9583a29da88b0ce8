/*
 * Holds the model of the current season and moves it between not started, started and finished.
 * ActivateSeason and CreateDefaultData replace the model, while resetting and finishing change the
 * state of the one already held, keeping its season.
 */
namespace Vorn.Leagues;

/// <summary>The player's season, saved whole under one key.</summary>
public sealed class PlayerSeasonsData : ComplexUserData<SeasonStateModel>
{
    public const string PrefsSeasonKey = "-season";

    private readonly PrefsProperty<SeasonStateModel> _currentSeasonStateModel;

    public PlayerSeasonsData(string prefsPrefix) : base(prefsPrefix) =>
        _currentSeasonStateModel = new(PrefsPropertyUtility.CombineKey(prefsPrefix, PrefsSeasonKey), new SeasonStateModel());

    public SeasonStateModel CurrentSeasonStateModel => _currentSeasonStateModel.Value;

    /// <summary>
    /// The state is set before the model is assigned, so what is stored as current is already
    /// started.
    /// </summary>
    public void ActivateSeason(string seasonId)
    {
        var model = GetData(seasonId);
        model.SetSeasonState(SeasonState.Started);
        _currentSeasonStateModel.Value = model;
    }

    public void CreateDefaultData(string defaultId) => _currentSeasonStateModel.Value = CreateData(defaultId);

    public void ResetCurrentSeason() => SetState(SeasonState.NotStarted);

    public void FinishCurrentSeason() => SetState(SeasonState.Finished);

    protected override SeasonStateModel CreateData(string seasonId)
    {
        Log.Info($"[SeasonStateModel] CreateData: seasonId is {seasonId})");
        return new SeasonStateModel(seasonId);
    }

    private void SetState(SeasonState state)
    {
        CurrentSeasonStateModel.SetSeasonState(state);
        // The model was changed from within, which the property has no assignment to notice, so it
        // is marked by hand.
        _currentSeasonStateModel.SetDirty();
    }
}
