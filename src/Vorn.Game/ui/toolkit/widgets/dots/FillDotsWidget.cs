/*
 * Passes counts from models on to a strategy that owns the dots. A FillDotsWidgetModel sets both
 * the maximum and the count, a plain int only the count, and other models are ignored.
 * CurrentCount remembers the last count drawn.
 */
namespace Vorn.UI;

public sealed class FillDotsWidgetModel(int currentCount, int maxCount) : WidgetModel
{
    public int CurrentCount => currentCount;
    public int MaxCount => maxCount;
}

/// <summary>A count out of a maximum as a row of dots. No model shows or hides it.</summary>
public sealed class FillDotsWidget : Widget
{
    public required FillDotStrategy Strategy { private get; init; }
    public FillDotsWidgetModel? FillDotsWidgetModel { get; private set; }
    public int CurrentCount { get; private set; }

    public override void SetModel(WidgetModel? model)
    {
        if (model is FillDotsWidgetModel dots)
            Setup(dots);
        else if (model is SimpleWidgetModel<int> count)
            FillDots(count.Value);
    }

    public void Setup(FillDotsWidgetModel model)
    {
        Strategy.Setup(model.MaxCount, Node);
        FillDotsWidgetModel = model;
        // Runs after the strategy's Setup, so that dots just added get the current shield's sprite
        // too.
        if (Strategy is ImageAnimationStrategy shields
            && ServiceLocator.GetService<SwappableItemsService>()
                .GetLastItem(typeof(SwappableShieldsContainer)) is SwappableShieldModel shield)
        {
            shields.Draw(shield.UIImage);
        }
        // An unchanged count is not redrawn; a first count of 0 needs no drawing, as new dots
        // start plain.
        if (CurrentCount != model.CurrentCount)
            FillDots(model.CurrentCount);
    }

    public void FillDots(int currentCount)
    {
        Strategy.FillDots(currentCount);
        CurrentCount = currentCount;
    }

    public void AnimateDot(int index) => Strategy.AnimateDot(index).Forget(this);

    public void AnimateDotToIdle(int index) => Strategy.AnimateDotToIdle(index).Forget(this);
}
