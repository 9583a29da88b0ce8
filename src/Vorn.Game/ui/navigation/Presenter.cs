namespace Vorn.UI;

/// <summary>Turns the life of a screen or popup into the six hooks that a concrete one fills in.</summary>
public abstract class Presenter : UIComponent, IPresenter
{
    private protected abstract AnimatedView AnimatedView { get; }
    private protected virtual bool AcceptsInput => true;

    Task IPresenter.InitializeAsync()
    {
        AnimatedView.Interactable = false;
        AnimatedView.Displayed = false;
        return OnInitializeAsync();
    }

    async Task IPresenter.PrepareShowAsync()
    {
        await OnPrepareShowAsync();
        // The drawings that it shows are read on other threads as it comes in, not one after another in its first frame.
        _ = UiWarmUp.PrepareDrawingsUnder(Node);
    }

    async Task IPresenter.ShowAsync()
    {
        AnimatedView.Interactable = AcceptsInput;
        AnimatedView.Displayed = true;
        await AnimatedView.ShowAsync();
        await OnShowAsync();
    }

    Task IPresenter.PrepareHideAsync()
    {
        AnimatedView.Interactable = false;
        return OnPrepareHideAsync();
    }

    async Task IPresenter.HideAsync()
    {
        AnimatedView.Interactable = false;
        await AnimatedView.HideAsync();
        await OnHideAsync();
        AnimatedView.Displayed = false;
        (AnimatedView as ScreenView)?.CancelAnimationsTasks();
    }

    /// <summary>Destroys the presenter. One that failed midway may still own fragments, which go back first.</summary>
    internal void Discard()
    {
        if (this is IFragmentContainer container)
            ServiceLocator.GetService<FragmentService>().Withdraw(container);
        Node.Destroy();
    }

    /// <summary>Makes the view usable after its show has failed.</summary>
    internal void Reveal()
    {
        AnimatedView.Interactable = AcceptsInput;
        AnimatedView.Displayed = true;
        if (this is IFragmentContainer container)
            ServiceLocator.GetService<FragmentService>().Restore(container).Forget(this);
    }

    /// <summary>Draws the model. A screen gets its model after <see cref="OnInitializeAsync"/>, a popup before it.</summary>
    protected virtual void Rebuild() { }

    protected virtual Task OnInitializeAsync() => Task.CompletedTask;

    protected virtual Task OnPrepareShowAsync() => Task.CompletedTask;

    /// <summary>Runs after the view's show animation.</summary>
    protected virtual Task OnShowAsync() => Task.CompletedTask;

    protected virtual Task OnPrepareHideAsync() => Task.CompletedTask;

    /// <summary>Runs after the view's hide animation.</summary>
    protected virtual Task OnHideAsync() => Task.CompletedTask;
}
