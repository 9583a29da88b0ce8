namespace Vorn.Albums;

// The book is wider than the screen, and slides to bring one page or the other to the middle. An album that fits on its
// first page does not turn: its second page is only the back of the book.
public abstract partial class PreviewBook<T> : IDragHandler
{
    private bool _firstPage = true;
    private float _dragX;
    private float _startDragX;
    private double _startDragTime;

    /// <summary>Shown on the first page.</summary>
    public required ExtendedButton Page1Button { private get; init; }

    /// <summary>Shown on the second page.</summary>
    public required ExtendedButton Page2Button { private get; init; }

    /// <summary>How far the second page lies from the first, as a share of the screen's width.</summary>
    public float Page2Delta { private get; init; } = 0.85f;

    /// <summary>How far a drag may pull past either page, as a share of the screen's width.</summary>
    public float Elastic { private get; init; } = 0.1f;

    public float MoveTime { private get; init; } = 0.2f;
    public float SmoothTime { private get; init; } = 0.1f;
    public float FadeTime { private get; init; } = 0.2f;

    /// <summary>A drag this quick is a swipe, which turns the page if it is longer than <see cref="MinSwipeDelta"/>.</summary>
    public float MaxSwipeTime { private get; init; } = 0.3f;

    public float MinSwipeDelta { private get; init; } = 100;

    /// <summary>A button has turned to the first page (1) or to the second (0). A drag does not raise it.</summary>
    public event Action<int>? PageChanged;

    private static float ScreenWidth => Canvas.ScreenArea.Width;
    private float Page2Position => -Page2Delta * ScreenWidth;
    private bool HasSecondPage { get; set; } = true;

    public void SwitchPage()
    {
        if (!HasSecondPage)
            return;

        _firstPage = !_firstPage;
        PageChanged?.Invoke(_firstPage ? 1 : 0);
        MovePageAsync().Forget(this);
    }

    public virtual void OnDragBegan(PointerEvent pointer)
    {
        this.KillTweens();
        Fade(Page1Button, shown: false);
        Fade(Page2Button, shown: false);
        ShowCaps(Page1, shown: true);
        ShowCaps(Page2, shown: true);
        _startDragX = _dragX = Rect.AnchoredPosition.X;
        _startDragTime = Time.Game;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var slack = Elastic * ScreenWidth;
        _dragX = Math.Clamp(_dragX + pointer.Delta.X / Canvas.PixelsPerUnit, (HasSecondPage ? Page2Position : 0) - slack, slack);
        this.KillTweens();
        this.AnchorXTo(_dragX, SmoothTime);
    }

    public virtual void OnDragEnded(PointerEvent pointer)
    {
        var distance = _dragX - _startDragX;
        if (Time.Game - _startDragTime > MaxSwipeTime)
            _firstPage = _dragX > Page2Position / 2;
        else if (Math.Abs(distance) > MinSwipeDelta)
            _firstPage = distance > 0;
        _firstPage |= !HasSecondPage;
        MovePageAsync().Forget(this);
    }

    /// <summary>Hides the way to a second page that the album does not fill.</summary>
    private void KeepToFirstPage()
    {
        HasSecondPage = false;
        _firstPage = true;
        foreach (var button in (ReadOnlySpan<ExtendedButton>)[Page1Button, Page2Button])
        {
            var group = button.Node.Require<CanvasGroup>();
            group.KillTweens();
            (button.Interactable, group.BlocksInput, group.Alpha) = (false, false, 0);
        }
    }

    private void InitializePageButtons()
    {
        Page1Button.Clicked += SwitchPage;
        Page2Button.Clicked += SwitchPage;
    }

    private async Task MovePageAsync()
    {
        var (shown, hidden) = _firstPage ? (Page1Button, Page2Button) : (Page2Button, Page1Button);
        Fade(hidden, shown: false);
        ShowCaps(_firstPage ? Page1 : Page2, shown: true);
        var move = this.AnchorXTo(_firstPage ? 0 : Page2Position, MoveTime).Eased(Ease.InOutCubic);
        var started = Time.Game;
        await move.AsTask(DestroyToken);

        // A drag that has caught the book on its way brings the right button back itself.
        if (!this.IsAlive() || _startDragTime > started)
            return;

        if (HasSecondPage)
            Fade(shown, shown: true);

        // The page that lies aside peeps in at the edge, where its caps' badges would stick out.
        ShowCaps(_firstPage ? Page2 : Page1, shown: false);
    }

    /// <summary>
    /// Shows at once the caps of a page that has been brought to the middle without a turn, and hides the other's. It is
    /// no turn: the book still counts itself on the page it was on.
    /// </summary>
    public void ShowCapsOfPage(int index)
    {
        SetCapsShown(index == 0 ? Page2 : Page1, shown: false);
        SetCapsShown(index == 0 ? Page1 : Page2, shown: true);
    }

    /// <summary>Hides at once the caps of the page that lies aside, as a turn leaves them.</summary>
    private void SetAsidePageHidden() => SetCapsShown(_firstPage ? Page2 : Page1, shown: false);

    private static void SetCapsShown(GridLayout page, bool shown)
    {
        var group = page.Node.Require<CanvasGroup>();
        group.KillTweens();
        group.Alpha = shown ? 1 : 0;
    }

    private void ShowCaps(GridLayout page, bool shown)
    {
        var group = page.Node.Require<CanvasGroup>();
        group.KillTweens();
        group.FadeTo(shown ? 1 : 0, FadeTime);
    }

    private void Fade(ExtendedButton button, bool shown)
    {
        var group = button.Node.Require<CanvasGroup>();
        button.Interactable = group.BlocksInput = shown;
        group.KillTweens();
        group.FadeTo(shown ? 1 : 0, FadeTime);
    }
}
