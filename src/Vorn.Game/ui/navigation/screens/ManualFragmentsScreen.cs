/*
 * Leaves the timing of fragments to the screen's owner, who calls ManualRegister to gather them or
 * ManualRequestFragments to gather and show them. The show phases are not overridden here, while
 * hiding releases the container's fragments and then leaves.
 */
namespace Vorn.UI;

/// <summary>A screen that gathers shared panels only when its owner says so.</summary>
public abstract class ManualFragmentsScreen<TModel, TView> : Screen<TModel, TView> where TModel : ScreenModel where TView : ScreenView
{
    public required IFragmentContainer ManualContainer { private get; init; }
    public int Priority => ManualContainer.Priority;

    private FragmentService FragmentService => field ??= ServiceLocator.GetService<FragmentService>();

    public FragmentCondition[] GetFragmentConditions() => ManualContainer.GetFragmentConditions();

    public FragmentHolder[] GetHolders() => ManualContainer.GetHolders();

    public async Task ManualRegister()
    {
        FragmentService.RegisterContainer(ManualContainer);
        await FragmentService.RequestFragments(ManualContainer);
        await FragmentService.Link(ManualContainer);
    }

    public async Task ManualRequestFragments()
    {
        await ManualRegister();
        // ManualRegister has already linked the container by now, so linking comes before showing,
        // the reverse of FragmentsScreen.
        await ManualContainer.ShowAllHolders(DestroyToken);
    }

    public async Task ManualShowById(string id)
    {
        // Matching holders show one after another, and an unknown id shows nothing.
        foreach (var holder in GetHolders().Where(holder => holder.HasId(id)))
            await holder.Show(DestroyToken);
    }

    protected override Task OnPrepareHideAsync() => FragmentService.ReleaseFragments(ManualContainer);

    protected override Task OnHideAsync() => FragmentService.LeaveAsync(ManualContainer);
}
