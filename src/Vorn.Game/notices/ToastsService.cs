namespace Vorn.Notices;

/// <summary>Toasts are not open yet: none is ever due.</summary>
public sealed class ToastsService : PocoService
{
    public Task TryCheckForLeagues() => Task.CompletedTask;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
