namespace Vorn.Shop;

/// <summary>The bonus offer is not open yet: it is never active.</summary>
public sealed class BonusOfferService : PocoService
{
    public bool Active => false;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
