/*
 * Gives pages a common life cycle: each public step changes visibility or input as needed, then
 * calls a hook that subclasses override. The switcher passed to InitializeAsync is stored before
 * its hook runs, so subclasses can use it from there on.
 */
namespace Vorn.Albums;

/// <summary>A page that shows and hides through its canvas group. It is unseen until it is shown.</summary>
public abstract class BasePage : UIComponent, IPage
{
    protected IPageSwitcher? PageSwitcher { get; private set; }

    private CanvasGroup CanvasGroup => field ??= Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    public Task InitializeAsync(IPageSwitcher pageSwitcher)
    {
        PageSwitcher = pageSwitcher;
        SetShown(false);
        return OnInitializeAsync();
    }

    /// <summary>
    /// The page is still unseen here, which lets a subclass such as PageCaps build its content out
    /// of sight.
    /// </summary>
    public Task PrepareShowAsync() => OnPrepareShowAsync();

    public Task ShowAsync()
    {
        SetShown(true);
        return OnShowAsync();
    }

    public Task PrepareHideAsync()
    {
        // Input stops before the page disappears, so nothing can be tapped while it is on its way
        // out.
        CanvasGroup.Interactable = false;
        return OnPrepareHideAsync();
    }

    public Task HideAsync()
    {
        SetShown(false);
        return OnHideAsync();
    }

    public virtual void CreatePage() { }

    protected override void OnCreated() => SetShown(false);

    protected virtual Task OnInitializeAsync() => Task.CompletedTask;

    protected virtual Task OnPrepareShowAsync() => Task.CompletedTask;

    protected virtual Task OnShowAsync() => Task.CompletedTask;

    protected virtual Task OnPrepareHideAsync() => Task.CompletedTask;

    protected virtual Task OnHideAsync() => Task.CompletedTask;

    /// <summary>
    /// Changes only the canvas group; the node's active state is left alone.
    /// </summary>
    private void SetShown(bool shown) => (CanvasGroup.Interactable, CanvasGroup.Alpha) = (shown, shown ? 1 : 0);
}
