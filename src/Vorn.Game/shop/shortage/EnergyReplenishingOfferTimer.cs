using System.Globalization;

namespace Vorn.Shop;

/// <summary>
/// On the energy top-up: the time to the next unit of energy, in minutes and seconds. Once the tank has filled it goes
/// for as long as the offer is shown.
/// </summary>
public sealed class EnergyReplenishingOfferTimer : UIComponent
{
    /// <summary>The text around the time, which takes it in its one place.</summary>
    public required LocalizationKey TimerLocalizationKey { private get; init; }

    public required Label ReplenishmentTimer { private get; init; }

    private EnergyService? _energyService;
    private string localizationText = "{0}";
    private bool _ended;

    /// <summary>The time as minutes and seconds, the hours left out; a text that does not format gives the time alone.</summary>
    public static string Text(string format, TimeSpan remaining)
    {
        var time = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", remaining.Minutes, remaining.Seconds);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, time);
        }
        catch (FormatException)
        {
            return time;
        }
    }

    public void UpdateEnergyReplenishmentTimer(TimeSpan remaining)
    {
        if (_ended)
            return;

        if (remaining <= TimeSpan.Zero)
        {
            _ended = true;
            ReplenishmentTimer.Node.Active = false;
            return;
        }

        ReplenishmentTimer.Text = Text(localizationText, remaining);
    }

    protected override void OnStart()
    {
        localizationText = ServiceLocator.GetService<LocalizationService>().GetText(TimerLocalizationKey);
        _energyService = ServiceLocator.GetService<EnergyService>();
        _energyService.TimerUpdated += UpdateEnergyReplenishmentTimer;
        UpdateEnergyReplenishmentTimer(_energyService.CurrentTimeSpan);
    }

    protected override void OnDestroyed() => _energyService?.TimerUpdated -= UpdateEnergyReplenishmentTimer;
}
