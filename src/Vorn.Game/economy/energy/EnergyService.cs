/*
 * Supplies the base class's refill loop with energy's numbers, taken from the economics service by
 * city level, and sets the balance's maximum anew on each city start.
 */
namespace Vorn.Economy;

/// <summary>Refills the energy that pays for slams. The tank grows with the city; the pace is fixed at launch.</summary>
public sealed class EnergyService() : CurrencyRefillService(CurrencyType.Energy)
{
    private IDisposable? _cityStarts;

    /// <summary>
    /// Fixed names replace the keys built from the currency id. Changing this one would give
    /// existing players the first fill again.
    /// </summary>
    protected override string FirstLoginChargeKey => "FirstLoginEnergyCharge";
    protected override string LastChargeTimeKey => "lastChargeTime";
    protected override string TimerKey => "EnergyTimerKey";

    private static EconomicsService Economics => ServiceLocator.GetService<EconomicsService>();

    [Inject]
    public void Construct(Broker<CityStartEvent> cityLevelChangedEvent) =>
        _cityStarts = cityLevelChangedEvent.Subscribe(_ => ValidateTankCapacity());

    /// <summary>
    /// Moves the maximum alone and leaves the balance as it is.
    /// </summary>
    protected override void ValidateTankCapacity() => RefillCurrency?.SetMaxValue(GetTankCapacity(CityLevel));

    protected override ulong GetTankCapacity(int cityLevel) => Economics.GetEnergyTankCapacity(cityLevel);

    protected override ulong GetRefillPerHourAmount(int cityLevel) => (ulong)Economics.GetEnergyRefillPerHourAmount(cityLevel);

    protected override float GetCurrencyCooldown(int cityLevel) => Economics.GetEnergyCooldown(cityLevel);

    protected override void OnDestroyed() => _cityStarts?.Dispose();
}
