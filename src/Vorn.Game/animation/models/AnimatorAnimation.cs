namespace Vorn.AnimationSystem;

/// <summary>A model that drives the animator on its target or below it. Only the caller's token interrupts a play.</summary>
public abstract class AnimatorAnimation : ComponentAnimation<Animator>
{
    /// <summary>Given to the animator before a play forward; without one, it keeps its own.</summary>
    public AnimatorController? AnimatorController { get; init; }

    public override Task Stop() => Task.CompletedTask;

    protected override Animator? Find(Node target) => target.GetInChildren<Animator>();

    protected void Prepare(bool rebind = true)
    {
        Reference.Controller = AnimatorController ?? Reference.Controller;
        if (rebind)
            Reference.Rebind();
    }

    protected void FinishCurrentState()
    {
        if (Reference.IsAlive() && Reference.Current.State is { } state)
            Reference.Play(state.Name, normalizedTime: 1);
    }
}

/// <summary>Plays a state by name. Its duration is extra time after the state has played.</summary>
public class AnimatorWrapper : AnimatorAnimation
{
    public string ForwardState { get; init; } = "";
    public string BackState { get; init; } = "";

    /// <summary>Seconds for which the animator is held still before a play forward.</summary>
    public float Delay { get; init; }

    public override async Task Forward(CancellationToken token = default)
    {
        Prepare();
        if (Delay > 0)
        {
            Reference.Speed = 0;
            using var resume = new Subscription(() => Reference.Speed = 1);
            await Wait.Seconds(Delay, token);
        }
        await Reference.PlayAsync(ForwardState, Duration, token);
    }

    public override Task Backward(CancellationToken token = default)
    {
        if (!Bound.IsAlive())
            return Task.CompletedTask;

        Prepare();
        return Reference.PlayAsync(BackState, Duration, token);
    }

    public override void Skip(AnimationState state) => SkipAsync(state).Forget();

    private async Task SkipAsync(AnimationState state)
    {
        var name = state.Choose(ForwardState, BackState);
        Prepare();
        Reference.Play(name);
        await Wait.NextFrame();
        FinishCurrentState();
    }
}

public sealed class AnimatorOtherWrapper(Animator other) : AnimatorWrapper
{
    protected override Animator Find(Node target) => other;
}

/// <summary>Raises one flag going forward and lowers another going backward.</summary>
public sealed class AnimatorBoolWrapper(string forward, string back) : AnimatorAnimation
{
    public bool Inverted { get; init; }

    public override async Task Forward(CancellationToken token = default)
    {
        Prepare();
        await Reference.SetBoolAsync(forward, !Inverted, token);
    }

    public override async Task Backward(CancellationToken token = default) => await Reference.SetBoolAsync(back, Inverted, token);

    public override void Skip(AnimationState state) => FinishCurrentState();
}
