namespace Vorn.UI;

/// <summary>The look of a screen. It is shown once and hidden once.</summary>
public abstract class ScreenView : AnimatedView
{
    private readonly CancellationTokenSource _animations = new();

    public required IAnimation Animation { private get; init; }

    public override Task ShowAsync() => Animation.Forward(_animations.Token);

    public override Task HideAsync() => Animation.Backward(_animations.Token);

    public void CancelAnimationsTasks() => _animations.Cancel();

    protected override void OnCreated() => Animation.Initialize(Node);
}

/// <summary>A screen's view that is given templates for the amounts it lists.</summary>
public class ScreenViewWithCurrenciesWidgets : ScreenView
{
    public IReadOnlyList<ITemplate<CurrencyWidget>> ListWidgetTemplates { protected get; init; } = [];

    /// <summary>By currency id.</summary>
    protected Dictionary<string, CurrencyWidget> CurrencyWidgets { get; } = [];
}
