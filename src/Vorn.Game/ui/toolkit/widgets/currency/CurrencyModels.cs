namespace Vorn.UI;

/// <summary>Turns an amount of a currency into models for the widgets nested in a currency widget.</summary>
internal static class CurrencyModels
{
    public static UlongCurrency? Find(string id) =>
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(id, out var currency) ? currency : null;

    /// <summary>An unknown currency gives only the count and the text. One whose maximum is 0 has an empty bar.</summary>
    public static WidgetsModelsContainer WithAmount(
        this WidgetsModelsContainer models, ulong amount, UlongCurrency? currency, string text)
    {
        models.AddSimple<CountTextWidget, ulong>(amount);
        if (currency is { MaxValue: var max })
        {
            models.AddSimple<ProgressBarWidget, float>(max == 0 ? 0 : Maths.Clamp01((float)((decimal)amount / max)));
            models.Add<FillDotsWidget>(new FillDotsWidgetModel(int.CreateSaturating(amount), int.CreateSaturating(max)));
            models.AddLooks(currency);
        }
        models.AddSimple<TextWidget, string>(text);
        return models;
    }

    public static void AddLooks(this WidgetsModelsContainer models, UlongCurrency currency)
    {
        if (currency.Icon is { } icon)
            models.AddSimple<IconWidget, Sprite>(icon);
        if (currency.SkeletonData is { } skeleton)
            models.AddSimple<SkeletalImageWidget, SkeletonData>(skeleton);
    }
}
