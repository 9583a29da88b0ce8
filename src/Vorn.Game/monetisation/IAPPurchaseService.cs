namespace Vorn.Monetisation;

/// <summary>The store is not open yet: it sells nothing.</summary>
public sealed class IAPPurchaseService : PocoService
{
    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
