/*
 * Answers as a table where no round runs: it reports no looping or auto-play, its tasks are
 * already complete, and LoopOverEvent keeps no subscriber.
 */
namespace Vorn.Pogs;

// PENDING: slam
public sealed class PogsContainer : FixedCameraMiniGame
{
    public CurrencyInfo SmashPrice { get; init; } = new(CurrencyType.Energy, 1UL);

    public bool IsLooping => false;

    public event Action<bool>? LoopOverEvent { add { } remove { } }

    public ReactiveProperty<bool> GetIsAutoPlaying() => new(false);

    public Task ToPlaceState() => Task.CompletedTask;

    public void EndOtherState()
    {
    }

    protected override Task OnSetActive(bool isActive) => Task.CompletedTask;
}
