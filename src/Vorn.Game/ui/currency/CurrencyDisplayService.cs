/*
 * Accepts requests to refresh shown currency values without acting on them; initialization
 * completes at once.
 */
namespace Vorn.UI;

// PENDING: ui
public sealed class CurrencyDisplayService : MonoService
{
    public void InvokeUpdateVisualValues() { }

    public void InvokeUpdateVisualValuesForOneCurrency(string currencyId) { }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
