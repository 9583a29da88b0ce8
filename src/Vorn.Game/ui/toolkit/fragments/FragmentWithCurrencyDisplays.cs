namespace Vorn.UI;

/// <summary>A fragment whose counters receive flying currency for as long as it is linked.</summary>
public abstract class FragmentWithCurrencyDisplays : Fragment
{
    public required CurrencyDisplay[] Displays { private get; init; }

    public override async Task OnLink()
    {
        await base.OnLink();
        await Task.WhenAll(Displays.Select(display => display.OnShow()));
    }

    public override async Task OnUnlink()
    {
        await base.OnUnlink();
        await Task.WhenAll(Displays.Select(display => display.OnHide()));
    }
}
