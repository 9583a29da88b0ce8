/*
 * Joins an ExtendedToggle, which holds the chosen state, to a TabBehaviour, which supplies the
 * widgets and the reaction. Initialize must come before Rebuild, TrySelect or a change of the
 * toggle, because GetBehaviour throws until then. From OnStart on, a toggle change reaches
 * OnValueChanged, which plays the look, tells the behaviour and, for a tab that was turned on,
 * raises SelectedEvent.
 */
namespace Vorn.UI;

public enum TabPosition
{
    Left,
    Center,
    Right,
}

/// <summary>One tab of a strip. Its node needs an <see cref="ExtendedToggle"/>.</summary>
public sealed class Tab : UIComponent
{
    private const float FadeSeconds = 0.5f;

    private TabBehaviour? _behaviour;
    private TabPosition _position;

    /// <summary>Forward is the chosen look.</summary>
    public required IAnimation Animation { private get; init; }

    public required Node LeftPosition { private get; init; }
    public required Node MiddlePosition { private get; init; }
    public required Node RightPosition { private get; init; }
    public required Node ShadowLeft { private get; init; }
    public required Node ShadowRight { private get; init; }
    public required Label Text { private get; init; }
    public Color ActiveColor { private get; init; } = Color.White;
    public Color InactiveColor { private get; init; } = Color.White;
    public CanvasGroup? ImageCanvas { private get; init; }
    public CanvasGroup? TextCanvas { private get; init; }

    public bool Selected => SourceToggle.IsOn;

    private ExtendedToggle SourceToggle => field ??= Node.Require<ExtendedToggle>();

    public event Action<Tab>? SelectedEvent;

    public void Initialize(TabBehaviour behaviour, ToggleGroup toggleGroup, TabPosition position)
    {
        (_behaviour, SourceToggle.Group, _position) = (behaviour, toggleGroup, position);
        // For a GroupTabBehaviour this hands the inner strip its own behaviours.
        behaviour.Initialize();
    }

    public TabBehaviour GetBehaviour() =>
        _behaviour ?? throw new InvalidOperationException($"{this} is not part of a strip yet.");

    public void Rebuild()
    {
        var models = new WidgetsModelsContainer();
        GetBehaviour().CollectWidgetsModels(models);
        SourceToggle.ResetWidgets();
        SourceToggle.SetWidgetsModels(models);
        Draw();
    }

    public void Draw()
    {
        ChangeTextColor(Selected);
        LeftPosition.Active = _position == TabPosition.Left;
        MiddlePosition.Active = _position == TabPosition.Center;
        RightPosition.Active = _position == TabPosition.Right;
        // A tab has no shadow on the strip's outer edge: Left shows only the right one, Center
        // both, and Right only the left one.
        ShadowLeft.Active = _position != TabPosition.Left;
        ShadowRight.Active = _position != TabPosition.Right;
    }

    public void ChangeTextColor(bool value) => Text.Color = value ? ActiveColor : InactiveColor;

    public bool TrySelect<TBehaviour>(Func<TBehaviour, bool> predicate) where TBehaviour : TabBehaviour =>
        GetBehaviour().TrySelect(SourceToggle, predicate);

    public void Select()
    {
        // The handler is also called directly, so the behaviour and SelectedEvent hear of the
        // choice even before OnStart has subscribed to the toggle.
        SourceToggle.IsOn = true;
        OnValueChanged(true);
    }

    /// <summary>Fades the title and the icon in or out.</summary>
    public void ShowElement(bool value)
    {
        // The icon's group starts the tween and the optional title group follows its alpha. The
        // fade runs from 0 to 1 or from 1 to 0, whatever the alpha was before.
        if (ImageCanvas is { } image)
            Tween.Value(value ? 0 : 1, value ? 1 : 0, FadeSeconds, Fade).Eased(Ease.Linear).On(this);

        void Fade(float alpha)
        {
            image.Alpha = alpha;
            TextCanvas?.Alpha = alpha;
        }
    }

    protected override void OnCreated() => Animation.Initialize(Node);

    protected override void OnStart()
    {
        // Brings the look in line with the toggle's initial state without telling the behaviour or
        // raising SelectedEvent.
        PlayLook(Selected);
        SourceToggle.ValueChanged += OnValueChanged;
    }

    protected override void OnDestroyed() => SourceToggle.ValueChanged -= OnValueChanged;

    private void OnValueChanged(bool state)
    {
        PlayLook(state);
        GetBehaviour().OnSelectedChanged(state);
        if (state)
            SelectedEvent?.Invoke(this);
    }

    private void PlayLook(bool isChosen)
    {
        // Stopped first, so that a look still playing in the other direction does not compete with
        // the new one.
        Animation.Stop().Forget(this);
        (isChosen ? Animation.Forward() : Animation.Backward()).Forget(this);
        ChangeTextColor(isChosen);
        // The chosen tab can't be clicked off; it takes clicks again once its toggle turns off.
        SourceToggle.Interactable = !isChosen;
    }
}
