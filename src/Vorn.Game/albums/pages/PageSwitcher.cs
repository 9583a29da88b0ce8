/*
 * Swaps the single visible page of a container. A switch finds the settings by page type,
 * instantiates the template, waits a frame, initializes the page and then lets the old page's
 * hiding overlap the new one's showing. Two references follow this: _openedPage moves as soon as
 * the new page exists, CurrentPage only once its show has ended, so they differ while a switch
 * runs.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn.Albums;

/// <summary>Shows one page at a time. Every switch makes a fresh page, and destroys the one it replaces.</summary>
public class PageSwitcher<TBasePage>(IEnumerable<PageSettings<TBasePage>> settings) : UIComponent, IPageSwitcher
    where TBasePage : BasePage
{
    /// <summary>
    /// Keyed by page type, so two settings for the same type throw here, at construction.
    /// </summary>
    private readonly Dictionary<Type, PageSettings<TBasePage>> _pageSettingsMap = settings.ToDictionary(entry => entry.PageType);
    private IPage? _openedPage;

    public required Node PagesContainer { private get; init; }

    /// <summary>The page whose switch ended last.</summary>
    public TBasePage? CurrentPage { get; private set; }

    public virtual async Task<BasePage> SwitchPage(Type type)
    {
        Log.Info($"PageSwitcher SwitchPage: page of {type.Name}");
        var replaced = _openedPage;
        var page = await InstantiatePage(type);
        // Set before the page's own steps, so that IsOpened and TryGetOpened already find it
        // during InitializeAsync.
        _openedPage = page;
        await page.InitializeAsync(this);
        replaced?.PrepareHideAsync().Forget();
        await page.PrepareShowAsync();
        replaced?.HideAsync().Forget();
        replaced?.RectTransform.Node.Destroy();
        await page.ShowAsync();
        return CurrentPage = page;
    }

    public virtual async Task<TPage> SwitchPage<TPage>() where TPage : BasePage => (TPage)await SwitchPage(typeof(TPage));

    /// <summary>True also while the page is still being opened.</summary>
    public bool IsOpened<TPage>() where TPage : IPage => _openedPage is TPage;

    public bool TryGetOpened<TPage>([NotNullWhen(true)] out TPage? page) where TPage : class, IPage
    {
        page = _openedPage as TPage;
        return page is not null;
    }

    private async Task<TBasePage> InstantiatePage(Type type)
    {
        // An unknown type throws before _openedPage changes, which leaves the shown page in place.
        if (!_pageSettingsMap.TryGetValue(type, out var entry))
            throw new ArgumentOutOfRangeException(type.Name, type, null);

        var page = entry.Template.Instantiate(PagesContainer);
        await Wait.NextFrame(DestroyToken);
        return page;
    }
}

public sealed class PageSwitcher(params PageSettings<BasePage>[] settings) : PageSwitcher<BasePage>(settings);
