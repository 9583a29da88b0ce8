/*
 * Gives three looks for the dots of a row: a colour, a sprite or an animation clip. The base class
 * decides which dots are filled and calls SetFilled or SetDefault on them; each strategy answers
 * both through one static helper that differs only in the value passed. The helpers change the dot
 * at once and return a completed task, so nothing here waits for a clip to end.
 */
namespace Vorn.UI;

/// <summary>Dots that differ in colour.</summary>
public sealed class ColorStrategy : FillDotStrategy<Graphic>
{
    public Color FilledColor { private get; init; } = Color.Black;
    public Color DefaultColor { private get; init; } = Color.Black;

    protected override Task SetFilled(Graphic dot) => Paint(dot, FilledColor);

    protected override Task SetDefault(Graphic dot) => Paint(dot, DefaultColor);

    private static Task Paint(Graphic dot, Color color)
    {
        dot.Color = color;
        return Task.CompletedTask;
    }
}

/// <summary>Dots that differ in their sprite.</summary>
public sealed class SpriteStrategy : FillDotStrategy<Image>
{
    public required Sprite FilledColor { private get; init; }
    public required Sprite DefaultColor { private get; init; }

    protected override Task SetFilled(Image dot) => Paint(dot, FilledColor);

    protected override Task SetDefault(Image dot) => Paint(dot, DefaultColor);

    private static Task Paint(Image dot, Sprite sprite)
    {
        dot.Sprite = sprite;
        return Task.CompletedTask;
    }
}

/// <summary>Dots that play one clip when filled and another when plain.</summary>
public sealed class ImageAnimationStrategy : FillDotStrategy<ImageAnimationDot>
{
    public required string FilledAnimationName { private get; init; }
    public required string DefaultAnimationName { private get; init; }

    /// <summary>
    /// Gives the sprite only to the dots that exist now, so it has to be called again after Setup
    /// has added more.
    /// </summary>
    public void Draw(Sprite sprite)
    {
        foreach (var dot in Dots)
            dot.Draw(sprite);
    }

    protected override Task SetFilled(ImageAnimationDot dot) => Play(dot, FilledAnimationName);

    protected override Task SetDefault(ImageAnimationDot dot) => Play(dot, DefaultAnimationName);

    private static Task Play(ImageAnimationDot dot, string clip)
    {
        dot.PlayClip(clip);
        return Task.CompletedTask;
    }
}

public sealed class ImageAnimationDot : Component
{
    public required ClipPlayer Animation { private get; init; }
    public required Image Image { private get; init; }

    public void Draw(Sprite sprite) => Image.Sprite = sprite;

    public void PlayClip(string name)
    {
        // First throws if no clip has this name, so each dot's player needs both of the strategy's
        // clips.
        Animation.Clip = Animation.Clips.First(clip => clip.Name == name);
        Animation.Play();
    }
}
