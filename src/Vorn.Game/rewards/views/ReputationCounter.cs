/*
 * Initialization reads a balance that already includes the pack's pay, and takes that pay off
 * again to show the earlier number. UpdateReputationTitle counts from _shown to _target while the
 * icon shakes and pulses. ShowValue records each number it draws, so a further call continues from
 * what is on screen.
 */
namespace Vorn.RewardSystem;

/// <summary>Shows the reputation from before a pack, and counts up as the pack's caps pay. Times are seconds.</summary>
public sealed class ReputationCounter : Component
{
    private const float FadeDuration = 0.3f;
    private const float PulseDuration = 0.6f;
    private const float PulseScale = 1.2f;

    private float _countingDuration = 0.25f;
    private int _packReputation;
    private int _shown;
    private int _target;

    public required Label Counter { private get; init; }
    public required CanvasGroup CanvasGroup { private get; init; }
    public required RectTransform Icon { private get; init; }
    public Vector2 ShakeStrength { private get; init; } = new(6);
    public int ShakeVibrations { private get; init; } = 24;

    /// <summary>The caps have been granted already.</summary>
    public void Initialization(IEnumerable<CapData> caps)
    {
        _target = (int)CurrencyUtility.CurrencyService[CurrencyID.Reputation].Value;
        // Adds to the earlier sum, so caps may come in several calls. Only pay in reputation
        // counts: a balance of 500 with caps paying 20 and 30 opens at 450, and the floor below
        // keeps the number from going negative.
        _packReputation += caps.Select(cap => cap.UnlockCurrency)
            .Where(pay => pay.Id == CurrencyID.Reputation).Sum(pay => (int)pay.Amount);
        ShowValue(Math.Max(_target - _packReputation, 0));
    }

    /// <summary>
    /// Read when a count starts, so it has to be set before UpdateReputationTitle.
    /// </summary>
    public void SetDurationCounter(float duration) => _countingDuration = duration;

    public Task ShowAsync() =>
        Tween.Sequence().Append(CanvasGroup.FadeTo(1, FadeDuration)).Join(this.ScaleTo(1, FadeDuration)).AsTask();

    public Task HideAsync() => CanvasGroup.FadeTo(0, FadeDuration).AsTask();

    public void UpdateReputationTitle()
    {
        Icon.ShakePosition(new Vector3(ShakeStrength, 0), _countingDuration, ShakeVibrations, fadeOut: false);
        Tween.Sequence()
            .Append(Tween.Count(_shown, _target, _countingDuration, ShowValue).Eased(Ease.Linear))
            .Join(Icon.ScaleTo(PulseScale, PulseDuration / 2))
            .Append(Icon.ScaleTo(1, PulseDuration / 2));
    }

    private void ShowValue(int value) => Counter.Text = $"{_shown = value}";
}
