/*
 * Puts a separate pause before the child's forward play, stop and backward play, and completes
 * when the child does. Initializing and skipping pass straight through.
 */
namespace Vorn.AnimationSystem;

/// <summary>Waits some seconds before passing each call on to its child.</summary>
public sealed class DelayWrapper(IAnimation animation) : IAnimation
{
    public float ForwardDelay { get; init; }
    public float StopDelay { get; init; }
    public float BackwardDelay { get; init; }

    public void Initialize(Node target) => animation.Initialize(target);

    public async Task Forward(CancellationToken token = default)
    {
        await Wait.Seconds(ForwardDelay, token);
        await animation.Forward(token);
    }

    public async Task Stop()
    {
        // No token reaches this wait, so it cannot be cancelled, and the child is left alone until
        // it ends.
        await Wait.Seconds(StopDelay);
        await animation.Stop();
    }

    public async Task Backward(CancellationToken token = default)
    {
        await Wait.Seconds(BackwardDelay, token);
        await animation.Backward(token);
    }

    public void Skip(AnimationState state) => animation.Skip(state);
}
