namespace Vorn.Tutorials;

/// <summary>
/// Makes a control something that a step may ask the player to press. It joins the lesson service's list when first
/// enabled, unless its lesson is given or has no record, or a marker with the same ids is there first: then it removes
/// itself, and the control goes on as before.
/// </summary>
public class TutorialButton : Component
{
    /// <summary>The control whose click counts as a press; by default the button on the marker's own node.</summary>
    public Button? Button { protected get; set; }

    /// <summary>The id of the step that points at this control.</summary>
    public string ButtonId { get; init; } = "";

    public string TutorialId { get; init; } = "";

    /// <summary>Where the hand points; by default the marker's own node.</summary>
    public RectTransform? RectTransform { get; set; }

    /// <summary>What a step lifts above the overlay.</summary>
    public Node? HighlightTarget { get => field ?? Node; init; }

    /// <summary>What takes the presses instead of the lifted target, when a step asks for it.</summary>
    public Node? CustomInputArea { get; init; }

    public event Action? ButtonPressed;

    /// <summary>The marker is gone; a step waiting on it cannot go on.</summary>
    public event Action? ButtonDestroyed;

    private static TutorialService Service => ServiceLocator.GetService<TutorialService>();

    public virtual void OnButtonPressed() => ButtonPressed?.Invoke();

    /// <summary>Whether the pointer is on this very node, among all that lie under it; a child or parent alone is not.</summary>
    public bool IsPointerOverButton() => HitTest.NodesAt(Pointer.Position).Contains(Node);

    /// <summary>Removes the marker; the control stays.</summary>
    public void UnregisterButton() => Destroy();

    /// <summary>Every click of the control is a press.</summary>
    protected override void OnCreated()
    {
        TakeDefaults();
        Button ??= Node.Get<Button>();
        Button?.Clicked += OnButtonPressed;
    }

    protected override void OnStart()
    {
        if (!Service.TryRegisterButton(this, TutorialId))
            UnregisterButton();
    }

    protected override void OnDestroyed()
    {
        Button?.Clicked -= OnButtonPressed;
        if (ServiceLocator.IsServiceRegistered<TutorialService>())
            Service.TryUnregisterButton(this);
        ButtonDestroyed?.Invoke();
    }

    protected void TakeDefaults() => RectTransform ??= Rect;
}
