namespace Vorn.UI;

/// <summary>The life of a screen or popup. Each instance goes through it once and is then destroyed.</summary>
public interface IPresenter
{
    RectTransform RectTransform { get; }

    Task InitializeAsync();

    Task PrepareShowAsync();

    Task ShowAsync();

    Task PrepareHideAsync();

    Task HideAsync();
}

public interface IScreen : IPresenter
{
    void EnableInteractions(bool enable);
}

public interface IPopup : IPresenter;
