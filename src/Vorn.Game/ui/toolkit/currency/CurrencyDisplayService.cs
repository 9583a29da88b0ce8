using System.Diagnostics.CodeAnalysis;

namespace Vorn.UI;

/// <summary>
/// Knows the counters on screen and flies currency into them. It never changes a balance.
/// This file holds the counters; a flight to a currency that has none ends at once.
/// </summary>
public sealed partial class CurrencyDisplayService : MonoService
{
    private readonly Dictionary<string, DisplaySlots> _currencyDisplays = [];

    /// <summary>Asks every counter that holds back a change to show the live balance.</summary>
    public event Action? UpdateVisualValues;

    /// <summary>Asks the same of the counters of one currency.</summary>
    public event Action<string>? UpdateCurrencyVisualValues;

    public void InvokeUpdateVisualValues() => UpdateVisualValues?.Invoke();

    public void InvokeUpdateVisualValuesForOneCurrency(string currencyId) => UpdateCurrencyVisualValues?.Invoke(currencyId);

    public void RegisterDisplay(string currencyID, CurrencyDisplay target)
    {
        CleanUpDestroyedDisplays();
        if (!_currencyDisplays.TryGetValue(currencyID, out var displays))
            _currencyDisplays[currencyID] = displays = new DisplaySlots();
        displays.Add(target);
    }

    public void UnregisterDisplay(string currencyID, CurrencyDisplay currencyDisplay) =>
        _currencyDisplays.GetValueOrDefault(currencyID)?.Remove(currencyDisplay);

    public void CleanUpDestroyedDisplays()
    {
        foreach (var displays in _currencyDisplays.Values)
            displays.Members.Where(display => display.IsDestroyed).ToList().ForEach(displays.Remove);
    }

    /// <summary>True once a counter of this currency has been registered, even if it has gone since.</summary>
    public bool IsAnyDisplayRegisteredOfCurrency(string id) => _currencyDisplays.ContainsKey(id);

    /// <summary>Coins with no counter of their own go to the arena's.</summary>
    public bool TryGetCurrencyDisplay(string id, [NotNullWhen(true)] out CurrencyDisplay? currencyDisplay, bool getLast = false)
    {
        currencyDisplay = getLast ? Living(id).LastOrDefault() : Living(id).FirstOrDefault();
        if (currencyDisplay is null && id == CurrencyID.Coins)
            currencyDisplay = Living(ManualRegisterCurrencyDisplay.ArenaCoinsId).LastOrDefault();
        return currencyDisplay is not null;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private IEnumerable<CurrencyDisplay> Living(string id) =>
        _currencyDisplays.GetValueOrDefault(id)?.Members.Where(display => !display.IsDestroyed) ?? [];

    /// <summary>A newcomer takes the slot that was freed last, so a counter that hides and shows again keeps its place.</summary>
    private sealed class DisplaySlots
    {
        private readonly List<CurrencyDisplay?> _slots = [];
        private readonly Stack<int> _freed = [];

        public IEnumerable<CurrencyDisplay> Members => _slots.OfType<CurrencyDisplay>();

        public void Add(CurrencyDisplay display)
        {
            if (_slots.Contains(display))
                return;

            if (_freed.TryPop(out var slot))
                _slots[slot] = display;
            else
                _slots.Add(display);
        }

        public void Remove(CurrencyDisplay display)
        {
            var slot = _slots.IndexOf(display);
            if (slot < 0)
                return;

            _slots[slot] = null;
            _freed.Push(slot);
            if (_freed.Count < _slots.Count)
                return;

            _slots.Clear();
            _freed.Clear();
        }
    }
}
