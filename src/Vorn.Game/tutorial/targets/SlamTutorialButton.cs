/*
 * Turns a tap or an auto-play change into one tutorial press: both handlers lead to
 * OnButtonPressed, which unhooks them before raising ButtonPressed.
 */
namespace Vorn.Tutorials;

/// <summary>Marks the slam button: a press, or switching auto-play on or off, counts once.</summary>
public sealed class SlamTutorialButton : TutorialButton
{
    public required SlamButton SlamButton { private get; init; }

    public override void OnButtonPressed()
    {
        // Unhooking comes first, so a tap that also switches auto-play cannot report a second
        // press.
        StopListening();
        base.OnButtonPressed();
    }

    protected override void OnCreated()
    {
        TakeDefaults();
        Button = SlamButton;
        SlamButton.Tapped += OnButtonPressed;
        SlamButton.AutoPlay += OnAutoPlay;
    }

    protected override void OnDestroyed()
    {
        StopListening();
        base.OnDestroyed();
    }

    private void OnAutoPlay(bool autoPlay) => OnButtonPressed();

    private void StopListening()
    {
        SlamButton.Tapped -= OnButtonPressed;
        SlamButton.AutoPlay -= OnAutoPlay;
    }
}
