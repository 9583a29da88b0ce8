/*
 * Writes a localized caption, a percentage and a suffix as one text, which then passes through the
 * inherited SetContent and its optional format.
 */
namespace Vorn.UI;

/// <summary>Shows a share of the players as a whole percentage, rounded up.</summary>
public sealed class TopRatingWidget : TextWidget
{
    public required LocalizationKey LocalizationKey { private get; init; }
    public string Suffix { private get; init; } = "";

    public override void SetModel(WidgetModel? model)
    {
        base.SetModel(model);
        if (model is not SimpleWidgetModel<float> share)
            return;

        Show();
        SetContent(share.Value);
    }

    public void SetContent(float value)
    {
        var caption = ServiceLocator.GetService<LocalizationService>().GetText(LocalizationKey);
        // A share of 0.123 becomes 12.3 and is written as 13.
        SetContent($"{caption}{(int)MathF.Ceiling(value * 100)}{Suffix}");
    }
}
