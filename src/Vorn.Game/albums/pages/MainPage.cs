/*
 * Connects three buttons to the pages for caps, bats and album previews, and hands the reputation
 * currency to the balance widget. The base class stores the switcher before OnInitializeAsync
 * attaches the handlers, so a tap has a switcher to ask.
 */
namespace Vorn.Albums;

/// <summary>The collection book's first page: the player's reputation, and the ways into its three parts.</summary>
public sealed class MainPage : BasePage
{
    public required ExtendedButton ActiveAlbumsButton { private get; init; }
    public required ExtendedButton BatsAlbumButton { private get; init; }
    public required ExtendedButton PreviewAlbumButton { private get; init; }
    public required WidgetLocator WidgetLocator { private get; init; }
    public string ReputationId { private get; init; } = CurrencyID.Reputation;

    /// <summary>
    /// Does nothing before initialization, while there is no switcher. The switch is started
    /// without being awaited, as a click handler has no one to wait for it.
    /// </summary>
    public void OpenAlbums() => PageSwitcher?.SwitchPage<PageCaps>().Forget();

    public void OpenBats() => PageSwitcher?.SwitchPage<BatsPage>().Forget();

    public void OpenPreview() => PageSwitcher?.SwitchPage<PreviewPage>().Forget();

    protected override Task OnInitializeAsync()
    {
        // If the currency is missing, the widget is given no model and the buttons still work.
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(ReputationId, out var reputation))
            WidgetLocator.SetWidgetModel<BalanceWidget>(new SimpleWidgetModel<UlongCurrency>(reputation));
        ActiveAlbumsButton.Clicked += OpenAlbums;
        BatsAlbumButton.Clicked += OpenBats;
        PreviewAlbumButton.Clicked += OpenPreview;
        return Task.CompletedTask;
    }
}
