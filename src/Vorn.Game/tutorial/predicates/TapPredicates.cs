namespace Vorn.Tutorials;

/// <summary>Done at the next press anywhere. The press that ended the step before does not count.</summary>
public sealed class ClickAnywherePredicate : TutorialPredicateBase
{
    public override async Task RunPredicate(Tutorial tutorial)
    {
        await Wait.NextFrame();
        SatisfyAtPressAsync().Forget();
    }
}

/// <summary>
/// Done when the overlay's continue button is pressed, and at no other press: for news that takes the player somewhere else,
/// so that a tap meant for the screen under it, as the next of a row of taps on the build cards, does not carry them off.
/// </summary>
public sealed class ContinueButtonPredicate : TutorialPredicateBase
{
    public override async Task RunPredicate(Tutorial tutorial)
    {
        await Wait.NextFrame();
        WatchPresses(ServiceLocator.GetService<TutorialService>()).Forget();
    }

    private async Task WatchPresses(TutorialService lessons)
    {
        await Wait.Until(() => LessonPress.WentDown && lessons.IsOnContinueButton(Pointer.Position));
        RaiseSatisfied();
    }
}

/// <summary>Done at the next press anywhere while a popup is open; without one open it cannot go on.</summary>
public sealed class PackInfoPopupPressedPredicate : TutorialPredicateBase
{
    public override async Task RunPredicate(Tutorial tutorial)
    {
        await Wait.NextFrame();
        SatisfyAtPressAsync().Forget();
        if (!ServiceLocator.GetService<PopupsService>().HasOpened)
            RaiseFailed();
    }
}

/// <summary>Done at the next press anywhere, with the step's marked element lifted above the overlay meanwhile.</summary>
public class ClickAnywherePredicateWithHighlight : TutorialPredicateBase
{
    private TutorialHighlightElement? _highlightElement;
    private TutorialService? _service;

    /// <summary>The element lifted for the running step, if one was found.</summary>
    protected TutorialHighlightElement? HighlightElement => _highlightElement;

    public override async Task RunPredicate(Tutorial tutorial)
    {
        _service = ServiceLocator.GetService<TutorialService>();
        var stepId = tutorial.GetCurrentStep().StepId;

        // A control that arrives with the step, as a panel just opened, marks itself a frame or more later: it is lifted then.
        TryLift(tutorial.TutorialId, stepId);
        await Wait.NextFrame();
        await Wait.Until(() =>
        {
            TryLift(tutorial.TutorialId, stepId);
            return LessonPress.WentDown;
        });
        if (_highlightElement is { } element)
        {
            HighlightUtility.RemoveHighlightTarget(element.HighlightTarget);
            if (!element.IsDestroyed)
                element.UnregisterHighlight();
            _highlightElement = null;
        }
        RaiseSatisfied();
    }

    /// <summary>What a variant does once the element is lifted; nothing here.</summary>
    protected virtual void RunPredicateInternal() { }

    private void TryLift(string tutorialId, string stepId)
    {
        if (_highlightElement is not null)
            return;

        _highlightElement = _service!.TutorialHighlightElements.FirstOrDefault(element =>
            element.TutorialId == tutorialId && element.HighlightId == stepId);
        if (_highlightElement is not { } lifted)
            return;

        HighlightUtility.HighlightTarget(lifted.HighlightTarget, HighlightUtility.OverlayLayer, 0);
        RunPredicateInternal();
    }
}

/// <summary>On the shop: brings the lifted element into view when the shop's list is long.</summary>
public sealed class ShopPackStep2Predicate : ClickAnywherePredicateWithHighlight
{
    public const float DURATION = 0.2f;
    public const float POSITION = 0.4f;
    public const float BONUS_OFFER_POSITION = 0.25f;
    public const float MAX_Y = 2200;

    protected override void RunPredicateInternal()
    {
        if (HighlightElement?.Node.GetInParent<ScrollView>() is not { } scroll || scroll.Content.Area.Size.Y <= MAX_Y)
            return;

        scroll.KillTweens();
        var to = ServiceLocator.GetService<BonusOfferService>().Active ? BONUS_OFFER_POSITION : POSITION;
        Tween.To(() => scroll.VerticalNormalizedPosition, value => scroll.VerticalNormalizedPosition = value, to, DURATION)
            .On(scroll);
    }
}
