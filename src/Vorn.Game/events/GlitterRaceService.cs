/*
 * Answers the race's calls without any effect: the methods return finished tasks or have empty
 * bodies, so callers can await them without delay, and IsEventActive tells them that no race runs.
 */
namespace Vorn.LiveEvents;

/// <summary>The glitter race is not open yet: no race ever runs.</summary>
public sealed class GlitterRaceService : PocoService
{
    public bool IsEventActive => false;
    public string RaceCoinId => "";

    public Task AddUFOParticles(Pog cap, ITemplate<ParticleImageContainer>? particles) => Task.CompletedTask;

    public void StartTryAddRaceCoin() { }

    public void TryAddRaceCoin(string[] classificationIds, int glitterContribution, bool force) { }

    public void FinishTryAddRaceCoin(bool force) { }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
