namespace Vorn.UI;

/// <summary>A widget that shows one kind of content in a colour, and hides for any other model.</summary>
public abstract class ContentWidget<TContent> : Widget
{
    public abstract Color Color { get; set; }

    public abstract void SetContent(TContent content);

    public override void SetModel(WidgetModel? model)
    {
        switch (model)
        {
            case SimpleWidgetModel<TContent> content:
                Show();
                SetContent(content.Value);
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
}
