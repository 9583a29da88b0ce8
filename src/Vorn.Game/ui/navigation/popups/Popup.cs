/*
 * Joins a popup to its model and its view. SetModel stores the model and calls Rebuild, closing is
 * left to PopupsService, and destroying the popup retires the model, which releases an opener that
 * awaits a pending one. The generic classes add the types: one checks the model, the next supplies
 * the view that Presenter shows and hides.
 */
namespace Vorn.UI;

/// <summary>What an opener tells a popup.</summary>
public class PopupModel
{
    /// <summary>The popup has gone, or will never come.</summary>
    internal virtual void Retire() { }
}

/// <summary>A window over the current screen.</summary>
public abstract class Popup : Presenter, IPopup
{
    public PopupModel? DerivedModel { get; private set; }

    private protected sealed override AnimatedView AnimatedView => GetDerivedView();

    public virtual void SetModel(PopupModel model)
    {
        DerivedModel = model;
        Rebuild();
    }

    public void Close() => ServiceLocator.GetService<PopupsService>().ClosePopup(this);

    public void CloseModal() => ServiceLocator.GetService<PopupsService>().CloseModalPopup(this);

    /// <summary>
    /// Looks for the view on the popup's own node; the class with a view type returns its View
    /// property instead.
    /// </summary>
    protected virtual PopupView GetDerivedView() => Node.Require<PopupView>();

    protected override void OnDestroyed() => DerivedModel?.Retire();
}

public abstract class Popup<TModel> : Popup where TModel : PopupModel
{
    /// <summary>
    /// Throws until SetModel has accepted a model, so it must not be read before then.
    /// </summary>
    public TModel Model => DerivedModel as TModel ?? throw new InvalidOperationException($"{GetType().Name} has no model.");

    public override void SetModel(PopupModel model)
    {
        // A model of another type is logged and dropped: the earlier model, if there is one, stays
        // and Rebuild does not run.
        if (model is TModel)
            base.SetModel(model);
        else
            Log.Error($"[{GetType().Namespace}] SetModel: unexpected model type({model.GetType()})");
    }
}

public abstract class Popup<TModel, TView> : Popup<TModel> where TModel : PopupModel where TView : PopupView
{
    public required TView View { get; init; }

    protected override PopupView GetDerivedView() => View;
}

/// <summary>The look of a popup. Without an animation it shows and hides at once.</summary>
public abstract class PopupView : AnimatedView
{
    public IAnimation? AnimationShowHide { private get; init; }

    public override Task ShowAsync() => AnimationShowHide?.Forward(default) ?? Task.CompletedTask;

    public override Task HideAsync() => AnimationShowHide?.Backward(default) ?? Task.CompletedTask;

    protected override void OnCreated() => AnimationShowHide?.Initialize(Node);
}
