namespace Vorn.UI;

/// <summary>One text on two labels, of which the rear one is its outline.</summary>
public sealed class OutlineTextWidget : Widget
{
    public required Label ContentText { private get; init; }
    public required Label ContentOutlineText { private get; init; }

    public Color Color
    {
        get => ContentText.Color;
        set => ContentText.Color = value;
    }

    public override void SetModel(WidgetModel? model)
    {
        switch (model)
        {
            case SimpleWidgetModel<string> text:
                Show();
                SetContent(text.Value);
                break;
            case SimpleWidgetModel<Color> color:
                Show();
                Color = color.Value;
                break;
            default:
                Hide();
                break;
        }
    }

    public void SetContent(string value) => ContentText.Text = ContentOutlineText.Text = value;
}
