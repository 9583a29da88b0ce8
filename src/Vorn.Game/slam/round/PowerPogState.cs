/*
 * Needs SetCurrentPower before each entry, because leaving the state drops the property and
 * entering without one throws.
 */
namespace Vorn.Pogs;

/// <summary>Starts the smasher's wind-up, which goes on until the smash.</summary>
public sealed class PowerPogState : PogState
{
    private ReactiveProperty<float>? _power;

    public void SetCurrentPower(ReactiveProperty<float> powerProperty) => _power = powerProperty;

    public override Task EnterAsync(CancellationToken token)
    {
        // Not awaited, since the wind-up outlasts this method, which waits only ten milliseconds.
        Game.PowerSmash(_power ?? throw new InvalidOperationException("The power state has been given no power.")).Forget();
        return Wait.Milliseconds(10);
    }

    public override Task ExitAsync(CancellationToken token)
    {
        _power = null;
        return Task.CompletedTask;
    }
}
