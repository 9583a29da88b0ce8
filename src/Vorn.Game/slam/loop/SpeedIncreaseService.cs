/*
 * Keeps a list of time scales and the index of the current one, which GoTo changes together with
 * Time.Scale. Until PostInitializeAsync has read the remote list, the only step is speed 1.
 */
namespace Vorn.Pogs;

/// <summary>The steps by which auto-play speeds the whole game up.</summary>
public sealed class SpeedIncreaseService : PocoService
{
    private float[] _speeds = [1];
    private int _step;

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        var document = RemoteConfigProvider.ReadDocument<SpeedIncreaseServiceRemoteConfig>(RemoteConfigKeys.SpeedIncrease);
        // A missing document, a null list and an empty one all become [1], so step 0 exists for
        // GoTo.
        _speeds = document?.SpeedIncreaseValues is { Length: > 0 } speeds ? speeds : [1];
        GoTo(0);
        return Task.CompletedTask;
    }

    public void TryIncreaseSpeed()
    {
        // With three speeds, step 2 fails 2 < 2 and the last speed stays.
        if (_step < _speeds.Length - 1)
            GoTo(_step + 1);
    }

    public void TryResetSpeed()
    {
        if (_step != 0)
            GoTo(0);
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private void GoTo(int step) => Time.Scale = _speeds[_step = step];

    private sealed record SpeedIncreaseServiceRemoteConfig(float[]? SpeedIncreaseValues);
}
