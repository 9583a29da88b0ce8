namespace Vorn.Lobby;

/// <summary>How the won caps of one slam fly to their grid, and how their conversions are paced.</summary>
public interface IPogDisplayStrategy
{
    /// <summary>Gives nothing when no grid has that many slots.</summary>
    Task<PogsGridInfo?> Display(PogsDisplay pogsDisplay, Pog[] pogs, CombinationResult result);

    Task DisplayCurrencies(PogsDisplay pogsDisplay, Pog[] pogs);
}

/// <summary>Flies all caps to their slots at once.</summary>
public abstract class BasePogDisplayStrategy : IPogDisplayStrategy
{
    public virtual async Task<PogsGridInfo?> Display(PogsDisplay pogsDisplay, Pog[] pogs, CombinationResult result)
    {
        if (PickUp(pogsDisplay, pogs, result, logPrefix: "") is not { } grid)
            return null;

        var (seconds, scale) = (pogsDisplay.DefaultDuration, pogsDisplay.ProportionalScaleDependingScreenExtension);
        await Task.WhenAll(pogs.Select((pog, slot) => Tween.Sequence()
            .Append(pog.MoveTo(grid.GetGridPosition(slot), seconds).Eased(Ease.Linear))
            .Join(pog.RotateTo(grid.GetGridRotation(slot), seconds).Eased(Ease.Linear))
            .Join(pog.ScaleTo(scale, seconds).Eased(Ease.Linear))
            .AsTask()));
        return new PogsGridInfo(pogs);
    }

    public abstract Task DisplayCurrencies(PogsDisplay pogsDisplay, Pog[] pogs);

    /// <summary>Finds the caps' grid and plays their pick-up sound.</summary>
    protected static PogsGrid? PickUp(PogsDisplay pogsDisplay, Pog[] pogs, CombinationResult result, string logPrefix)
    {
        if (pogsDisplay.GetGridByCombination(result).TryGetValue(pogs.Length, out var grid))
            SoundEnums.POGS_PICK_UPFILE.Play();
        else
            Log.Error($"{logPrefix}No grid combination found for pog count {pogs.Length} and result {result}");
        return grid;
    }

    /// <summary>Pairs each conversion of a group with its hit action: the counters catch up once, as the first one lands.</summary>
    protected static IEnumerable<(Conversion Conversion, Action? Hit)> WithRefresh(IReadOnlyList<Conversion> group) =>
        group.Select((conversion, index) => (conversion, index == 0 ? GetDisplayAnimation(group) : null));

    private static Action GetDisplayAnimation(IReadOnlyList<Conversion> group)
    {
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        if (group is not [{ Currency.Id: var currencyId }])
            return counters.InvokeUpdateVisualValues;

        return () =>
        {
            counters.InvokeUpdateVisualValuesForOneCurrency(currencyId);
            if (currencyId != CurrencyID.Coins)
                counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Coins);
        };
    }
}

/// <summary>Converts every cap at once.</summary>
public sealed class DefaultPogDisplayStrategy : BasePogDisplayStrategy
{
    public override async Task DisplayCurrencies(PogsDisplay pogsDisplay, Pog[] pogs)
    {
        var conversions = Task.WhenAll(WithRefresh([.. pogs.Select(pogsDisplay.SelectAnimation)])
            .Select(entry => pogsDisplay.ConvertAndDisplayCurrency(entry.Conversion, entry.Hit)));
        await pogsDisplay.FinishGroupCurrencyAnimation(pogs.Length);
        await conversions;
    }
}

/// <summary>Shows the cap that starts a side mode, which pays nothing itself.</summary>
public sealed class MiniGameDisplayStrategy : BasePogDisplayStrategy
{
    public override Task DisplayCurrencies(PogsDisplay pogsDisplay, Pog[] pogs) => Task.CompletedTask;
}
