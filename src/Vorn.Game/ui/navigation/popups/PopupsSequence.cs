namespace Vorn.UI;

/// <summary>How one popup gives way to the next. Either may be absent.</summary>
public abstract class PopupsSequence
{
    public abstract Task DoPlay(IPopup? from, IPopup? to);
}

/// <summary>Both prepare together; the old one has gone before the new one starts to show.</summary>
public sealed class SimplePopupsSequence : PopupsSequence
{
    public override async Task DoPlay(IPopup? from, IPopup? to)
    {
        if (from is null && to is null)
            Log.Warning($"[{nameof(SimplePopupsSequence)}] DoPlay: possible unexpected case");

        await Task.WhenAll(from?.PrepareHideAsync() ?? Task.CompletedTask, to?.PrepareShowAsync() ?? Task.CompletedTask);
        if (from is not null)
            await from.HideAsync();
        if (to is not null)
            await to.ShowAsync();
    }
}
