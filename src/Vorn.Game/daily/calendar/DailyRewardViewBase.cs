namespace Vorn.Daily;

/// <summary>A day or a present of the calendar: it shows, leaves, and hands over its rewards when it is claimed.</summary>
public abstract class DailyRewardViewBase : UIComponent
{
    public required Animator Animator { protected get; init; }
    public required Label[] TextsTmps { protected get; init; }
    public SoundEnums SoundAppear { protected get; init; } = SoundEnums.LEVEL_UP_NEXT_ITEM_APPEARFILE;
    public SoundEnums SoundHide { protected get; init; } = SoundEnums.UI_BUTTON_TAPFILE;

    public abstract void Draw();

    public abstract Task Show();

    public abstract Task Hide();

    public abstract Task AcquireView();

    public virtual void SetTexts(string text)
    {
        foreach (var label in TextsTmps)
            label.Text = text;
    }

    /// <summary>A currency flies to its counter and is added as it lands; a pack opens in the pack popup.</summary>
    public virtual Task AcquireView(IReward reward) => reward switch
    {
        CurrencyReward currency => AcquireCurrencyReward(currency),

        // Over the calendar, which waits for the claim to end: a scheduled pack would wait for the calendar to close.
        ShopPackReward pack => PacksUtility.GetAndShowPackageRewardAsync(pack, rvUpgradeAllowed: true, modal: true),
        _ => Task.CompletedTask,
    };

    protected async Task AcquireCurrencyReward(CurrencyReward reward)
    {
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        var id = reward.CurrencyInfo.Id;
        await counters.ShowAtScreenPosition(id, Rect);
        if (!ServiceLocator.GetService<CurrencyService>().TryGetCurrency(id, out var currency))
            return;

        currency.AddCurrency(reward.CurrencyInfo.Amount, overflow: true);
        counters.InvokeUpdateVisualValues();
        counters.InvokeUpdateVisualValuesForOneCurrency(id);
    }
}
