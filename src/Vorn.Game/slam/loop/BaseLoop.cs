namespace Vorn.Pogs;

/// <summary>One item of the turn loop: a paid slam, or a whole auto-play sequence. It is used once.</summary>
public abstract class BaseLoop(PogsContainer container, HoldingInfo info)
{
    private readonly CurrencyInfo _smashPrice = container.SmashPrice;
    private readonly UlongCurrency _currency = ServiceLocator.GetService<CurrencyService>()[container.SmashPrice.Id];
    private Completion? _otherStateTask;

    public virtual bool IsAutoPlay => false;
    public bool IsInLoop { get; private set; }

    /// <summary>The round is over, and the item waits for the player to come back to the table before it goes on.</summary>
    public bool IsWaitingForReturn { get; private set; }

    protected PogsContainer Container => container;
    protected virtual PogsSmasherService Bet => ServiceLocator.GetService<PogsSmasherService>();
    protected ulong SmashPriceAmount => _smashPrice.Amount * (ulong)Bet.Multiplier;
    protected bool CanPay => _currency.IsEnoughCurrency(SmashPriceAmount);

    /// <summary>The player has left the table during this item.</summary>
    protected bool WasInterrupted => _otherStateTask is not null;

    public async Task DoLoop()
    {
        IsInLoop = true;
        try
        {
            await OnDoLoop();
        }
        finally
        {
            IsInLoop = false;
        }
    }

    /// <summary>Ends auto-play before its next slam. A single round is never cut short.</summary>
    public virtual void Stop()
    {
    }

    public void OtherStateStarted()
    {
        // An item that is already waiting must keep the signal that it waits on.
        if (_otherStateTask is not { IsCompleted: false })
            _otherStateTask = new Completion();
    }

    public void OtherStateEnded() => _otherStateTask?.TrySetResult();

    protected abstract Task OnDoLoop();

    protected bool TryRemoveCurrency()
    {
        var isPaid = _currency.TryRemoveCurrency(SmashPriceAmount);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(_smashPrice.Id);
        return isPaid;
    }

    /// <summary>Pays for a slam of the lobby, whose price also goes into the piggy bank.</summary>
    protected bool TryPayWithPiggyBank()
    {
        if (!TryRemoveCurrency())
            return false;

        SlamPayout.OweBack(new CurrencyInfo(_smashPrice.Id, SmashPriceAmount));

        if (ServiceLocator.IsServiceRegistered<PiggyBankService>())
            ServiceLocator.GetService<PiggyBankService>().AddEnergyToStorage(SmashPriceAmount).Forget();
        return true;
    }

    /// <summary>Winds the smasher up until the button is let go.</summary>
    protected async Task Charge()
    {
        await container.ToPowerState(info.Power);
        await info.Released;
    }

    /// <summary>Slams, clears the table and brings the next tower, naming each step as it ends.</summary>
    protected async Task PlayRound(Action<string>? stepEnded = null)
    {
        await container.ToSmashState(info.Power);
        stepEnded?.Invoke(nameof(container.ToSmashState));
        await container.ToCleanState();
        stepEnded?.Invoke(nameof(container.ToCleanState));
        await container.ToPlaceState();
        stepEnded?.Invoke(nameof(container.ToPlaceState));
    }

    protected async Task WaitForReturn()
    {
        if (_otherStateTask is not null)
        {
            IsWaitingForReturn = true;
            try
            {
                await _otherStateTask.Task;
            }
            finally
            {
                IsWaitingForReturn = false;
            }
        }
        _otherStateTask = null;
    }
}
