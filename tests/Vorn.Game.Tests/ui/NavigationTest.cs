/*
 * Sets up the navigation services on one canvas and gives tests small screens and popups to open
 * in them. The constructor starts fragments, screens, popups and input locks in that order, and
 * each is initialized and registered before the next begins. Screens and the Borrower popup have a
 * holder for the single Bar fragment. Pages write their lifecycle steps into the model's list, and
 * sheets record the string injected into them, so tests can check order and injection from
 * outside.
 */
namespace Vorn.Game.Tests;

/// <summary>The screens, popups and fragments services, with screens and popups that only note what happens to them.</summary>
public abstract class NavigationTest : EngineTest
{
    /// <summary>
    /// Serves as the fragment's identifier, the holder it wants and the condition's key, so these
    /// have to stay equal for the fragment to find its place.
    /// </summary>
    protected const string Bar = "Bar";

    protected NavigationTest()
    {
        var root = new Node("Canvas").With(new Canvas());
        var bar = new Template<BarFragment>(node => new() { Identifier = new Identifier(Bar, Bar), DesiredHolderId = Bar });
        Fragments = Start(root.Child("Fragments", new FragmentService { Library = new() { Templates = [new(Bar, bar)] } }));
        Screens = Start(root.Child("Screens", new ScreensService([ScreenOf<Home>(), ScreenOf<Town>()])));
        Popups = Start(root.Child("Popups", new PopupsService(
            [PopupOf<First>(), PopupOf<Second>(), PopupOf<Third>(), PopupOf<Prize>(), PopupOf<Notice>(), Borrower.Template])));
        Locks = Start(new ScreenInputLockerService());
    }

    protected FragmentService Fragments { get; }
    protected ScreensService Screens { get; }
    protected PopupsService Popups { get; }
    protected ScreenInputLockerService Locks { get; }

    /// <summary>
    /// Names follow child order, for example "Prize First", so both the set of popups and their
    /// stacking can be compared as one string.
    /// </summary>
    protected string ShownPopups => string.Join(' ', Popups.Node.Children.Select(child => child.Name));

    protected void Settle() => StepSeconds(2);

    private T Start<T>(T service) where T : IService
    {
        // Initialization runs to its end before registration, so a service found through the
        // locator is ready to use.
        Finish(service.InitializeAsync(default));
        ServiceLocator.RegisterService(service);
        return service;
    }

    private static Template<T> ScreenOf<T>() where T : Page => new(node =>
    {
        var screen = Activator.CreateInstance<T>();
        Wire(screen, nameof(Page.View), node.Add(new EmptyScreenView { Animation = Motion.Fade(node.Layer("Content")) }));
        Wire(screen, nameof(Page.Condition), new GuaranteeCondition(Bar));
        Wire(screen, nameof(Page.Holders), new[] { node.Holder(Bar) });
        return screen;
    });

    protected static Template<T> PopupOf<T>() where T : Sheet => new(node =>
    {
        var popup = Activator.CreateInstance<T>();
        Wire(popup, nameof(Sheet.View), node.Add(new SheetView { AnimationShowHide = Motion.Pop(node.Layer("Content")) }));
        return popup;
    });

    /// <summary>
    /// SetValue can also write properties whose setters are init-only, which plain assignment
    /// cannot. A name that is not a public property of T is skipped silently, so callers pass
    /// nameof.
    /// </summary>
    private static void Wire<T>(T target, string property, object value) where T : Presenter =>
        typeof(T).GetProperty(property)?.SetValue(target, value);

    public sealed class BarFragment : Fragment;

    public sealed class PageModel(List<string>? calls = null, string? failsIn = null) : ScreenModel
    {
        public void Note(object screen, string step)
        {
            // The step is noted before the possible throw, so the list includes the step that
            // failed. Without a list nothing is noted, but the failure still happens.
            calls?.Add($"{screen.GetType().Name} {step}");
            if (step == failsIn)
                throw new InvalidOperationException(step);
        }
    }

    /// <summary>
    /// Rebuilding, showing and leaving are noted before the base work, but hiding only after it, so
    /// "hidden" means that the base hide has finished. A failure in showing or leaving is thrown
    /// straight from the call, as those methods are not async, while one in hiding arrives through
    /// the task.
    /// </summary>
    public abstract class Page : FragmentsScreen<PageModel, EmptyScreenView>
    {
        protected override void Rebuild() => Model.Note(this, "rebuilt");

        protected override Task OnShowAsync()
        {
            Model.Note(this, "shown");
            return base.OnShowAsync();
        }

        protected override Task OnPrepareHideAsync()
        {
            Model.Note(this, "leaving");
            return base.OnPrepareHideAsync();
        }

        protected override async Task OnHideAsync()
        {
            await base.OnHideAsync();
            Model.Note(this, "hidden");
        }
    }

    public sealed class Home : Page;

    public sealed class Town : Page;

    public sealed class SheetModel : PendingPopupModel
    {
        public bool FailsToShow { get; init; }
    }

    public sealed class SheetView : StandartPendingPopupView;

    public abstract class Sheet : StandartPendingPopup<SheetModel, SheetView>
    {
        public string? Stamp { get; private set; }

        /// <summary>
        /// Stamp stays null unless an injector calls this, which is how tests tell whether
        /// injection took place.
        /// </summary>
        [Inject]
        public void Construct(string stamp) => Stamp = stamp;

        protected override Task OnShowAsync() => Model.FailsToShow ? throw new InvalidOperationException() : Task.CompletedTask;
    }

    public sealed class First : Sheet;

    public sealed class Second : Sheet;

    public sealed class Third : Sheet;

    /// <summary>Notes the scope that gave it its dependencies.</summary>
    [PopupTraits(Repeatable = true, Grants = true)]
    public sealed class Prize : Sheet;

    /// <summary>
    /// This trait keeps a queued Notice alive through ClearPopups.
    /// </summary>
    [PopupTraits(OutlivesScreens = true)]
    public sealed class Notice : Sheet;

    /// <summary>
    /// Has the same Construct as Sheet without deriving from it, so an injector bound to Sheet must
    /// pass it by.
    /// </summary>
    public sealed class Borrower : FragmentsPopup<SheetModel, SheetView>
    {
        public string? Stamp { get; private set; }

        [Inject]
        public void Construct(string stamp) => Stamp = stamp;

        public static readonly Template<Borrower> Template = new(node => new()
        {
            View = node.Add(new SheetView()),
            Condition = new GuaranteeCondition(Bar),
            Holders = [node.Holder(Bar)],
            Priority = 10,
        });
    }
}
