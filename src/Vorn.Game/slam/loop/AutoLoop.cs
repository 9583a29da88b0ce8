namespace Vorn.Pogs;

/// <summary>Slams again and again, with no wind-up and a little faster each time, until it is stopped or cannot pay.</summary>
public class AutoLoop(PogsContainer container, HoldingInfo info) : BaseLoop(container, info)
{
    private readonly Guid _id = Rng.NewGuid();
    private bool _isStopped;

    public override bool IsAutoPlay => true;

    public override void Stop() => _isStopped = true;

    protected virtual bool TryPay() => TryPayWithPiggyBank();

    protected override async Task OnDoLoop()
    {
        var speed = ServiceLocator.GetService<SpeedIncreaseService>();
        speed.TryResetSpeed();
        using var slowDown = new Subscription(speed.TryResetSpeed);
        while (!_isStopped)
        {
            Trace($"awaiting {Container.DelayBeforeAuto} seconds");
            await Wait.Seconds(Container.DelayBeforeAuto);
            Trace($"awaited {Container.DelayBeforeAuto} seconds");
            if (!TryPay())
            {
                speed.TryResetSpeed();
                Trace("TryRemoveCurrency EXIT");

                // Before the shop: the slam button is made anew on the way back, and resumes any auto-play that is still on.
                Container.StopGameLoop();
                await Bet.DecreaseStepAsync();
                return;
            }

            var popups = ServiceLocator.GetService<PopupsService>();
            if (popups.IsOpened<PogPackPopup>())
                await Wait.While(popups.IsOpened<PogPackPopup>);
            await PlayRound(step => Trace($"{step} completed"));
            if (!WasInterrupted)
            {
                speed.TryIncreaseSpeed();
                continue;
            }

            speed.TryResetSpeed();
            Trace("_otherStateTask awaiting");
            await WaitForReturn();
            Trace("_otherStateTask completed");
        }
    }

    private void Trace(string step) => Log.Warning($"AutoLoop {step}. IsCancellationRequested: {_isStopped}. ID: {_id}");
}

/// <summary>Auto-play during a duel, which costs nothing.</summary>
public sealed class ArenaAutoPlayLoop(PogsContainer container, HoldingInfo info) : AutoLoop(container, info)
{
    protected override bool TryPay() => true;
}
