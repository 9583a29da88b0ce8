/*
 * Ties a screen's life to the fragment service. The screen registers on initialization, requests
 * fragments while its show is prepared, shows its holders and then links them; hiding releases the
 * fragments before leaving. A sub container, when set, adds its conditions and holders to the
 * screen's own, so the service deals with one container.
 */
namespace Vorn.UI;

/// <summary>A screen that gathers shared panels as it shows, and passes them on as it hides.</summary>
public abstract class FragmentsScreen<TModel, TView> : Screen<TModel, TView>, IFragmentContainer
    where TModel : ScreenModel where TView : ScreenView
{
    private IFragmentContainer? _subContainer;

    public required FragmentCondition Condition { private get; init; }
    public required FragmentHolder[] Holders { private get; init; }
    public int Priority { get; init; }

    protected FragmentService FragmentService => field ??= ServiceLocator.GetService<FragmentService>();

    /// <summary>
    /// The screen's own condition comes first: with two from the sub container the result has
    /// three. Without a sub container only its own remains.
    /// </summary>
    public virtual FragmentCondition[] GetFragmentConditions() => [Condition, .. _subContainer?.GetFragmentConditions() ?? []];

    public FragmentHolder[] GetHolders() => [.. Holders, .. _subContainer?.GetHolders() ?? []];

    public void SetSubContainer(IFragmentContainer container)
    {
        _subContainer = container;
        // The screen is registered again, not the sub container, because its holders now include
        // the other's.
        FragmentService.RegisterContainer(this);
    }

    public virtual Task ShowHolders() => this.ShowAllHolders(DestroyToken);

    public virtual Task HideHolders() => this.HideAllHolders(DestroyToken);

    public Task LinkHolders() => FragmentService.Link(this);

    /// <summary>Gives the fragments away while the screen stays.</summary>
    public async Task HideHoldersForceAsync()
    {
        await FragmentService.ReleaseFragments(this);
        await FragmentService.LeaveAsync(this);
    }

    protected override Task OnInitializeAsync()
    {
        FragmentService.RegisterContainer(this);
        return Task.CompletedTask;
    }

    protected override Task OnPrepareShowAsync() => FragmentService.RequestFragments(this);

    protected override async Task OnShowAsync()
    {
        await ShowHolders();
        await LinkHolders();
    }

    protected override Task OnPrepareHideAsync() => FragmentService.ReleaseFragments(this);

    protected override Task OnHideAsync() => FragmentService.LeaveAsync(this);
}
