/*
 * Repeats the ordered play of a sequence, either a set number of times or without end. The counted
 * loop calls the inherited play once per pass, while the endless one runs its passes through
 * PlayPass, which checks the token before each child. Whatever follows an endless loop in a
 * sequence waits until that loop ends.
 */
namespace Vorn.AnimationSystem;

/// <summary>Plays a sequence a set number of times.</summary>
public sealed class LoopComplexAnimation(params IReadOnlyList<IAnimation> animations) : ComplexAnimation(animations)
{
    public int LoopCount { get; init; }

    public override async Task Forward(CancellationToken token = default)
    {
        // A count of 0, the default, plays nothing. With 2, children A and B play as A B A B, and
        // backward as B A B A.
        for (var pass = 0; pass < LoopCount; pass++)
            await base.Forward(token);
    }

    public override async Task Backward(CancellationToken token = default)
    {
        for (var pass = 0; pass < LoopCount; pass++)
            await base.Backward(token);
    }
}

/// <summary>Repeats a sequence until the token is cancelled or, playing forward, its target is destroyed.</summary>
public sealed class LoopInfinityAnimation(params IReadOnlyList<IAnimation> animations) : ComplexAnimation(animations)
{
    private Node? _target;

    public override void Initialize(Node target)
    {
        _target = target;
        base.Initialize(target);
    }

    public override async Task Forward(CancellationToken token = default)
    {
        // The target is checked between passes, not between children, so a pass already begun is
        // not cut short by this test.
        while (!token.IsCancellationRequested && _target.IsAlive())
            await PlayPass(Animations, child => child.Forward(token), token);
    }

    public override async Task Backward(CancellationToken token = default)
    {
        while (!token.IsCancellationRequested)
            await PlayPass(Animations.Reverse(), child => child.Backward(token), token);
    }

    /// <summary>
    /// A sequence that contains this loop also throws when skipped, after skipping the children
    /// before it.
    /// </summary>
    public override void Skip(AnimationState state) =>
        throw new InvalidOperationException("An endless loop has no end to skip to.");

    private static async Task PlayPass(IEnumerable<IAnimation> children, Func<IAnimation, Task> play, CancellationToken token)
    {
        // An unchanged frame number after the pass means that no child waited.
        var frame = Time.Frame;
        foreach (var child in children)
        {
            if (token.IsCancellationRequested)
                return;
            await play(child);
        }

        // A pass of instant steps would otherwise spin for ever within one frame.
        if (Time.Frame == frame)
            await Wait.NextFrame(CancellationToken.None);
    }
}
