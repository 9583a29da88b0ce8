namespace Vorn.UI;

/// <summary>
/// A grid whose last, short line is aligned by itself: with the default alignment, centred under the full ones.
/// </summary>
public sealed class BeautyGridLayoutGroup : GridLayout
{
    protected override bool AlignsLastLine => true;
}
