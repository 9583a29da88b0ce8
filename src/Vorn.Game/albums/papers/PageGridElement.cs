/*
 * Puts caps, skins and albums into the cells of a paper's grid. The base class reaches a cell's
 * icon and texts through the WidgetLocator on its node; PageCap and PageBat fill them that way,
 * while PagePreview hands its album to an AlbumHeading. A cap's picture is loaded on the side, so
 * its texts and lock state do not wait for it.
 */
namespace Vorn.Albums;

/// <summary>One entry in a paper's grid.</summary>
public abstract class PageGridElement : Component
{
    protected WidgetLocator WidgetLocator => field ??= Node.Require<WidgetLocator>();

    /// <summary>
    /// A missing sprite gives the widget a null model, not a model that holds null.
    /// </summary>
    protected void ShowIcon(Sprite? sprite) =>
        WidgetLocator.SetWidgetModel<IconWidget>(sprite is null ? null : new SimpleWidgetModel<Sprite>(sprite));

    protected void ShowTexts(params List<string> texts) =>
        WidgetLocator.SetWidgetModel<TextsWidget>(new SimpleWidgetModel<List<string>>(texts));
}

/// <summary>A cap in its pocket, with what it pays and its reputation.</summary>
public sealed class PageCap : PageGridElement
{
    private const int PocketsInRow = 3;

    public required Image PocketImage { private get; init; }
    public required Sprite PocketFirst { private get; init; }
    public required Sprite PocketNext { private get; init; }
    public required CanvasGroup LockOverlay { private get; init; }

    public void SetCap(CapData data, int index, bool unlocked)
    {
        // Indexes 0, 3 and 6 begin a row and get PocketFirst; the rest get PocketNext.
        PocketImage.Sprite = index % PocketsInRow == 0 ? PocketFirst : PocketNext;
        ShowPictureAsync(data).Forget(this);
        ShowTexts($"{data.GetSmashCurrency().Amount}", $"{data.UnlockCurrency.Amount}");
        CheckLockCap(unlocked);
    }

    public void CheckLockCap(bool unlocked) => LockOverlay.Alpha = unlocked ? 0 : 1;

    private async Task ShowPictureAsync(CapData cap)
    {
        var sprite = await cap.GetSpriteAsync();
        // The element may have been destroyed while the sprite was loading.
        if (this.IsAlive())
            ShowIcon(sprite);
    }
}

/// <summary>A smasher's skin, and the bet that wears it.</summary>
public sealed class PageBat : PageGridElement
{
    public void SetBat(int bet, PogsSmasherSkin data)
    {
        ShowIcon(data.Sprite);
        ShowTexts($"X{bet}", data.Name);
    }
}

/// <summary>An album without its caps.</summary>
public sealed class PagePreview(AlbumHeading heading) : PageGridElement
{
    public void SetPreview(CapsAlbum capsAlbum) => heading.Show(capsAlbum);
}
