namespace Vorn.Pogs;

/// <summary>
/// Owns the two hands, which are switched on only while they work: the left brings caps, the right sweeps them away.
/// </summary>
public sealed class HandService : MonoService
{
    public required ITemplate<Hand> HandTemplate { private get; init; }
    public required ITemplate<Hand> RightHandTemplate { private get; init; }

    private Hand Left => field ??= HandTemplate.Instantiate(Node).Hidden();
    private Hand Right => field ??= RightHandTemplate.Instantiate(Node).Hidden();

    public Hand GetLeftHand() => Left;

    public Hand GetRightHand() => Right;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
