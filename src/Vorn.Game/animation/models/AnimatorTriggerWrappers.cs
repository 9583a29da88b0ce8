namespace Vorn.AnimationSystem;

/// <summary>
/// Fires a trigger for each direction, and waits for whichever clip then plays. It always skips to the forward end.
/// </summary>
public class AnimatorTriggerWrapper(string forward, string back = "") : AnimatorAnimation
{
    protected virtual bool Rebinds => true;

    public override Task Forward(CancellationToken token = default)
    {
        if (!Bound.IsAlive())
            return Task.CompletedTask;

        Guard.Run(Prepare, Rebinds, Bound);
        return Fire(forward, token);
    }

    public override Task Backward(CancellationToken token = default) => Fire(back, token);

    public override void Skip(AnimationState state) => SkipAsync().Forget();

    protected virtual async Task Fire(string trigger, CancellationToken token) => await Reference.SetTriggerAsync(trigger, token);

    private async Task SkipAsync()
    {
        if (!Bound.IsAlive())
            return;

        Reference.SetTrigger(forward);
        await Wait.NextFrame();
        FinishCurrentState();
    }
}

public sealed class AnimatorTriggerOtherWrapper(Animator other, string forward, string back = "")
    : AnimatorTriggerWrapper(forward, back)
{
    protected override Animator Find(Node target) => other;
}

/// <summary>
/// Fires a trigger for each direction, and waits for the state of that name. The animator keeps its pose and parameters.
/// </summary>
public class AnimatorByStateNameTriggerWrapper(string forward, string back = "") : AnimatorTriggerWrapper(forward, back)
{
    protected override bool Rebinds => false;

    protected override Task Fire(string trigger, CancellationToken token) => Bound.SetTriggerByStateNameAsync(trigger, token);
}

public sealed class AnimatorOtherByStateNameTriggerWrapper(Animator other, string forward, string back = "")
    : AnimatorByStateNameTriggerWrapper(forward, back)
{
    protected override Animator Find(Node target) => other;
}
