namespace Vorn.UI;

/// <summary>Shows one kind of value. As a rule a model that it accepts shows it, and any other hides it.</summary>
public abstract class Widget : UIComponent
{
    public bool IgnoreLocator { get; init; }
    public VisibilityHandler VisibilityHandler { private get; init; } = new ActivationVisibilityHandler();

    public CanvasGroup CanvasGroup => field ??= Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    public abstract void SetModel(WidgetModel? model);

    public virtual void Show() => ShowAsync().Forget(this);

    public virtual void Hide() => HideAsync().Forget(this);

    public Task ShowAsync(CancellationToken token = default) => VisibilityHandler.ShowAsync(this, token);

    public Task HideAsync(CancellationToken token = default) => VisibilityHandler.HideAsync(this, token);

    public void ResetState() => VisibilityHandler.Reset(this);
}

public abstract class Widget<TModel> : Widget where TModel : WidgetModel
{
    public override void SetModel(WidgetModel? model)
    {
        if (model is TModel accepted)
            SetModel(accepted);
        else
            Hide();
    }

    public abstract void SetModel(TModel model);
}

/// <summary>A widget made of further widgets, which a locator on the same node owns.</summary>
public abstract class ComplexWidget : Widget
{
    public WidgetLocator WidgetLocator => field ??= Node.Require<WidgetLocator>();

    public override void SetModel(WidgetModel? model)
    {
        if (model is SimpleWidgetModel<bool> { Value: true })
            Show();
        else if (model is SimpleWidgetModel<bool>)
            Hide();
    }
}
