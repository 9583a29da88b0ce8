namespace Vorn.UI;

/// <summary>One text on two labels, of which the rear one is its outline.</summary>
public sealed class OutlineTextWidget : ContentWidget<string>
{
    public required Label ContentText { private get; init; }
    public required Label ContentOutlineText { private get; init; }

    public override Color Color
    {
        get => ContentText.Color;
        set => ContentText.Color = value;
    }

    public override void SetContent(string value) => ContentText.Text = ContentOutlineText.Text = value;
}
