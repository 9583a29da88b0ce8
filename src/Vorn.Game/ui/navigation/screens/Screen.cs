/*
 * Builds a screen in three layers: input switching and clean-up, then a model that may be
 * replaced, then a typed view. The view layer overrides GetDerivedView, so the base layer reaches
 * the given view instead of looking it up on the node.
 */
namespace Vorn.UI;

public abstract class ScreenModel;

/// <summary>A full screen, whatever its model.</summary>
public abstract class Screen : Presenter, IScreen
{
    private bool _interactable = true;

    private protected sealed override AnimatedView AnimatedView => GetDerivedView();
    private protected sealed override bool AcceptsInput => _interactable;

    public virtual void EnableInteractions(bool enable) => AnimatedView.Interactable = _interactable = enable;

    protected virtual ScreenView GetDerivedView() => Node.Require<ScreenView>();

    protected override void OnDestroyed()
    {
        // ScreenInputLocker.Dispose does nothing once the screen is destroyed, so the entry has to
        // be removed here.
        if (ServiceLocator.IsServiceRegistered<ScreenInputLockerService>())
            ServiceLocator.GetService<ScreenInputLockerService>().RemoveScreen(this);
    }
}

public abstract class Screen<TModel> : Screen where TModel : ScreenModel
{
    private TModel? _model;

    public TModel Model => _model ?? throw new InvalidOperationException($"{GetType().Name} has no model yet.");

    public void SetModel(TModel model)
    {
        // Assigned first, so that Model no longer throws by the time Rebuild runs.
        _model = model;
        Rebuild();
    }
}

public abstract class Screen<TModel, TView> : Screen<TModel> where TModel : ScreenModel where TView : ScreenView
{
    public required TView View { get; init; }

    protected override ScreenView GetDerivedView() => View;
}
