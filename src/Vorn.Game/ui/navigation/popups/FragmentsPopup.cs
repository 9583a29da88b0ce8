/*
 * Ties the loan of shared panels to the popup's life through FragmentService: it registers on
 * initialize, requests the fragments before showing, links them once the holders are shown,
 * releases them before hiding and leaves at the end. A sub container adds its holders and
 * conditions to the popup's own.
 */
namespace Vorn.UI;

/// <summary>A popup that borrows shared panels for as long as it is open.</summary>
public abstract class FragmentsPopup<TModel, TView> : PendingPopup<TModel, TView>, IFragmentContainer
    where TModel : PendingPopupModel where TView : PendingPopupView
{
    private IFragmentContainer? _subContainer;

    public required FragmentCondition Condition { private get; init; }
    public required FragmentHolder[] Holders { private get; init; }
    public required int Priority { get; init; }

    protected FragmentService FragmentService => field ??= ServiceLocator.GetService<FragmentService>();

    public FragmentCondition[] GetFragmentConditions() => [Condition, .. _subContainer?.GetFragmentConditions() ?? []];

    /// <summary>
    /// The popup's own holders come first, then the sub container's, in a new array: two and three
    /// make five, and without a sub container just the two remain.
    /// </summary>
    public FragmentHolder[] GetHolders() => [.. Holders, .. _subContainer?.GetHolders() ?? []];

    public void SetSubContainer(IFragmentContainer container)
    {
        // Set before registering again, so that the popup handed to the service already reports
        // the sub container's holders and conditions.
        _subContainer = container;
        FragmentService.RegisterContainer(this);
    }

    protected override Task OnInitializeAsync()
    {
        FragmentService.RegisterContainer(this);
        return Task.CompletedTask;
    }

    protected override Task OnPrepareShowAsync() => FragmentService.RequestFragments(this);

    protected override async Task OnShowAsync()
    {
        await this.ShowAllHolders(DestroyToken);
        await FragmentService.Link(this);
    }

    protected override async Task OnPrepareHideAsync()
    {
        await FragmentService.ReleaseFragments(this);
        FragmentService.LinkReturned();
    }

    /// <summary>
    /// Takes the place of the base step that sets the default answer; an unanswered opener gets it
    /// when the popup is destroyed and its model retired.
    /// </summary>
    protected override Task OnHideAsync() => FragmentService.LeaveAsync(this);
}
