namespace Vorn.UI;

/// <summary>Takes several amounts. Its nested widgets get each in turn, and so end up showing the last.</summary>
public sealed class CurrenciesWidget : ComplexWidget
{
    /// <summary>Sets the amount, uncapped, and the currency's maximum in <see cref="Format"/>.</summary>
    public bool UseFormattedValue { private get; init; }

    public string Format { private get; init; } = "{0}/{1}";

    public override void SetModel(WidgetModel? model)
    {
        switch (model)
        {
            case SimpleWidgetModel<CurrencyInfo[]> infos:
                SetContent(infos.Value);
                break;
            case SimpleWidgetModel<List<string>>:
                WidgetLocator.ResetWidgets();
                WidgetLocator.SetWidgetModel<TextsWidget>(model);
                break;
            default:
                base.SetModel(model);
                break;
        }
    }

    public void SetContent(CurrencyInfo[] currencyInfos)
    {
        Show();
        var models = new WidgetsModelsContainer();
        foreach (var info in currencyInfos)
        {
            var currency = CurrencyModels.Find(info.Id);
            var text = UseFormattedValue && currency is not null
                ? string.Format(Format, info.Amount, currency.MaxValue)
                : $"{info.Amount}";
            models.WithAmount(info.Amount, currency, text);
        }
        WidgetLocator.SetWidgetsModels(models);
        RebuildLayout();
    }
}
