namespace Vorn.Leagues;

/// <summary>The season track is not open yet: no season ever starts.</summary>
public sealed class SeasonService : PocoService
{
    public bool IsDataLoaded => Initialized;
    public SeasonSO? SeasonSO => null;
    public string CurrentSeasonId => ServiceLocator.GetService<PlayerService>().SeasonsData.CurrentSeasonStateModel.SeasonId;

    public void TryStartSeason(string seasonId) { }

    public void CheckStepReward() { }

    public bool IsFinished => false;
    public TimeSpan TimeLeft => TimeSpan.Zero;

    public event Action? UpdateSlider { add { } remove { } }
    public event Action<TimeSpan>? UpdateTime { add { } remove { } }

    public IReward? GetCurrentLevelReward() => null;

    public void SetFragment(SeasonPanelFragment fragment) { }

    public void ClearLevelCurrency() { }

    public Task HideSlider() => Task.CompletedTask;

    public Task OpenRulesPopup(bool isFirstTime, bool isModal) => Task.CompletedTask;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
