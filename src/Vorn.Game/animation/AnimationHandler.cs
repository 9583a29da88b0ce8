/*
 * Turns one call to Handle into a pattern of plays, chosen by the subclass. Handle deals with a
 * missing animation and passes the rest to OnHandle. The one-way and both-way handlers finish with
 * the animation, whereas the timed ones finish with a clock and leave the play running.
 */
namespace Vorn.AnimationSystem;

/// <summary>Decides in which directions an animation is played, and how long its caller waits.</summary>
public abstract class AnimationHandler
{
    public Task Handle(IAnimation? animation, CancellationToken token = default) =>
        animation is null ? Task.CompletedTask : OnHandle(animation, token);

    protected abstract Task OnHandle(IAnimation animation, CancellationToken token);
}

public sealed class OnlyForward : AnimationHandler
{
    protected override Task OnHandle(IAnimation animation, CancellationToken token) => animation.Forward(token);
}

public sealed class OnlyBackward : AnimationHandler
{
    protected override Task OnHandle(IAnimation animation, CancellationToken token) => animation.Backward(token);
}

public sealed class BothWays : AnimationHandler
{
    protected override async Task OnHandle(IAnimation animation, CancellationToken token)
    {
        await animation.Forward(token);
        // A model may let a new play run beside the old one, so whatever still runs is halted
        // before the way back.
        await animation.Stop();
        await animation.Backward(token);
    }
}

/// <summary>Rests at the forward end before playing back.</summary>
public sealed class DelayBothWays : AnimationHandler
{
    public float Delay { get; init; }

    protected override async Task OnHandle(IAnimation animation, CancellationToken token)
    {
        await animation.Forward(token);
        await animation.Stop();
        await Wait.Seconds(Delay, token);
        await animation.Backward(token);
    }
}

/// <summary>Lets the caller go on after a fixed time, while the animation plays on.</summary>
public abstract class TimedHandler : AnimationHandler
{
    /// <summary>
    /// Seconds until the caller goes on, whatever the animation's length: one of 1 s still has 0.7
    /// s to run, and one of 0.1 s holds the caller for the full 0.3 s.
    /// </summary>
    public float Delay { get; init; } = 0.3f;

    protected override Task OnHandle(IAnimation animation, CancellationToken token)
    {
        // The play gets the same token as the wait, so a cancel reaches it even after the caller
        // has moved on.
        Play(animation, token).Forget();
        return Wait.Seconds(Delay, token);
    }

    protected abstract Task Play(IAnimation animation, CancellationToken token);
}

public sealed class TimedForward : TimedHandler
{
    protected override Task Play(IAnimation animation, CancellationToken token) => animation.Forward(token);
}

public sealed class TimedBothWays : TimedHandler
{
    protected override Task Play(IAnimation animation, CancellationToken token) => new BothWays().Handle(animation, token);
}
