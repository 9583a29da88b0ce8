namespace Vorn.UI;

/// <summary>Dots that are 2D characters. One that has just been filled plays a hit first.</summary>
public sealed class SkeletalStrategy : FillDotStrategy<SkeletonGraphic>
{
    private SkeletonData? _data;

    public required string FilledAnimationName { private get; init; }
    public required string DefaultAnimationName { private get; init; }
    public required string HitAnimationName { private get; init; }

    /// <summary>Changes the character of every dot, present and to come.</summary>
    public void Init(SkeletonData data)
    {
        _data = data;
        foreach (var dot in Dots)
            dot.Data = data;
    }

    protected override SkeletonGraphic CreateDot(Node parent)
    {
        var dot = base.CreateDot(parent);
        dot.Data = _data ?? dot.Data;
        return dot;
    }

    protected override async Task SetFilled(SkeletonGraphic dot)
    {
        if (dot.Animation?.Name != FilledAnimationName)
            await dot.PlayAsync(HitAnimationName);

        // The dot may have been emptied again during its hit.
        if (dot.IsAlive() && dot.Animation?.Name != DefaultAnimationName)
            await dot.PlayAsync(FilledAnimationName);
    }

    protected override Task SetDefault(SkeletonGraphic dot) => dot.PlayAsync(DefaultAnimationName);
}
