namespace Vorn.UI;

/// <summary>An amount of a currency, shown by whichever of a count, a text, a bar, dots and an icon its template holds.</summary>
public class CurrencyWidget : ComplexWidget
{
    private CurrencyInfo? _pending;

    /// <summary>Sets the amount, capped, and the currency's maximum in <see cref="Format"/>.</summary>
    public bool UseFormattedValue { private get; init; }

    public string Format { private get; init; } = "{0}/{1}";

    /// <summary>After one change, holds back the rest until the counters are asked to catch up.</summary>
    public bool AnimateOnDemand { private get; init; }

    protected CurrencyDisplayService Counters => field ??= ServiceLocator.GetService<CurrencyDisplayService>();

    public override void SetModel(WidgetModel? model)
    {
        switch (model)
        {
            case SimpleWidgetModel<CurrencyInfo> info:
                SetContent(info.Value);
                break;
            case SimpleWidgetModel<string>:
                WidgetLocator.ResetWidgets();
                WidgetLocator.SetWidgetModel<TextWidget>(model);
                break;
            default:
                base.SetModel(model);
                break;
        }
    }

    public void SetContent(CurrencyInfo currencyInfo, bool checkForAnimationOnDemand = true)
    {
        if (checkForAnimationOnDemand && AnimateOnDemand)
        {
            if (_pending is not null)
                return;

            _pending = currencyInfo;
        }

        Show();
        var (amount, currency) = (currencyInfo.Amount, CurrencyModels.Find(currencyInfo.Id));
        var text = UseFormattedValue && currency is not null
            ? string.Format(Format, (float)Math.Min(amount, currency.MaxValue), currency.MaxValue)
            : amount.FormatPrice();
        SetWidgetsModels(new WidgetsModelsContainer().WithAmount(amount, currency, text));
        RebuildLayout();
    }

    public void SetWidgetsModels(WidgetsModelsContainer container) => WidgetLocator.SetWidgetsModels(container);

    /// <summary>Draws the live balance if a change is being held back.</summary>
    public void AnimateCounterForce()
    {
        if (_pending is not null && CurrencyModels.Find(_pending.Id) is { } currency)
            SetContent(new CurrencyInfo(currency.Id, currency.Value), checkForAnimationOnDemand: false);
        _pending = null;
    }

    protected override void OnEnabled()
    {
        if (AnimateOnDemand)
            Counters.UpdateVisualValues += AnimateCounterForce;
    }

    protected override void OnDisabled()
    {
        if (AnimateOnDemand)
            Counters.UpdateVisualValues -= AnimateCounterForce;
    }
}
