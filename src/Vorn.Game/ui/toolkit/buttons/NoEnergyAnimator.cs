namespace Vorn.UI;

/// <summary>Plays the slam area's reaction to a bet that the energy cannot pay.</summary>
public sealed class NoEnergyAnimator : Component
{
    public const string Trigger = "noEnergy";

    private PogsSmasherService? _pogsSmasherService;

    public required Animator Animator { private get; init; }

    protected override void OnStart()
    {
        _pogsSmasherService = ServiceLocator.GetService<PogsSmasherService>();
        _pogsSmasherService.NoEnergy += React;
    }

    protected override void OnDestroyed() => _pogsSmasherService?.NoEnergy -= React;

    private void React() => Animator.SetTrigger(Trigger);
}
