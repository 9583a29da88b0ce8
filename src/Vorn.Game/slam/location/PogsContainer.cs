namespace Vorn.Pogs;

// PENDING: slam
public sealed class PogsContainer : FixedCameraMiniGame
{
    public CurrencyInfo SmashPrice { get; init; } = new(CurrencyType.Energy, 1UL);

    protected override Task OnSetActive(bool isActive) => Task.CompletedTask;
}
