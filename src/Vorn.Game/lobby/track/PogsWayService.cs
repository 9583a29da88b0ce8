namespace Vorn.Lobby;

// PENDING: lobby
public sealed class PogsWayService : PocoService
{
    public IReadOnlyDictionary<ulong, IReward> GetAllRewards() => new Dictionary<ulong, IReward>();

    public Range<ulong> GetCurrentMilestoneRange() => new(0, 100);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
