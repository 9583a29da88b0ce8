namespace Vorn.MiniGames;

/// <summary>The seconds left in the ride, and a bar that drains with them.</summary>
public sealed class GoldRushTimerPanel : UIComponent
{
    /// <summary>Seconds over which the bar slides to a new value.</summary>
    public const float SliderChangeDuration = 1;

    public required Label TimerText { private get; init; }
    public required Slider BarSlider { private get; init; }

    public void Initialize(int totalSeconds)
    {
        BarSlider.MinValue = 0;
        BarSlider.MaxValue = totalSeconds;
        BarSlider.Value = totalSeconds;
        TimerText.Text = $"{totalSeconds}s";
    }

    public void UpdateBar(int secondsLeft)
    {
        Tween.To(() => BarSlider.Value, value => BarSlider.Value = value, secondsLeft, SliderChangeDuration)
            .Eased(Ease.Linear).On(this);
        TimerText.Text = $"{secondsLeft}s";
    }
}
