/*
 * Shows the balances and leads from them to the shop, the menu popup and the progression screen.
 * OnStart wires the buttons and binds the widgets. The shop and the progression screen open
 * through LeaveFor, which holds the input lock while they open; the menu is only scheduled as a
 * popup. The reputation counter depends on a feature unlock, so it is checked at the start and
 * again at each OnLink.
 */
namespace Vorn.Lobby;

/// <summary>The balances at the top of the screen, with the ways to the shop, the menu and the progression track.</summary>
public sealed class TopPanelFragment : FragmentWithCurrencyDisplays
{
    public required Counter CoinsWidget { private get; init; }
    public required Counter ShieldWidget { private get; init; }
    public required Counter ReputationWidget { private get; init; }
    public required ProgressionWidget ProgressionWidget { private get; init; }
    public required ExtendedButton CoinButton { private get; init; }
    public required ExtendedButton MenuButton { private get; init; }
    public required ExtendedButton ProgressionButton { private get; init; }

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    public void OnShopButtonPress()
    {
        // The shop opens only from the table or the build screen, so whatever is not the table is
        // passed on as Build. The empty queue keeps a second press from opening it again during a
        // transition.
        if (Screens is { OpenedScreen: PogsScreen or BuildScreen, IsTransitionsQueueEmpty: true })
            LeaveFor<ShopScreen, ShopScreenModel>(new(Screens.IsOpened<PogsScreen>() ? OriginScreen.Pogs : OriginScreen.Build));
    }

    public void OnMenuButtonPress() => ServiceLocator.GetService<PopupsService>().ScheduleOpen<MenuPopup>(new MenuPopupModel());

    public void OnProgressionPressed()
    {
        // Unlike the shop, this is not bound to certain screens; it is refused only when already
        // open or while a transition is queued.
        if (!Screens.IsOpened<ProgressionScreen>() && Screens.IsTransitionsQueueEmpty)
            LeaveFor<ProgressionScreen, ProgressionScreenModel>(new());
    }

    protected override void OnStart()
    {
        CoinButton.Clicked += OnShopButtonPress;
        MenuButton.Clicked += OnMenuButtonPress;
        ProgressionButton.Clicked += OnProgressionPressed;

        var currencies = CurrencyUtility.CurrencyService;
        CoinsWidget.Follow();
        ShieldWidget.Follow();
        ProgressionWidget.SetModel(new ProgressionWidgetModel(currencies[CurrencyID.Experience], currencies[CurrencyID.Level]));
        ShowReputationIfUnlocked();
    }

    public override Task OnLink()
    {
        ShowReputationIfUnlocked();
        return base.OnLink();
    }

    /// <summary>Under a lock, or a slam could start in the frames before the screen changes and play on unseen.</summary>
    private void LeaveFor<TScreen, TModel>(TModel model) where TScreen : Screen<TModel> where TModel : ScreenModel =>
        ServiceLocator.GetService<ScreenInputLockerService>()
            .ExecuteWithScreenLockAsync(() => Screens.OpenAsync<TScreen, TModel>(model)).Forget(this);

    private void ShowReputationIfUnlocked()
    {
        // Read before Active is overwritten, so Follow runs only when the counter goes from hidden
        // to shown. Later links find it shown and do not call Follow again.
        var wasShown = ReputationWidget.Node.Active;
        ReputationWidget.Node.Active = ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(AlbumsScreen));
        if (ReputationWidget.Node.Active && !wasShown)
            ReputationWidget.Follow();
    }
}
