namespace Vorn.Leagues;

/// <summary>The season track is not open yet: no season ever starts.</summary>
public sealed class SeasonService : PocoService
{
    public bool IsDataLoaded => Initialized;
    public SeasonSO? SeasonSO => null;
    public string CurrentSeasonId => ServiceLocator.GetService<PlayerService>().SeasonsData.CurrentSeasonStateModel.SeasonId;

    public void TryStartSeason(string seasonId)
    {
    }

    public void CheckStepReward()
    {
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
