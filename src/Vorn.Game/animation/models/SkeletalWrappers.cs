namespace Vorn.AnimationSystem;

/// <summary>Plays a list of a 2D character's clips for each direction. It always skips to the forward end.</summary>
public class ComplexSkeletalWrapper(string[] forwardAnimations, string[] backwardAnimations) : ComponentAnimation<SkeletonGraphic>
{
    /// <summary>Given to the graphic before each play; without it, the graphic keeps its own.</summary>
    public SkeletonData? Data { get; init; }

    public override Task Forward(CancellationToken token = default) => Play(forwardAnimations, token);

    public override Task Stop() => Task.CompletedTask;

    public override Task Backward(CancellationToken token = default) => Play(backwardAnimations, token);

    public override void Skip(AnimationState state) => Array.ForEach(forwardAnimations, Reference.ShowEndOf);

    private async Task Play(string[] animations, CancellationToken token)
    {
        Reference.Data = Data ?? Reference.Data;
        foreach (var animation in animations)
            await Reference.PlayAsync(animation, token);
    }
}

public sealed class ComplexSkeletalOtherWrapper(SkeletonGraphic other, string[] forwardAnimations, string[] backwardAnimations)
    : ComplexSkeletalWrapper(forwardAnimations, backwardAnimations)
{
    protected override SkeletonGraphic Find(Node target) => other;
}

/// <summary>Plays one clip of a 2D character for each direction; stopping returns the character to rest.</summary>
public class SkeletalWrapper(string forwardAnimation, string backwardAnimation)
    : ComplexSkeletalWrapper([forwardAnimation], [backwardAnimation])
{
    public override Task Stop()
    {
        Reference.SetEmptyAnimation();
        return Task.CompletedTask;
    }

    public override void Skip(AnimationState state) => Guard.Run(base.Skip, state, Bound);
}

public sealed class SkeletalOtherWrapper(SkeletonGraphic other, string forwardAnimation, string backwardAnimation)
    : SkeletalWrapper(forwardAnimation, backwardAnimation)
{
    protected override SkeletonGraphic Find(Node target) => other;
}

/// <summary>A sequence that belongs to one 2D character, whose data its owner may swap.</summary>
public sealed class SkeletalOneTimeComplexWrapper(SkeletonGraphic graphic, params IReadOnlyList<IAnimation> animations)
    : ComplexAnimation(animations)
{
    public void SetInfo(SkeletonData data) => graphic.Data = data;
}
