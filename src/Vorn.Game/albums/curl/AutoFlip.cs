namespace Vorn.Albums;

/// <summary>
/// Turns a book by itself. However far it goes, it turns one paper; a request in the middle of a turn is dropped.
/// </summary>
public sealed class AutoFlip(PageCurlBook book) : Component
{
    /// <summary>In place of a paper's index: the neighbouring paper.</summary>
    public const int OnePaper = -1;

    private const float FlipSeconds = 0.55f;

    public bool IsFlipping { get; private set; }

    public void FlipRightPage(int index) => FlipAsync(index == OnePaper ? book.CurrentPaper + 1 : index).Forget(this);

    public void FlipLeftPage(int index) => FlipAsync(index == OnePaper ? book.CurrentPaper - 1 : index).Forget(this);

    private async Task FlipAsync(int index)
    {
        var (from, to) = (book.CurrentPaper, Math.Clamp(index, 0, book.EndFlippingPaper));
        if (IsFlipping || to == from)
            return;

        IsFlipping = true;
        var start = to > from ? 0f : 1f;
        book.Lift(upper: Math.Min(from, to), lower: Math.Max(from, to));
        book.Curl(start);
        await Tween.Value(start, 1 - start, FlipSeconds, book.Curl).On(book).Eased(Ease.InOutSine);
        if (!book.IsAlive())
            return;

        book.CurrentPaper = to;
        book.UpdatePages();
        IsFlipping = false;
    }
}
