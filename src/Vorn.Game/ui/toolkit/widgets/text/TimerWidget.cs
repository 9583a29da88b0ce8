namespace Vorn.UI;

/// <summary>Shows the time that is left; with the format on, as its two largest units.</summary>
public sealed class TimerWidget : TextWidget
{
    public override void SetModel(WidgetModel? model)
    {
        if (model is SimpleWidgetModel<TimeSpan> span)
        {
            Show();
            SetContent(span.Value);
        }
        else
        {
            base.SetModel(model as SimpleWidgetModel<string>);
        }
    }

    public override void SetContent(string value) => ContentText.Text = value;

    public void SetContent(TimeSpan span) => SetContent(!UseFormat ? span.ToString() : span.Duration() switch
    {
        { Days: >= 1 } left => $"{left.Days}D {left.Hours}H",
        { Hours: < 1 } left => $"{left.Minutes}M",
        var left => $"{left.Hours}H {left.Minutes}M",
    });
}
