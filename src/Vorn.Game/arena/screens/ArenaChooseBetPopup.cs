/*
 * Lets the player stake one of two energy amounts and then takes them into a duel. The view turns
 * button clicks into events, and the popup listens to them between prepare-show and prepare-hide,
 * keeping the choice in one flag. On launch it compares the stake with the energy balance, hands
 * the cost to the arena service and starts the lobby's change to the arena sub-state. View and
 * popup both begin on the normal bet, so they agree even if nobody heard the view's first choice.
 */
using System.Globalization;

namespace Vorn.Arena;

/// <summary>
/// Both stakes are whole amounts of energy that the caller has already worked out; the popup only
/// compares them with the balance and shows them.
/// </summary>
public sealed class ArenaChooseBetPopupModel(ulong normalBetValue, ulong maxBetValue) : PendingPopupModel
{
    public ulong NormalBetValue => normalBetValue;
    public ulong MaxBetValue => maxBetValue;
}

/// <summary>The stake before a duel: the small or the big bet, a bet the player cannot pay greyed out.</summary>
public sealed class ArenaChooseBetPopup : StandartPendingPopup<ArenaChooseBetPopupModel, ArenaChooseBetPopupView>
{
    /// <summary>
    /// Starts true to match the view, whose OnCreated picks the normal bet; a battle press without
    /// any other choice stakes NormalBetValue.
    /// </summary>
    private bool _normalBet = true;
    private ArenaService? _arenaService;
    private UlongCurrency? _energyCurrency;
    /// <summary>
    /// The latest way into a duel. It starts completed so that the first press passes the check in
    /// LaunchBattle.
    /// </summary>
    private Task _entering = Task.CompletedTask;

    public void ChooseNormalBet() => _normalBet = true;

    public void ChooseMaxBet() => _normalBet = false;

    /// <summary>
    /// A press while the duel that an earlier one began is still on its way does nothing: the way in, with the search for a
    /// rival, outlasts the lobby's wait for a change under way, and a second ask would pay the stake again and enter twice.
    /// </summary>
    public void LaunchBattle()
    {
        if (!_entering.IsCompleted)
            return;

        var required = _normalBet ? Model.NormalBetValue : Model.MaxBetValue;
        var arena = _arenaService ?? ServiceLocator.GetService<ArenaService>();
        // Written before the energy check, so a refused press leaves its choice here too;
        // EnterAsync reads it back for the analytics event.
        arena.LastChoosenBet = _normalBet ? "small" : "big";
        // The balance is compared at the press, not taken from the look of the buttons. An equal
        // balance passes: 20 energy covers a stake of 20, while 19 only raises the message.
        if (_energyCurrency is null || _energyCurrency.Value < required)
        {
            View.SpawnMessage();
            return;
        }

        // Set before EnterAsync starts, so the cost is in place by the time the arena sub-state is
        // entered.
        arena.SetExchangeCost(required);
        // Keeping the task is what lets the check at the top refuse a second press; Forget only
        // leaves it unawaited.
        _entering = EnterAsync(arena, required);
        _entering.Forget();
    }

    protected override async Task OnInitializeAsync()
    {
        _arenaService = ServiceLocator.GetService<ArenaService>();
        // If the lookup leaves no currency, both bets are marked unavailable below and a launch
        // ends in the message.
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyType.Energy, out _energyCurrency);
        View.SetCurrencyIds(_energyCurrency);
        View.SetNormalBetEnergyText(Model.NormalBetValue);
        View.SetMaxBetEnergyText(Model.MaxBetValue);
        // The two checks are independent: with stakes of 10 and 30, a balance of 20 greys out only
        // the max bet, and a balance of 5 greys out both.
        if (_energyCurrency is null || _energyCurrency.Value < Model.NormalBetValue)
            View.SetNotAvailableNormalBet();
        if (_energyCurrency is null || _energyCurrency.Value < Model.MaxBetValue)
            View.SetNotAvailableMaxBet();
        await base.OnInitializeAsync();
    }

    protected override Task OnPrepareShowAsync()
    {
        View.ChooseMaxBetEvent += ChooseMaxBet;
        View.ChooseNormalBetEvent += ChooseNormalBet;
        View.LaunchBattleEvent += LaunchBattle;
        return Task.CompletedTask;
    }

    protected override Task OnPrepareHideAsync()
    {
        // Mirrors OnPrepareShowAsync handler for handler, so that a popup shown again does not
        // answer one click twice.
        View.ChooseMaxBetEvent -= ChooseMaxBet;
        View.ChooseNormalBetEvent -= ChooseNormalBet;
        View.LaunchBattleEvent -= LaunchBattle;
        return base.OnPrepareHideAsync();
    }

    /// <summary>
    /// Static, with the arena and the stake passed in, so the wait for the state change leans on
    /// nothing of the popup, which may be gone by then.
    /// </summary>
    private static async Task EnterAsync(ArenaService arena, ulong stake)
    {
        var states = ServiceLocator.GetService<AppStateService>();
        await states.ToArenaSubState();

        // A press while the duel is already on its way, or a change that did not arrive, started no duel of its own.
        if (states.LobbyState is not { IsChangingState: false, CurrentSubState: ArenaSubState })
            return;
        // Read only once the sub-state has been reached. With no context or no bot behaviour the
        // event is still sent, with an empty strategy name.
        var strategy = arena.Context?.BotBehaviour?.GetBotStrategy.GetType().Name ?? "";
        ArenaAnalyticsController.SendArenaBattleStarted(arena.LastChoosenBet, stake, strategy);
    }
}

public sealed class ArenaChooseBetPopupView : StandartPendingPopupView
{
    public required ExtendedButton BattleButton { private get; init; }
    public required ExtendedButton NormalBetButton { private get; init; }
    public required Node NormalBetNotAvailableState { private get; init; }
    public required ExtendedButton MaxBetButton { private get; init; }
    public required Node MaxBetNotAvailableState { private get; init; }
    public required Counter EnergyWidget { private get; init; }
    public required Label EnergyText { private get; init; }
    public required Node ExtraEnergy { private get; init; }
    public required Label ExtraEnergyText { private get; init; }
    public required Label NormalBetEnergyText { private get; init; }
    public required Label MaxBetEnergyText { private get; init; }
    public required Color NotEnoughEnergyColor { private get; init; }

    /// <summary>Where the "not enough energy" bar rises.</summary>
    public required Node MessagesHolder { private get; init; }

    public required ITemplate<NotAvailableMessageBarView> NotAvailableMessageBarView { private get; init; }
    public string MessageText { private get; init; } = "Not enough energy";

    public event Action? ChooseNormalBetEvent;
    public event Action? ChooseMaxBetEvent;
    public event Action? LaunchBattleEvent;

    /// <summary>The player's energy, with the part above the tank shown apart.</summary>
    public void SetCurrencyIds(UlongCurrency? energy)
    {
        // Without a currency the widget and both texts stay as they were laid out.
        if (energy is null)
            return;
        EnergyWidget.Follow();
        EnergyText.Text = energy.Value.ToString(CultureInfo.InvariantCulture);
        ExtraEnergy.Active = energy.Value > energy.MaxValue;
        // The values are unsigned, so at most the balance itself is subtracted and the result
        // cannot wrap below zero: 120 of 100 gives "+20 Extra", and 80 of 100 gives "+0 Extra"
        // while ExtraEnergy is inactive.
        ExtraEnergyText.Text = "+" + ((float)(energy.Value - Math.Min(energy.Value, energy.MaxValue))).ToString(CultureInfo.InvariantCulture) + " Extra";
    }

    public void SetNormalBetEnergyText(ulong amount) => NormalBetEnergyText.Text = amount.ToString(CultureInfo.InvariantCulture);

    public void SetMaxBetEnergyText(ulong amount) => MaxBetEnergyText.Text = amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The balance's own text is tinted only here and not for the max bet, so it changes colour
    /// only when the normal stake is out of reach.
    /// </summary>
    public void SetNotAvailableNormalBet()
    {
        NormalBetButton.Interactable = false;
        NormalBetNotAvailableState.Active = true;
        EnergyText.Color = NotEnoughEnergyColor;
        NormalBetEnergyText.Color = NotEnoughEnergyColor;
    }

    public void SetNotAvailableMaxBet()
    {
        MaxBetButton.Interactable = false;
        MaxBetNotAvailableState.Active = true;
        MaxBetEnergyText.Color = NotEnoughEnergyColor;
    }

    public void SpawnMessage()
    {
        var bar = NotAvailableMessageBarView.Instantiate(MessagesHolder);
        bar.SetText(MessageText);
        bar.PlayAnimation();
        // The bar's removal is ordered as soon as it is made, so nothing has to keep track of it,
        // and several presses may show several bars.
        bar.Node.Destroy(2);
    }

    /// <summary>The chosen stake is the button that cannot be pressed again.</summary>
    public void ChooseNormalBet()
    {
        // The other button comes back only if its stake was not marked unavailable; the Active
        // flag of that node is the memory of SetNotAvailableMaxBet.
        MaxBetButton.Interactable = !MaxBetNotAvailableState.Active;
        NormalBetButton.Interactable = false;
        ChooseNormalBetEvent?.Invoke();
    }

    public void ChooseMaxBet()
    {
        NormalBetButton.Interactable = !NormalBetNotAvailableState.Active;
        MaxBetButton.Interactable = false;
        ChooseMaxBetEvent?.Invoke();
    }

    public void LaunchBattle() => LaunchBattleEvent?.Invoke();

    protected override void OnCreated()
    {
        base.OnCreated();
        // Takes the same path as a click, so the normal bet's button starts locked as the chosen
        // one.
        ChooseNormalBet();
    }

    protected override void OnEnabled()
    {
        NormalBetButton.Clicked += ChooseNormalBet;
        MaxBetButton.Clicked += ChooseMaxBet;
        BattleButton.Clicked += LaunchBattle;
    }

    protected override void OnDisabled()
    {
        NormalBetButton.Clicked -= ChooseNormalBet;
        MaxBetButton.Clicked -= ChooseMaxBet;
        BattleButton.Clicked -= LaunchBattle;
    }
}
