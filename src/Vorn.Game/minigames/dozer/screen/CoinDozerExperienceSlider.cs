/*
 * Draws the dozer's level state from values its callers pass in; it works out no levels itself.
 * UpdateLevelText writes the numbers and hands the experience to UpdateVisualFill, which remembers
 * the last value to choose between a jump and a glide. UpdateRewardVisual shows the next prize
 * with at most one of three icons. LevelUpAnimationTriggerAsync plays the level-up and ends after
 * a fixed time, so a caller can await it before drawing the new level.
 */
using System.Globalization;

namespace Vorn.MiniGames;

/// <summary>The dozer level: its number, the bar that fills towards the next one, the prize there, and what each toy gives.</summary>
public sealed class CoinDozerExperienceSlider : UIComponent
{
    private const string LEVEL_UP_ANIMATION_TRIGGER_NAME = "LevelUp";
    /// <summary>
    /// Seconds that LevelUpAnimationTriggerAsync holds its caller after setting the trigger.
    /// </summary>
    private const float LEVEL_DOWN_ANIMATION_DELAY = 1.3f;

    /// <summary>
    /// The experience drawn last, not a fraction of the bar; UpdateVisualFill compares the next
    /// value with it.
    /// </summary>
    private ulong _fillSliderAmount;

    public required Image FillSprite { private get; init; }
    public required Label LevelText { private get; init; }
    public required Label ExperienceText { private get; init; }
    public required Label LevelRewardAmmountText { private get; init; }
    public required Label SmallItemExpText { private get; init; }
    public required Label MediumItemExpText { private get; init; }
    public required Label BigItemExpText { private get; init; }
    public required Label CoinDozerExperienceAmountText { private get; init; }

    /// <summary>Seconds of a fill.</summary>
    public float SliderFillSpeed { private get; init; } = 0.4f;

    public Color CoinRewardTextColor { private get; init; } = Palette.Gold.Light;
    public Color EnergyRewardTextColor { private get; init; } = Palette.Sky.Light;
    public required Image CoinRewardIcon { private get; init; }
    public required Image EnergyRewardIcon { private get; init; }
    public required Image PackRewardIcon { private get; init; }
    public required Animator ExperienceSliderAnimator { private get; init; }
    public string CoinsCurrencyId { private get; init; } = CurrencyID.Coins;
    public string EnergyCurrencyId { private get; init; } = CurrencyID.Energy;
    public required CurrencyDisplay CurrencyDisplayStars { private get; init; }

    public void UpdateLevelText(ulong level, ulong currentExperience, ulong targetExperience)
    {
        // Pads to three digits: 7 reads 007, and 1234 stays whole.
        LevelText.Text = level.ToString("000", CultureInfo.InvariantCulture);
        ExperienceText.Text = $"{PriceFormatterUtility.FormatPrice(currentExperience)}/{PriceFormatterUtility.FormatPrice(targetExperience)}";
        UpdateVisualFill(currentExperience, targetExperience);
    }

    /// <summary>Whole per cent, halves to even. Going back, after a level-up, the bar jumps; going forward it glides.</summary>
    public void UpdateVisualFill(ulong currentExperience, ulong targetExperience)
    {
        var fill = FillOf(currentExperience, targetExperience);
        // An unchanged value also takes this branch, so redrawing the same state starts no tween.
        // After 80 of 100, a new 10 of 150 sets the bar at once, and 40 of 150 then glides.
        if (currentExperience <= _fillSliderAmount)
            FillSprite.FillAmount = fill;
        else
            Tween.To(() => FillSprite.FillAmount, value => FillSprite.FillAmount = value, fill, SliderFillSpeed)
                .Eased(Ease.Linear).AsTask(DestroyToken).Forget(this);
        // Stored at once, while the bar may still be gliding, so the next call compares with the
        // value asked for and not with what is on screen.
        _fillSliderAmount = currentExperience;
    }

    /// <summary>
    /// A target of 0 gives a full bar and avoids the division. 1 of 8 is 12.5 per cent, which
    /// rounds to 12 and gives 0.12; 3 of 8 is 37.5, which rounds to 38 and gives 0.38.
    /// </summary>
    public static float FillOf(ulong current, ulong target) =>
        target == 0 ? 1 : MathF.Round((float)current / target * 100, MidpointRounding.ToEven) / 100;

    public void UpdateExperienceText(ulong experience) => CoinDozerExperienceAmountText.Text = PriceFormatterUtility.FormatPrice(experience);

    public void UpdateRewardVisual(IReward? reward)
    {
        // Null, or a reward of another kind, matches no case and leaves the prize already shown in
        // place.
        switch (reward)
        {
            case CurrencyReward { CurrencyInfo: var info }:
                ShowCurrency(info);
                break;
            case CoinInflationReward { CurrencyInfo: var info }:
                ShowCurrency(info);
                break;
            case ShopPackReward pack:
                HideIcons();
                PackRewardIcon.Sprite = ServiceLocator.GetService<PacksVisualService>()
                    .GetPackVisual(pack.DistributionConfigContainer.PackRarity).Sprite;
                PackRewardIcon.Node.Active = true;
                // A pack has no amount to write, so the label goes off; ShowCurrency turns it on
                // again for the next prize of coins or energy.
                LevelRewardAmmountText.Node.Active = false;
                break;
        }
    }

    public void AssignItemsExpHintText()
    {
        // The hints read the same mapper constants by size, so changing a value there changes the
        // text too.
        SmallItemExpText.Text = $"+{ExperienceValueMapper.smallItemExp}";
        MediumItemExpText.Text = $"+{ExperienceValueMapper.mediumItemExp}";
        BigItemExpText.Text = $"+{ExperienceValueMapper.largeItemExp}";
    }

    public async Task LevelUpAnimationTriggerAsync()
    {
        ExperienceSliderAnimator.SetTrigger(LEVEL_UP_ANIMATION_TRIGGER_NAME);
        SoundEnums.SEASON_EVENT_GET_REWARD.Play();
        // Setting the trigger does not wait for the animation, so this delay keeps the caller back
        // while it plays.
        await Wait.Seconds(LEVEL_DOWN_ANIMATION_DELAY, DestroyToken);
    }

    protected override void OnEnabled() => CurrencyDisplayStars.OnShow().Forget(this);

    protected override void OnDisabled() => CurrencyDisplayStars.OnHide().Forget(this);

    private void ShowCurrency(CurrencyInfo info)
    {
        HideIcons();
        // The ids compared are the settable ones of this component. An id that is neither gives no
        // icon, and the three stay off.
        var (icon, color) = info.Id == CoinsCurrencyId ? (CoinRewardIcon, CoinRewardTextColor)
            : info.Id == EnergyCurrencyId ? (EnergyRewardIcon, EnergyRewardTextColor)
            : ((Image?)null, Color.White);
        if (icon is null)
            return;

        icon.Node.Active = true;
        LevelRewardAmmountText.Node.Active = true;
        LevelRewardAmmountText.Text = PriceFormatterUtility.FormatPrice(info.Amount);
        LevelRewardAmmountText.Color = color;
    }

    private void HideIcons()
    {
        // All three go off before one comes on, so the icon of the last prize cannot stay beside
        // the new one.
        CoinRewardIcon.Node.Active = false;
        EnergyRewardIcon.Node.Active = false;
        PackRewardIcon.Node.Active = false;
    }
}
