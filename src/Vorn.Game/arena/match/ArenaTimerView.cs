using System.Globalization;

namespace Vorn.Arena;

/// <summary>One side's seconds left, as "0:07", turning to the stress colour in the last seconds.</summary>
public sealed class ArenaTimerView : Component
{
    public required ArenaTurnOwner ArenaTurnOwner { private get; init; }
    public required Label TimerLabel { private get; init; }

    /// <summary>The second at which the label turns to the stress colour.</summary>
    public int StressThreshould { private get; init; } = 3;

    public Color StressColor { private get; init; } = Palette.Red.Light;
    public float StressDurationSeconds { private get; init; } = 0.5f;

    private Color _initialLabelColor;
    private Tween? _colorTween;

    public ArenaTurnOwner TurnOwner => ArenaTurnOwner;

    /// <summary>Shows the label again: a turn's first tick brings it back after the last turn's end hid it.</summary>
    public void SetTime(int secondsLeft)
    {
        TimerLabel.Node.Active = true;
        TimerLabel.Text = TimeSpan.FromSeconds(secondsLeft).ToString(@"m\:ss", CultureInfo.InvariantCulture);
        if (secondsLeft == StressThreshould)
            _colorTween = TimerLabel.ColorTo(StressColor, StressDurationSeconds);
    }

    public void DisableTimer()
    {
        _colorTween?.Kill();
        TimerLabel.Node.Active = false;
        TimerLabel.Color = _initialLabelColor;
    }

    protected override void OnStart() => _initialLabelColor = TimerLabel.Color;
}

/// <summary>Shows one side's clock on that side's half.</summary>
public sealed class ArenaTimerController : IDisposable
{
    private readonly IDisposable _arenaTimerTickSubscription;
    private readonly IDisposable _arenaTimerDisableSubscription;

    public ArenaTimerController(
        ArenaTimerView view, Broker<ArenaTurnOwner, ArenaTimerTick> tick, Broker<ArenaTurnOwner, ArenaTimerDisable> disable)
    {
        _arenaTimerTickSubscription = tick.Subscribe(view.TurnOwner, message => view.SetTime(message.SecondsLeft));
        _arenaTimerDisableSubscription = disable.Subscribe(view.TurnOwner, _ => view.DisableTimer());
    }

    public void Dispose()
    {
        _arenaTimerTickSubscription.Dispose();
        _arenaTimerDisableSubscription.Dispose();
    }
}
