/*
 * Turns the papers of a book through a shared AutoFlip and announces which section a turn leads
 * into. CreatePage stores the position from which AddEvents decides which buttons work, so it must
 * come first; the section borders must be set before the first turn. The turning methods end in
 * SwapToRight or SwapToLeft, which ignore the request while a flip is running, and otherwise start
 * the flip and raise the event of the destination's section.
 */
namespace Vorn.Albums;

/// <summary>One paper of the collection book: a grid, a page counter, and buttons that turn by one page or by five.</summary>
public abstract class FlipPage : Component
{
    private const int LongTurn = 5;

    private AutoFlip? _flipper;
    private int _maxPageIndex;
    private int _futureFirstIndex;
    private int _activeIndex;
    private int _archivedLastIndex;

    public required GridLayout GridLayoutGroup { protected get; init; }
    public required FlipPageControls Controls { private get; init; }

    // Each is raised just after a turn into its section has begun.
    public event Action? NextFuture;
    public event Action? NextActive;
    public event Action? NextArchived;

    protected int PageIndex { get; private set; }
    protected int StartAlbumIndex { get; private set; }

    /// <summary>The furthest paper that the buttons turn to.</summary>
    private int LastReachable => Math.Max(0, _maxPageIndex - 2);

    public virtual void CreatePage(
        PlayerService playerService, AutoFlip flipper, int pageIndex, int albumsStartIndex, int maxPageIndex) =>
        (_flipper, PageIndex, StartAlbumIndex, _maxPageIndex) = (flipper, pageIndex, albumsStartIndex, maxPageIndex);

    /// <summary>
    /// The arguments run future, archived, active, which is not the order of the sections in the
    /// book. All are plain numbers, so a swapped pair still compiles.
    /// </summary>
    public void SetFutureFirstIndexAndArchivedLast(int future, int archived, int active) =>
        (_futureFirstIndex, _archivedLastIndex, _activeIndex) = (future, archived, active);

    /// <summary>
    /// Adds handlers on each call, so a second call would make one click ask for two turns.
    /// </summary>
    public virtual void AddEvents()
    {
        Wire(Controls.Left, PageIndex > 0, ToPreviousPage);
        // With a _maxPageIndex of 10 the last reachable paper is 8, so on paper 8 both right
        // buttons are greyed.
        Wire(Controls.Right, PageIndex < LastReachable, ToNextPage);
        Wire(Controls.MoreLeft, PageIndex > 0, ToPreviousMorePage);
        Wire(Controls.MoreRight, PageIndex < LastReachable, ToNextMorePage);
    }

    public virtual void SetCounter(string counter) => Controls.Counter.Text = counter;

    public virtual void SetButtonInteractable(ExtendedButton button, bool value)
    {
        button.Interactable = value;
        button.Node.GetAllInChildren<Image>(includeInactive: true).ForEach(image => image.Greyscale = value ? 0 : 1);
    }

    public void ToNextPage() => SwapToRight(AutoFlip.OnePaper);

    public void ToPreviousPage() => SwapToLeft(AutoFlip.OnePaper);

    /// <summary>
    /// From paper 6, with 8 as the last reachable, 11 is cut to 8.
    /// </summary>
    public void ToNextMorePage() => SwapToRight(Math.Clamp(PageIndex + LongTurn, 0, LastReachable));

    /// <summary>
    /// From paper 3, -2 is raised to 0.
    /// </summary>
    public void ToPreviousMorePage() => SwapToLeft(Math.Clamp(PageIndex - LongTurn, 0, LastReachable));

    public void ToArchived() => SwapTo(_archivedLastIndex);

    public void ToFuture() => SwapTo(_futureFirstIndex);

    public void ToActive() => SwapTo(_activeIndex);

    public void SwapToRight(int index)
    {
        // True for a missing flipper as well as for a busy one, so a turn before CreatePage does
        // nothing.
        if (_flipper is not { IsFlipping: false })
            return;

        _flipper.FlipRightPage(index);
        // OnePaper marks a single step and is not a paper number, so the destination is counted
        // from the current paper.
        var destination = index == AutoFlip.OnePaper ? PageIndex + 1 : index;
        if (destination >= 0)
            Announce(destination);
    }

    public void SwapToLeft(int index)
    {
        if (_flipper is not { IsFlipping: false })
            return;

        _flipper.FlipLeftPage(index);
        var destination = index == AutoFlip.OnePaper ? PageIndex - 1 : index;
        if (destination < _maxPageIndex)
            Announce(destination);
    }

    /// <summary>A section with no papers is not turned to.</summary>
    private void SwapTo(int target)
    {
        // The current paper, a negative target and a later one at or past _maxPageIndex match
        // neither branch, and nothing turns.
        if (target > PageIndex && target < _maxPageIndex)
            SwapToRight(target);
        else if (target < PageIndex && target >= 0)
            SwapToLeft(target);
    }

    /// <summary>
    /// Tests the latest section first. With active papers from 4 and future ones from 9, a turn to
    /// 9 raises NextFuture, to 8 NextActive and to 3 NextArchived.
    /// </summary>
    private void Announce(int destination) =>
        (destination >= _futureFirstIndex ? NextFuture : destination >= _activeIndex ? NextActive : NextArchived)?.Invoke();

    /// <summary>
    /// A button that leads nowhere gets no handler at all, besides being greyed.
    /// </summary>
    private void Wire(ExtendedButton button, bool isUsable, Action turn)
    {
        if (isUsable)
            button.Clicked += turn;
        else
            SetButtonInteractable(button, false);
    }
}

/// <summary>The foot of a paper.</summary>
public sealed record FlipPageControls(
    ExtendedButton MoreLeft, ExtendedButton Left, Label Counter, ExtendedButton Right, ExtendedButton MoreRight);

/// <summary>A paper whose grid holds elements of one kind.</summary>
public abstract class FlipPage<TGridElement> : FlipPage where TGridElement : PageGridElement
{
    public required ITemplate<TGridElement> ElementTemplate { private get; init; }

    protected TGridElement AddElement() => ElementTemplate.Instantiate(GridLayoutGroup.Node);
}
