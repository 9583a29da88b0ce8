namespace Vorn.Cities;

/// <summary>The mascot that waits at the current city of the map, and tosses a coin now and then.</summary>
public sealed class CapMascotMap : Component
{
    public required MascotAnimator MascotAnimator { private get; init; }
    public required string CoinAnimationId { private get; init; }
    public required string IdleAnimationId { private get; init; }

    /// <summary>The shortest and the longest pause, in seconds.</summary>
    public Vector2 DelayBetweenCoinThrow { private get; init; } = new(2, 5);

    public async Task PlayAnimations(CancellationToken cancellationToken)
    {
        while (!cancellationToken.IsCancellationRequested)
        {
            await MascotAnimator.PlayRandomAnimationFromDataByIdAsync(IdleAnimationId, cancellationToken);
            await Wait.Seconds(Rng.Range(DelayBetweenCoinThrow.X, DelayBetweenCoinThrow.Y), cancellationToken);
            await MascotAnimator.PlayRandomAnimationFromDataByIdAsync(CoinAnimationId, cancellationToken);
        }
    }
}
