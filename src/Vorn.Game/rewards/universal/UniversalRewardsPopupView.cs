/*
 * SetupViews makes a cell for each currency sum and each pack, and gives them to the grid that has
 * exactly as many places. The order of _views is the order in which the cells later appear and are
 * acquired, with a delay after each. A currency cell's particle event is passed on together with
 * the matching counter. The popup calls ShowItemsAsync when it opens, and AcquireItemsAsync and
 * then HidePanels when it closes.
 */
namespace Vorn.RewardSystem;

/// <summary>Lays the rewards out on a grid, coins first, then energy, the other currencies and the packs.</summary>
public sealed class UniversalRewardsPopupView : StandartPendingPopupView
{
    public const string AcquireTrigger = "Acquire";

    private readonly List<UniversalRewardViewBase> _views = [];

    public required IReadOnlyList<UniversalRewardsGrid> Grids { private get; init; }
    public required ITemplate<UniversalCurrencyView> CurrencyView { private get; init; }
    public required ITemplate<UniversalPackageView> PackageView { private get; init; }
    public required UniversalRewardsCurrenciesPanel CurrenciesPanel { private get; init; }
    public required Label MainLineText { private get; init; }
    public required Label AdditionalLineText { private get; init; }
    public required Node TextsHolder { private get; init; }
    public required Animator Animator { private get; init; }
    public required Image Box { private get; init; }
    public float DelayAppearBetweenItems { private get; init; } = 0.15f;
    public float DelayAcquireBetweenItems { private get; init; } = 0.2f;

    public event Action<UniversalCurrencyView, CurrencyDisplay?>? ShowParticlesEvent;

    public void SetupViews(CurrencyInfo[] currencies, IEnumerable<ShopPackReward> packs)
    {
        // The sort is stable, so the currencies that share int.MaxValue keep the order they came
        // in.
        foreach (var info in currencies.OrderBy(Priority))
        {
            var view = CurrencyView.Instantiate(Node);
            view.Draw(info);
            // The counter is looked up when the event fires, not here, which is why the panel may
            // be set up after this loop.
            view.ShowParticlesEvent += () => ShowParticlesEvent?.Invoke(view, CurrenciesPanel.GetCurrencyDisplay(info.Id));
            _views.Add(view);
        }
        foreach (var pack in packs)
        {
            var view = PackageView.Instantiate(Node);
            view.Draw(pack);
            _views.Add(view);
        }
        CurrenciesPanel.Setup(currencies.Select(info => info.Id));
        // Only an exact count fits: four cells need a grid with four children. Without one the
        // cells stay directly under Node, where they were instantiated.
        Grids.FirstOrDefault(grid => grid.CountElements == _views.Count)?.SetViews(_views);
    }

    public void SetLines(string? mainLine, string? additionalLine)
    {
        // A blank line changes nothing, so its label and the holder stay as they were; one line
        // with text is enough to switch the holder on.
        foreach (var (label, line) in new[] { (MainLineText, mainLine), (AdditionalLineText, additionalLine) })
        {
            if (!string.IsNullOrWhiteSpace(line))
                (TextsHolder.Active, label.Node.Active, label.Text) = (true, true, line);
        }
    }

    public void ShowBox() => Box.Enabled = true;

    public async Task ShowItemsAsync(float delay)
    {
        await Wait.Seconds(delay, DestroyToken);
        foreach (var view in _views)
        {
            view.PlayShowAnimationAsync().Forget(view);
            await Wait.Seconds(DelayAppearBetweenItems, DestroyToken);
        }
    }

    public async Task AcquireItemsAsync()
    {
        CurrenciesPanel.ShowPanelAsync().Forget(this);
        CloseButton?.Interactable = false;
        Animator.SetTrigger(AcquireTrigger);
        foreach (var view in _views)
        {
            view.PlayAcquireAnimationAsync().Forget(view);
            // Also waits after the last cell, so three cells take 0.6 seconds with the default
            // delay before the popup goes on.
            await Wait.Seconds(DelayAcquireBetweenItems);
        }
    }

    public async Task HidePanels()
    {
        // Close must come after the slide, because it unsubscribes the counters, and a currency
        // that lands during the slide still has to count up.
        await CurrenciesPanel.HidePanelAsync();
        CurrenciesPanel.Close();
    }

    /// <summary>
    /// A lower number comes earlier in the grid, and a currency not named here goes behind coins
    /// and energy.
    /// </summary>
    private static int Priority(CurrencyInfo info) =>
        info.Id switch { CurrencyID.Coins => 1, CurrencyID.Energy => 2, _ => int.MaxValue };
}

/// <summary>The places of a certain number of rewards: its children.</summary>
public sealed class UniversalRewardsGrid : UIComponent
{
    public int CountElements => Node.Children.Count;

    public void SetViews(IReadOnlyList<UniversalRewardViewBase> views)
    {
        // Pairs cells and places by order and stops at the shorter list. With keepWorldPose off, a
        // cell keeps its local pose and so lands in its new place.
        foreach (var (view, slot) in views.Zip(Node.Children))
            view.Node.SetParent(slot, keepWorldPose: false);
    }
}
