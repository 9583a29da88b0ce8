namespace Vorn.UI;

/// <summary>Shows a sprite, in a colour.</summary>
public class ImageWidget : ContentWidget<Sprite>
{
    public required Image Image { private get; init; }
    public AspectFitter? RatioFitter { private get; init; }

    public Sprite? Sprite
    {
        get => Image.Sprite;
        set => Image.Sprite = value;
    }

    public override Color Color
    {
        get => Image.Color;
        set => Image.Color = value;
    }

    public override void SetContent(Sprite? sprite)
    {
        Sprite = sprite;
        if (sprite is not null)
            RatioFitter?.Ratio = sprite.Size.X / sprite.Size.Y;
    }

    public void SetStyle(Sprite sprite) => Sprite = sprite;

    public void SetMaskable(bool maskable) => Image.Maskable = maskable;
}

// A locator tells widgets apart by class, so a view with several pictures gives each a class of its own.
public sealed class AvatarWidget : ImageWidget;

public sealed class BackgroundWidget : ImageWidget;

public sealed class FrameWidget : ImageWidget;

public sealed class IconWidget : ImageWidget;
