namespace Vorn.Albums;

/// <summary>The steps through which a switcher takes a page, in order.</summary>
public interface IPage
{
    RectTransform RectTransform { get; }

    Task InitializeAsync(IPageSwitcher pageSwitcher);

    Task PrepareShowAsync();

    Task ShowAsync();

    Task PrepareHideAsync();

    Task HideAsync();

    /// <summary>Builds the page's content.</summary>
    void CreatePage();
}

public interface IPageSwitcher
{
    Task<BasePage> SwitchPage(Type type);

    Task<TPage> SwitchPage<TPage>() where TPage : BasePage;
}

/// <summary>One kind of page that a switcher can open.</summary>
public sealed record PageSettings<TPage>(string Title, ITemplate<TPage> Template, Sprite? Icon = null, Sprite? TabHolder = null)
    where TPage : BasePage
{
    public Type PageType => Template.Kind;
}
