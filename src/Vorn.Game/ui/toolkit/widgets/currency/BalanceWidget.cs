/*
 * Draws the value of a currency object and draws it again on events. A model that carries a
 * currency moves the subscriptions from the old currency to the new one; other models go to the
 * base class. UpdateNotOnChange decides whether the currency's own event or those of the counters
 * cause the redraw.
 */
namespace Vorn.UI;

/// <summary>A currency widget that follows a live balance.</summary>
public sealed class BalanceWidget : CurrencyWidget
{
    private UlongCurrency? _ulongCurrency;

    /// <summary>
    /// Redraws when the counters are asked to catch up, as when a flight lands, and not when the balance changes.
    /// </summary>
    public bool UpdateNotOnChange { private get; init; }

    public override void SetModel(WidgetModel? model)
    {
        // Class generics are invariant, so a model typed for the modifiable currency fails the
        // first cast and needs its own.
        var currency =
            (model as SimpleWidgetModel<UlongCurrency>)?.Value ?? (model as SimpleWidgetModel<UlongModifiableCurrency>)?.Value;
        if (currency is null)
        {
            base.SetModel(model);
            return;
        }

        // Must run while the field still holds the old currency; otherwise its handler would stay
        // attached, and setting the same currency twice would subscribe twice.
        Detach();
        _ulongCurrency = currency;
        if (UpdateNotOnChange)
        {
            Counters.UpdateCurrencyVisualValues += OnCurrencyChangedWithId;
            Counters.UpdateVisualValues += Redraw;
        }
        else
        {
            currency.ValueChangedEvent += OnCurrencyChanged;
        }
        Redraw();
    }

    protected override void OnDestroyed() => Detach();

    private void Detach()
    {
        // Removing a handler that was never added does nothing, so this line needs no check of the
        // mode.
        _ulongCurrency?.ValueChangedEvent -= OnCurrencyChanged;
        if (_ulongCurrency is null || !UpdateNotOnChange)
            return;

        Counters.UpdateCurrencyVisualValues -= OnCurrencyChangedWithId;
        Counters.UpdateVisualValues -= Redraw;
    }

    private void OnCurrencyChanged(ulong value) => Redraw();

    private void OnCurrencyChangedWithId(string currencyId)
    {
        if (currencyId == _ulongCurrency?.Id)
            Redraw();
    }

    private void Redraw()
    {
        if (_ulongCurrency is { } currency)
            SetContent(new CurrencyInfo(currency.Id, currency.Value));
    }
}
