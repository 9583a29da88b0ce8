/*
 * Builds and drives the dots of a row, with subclasses supplying the look of one dot. Setup has to
 * come first, since FillDots and the two animation methods work on the dots it has made. Looks are
 * set without waiting for their tasks, while highlights are awaited. The one DotAnimation is
 * shared by all dots, so _highlight tracks its latest run for the next call to cancel.
 */
namespace Vorn.UI;

/// <summary>Makes the dots of a <see cref="FillDotsWidget"/>, and says how a filled and a plain one look.</summary>
public abstract class FillDotStrategy
{
    public abstract void Setup(int maxCount, Node parent);

    public abstract void FillDots(int currentCount);

    public abstract Task AnimateDot(int index);

    public abstract Task AnimateDotToIdle(int index);
}

/// <summary>A row of dots that only ever grows. The first dot is never highlighted.</summary>
public abstract class FillDotStrategy<T> : FillDotStrategy where T : Component
{
    private readonly List<T> _dots = [];
    private CancellationTokenSource? _highlight;
    private bool _isSetUp;

    public required ITemplate<T> DotTemplate { protected get; init; }

    /// <summary>Puts the dots that fill first last among their siblings.</summary>
    public bool ViceVersa { private get; init; }

    public IAnimation? DotAnimation { private get; init; }
    public AnimationHandler DotAnimationHandler { private get; init; } = new OnlyForward();
    public IAnimation? DotIdleAnimation { private get; init; }
    public AnimationHandler DotIdleAnimationHandler { private get; init; } = new OnlyForward();

    /// <summary>In the order in which they fill.</summary>
    public IReadOnlyList<T> Dots => _dots;

    public override void Setup(int maxCount, Node parent)
    {
        while (_dots.Count < maxCount)
        {
            var dot = CreateDot(parent);
            // With ViceVersa, three dots made in the order 0, 1, 2 stand as 2, 1, 0, while _dots
            // keeps the filling order.
            if (_isSetUp || ViceVersa)
                dot.Node.SetAsFirstSibling();
            SetDefault(dot).Forget(dot);
            _dots.Add(dot);
        }
        _isSetUp = true;
    }

    public override void FillDots(int currentCount)
    {
        // With five dots and a count of 3, indexes 0 to 2 are filled and 3 and 4 plain; a count
        // above five fills them all.
        foreach (var (index, dot) in _dots.Index())
            (index < currentCount ? SetFilled(dot) : SetDefault(dot)).Forget(dot);
    }

    public override async Task AnimateDot(int index)
    {
        if (!CanAnimate(index) || DotAnimation is null)
            return;

        _highlight?.Cancel();
        _highlight = new CancellationTokenSource();
        DotAnimation.Initialize(_dots[index].Node);
        await DotAnimationHandler.Handle(DotAnimation, _highlight.Token);
    }

    public override async Task AnimateDotToIdle(int index)
    {
        if (!CanAnimate(index))
            return;

        // Clearing _highlight makes a second call skip the stop until AnimateDot starts a new run.
        if (DotAnimation is not null && _highlight is not null)
        {
            _highlight.Cancel();
            _highlight = null;
            await DotAnimation.Stop();
        }
        DotIdleAnimation?.Initialize(_dots[index].Node);
        await DotIdleAnimationHandler.Handle(DotIdleAnimation);
    }

    protected virtual T CreateDot(Node parent) => DotTemplate.Instantiate(parent);

    protected abstract Task SetFilled(T dot);

    protected abstract Task SetDefault(T dot);

    /// <summary>
    /// Of five dots, indexes 1 to 4 pass; the callers ignore others instead of throwing.
    /// </summary>
    private bool CanAnimate(int index) => index >= 1 && index < _dots.Count;
}
