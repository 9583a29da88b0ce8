/*
 * Instantiates the login panel's template under the preloader found among the canvas overlays and
 * wraps it in a presenter; with no preloader up, Create throws.
 */
namespace Vorn.Initialization;

/// <summary>Puts a login panel on the preloader.</summary>
public sealed class AppLoginPanelFactory(MainCanvas canvas)
{
    public AppLoginPanelPresenter Create()
    {
        var preloader = canvas.Overlays.GetInChildren<Preloader>() ?? throw new InvalidOperationException("No preloader is up.");
        return new AppLoginPanelPresenter(AccountTemplates.LoginPanel.Instantiate(preloader.Node));
    }
}
