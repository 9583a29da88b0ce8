namespace Vorn.Tutorials;

/// <summary>Marks what a step only lifts above the overlay while it waits for a tap anywhere.</summary>
public sealed class TutorialHighlightElement : Component
{
    /// <summary>The id of the step that lifts it.</summary>
    public string HighlightId { get; init; } = "";

    public string TutorialId { get; init; } = "";

    /// <summary>What is lifted; by default the marker's own node.</summary>
    public Node? HighlightTarget { get => field ?? Node; init; }

    private static TutorialService Service => ServiceLocator.GetService<TutorialService>();

    public void UnregisterHighlight() => Destroy();

    protected override void OnStart()
    {
        if (!Service.TryRegisterHighlightElement(this, TutorialId))
            UnregisterHighlight();
    }

    protected override void OnDestroyed()
    {
        if (ServiceLocator.IsServiceRegistered<TutorialService>())
            Service.TryUnregisterHighlightElement(this);
    }
}
