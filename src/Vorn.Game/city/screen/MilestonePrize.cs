namespace Vorn.Cities;

// PENDING: build
public sealed class MilestonePrize : Component
{
    public int Milestone { get; init; }
    public required Image PrizeImage { get; init; }

    public Task ShowAnimationPrize() => Task.CompletedTask;
}
