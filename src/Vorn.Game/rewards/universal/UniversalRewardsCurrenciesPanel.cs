/*
 * Setup creates a counter for each currency id the currency service knows, and each counter
 * remembers the balance it was built with. The popup calls Setup before it grants, so the counters
 * open on the old balance and run to the live one when their CurrencyDisplay raises HitEvent. The
 * panel slides in and out as one, and Close then detaches the counters.
 */
namespace Vorn.RewardSystem;

/// <summary>The rewards popup's own counters, which slide in while it grants.</summary>
public sealed class UniversalRewardsCurrenciesPanel : UIComponent
{
    private const float AdditionalHideDelay = 0.15f;

    private readonly List<UniversalRewardsCurrencyPanel> _panels = [];

    public required IAnimation MoveAnimation { private get; init; }
    public required Func<UlongCurrency, ITemplate<UniversalRewardsCurrencyPanel>> CurrencyPanel { private get; init; }

    public void Setup(IEnumerable<string> currencyIds)
    {
        MoveAnimation.Initialize(Node);
        foreach (var id in currencyIds)
        {
            // An id without a currency gets no counter, so GetCurrencyDisplay returns null for it
            // and callers must accept that.
            if (CurrencyUtility.CurrencyService.TryGetCurrency(id, out var currency))
                _panels.Add(CurrencyPanel(currency).Instantiate(Node));
        }
    }

    public CurrencyDisplay? GetCurrencyDisplay(string currencyId) =>
        _panels.Find(panel => panel.CurrencyDisplay.CurrencyId == currencyId)?.CurrencyDisplay;

    public Task ShowPanelAsync() => MoveAnimation.Forward(DestroyToken);

    public async Task HidePanelAsync()
    {
        await Wait.Seconds(AdditionalHideDelay);
        await MoveAnimation.Backward(DestroyToken);
    }

    public void Close() => _panels.ForEach(panel => panel.Hide());
}

/// <summary>Shows a balance from before the grant, and counts up when the currency lands.</summary>
public sealed class UniversalRewardsCurrencyPanel(UlongCurrency currency) : UIComponent
{
    private const float CountSeconds = 0.5f;

    /// <summary>
    /// Read at construction, so the counter has to exist before the grant changes currency.Value.
    /// </summary>
    private readonly ulong _startAmount = currency.Value;

    public required CurrencyDisplay CurrencyDisplay { get; init; }
    public required Label AmountText { private get; init; }

    public void Hide()
    {
        CurrencyDisplay.HitEvent -= AddCurrencyAmountView;
        CurrencyDisplay.OnHide().Forget(this);
    }

    protected override void OnCreated()
    {
        CurrencyDisplay.OnShow().Forget(this);
        CurrencyDisplay.HitEvent += AddCurrencyAmountView;
        ShowAmount(_startAmount);
    }

    private void AddCurrencyAmountView()
    {
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(currency.Id);
        // The end is read at the hit, so the grant must be through by then: 100 before and 150
        // after runs from 100 to 150. A second hit starts from _startAmount again.
        Tween.Count(_startAmount, currency.Value, CountSeconds, ShowAmount).On(this);
    }

    private void ShowAmount(ulong amount) => AmountText.Text = amount.FormatPrice();
}
