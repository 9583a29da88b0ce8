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

    /// <summary>What the claim that collects this day or present owes; only a view being collected has one.</summary>
    protected DailyClaim Claim => RewardModel?.Claim ?? throw new InvalidOperationException($"{Node.Name} is given only through its claim.");

    protected abstract DailyRewardModelBase? RewardModel { get; }

    public virtual void SetTexts(string text)
    {
        foreach (var label in TextsTmps)
            label.Text = text;
    }

    /// <summary>
    /// A currency flies to its counter and is given as it lands; a pack opens in the pack popup, given as its caps go into
    /// the albums.
    /// </summary>
    public virtual Task AcquireView(IReward reward) => reward switch
    {
        CurrencyReward currency => AcquireCurrencyReward(currency),

        // Over the calendar, which waits for the claim to end: a scheduled pack would wait for the calendar to close.
        ShopPackReward pack => Claim.GivePacksAsync(pack),
        _ => Task.CompletedTask,
    };

    protected async Task AcquireCurrencyReward(CurrencyReward reward)
    {
        var claim = Claim;
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        var id = reward.CurrencyInfo.Id;
        await counters.ShowAtScreenPosition(id, Rect);
        if (!ServiceLocator.GetService<CurrencyService>().TryGetCurrency(id, out var currency))
            return;

        claim.Give(reward, () => currency.AddCurrency(reward.CurrencyInfo.Amount, overflow: true));
        counters.InvokeUpdateVisualValues();
        counters.InvokeUpdateVisualValuesForOneCurrency(id);
    }
}
