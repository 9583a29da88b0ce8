namespace Vorn.UI;

/// <summary>A text that also takes a style, which neither shows nor hides it.</summary>
public sealed class TitleWidget : TextWidget
{
    public override void SetModel(WidgetModel? model)
    {
        if (model is SimpleWidgetModel<Style> style)
            style.Value.Apply(ContentText);
        else
            base.SetModel(model);
    }

    public sealed record Style(TextStyle Material, Color Color)
    {
        public void Apply(Label text) => (text.Style, text.Color) = (Material, Color);
    }
}
