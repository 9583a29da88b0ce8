/*
 * Launches caps to their slots at short intervals and pays them out by the grouped scheme, with a
 * longer pause between groups. Display shuffles a copy of the caps and uses that same order for
 * the slots and for the returned grid info. The launches run in the background, so Display ends
 * after its own fixed delays.
 */
namespace Vorn.Lobby;

/// <summary>Sends the caps up one after another, in a random order.</summary>
public sealed class StrikePogDisplayStrategy : GroupedPogDisplayStrategy
{
    protected override float AdditionalDelayBetweenGroups => 0.3f;

    /// <summary>Completes while the last caps are still flying.</summary>
    public override async Task<PogsGridInfo?> Display(PogsDisplay pogsDisplay, Pog[] pogs, CombinationResult result)
    {
        Pog[] shuffled = [.. EnumerableExtensions.Shuffle(pogs)];
        if (PickUp(pogsDisplay, shuffled, result, $"{nameof(StrikePogDisplayStrategy)}: ") is not { } grid)
            return null;

        await Wait.Seconds(pogsDisplay.StreakDisplayDelay);
        MovePogs(pogsDisplay, shuffled, grid).Forget(pogsDisplay);
        await Wait.Seconds(pogsDisplay.StreakAfterDisplayDelay);
        return new PogsGridInfo(shuffled);
    }

    /// <summary>
    /// The completed task means a shake never delays the next group. A lone group gets the
    /// finishing shake, and several groups get the streak shake each.
    /// </summary>
    protected override Task Shake(PogsDisplay pogsDisplay, int capCount, int groupCount)
    {
        (groupCount == 1 ? pogsDisplay.FinishGroupCurrencyAnimation(1) : pogsDisplay.StreakCameraShake()).Forget(pogsDisplay);
        return Task.CompletedTask;
    }

    private static async Task MovePogs(PogsDisplay display, Pog[] sortedPogArray, PogsGrid grid)
    {
        var seconds = display.Duration;
        foreach (var (slot, pog) in sortedPogArray.Index())
        {
            pog.MoveTo(grid.GetGridPosition(slot), seconds).Eased(display.MoveEase).Forget();
            pog.RotateTo(grid.GetGridRotation(slot), seconds).Eased(display.RotateEase).Forget();
            pog.ScaleTo(display.ProportionalScaleDependingScreenExtension, seconds).Eased(display.ScaleEase).Forget();
            // Sets the flight time of the next cap, since the first uses the plain Duration. With
            // five caps, the second reads the curve at 0 and the last at 0.75. A curve below zero
            // is held to 0 seconds.
            var progress = Maths.InverseLerp(0, sortedPogArray.Length - 1, slot);
            seconds = Math.Max(display.DisplaySpeedCurve.Evaluate(progress) * display.Duration, 0);
            await Wait.Seconds(display.StreakBetweenPogDelay);
        }
    }
}
