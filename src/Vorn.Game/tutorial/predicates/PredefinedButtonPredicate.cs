namespace Vorn.Tutorials;

/// <summary>
/// Done when the player presses the control marked for the running step, at which the hand points. It cannot go on when
/// no such control is there, or when the control goes away. A tap elsewhere may be allowed to end the lesson.
/// </summary>
public class PredefinedButtonPredicate : TutorialPredicateBase
{
    private TutorialButton? _currentButton;
    private TutorialService? _service;
    private TutorialHand? _tutorialHand;
    private Tutorial? _currentTutorial;
    private bool _isListeningClickAnyWhere = true;

    public bool WithHand { get; init; } = true;

    /// <summary>Mirrors the hand, to point from the other side.</summary>
    public bool WithHandLeft { get; init; }

    /// <summary>Lifts the control, and the hand, above the overlay.</summary>
    public bool WithHighlight { get; init; }

    /// <summary>Gives the presses to the control's own input area rather than to what is lifted.</summary>
    public bool WithCustomInputArea { get; init; }

    /// <summary>A tap anywhere but on the control ends the lesson, which is then offered again from its start.</summary>
    public bool AnyAreaTapExitTutorial { get; init; }

    public bool UseDelayBeforeSkipTutor { get; init; }
    public int HandSortingOrder { get; init; } = 1;

    /// <summary>Also lifts the canvas of the node that takes the presses.</summary>
    public bool SetupCustomGraphicRaycastTarget { get; init; }

    /// <summary>Seconds of game time before a tap elsewhere counts.</summary>
    public float DelayBeforeSkipTutor { get; init; }

    /// <summary>The control found for the running step.</summary>
    protected TutorialButton? CurrentButton => _currentButton;

    public override Task RunPredicate(Tutorial tutorial)
    {
        _service = ServiceLocator.GetService<TutorialService>();
        _currentTutorial = tutorial;
        var stepId = tutorial.GetCurrentStep().StepId;
        _currentButton = _service.TutorialButtons.FirstOrDefault(button =>
            button.TutorialId == tutorial.TutorialId && button.ButtonId == stepId);
        if (_currentButton is null)
        {
            RaiseFailed();
            return Task.CompletedTask;
        }

        RunPredicateInternal();
        if (_currentButton is { IsDestroyed: false } button)
            Arm(button);
        else
            Log.Error("NO BUTTON FOUND FOR " + tutorial.TutorialId + " step id " + stepId);

        if (AnyAreaTapExitTutorial)
            WatchTapsElsewhere().Forget();
        return Task.CompletedTask;
    }

    public override void SatisfyForce() => OnPressed();

    /// <summary>What a variant does once the control is found; nothing here.</summary>
    protected virtual void RunPredicateInternal() { }

    private void Arm(TutorialButton button)
    {
        button.ButtonPressed += OnPressed;
        button.ButtonDestroyed += OnDestroyed;
        if (WithHighlight)
        {
            HighlightUtility.HighlightTarget(
                button.HighlightTarget, HighlightUtility.OverlayLayer, 0, WithCustomInputArea ? button.CustomInputArea : null,
                SetupCustomGraphicRaycastTarget);
        }

        if (!WithHand)
            return;

        _tutorialHand ??= _service!.TutorialHandTemplate.Instantiate(_service.TutorialRoot);
        _tutorialHand.PlaceHandTo(button.RectTransform ?? button.Rect, WithHandLeft);
        _tutorialHand.Show();
        if (WithHighlight)
            HighlightUtility.HighlightTarget(_tutorialHand.Node, HighlightUtility.OverlayLayer, HandSortingOrder);
    }

    private void OnPressed()
    {
        _isListeningClickAnyWhere = false;
        TurnOff();
        RaiseSatisfied();
    }

    /// <summary>
    /// The step fails a frame later: a control that goes with the whole game, as it closes, ends no lesson and leaves its
    /// progress as it was.
    /// </summary>
    private void OnDestroyed() => FailNextFrame().Forget();

    private async Task FailNextFrame()
    {
        _isListeningClickAnyWhere = false;
        await Wait.NextFrame();
        Log.Warning("PredefinedButtonPredicate PredicateFailed.");
        TurnOff();
        RaiseFailed();
    }

    private void TurnOff()
    {
        if (WithHand && _tutorialHand is { IsDestroyed: false } hand)
        {
            if (hand.IsShown)
                hand.HideAndDestroy();
            else
                hand.Destroy();
        }
        _tutorialHand = null;

        if (_currentButton is { IsDestroyed: false } button)
        {
            if (WithHighlight)
                HighlightUtility.RemoveHighlightTarget(button.HighlightTarget);
            button.ButtonPressed -= OnPressed;
            button.ButtonDestroyed -= OnDestroyed;
            button.UnregisterButton();
        }
        _currentButton = null;
        _service?.HideMascotScreenForceAsync().Forget();
    }

    private async Task WatchTapsElsewhere()
    {
        if (UseDelayBeforeSkipTutor)
            await Wait.Seconds(DelayBeforeSkipTutor);

        _isListeningClickAnyWhere = true;
        while (_isListeningClickAnyWhere)
        {
            if (LessonPress.WentDown && _currentButton is { IsDestroyed: false } button && !button.IsPointerOverButton())
            {
                _isListeningClickAnyWhere = false;
                TurnOff();
                _service!.FinishCurrentTutorial();
                return;
            }
            await Wait.NextFrame();
        }
    }
}

/// <summary>On the shop: scrolls the list so that the control is in view before the hand points at it.</summary>
public sealed class ShopPackStep3Predicate : PredefinedButtonPredicate
{
    public const float POSITION = 0.4f;
    public const float BONUS_OFFER_POSITION = 0.25f;

    protected override void RunPredicateInternal()
    {
        if (CurrentButton?.Node.GetInParent<ScrollView>() is not { } scroll)
            return;

        var y = ServiceLocator.GetService<BonusOfferService>().Active ? BONUS_OFFER_POSITION : POSITION;
        scroll.NormalizedPosition = new Vector2(0, y);
    }
}
