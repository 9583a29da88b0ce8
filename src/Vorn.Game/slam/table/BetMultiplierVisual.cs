/*
 * Shows and hides the label of a bet's multiplier; the derived badge also runs a loop, from one
 * activation to the next or until it is hidden or destroyed, that turns a node once per clip
 * length.
 */
namespace Vorn.Pogs;

/// <summary>The badge of a maximal bet.</summary>
public class BetMultiplierVisual : Component
{
    public required Node Holder { private get; init; }
    public required Label MultiplierText { private get; init; }

    public virtual void ActivateVisual(int multiplier)
    {
        MultiplierText.Text = $"X{multiplier}";
        Holder.Active = true;
    }

    public virtual void DeactivateVisual() => Holder.Active = false;
}

/// <summary>A badge that turns a part of itself to a random angle after each run of its clip.</summary>
public sealed class RotateAfterAnimationBetMultiplierVisual : BetMultiplierVisual
{
    private CancellationTokenSource? _turning;

    public required Node RotateHolder { private get; init; }
    public required Clip AnimationClip { private get; init; }
    public Vector3 AxisToRotate { private get; init; } = Vector3.UnitZ;

    public override void ActivateVisual(int multiplier)
    {
        // The former loop has to end first, or two would turn the holder at different moments.
        _turning.CancelAndDispose();
        _turning = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        RotateAsync(_turning.Token).Forget(this);
        base.ActivateVisual(multiplier);
    }

    public override void DeactivateVisual()
    {
        _turning.CancelAndDispose();
        base.DeactivateVisual();
    }

    private async Task RotateAsync(CancellationToken token)
    {
        while (RotateHolder.IsAlive())
        {
            // Waits by the clock and not on the clip itself, so the two stay in step only if they
            // start together.
            await Wait.Seconds(AnimationClip.Length, token);
            // Sets the angle afresh instead of adding to it.
            RotateHolder.LocalEulerAngles = AxisToRotate * Rng.Range(0f, 360f);
        }
    }
}
