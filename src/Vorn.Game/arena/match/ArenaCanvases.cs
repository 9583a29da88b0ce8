/*
 * Drives the two halves of the duel's HUD: the player's, which takes slam presses, and the bot's,
 * which only displays. A press runs OnPlay, then CallLoop, which looks up the PogsContainer,
 * starts its game loop and waits for the button's release. Each half binds its energy counter to
 * its own currency on start.
 */
using System.Globalization;

namespace Vorn.Arena;

/// <summary>The player's half: the slam button, the duel's energy, the clock and the penalty.</summary>
public sealed class UserArenaCanvas : Component
{
    public required SlamButton PlayButton { private get; init; }
    public required Counter EnergyWidget { private get; init; }
    public required ArenaTimerView TimerView { get; init; }
    public required PenaltyPanel PenaltyPanel { private get; init; }

    /// <summary>While false the half takes no presses.</summary>
    public required Canvas GraphicRaycaster { get; init; }

    private string _energyId = ArenaConfig.PlayerArenaEnergyId;

    /// <summary>Where coins fly from at the duel's end.</summary>
    public Node GetCoinSpawnTransform => EnergyWidget.Node;

    /// <summary>
    /// If the currency isn't found, the counter keeps the model it had.
    /// </summary>
    public void SetCurrencyIds(string energyId)
    {
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(energyId, out var energy))
            EnergyWidget.Widget.SetModel(new SimpleWidgetModel<UlongCurrency>(energy));
    }

    public void OnPlay() => CallLoop(autoPlay: false).Forget(this);

    /// <summary>
    /// The task ends when the hold is released, not when the slam is over, because the game loop is
    /// started without being awaited. With no container it logs an error and ends at once.
    /// </summary>
    public async Task CallLoop(bool autoPlay)
    {
        AnalyticsUtility.TrySendEvent("press_slam_button");
        if (!ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var container))
        {
            Log.Error($"[{nameof(UserArenaCanvas)}] CallLoop Unable to find PogsContainer");
            return;
        }

        // The loop and the wait below share this one object, so both follow the same hold.
        var holding = GetHoldingInfo();
        DoGameLoopAsync(container, holding, autoPlay).Forget(this);
        await holding.Released;
    }

    public Task DoGameLoopAsync(PogsContainer container, HoldingInfo holdingInfo, bool autoPlay) =>
        container.DoGameLoop(holdingInfo, autoPlay);

    public HoldingInfo GetHoldingInfo() => new(PlayButton.GetHoldingInfo.Power, PlayButton.GetHoldingInfo.Release);

    public void ShowPenalty(ulong penalty) => PenaltyPanel.Show(penalty);

    public void SetIntractable(bool value) => GraphicRaycaster.TakesInput = value;

    /// <summary>
    /// Paired with OnDisabled: if the handler were not removed there, enabling the half again would
    /// add a second one, and one press would start two loops.
    /// </summary>
    protected override void OnEnabled()
    {
        _energyId = ArenaConfig.PlayerArenaEnergyId;
        PlayButton.Play += OnPlay;
    }

    protected override void OnStart() => SetCurrencyIds(_energyId);

    protected override void OnDisabled() => PlayButton.Play -= OnPlay;
}

/// <summary>The bot's half: its energy, its bet, its clock and its penalty.</summary>
public sealed class OpponentArenaCanvas : Component
{
    public required Counter EnergyWidget { private get; init; }
    public required ArenaTimerView TimerView { get; init; }
    public required PenaltyPanel PenaltyPanel { private get; init; }
    public required Label MultiplierText { private get; init; }
    public string BetFormat { private get; init; } = "x{0}";

    public Node GetCoinSpawnTransform => EnergyWidget.Node;

    public void SetCurrencyIds()
    {
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(ArenaConfig.BotArenaEnergyId, out var energy))
            EnergyWidget.Widget.SetModel(new SimpleWidgetModel<UlongCurrency>(energy));
    }

    /// <summary>
    /// With the default format, a multiplier of 3 shows as "x3"; a replacement format needs the {0}
    /// slot to show the number.
    /// </summary>
    public void UpdateMultiplier(int betMultiplier) =>
        MultiplierText.Text = string.Format(CultureInfo.InvariantCulture, BetFormat, betMultiplier);

    public void ShowPenalty(ulong penalty) => PenaltyPanel.Show(penalty);

    protected override void OnStart() => SetCurrencyIds();
}
