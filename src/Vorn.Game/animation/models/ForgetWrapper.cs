namespace Vorn.AnimationSystem;

/// <summary>Starts its child without waiting for it.</summary>
public class ForgetWrapper(IAnimation animation) : IAnimation
{
    public void Initialize(Node target) => animation.Initialize(target);

    public Task Forward(CancellationToken token = default)
    {
        animation.Forward(token).Forget();
        return Hold(AnimationState.Forward, token);
    }

    public Task Stop()
    {
        animation.Stop().Forget();
        return Task.CompletedTask;
    }

    public Task Backward(CancellationToken token = default)
    {
        animation.Backward(token).Forget();
        return Hold(AnimationState.Backward, token);
    }

    public virtual void Skip(AnimationState state) => animation.Skip(state);

    /// <summary>What the caller waits for instead of the child.</summary>
    protected virtual Task Hold(AnimationState direction, CancellationToken token) => Task.CompletedTask;
}

public sealed class AdaptiveForgetWrapper(IAdaptiveAnimation animation) : ForgetWrapper(animation), IAdaptiveAnimation
{
    public void SetImpactForce(float impactForce, IShakeSettingsStrategy? shakeSettingsStrategy) =>
        animation.SetImpactForce(impactForce, shakeSettingsStrategy);
}

/// <summary>Lets the caller go on some frames after the child started. It always skips to the forward end.</summary>
public sealed class FrameWaiter(IAnimation animation) : ForgetWrapper(animation)
{
    public int WaitFrames { get; init; }

    public override void Skip(AnimationState state) => base.Skip(AnimationState.Forward);

    protected override Task Hold(AnimationState direction, CancellationToken token)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(WaitFrames);
        return Wait.Frames(WaitFrames, token);
    }
}

/// <summary>Lets the caller go on some seconds after the child started.</summary>
public sealed class TimedForgetWrapper(IAnimation animation) : ForgetWrapper(animation)
{
    public float WaitDelay { get; init; }

    protected override Task Hold(AnimationState direction, CancellationToken token) => Wait.Seconds(WaitDelay, token);
}

public sealed class TimedDifferentForgetWrapper(IAnimation animation) : ForgetWrapper(animation)
{
    public float WaitDelayForward { get; init; }
    public float WaitDelayBackward { get; init; }

    protected override Task Hold(AnimationState direction, CancellationToken token) =>
        Wait.Seconds(direction.Choose(WaitDelayForward, WaitDelayBackward), token);
}
