/*
 * Shows the player what each kind's combination pays and how many safes of that kind have opened.
 * The container passes an opened kind to its row; the row counts it, lights the next icon and
 * turns on its glow once its icons are used up. The count moves at once while the icon's flash
 * runs on unawaited, so the glow comes on before the last icon is lit.
 */
namespace Vorn.MiniGames;

/// <summary>A row for each kind of the vault, which fills one icon per opened safe of that kind.</summary>
public sealed class StealScreenCombinationContainer : UIComponent
{
    public required IReadOnlyList<StealScreenCombination> StealScreenCombinations { private get; init; }

    public void Initialize(StealScreenModel model, StealCombinationData table)
    {
        foreach (var row in StealScreenCombinations)
        {
            // The pay is cut to a whole coin and leaves the bet out: a prize of 999 with a
            // multiplier of 0.5 shows 499.
            if (table.StealCombinations.FirstOrDefault(entry => entry.RewardType == row.RewardType) is { } combination)
                row.Initialize((ulong)(combination.CombinationRewardMultiplier * (float)model.TotalStealAmount));
            else
                Log.Error($"The combinations in StealGame are not configured correctly. \nMissing combination: {row.RewardType}");
        }
    }

    /// <summary>A kind that no row shows is a fault of the layout.</summary>
    public void UpdateCombinationContainer(StealRewardType type) =>
        StealScreenCombinations.First(row => row.RewardType == type).UpdateSteelScreenCombination();

    public void HideCombinationEffects()
    {
        foreach (var row in StealScreenCombinations)
            row.HideEffects();
    }
}

/// <summary>One kind's row: what its combination pays, and an icon for each of its safes.</summary>
public sealed class StealScreenCombination : UIComponent
{
    /// <summary>
    /// Index of the next icon to light, and so also the number already used.
    /// </summary>
    private int _currentOpenItem;

    public required StealRewardType RewardType { get; init; }
    public required Label TitleAmountReward { private get; init; }
    public required Node GlowEffect { private get; init; }
    public required IReadOnlyList<StealScreenCombinationItem> StealScreenCombinationItems { private get; init; }

    /// <summary>The layouts to rebuild once the title has changed.</summary>
    public IReadOnlyList<RectTransform> RectTransforms { private get; init; } = [];

    public void Initialize(ulong amount)
    {
        TitleAmountReward.Text = amount.FormatPrice();
        if (RectTransforms.Count > 0)
            RebuildLayout();
    }

    public void UpdateSteelScreenCombination()
    {
        // Checked before indexing: a row of three icons accepts three openings, and a fourth is
        // logged and leaves the count at 3.
        if (_currentOpenItem >= StealScreenCombinationItems.Count)
        {
            Log.Error("StealScreen Number of items in combination exceeded! "
                + "\n Check settings in SteelScreenCombinationContainer");
            return;
        }

        StealScreenCombinationItems[_currentOpenItem].Show().Forget(this);
        _currentOpenItem++;
        TryShowGlowEffect();
    }

    public void TryShowGlowEffect()
    {
        // Equality is enough, since the count rises by one at a time and stops at the number of
        // icons.
        if (_currentOpenItem == StealScreenCombinationItems.Count)
            GlowEffect.Active = true;
    }

    public void HideEffects() => GlowEffect.Active = false;

    public bool IsGlowing => GlowEffect.Active;
}

/// <summary>One icon of a row, which lights with a flash when its safe opens.</summary>
public sealed class StealScreenCombinationItem : UIComponent
{
    public float ShowDelay { private get; init; } = 0.65f;
    public float AnimationDuration { private get; init; } = 0.3f;
    public float HideFade { private get; init; } = 0.5f;
    public float ShowFade { private get; init; } = 1;
    public required Image Icon { private get; init; }
    public required Image IconEffect { private get; init; }

    /// <summary>
    /// Judged by the icon's alpha, not by the call to Show, which raises it only after the 0.65
    /// second delay and the 0.17 second growth of the flash.
    /// </summary>
    public bool IsShown => Icon.Alpha >= ShowFade;

    public async Task Show()
    {
        var effect = IconEffect.Node;
        await Wait.Seconds(ShowDelay, DestroyToken);
        await effect.ScaleTo(1, 0.17f).Eased(Ease.Linear).On(this).AsTask(DestroyToken);
        Icon.Alpha = ShowFade;
        // The growth ends after 0.135 seconds and the fade after 0.2, so Show completes with the
        // fade.
        await Task.WhenAll(
            effect.ScaleTo(2, 0.135f).Eased(Ease.Linear).On(this).AsTask(DestroyToken),
            IconEffect.FadeTo(0, 0.2f).Eased(Ease.OutCirc).On(this).AsTask(DestroyToken));
    }

    public Task Hide() => Icon.FadeTo(HideFade, AnimationDuration).On(this).AsTask(DestroyToken);
}
