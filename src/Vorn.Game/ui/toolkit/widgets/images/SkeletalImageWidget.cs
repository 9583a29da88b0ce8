/*
 * Sets a character's data and tints it by painting the images among its children, remembering the
 * colour in the widget.
 */
namespace Vorn.UI;

/// <summary>Shows a 2D character, in a colour.</summary>
public sealed class SkeletalImageWidget : ContentWidget<SkeletonData>
{
    public required SkeletonGraphic Image { private get; init; }
    public AspectFitter? RatioFitter { private get; init; }

    public SkeletonData? Data
    {
        get => Image.Data;
        set
        {
            Image.Data = value;
            // Paints again through the setter, which reaches only the parts that exist when it
            // runs, so any parts made for the new data get the colour too.
            Color = Color;
        }
    }

    public override Color Color
    {
        get;
        set
        {
            field = value;
            Image.Node.GetAllInChildren<Image>(includeInactive: true).ForEach(part => part.Color = value);
        }
    } = Color.White;

    public override void SetContent(SkeletonData? data)
    {
        Data = data;
        if (data is not null)
            RatioFitter?.Ratio = Image.Rect.Area.GetRatio();
    }
}
