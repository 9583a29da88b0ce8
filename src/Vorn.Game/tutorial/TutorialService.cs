namespace Vorn.Tutorials;

/// <summary>The tutorial is not open yet: none ever starts, and each counts as completed.</summary>
public sealed class TutorialService : PocoService
{
    public bool CompletelyInitialized { get; private set; }
    public bool IsTutorialRunning => false;

    public void Init() => CompletelyInitialized = true;

    public void Deinit() => CompletelyInitialized = false;

    /// <summary>Tells whether it has just started the first-login tutorial.</summary>
    public Task<bool> CheckFirstLoginAsync() => Task.FromResult(false);

    public bool IsTutorialCompleted(string tutorialId) => true;

    public Task TriggerTutorialAsync(string tutorialId) => Task.CompletedTask;

    public Task TryTriggerBetTutorialAsync() => Task.CompletedTask;

    public void ActivateMultiplierButton() { }

    public Task TryArenaTutorialTriggerTutorial() => Task.CompletedTask;

    /// <summary>Takes every button, and keeps none: no lesson will point at it.</summary>
    public bool TryRegisterButton(string tutorialId, TutorialButton button) => true;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
