/*
 * An endless loop waits a random time, takes the next particle by turns and plays it at a random
 * offset. StartParticles has no end of its own: StopParticles, or destruction, cancels the token
 * its wait observes. The source is created once, so a stopped component cannot be started again.
 */
namespace Vorn.RewardSystem;

/// <summary>Lets fireworks off behind the rewards: a quick volley, and then one now and again. Times are seconds.</summary>
public sealed class UniversalRewardsParticles : Component
{
    private readonly CancellationTokenSource _running = new();
    private int _nextParticleIndex;

    public int InitialCount { private get; init; } = 5;
    public Range<float> StartDelayBetweenNextParticles { private get; init; } = new(0.08f, 0.2f);
    public Range<float> DelayBetweenNextParticles { private get; init; } = new(0.6f, 1.2f);
    public float DespawnDelay { private get; init; } = 1;
    public required IReadOnlyList<UniversalRewardsParticle> Particles { private get; init; }
    public Vector2 RandomPositionMaxPosition { private get; init; }

    public async Task StartParticles()
    {
        for (var count = 0; ; count++)
        {
            // With InitialCount at 5, counts 0 to 4 take the short delays and the sixth particle
            // is the first to take a long one.
            var delay = count < InitialCount ? StartDelayBetweenNextParticles : DelayBetweenNextParticles;
            await Wait.Seconds(delay.Random(), _running.Token);
            // Advanced before use, so three particles play in the order 1, 2, 0. The list must
            // hold at least one, as a remainder by zero throws.
            _nextParticleIndex = (_nextParticleIndex + 1) % Particles.Count;
            Particles[_nextParticleIndex].PlayAsync(RandomPositionMaxPosition, DespawnDelay).Forget(this);
        }
    }

    public void StopParticles() => _running.Cancel();

    protected override void OnDestroyed() => StopParticles();
}

public sealed class UniversalRewardsParticle(ParticleImage particleImage) : UIComponent
{
    private Vector2? _start;

    public async Task PlayAsync(Vector2 maxOffset, float seconds)
    {
        // The resting place is stored on the first play only, so later offsets start from it and
        // do not add up.
        _start ??= RectTransform.AnchoredPosition;
        RectTransform.AnchoredPosition =
            _start.Value + new Vector2(Rng.Range(-maxOffset.X, maxOffset.X), Rng.Range(-maxOffset.Y, maxOffset.Y));
        Node.Active = true;
        particleImage.Play();
        await Wait.Seconds(seconds);
        Node.Active = false;
    }
}
