/*
 * Pays out caps in rows of three: those of priority 0 from the highest position down, then the
 * others. Display sorts the caps by priority before the base class assigns slots, so equal
 * priorities sit together in the grid. DisplayCurrencies then bursts row after row without waiting
 * for conversions, gathers their tasks in one list and awaits them at the end.
 */
namespace Vorn.Lobby;

/// <summary>Bursts the plain caps row by row from the top, and then the special ones.</summary>
public sealed class LuckyNinePogDisplayStrategy : BasePogDisplayStrategy
{
    private const int RowLength = 3;
    private const int RowShakeForce = 5;
    private const float PopSeconds = 0.1f;
    private const float PopGrowth = 0.15f;

    public override Task<PogsGridInfo?> Display(PogsDisplay pogsDisplay, Pog[] pogs, CombinationResult result) =>
        base.Display(pogsDisplay, [.. pogs.OrderBy(pog => pogsDisplay.SelectAnimation(pog).Animation?.Priority)], result);

    public override async Task DisplayCurrencies(PogsDisplay pogsDisplay, Pog[] pogs)
    {
        // A lookup gives an empty sequence for a missing key, so a slam with no cap of priority 0
        // simply has no plain rows.
        var groups = pogs.Select(pogsDisplay.SelectAnimation).ToLookup(conversion => conversion.Priority);
        // Rows are cut by count after sorting by height: seven plain caps make rows of 3, 3 and 1.
        var plain = groups[0].OrderByDescending(conversion => conversion.Pog.Node.Position.Y).Chunk(RowLength).ToList();
        var special = groups.Where(group => group.Key != 0).SelectMany(group => group).Chunk(RowLength).ToList();
        var conversions = new List<Task>();
        var rowIndex = 0;

        await Wait.Seconds(pogsDisplay.BeforeCurrenciesDelay);
        await BurstAsync(plain);
        await Wait.Seconds(pogsDisplay.DisplayCurrenciesCommonGroupDelay);
        // Without special caps a second pause takes the place of their burst.
        await (special.Count > 0 ? BurstAsync(special) : Wait.Seconds(pogsDisplay.DisplayCurrenciesCommonGroupDelay));
        await Task.WhenAll(conversions);

        async Task BurstAsync(List<Conversion[]> rows)
        {
            foreach (var row in rows)
            {
                conversions.AddRange(WithRefresh(row).Select(entry => PopAndConvert(pogsDisplay, entry.Conversion, entry.Hit)));
                pogsDisplay.FinishGroupCurrencyAnimation(RowShakeForce).Forget(pogsDisplay);
                if (row == rows[^1])
                    break;

                // The index carries over from the plain rows to the special ones. With three plain
                // rows the pauses read the curve at 0 and 0.5, and the first special pause reads
                // it at 1. The lower bound of 1 avoids dividing by zero for a single row.
                var progress = (float)rowIndex++ / Math.Max(plain.Count - 1, 1);
                await Wait.Seconds(pogsDisplay.RowDestroyDelay * pogsDisplay.RowDestroyDelayCurve.Evaluate(progress));
            }
        }
    }

    private static async Task PopAndConvert(PogsDisplay pogsDisplay, Conversion conversion, Action? hit)
    {
        await conversion.Pog.ScaleTo(conversion.Pog.Node.LocalScale.X + PopGrowth, PopSeconds).Eased(Ease.InOutQuad);
        await pogsDisplay.ConvertAndDisplayCurrency(conversion, hit);
    }
}
