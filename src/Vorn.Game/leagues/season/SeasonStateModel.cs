/*
 * Holds the id and state of the player's season in private fields; no method changes the id, so
 * another season needs a new model, while SetSeasonState overwrites the state without checking the
 * order of states.
 */
namespace Vorn.Leagues;

public enum SeasonState
{
    NotStarted,
    Started,
    Finished,
}

/// <summary>Which season the player is in, and how far it has gone.</summary>
[Serializable]
public sealed class SeasonStateModel
{
    private string _seasonId;
    private SeasonState _seasonState;

    public SeasonStateModel() : this("", SeasonState.NotStarted)
    {
    }

    public SeasonStateModel(string seasonId) : this(seasonId, SeasonState.NotStarted)
    {
    }

    public SeasonStateModel(string seasonId, SeasonState seasonState) => (_seasonId, _seasonState) = (seasonId, seasonState);

    public string SeasonId => _seasonId;
    public SeasonState SeasonState => _seasonState;

    public void SetSeasonState(SeasonState seasonState) => _seasonState = seasonState;
}
