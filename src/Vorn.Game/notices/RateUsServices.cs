namespace Vorn.Notices;

/// <summary>Store reviews are not open yet: none is ever asked for.</summary>
public sealed class RateUsServices : PocoService
{
    public Task TrySendRateUsRequest() => Task.CompletedTask;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
