namespace Vorn.UI;

/// <summary>Shows a text, or several joined or set in a format.</summary>
public class TextWidget : ContentWidget<string>
{
    public required Label ContentText { protected get; init; }
    public bool UseFormat { protected get; init; }
    public string Format { private get; init; } = "{0}";

    public override Color Color
    {
        get => ContentText.Color;
        set => ContentText.Color = value;
    }

    public TextStyle FontMaterial
    {
        get => ContentText.Style;
        set => ContentText.Style = value;
    }

    public void SetMaskable(bool maskable) => ContentText.Maskable = maskable;

    public override void SetModel(WidgetModel? model)
    {
        if (model is SimpleWidgetModel<string[]> texts)
        {
            Show();
            SetContent(texts.Value);
        }
        else
        {
            base.SetModel(model);
        }
    }

    public override void SetContent(string value) => ContentText.Text = UseFormat ? string.Format(Format, value) : value;

    public void SetContent(string[] values) =>
        ContentText.Text = UseFormat ? string.Format(Format, values) : string.Join(' ', values);
}

// A locator tells widgets apart by class, so a view with several texts gives each a class of its own.
public sealed class LevelWidget : TextWidget;

public sealed class NicknameWidget : TextWidget;

public sealed class ReputationWidget : TextWidget;

public sealed class PlacementsWidget : TextWidget;

public sealed class PlacementTextWidget : TextWidget;
