namespace Vorn.Lobby;

// PENDING: payout
public sealed class PogsDisplay : Component
{
    public static readonly Template<PogsDisplay> Blank = new(_ => new());

    public IPogDisplayStrategy GetStrategy(CombinationResult result) => new MiniGameDisplayStrategy();

    public MiniGameDisplayStrategy GetMiniGameStrategy() => new();

    public async Task<PogsGridInfo?> Display(IPogDisplayStrategy strategy, IEnumerable<Pog> pogs, CombinationResult result)
    {
        await Task.WhenAll([.. pogs.Select((pog, i) => Tween.Sequence()
            .Append(pog.MoveTo(new Vector3(i % 4 * 1.1f - 1.65f, 3.2f - i / 4 * 1.1f, -1.5f), 0.2f))
            .Join(pog.RotateTo(Quaternion.Euler(-63, 0, 0), 0.2f)).AsTask())]);
        return new PogsGridInfo();
    }

    public async Task DisplayCurrencies(IPogDisplayStrategy strategy, IEnumerable<Pog> pogs)
    {
        await Task.WhenAll([.. pogs.Select(async pog =>
        {
            await pog.StartParts();
            pog.SwipedOutPlayable();
        })]);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
    }

    public (Pog Pog, CurrencyInfo? Currency, ConvertationAnimation? Animation) SelectAnimation(Pog pog) => (pog, pog.CurrencyInfo, null);

    public Task DisplayConvert(Pog pog) => Task.CompletedTask;

    public Task DisplayConvertAfter(Pog pog)
    {
        pog.SwipedOutPlayable();
        return Task.CompletedTask;
    }

    public void ApplyScale() { }
}

public interface IPogDisplayStrategy;

public sealed class MiniGameDisplayStrategy : IPogDisplayStrategy;

public sealed class PogsGridInfo
{
    public void Calculate() { }
}

public abstract class ConvertationAnimation
{
    public abstract int Priority { get; }
}

public abstract class PogEventAnimation
{
    public string Classification { get; init; } = "";

    public abstract Task PlayAnimation(Pog pog);
}
