/*
 * Pays out won caps in groups that share a conversion priority, one group after another. For each
 * group, DisplayCurrencies swells the caps, then starts the shake and the conversions together.
 * Subclasses choose the shake, whose task can hold back the next group, and may lengthen the pause
 * between groups.
 */
namespace Vorn.Lobby;

/// <summary>Converts the caps kind by kind, the most numerous first. Each group swells before it bursts.</summary>
public abstract class GroupedPogDisplayStrategy : BasePogDisplayStrategy
{
    private const float PopSeconds = 0.2f;
    private const float PopGrowth = 0.2f;

    protected virtual float AdditionalDelayBetweenGroups => 0;

    public sealed override async Task DisplayCurrencies(PogsDisplay pogsDisplay, Pog[] pogs)
    {
        // Ties in size go to the higher priority: with priorities 1, 1, 2, 2, 3, 3, 3 the order is
        // 3, 2, 1. The final ToList fixes the arrays, so the last group can be recognised by
        // reference below.
        var groups = pogs.Select(pogsDisplay.SelectAnimation)
            .GroupBy(conversion => conversion.Priority)
            .OrderByDescending(group => group.Count())
            .ThenByDescending(group => group.Key)
            .Select(group => group.ToArray())
            .ToList();
        await Wait.Seconds(pogsDisplay.BeforeCurrenciesDelay);
        foreach (var group in groups)
        {
            await PopAsync(group);
            await Task.WhenAll([
                Shake(pogsDisplay, group.Length, groups.Count),
                .. WithRefresh(group).Select(entry => PlayParticles(entry.Conversion, pogsDisplay, entry.Hit, group == groups[^1])),
            ]);
        }
    }

    /// <summary>Shakes the camera as a group bursts. The next group waits for the task.</summary>
    protected abstract Task Shake(PogsDisplay pogsDisplay, int capCount, int groupCount);

    private static async Task PopAsync(Conversion[] group)
    {
        var pops = new List<Task>();
        // Caps not yet highlighted light up one by one, each adding 0.2 s: three of them take 0.6
        // s, plus 0.2 s for the last to swell. Caps already highlighted add no wait and swell
        // together.
        foreach (var (pog, _, _) in group)
        {
            if (!pog.IsHighlighted())
            {
                pog.Highlight();
                await Wait.Seconds(PopSeconds);
            }
            pops.Add(pog.ScaleTo(pog.Node.LocalScale.X + PopGrowth, PopSeconds).Eased(Ease.Linear).AsTask());
        }
        await Task.WhenAll(pops);
    }

    /// <summary>
    /// Only the last group's conversions are awaited. Earlier ones run on by themselves, and a
    /// fixed delay, not their length, paces the next group.
    /// </summary>
    private Task PlayParticles(Conversion data, PogsDisplay pogsDisplay, Action? displayDelegate, bool isLastGroup)
    {
        var conversion = pogsDisplay.ConvertAndDisplayCurrency(data, displayDelegate);
        if (isLastGroup)
            return conversion;

        conversion.Forget(pogsDisplay);
        return Wait.Seconds(pogsDisplay.DisplayCurrenciesCommonGroupDelay + AdditionalDelayBetweenGroups);
    }
}

public sealed class BigWinPogDisplayStrategy : GroupedPogDisplayStrategy
{
    protected override Task Shake(PogsDisplay pogsDisplay, int capCount, int groupCount) =>
        pogsDisplay.FinishGroupCurrencyAnimation(capCount);
}
