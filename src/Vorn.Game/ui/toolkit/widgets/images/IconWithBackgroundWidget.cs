namespace Vorn.UI;

/// <summary>An icon on a plate. It is styled directly and takes no models.</summary>
public sealed class IconWithBackgroundWidget : Widget
{
    public required Image Image { private get; init; }
    public required Image Background { private get; init; }

    public override void SetModel(WidgetModel? model)
    {
    }

    public void SetStyle(Sprite mainSprite, Sprite backgroundSprite) =>
        (Image.Sprite, Background.Sprite) = (mainSprite, backgroundSprite);
}
