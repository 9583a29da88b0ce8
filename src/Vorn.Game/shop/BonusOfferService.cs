namespace Vorn.Shop;

/// <summary>The bonus offer is not open yet: it is never active, never earned, and grants nothing.</summary>
public sealed class BonusOfferService : PocoService
{
    public bool Active => false;

    /// <summary>Whether a purchase has earned the offer's rewards and they wait to be granted.</summary>
    public bool Rewarded => false;

    /// <summary>A purchase earns the offer; with no offer there is nothing to earn.</summary>
    public void SetRewarded() { }

    public Task GetRewards() => Task.CompletedTask;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
