namespace Vorn.Leagues;

/// <summary>The leagues are not open yet: the player stays in the first.</summary>
public sealed class LeaguesService : PocoService
{
    public int SavedUserLeague => 0;

    public event Action<int> LeagueChanged { add { } remove { } }

    public void SetUserRating() { }

    public void SetUserPlacementToItsCorrectPlacement() { }

    public void SetUserLeagueToCurrentLeague() { }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
