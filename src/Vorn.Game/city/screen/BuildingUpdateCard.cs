/*
 * Shows one building's state and plays the reaction when that state changes; the upgrade or repair
 * itself is done by whoever listens to Click. SetInfo binds the building, and a tap then runs
 * OnClick, which raises Click, reads the building again to see what came of it, animates and ends
 * in UpdateCardLevel. A free job skips Click and comes in through UpdateVisualForce, which has to
 * foresee the result because it starts before the job is done. Both ways redraw the face, and a
 * building that is finished and whole has its card hidden after a short delay.
 */
using System.Globalization;

namespace Vorn.Cities;

/// <summary>One building on the build screen: its picture, its stars and the price of its next upgrade or its repair.</summary>
public sealed class BuildingUpdateCard : UIComponent
{
    // In seconds.
    private const float BadgeInDuration = 0.4f;
    private const float BadgeOutDuration = 0.35f;
    /// <summary>
    /// Leaves the finished face in view for a moment before the card goes.
    /// </summary>
    private const float FinishedCardDelay = 1.5f;

    /// <summary>
    /// Stays null on a card that SetInfo hid at once, so Info throws there. SetInfo also takes null
    /// as the sign of a first call.
    /// </summary>
    private BuildingInfo? _info;

    /// <summary>With the place from which the energy reward flies.</summary>
    public event Action<BuildingInfo, RectTransform>? Click;

    public event Action? Hidden;

    public required ExtendedButton Button { private get; init; }
    public required LocalizationKey Done { private get; init; }

    /// <summary>Follows an upgrade or a repair that leaves a next step.</summary>
    public required AnimationContainer QuestionAnimation { private get; init; }

    public required AnimationContainer FinishAnimation { private get; init; }
    public required AnimationContainer InitStateAnimation { private get; init; }
    public required FillDotsWidget StarsWidget { private get; init; }

    /// <summary>Shows and hides the repair icon.</summary>
    public required IAnimation FixAnimation { private get; init; }

    public required RectTransform CardRewardVideoPreviewHolder { get; init; }
    public required Label PriceText { private get; init; }
    /// <summary>Put before a price: the coin of the price text's sheet.</summary>
    public string IconName { private get; init; } = "<sprite=2>";

    /// <summary>Covers the price's plate while the player cannot pay.</summary>
    public required Node UnaffordableLook { private get; init; }

    public required RectTransform EnergyRewardBadge { private get; init; }
    public required Label EnergyAmmount { private get; init; }
    public required Image BackgroundImage { private get; init; }
    public required Sprite LockedBackgroundSprite { private get; init; }
    public required Sprite UnlockedBackgroundSprite { private get; init; }
    public required RectTransform QuestionRectTransform { private get; init; }

    private BuildingInfo Info => _info ?? throw new InvalidOperationException("The card shows no building yet.");
    private bool IsFinished => !Info.HasNext() && !Info.IsBroken;
    /// <summary>
    /// Meant to be read only while the building is not finished; the callers test IsFinished first,
    /// so no price is asked for a step that does not exist.
    /// </summary>
    private CurrencyInfo Price => Info.IsBroken ? Info.GetFixPrice() : Info.GetUpgradePrice();
    private UlongCurrency Coins => field ??= CurrencyUtility.CurrencyService[CurrencyID.Coins];

    /// <summary>A building that is finished and whole gets no visible card.</summary>
    public void SetInfo(BuildingInfo info)
    {
        // Only a first call hides the card. One that already shows a building is hidden by
        // UpdateCardLevel, after its finish has been played.
        if (_info is null && !info.HasNext() && !info.IsBroken)
        {
            HideCard();
            return;
        }

        // Step 0 is the unbuilt state and earns no star, so five steps make four stars, and a
        // building at step 2 has two of them filled.
        StarsWidget.SetModel(new FillDotsWidgetModel(info.GetCurrentStepIndex(), info.StepsCount - 1));
        _info = info;
        DrawFace();
        var energy = ServiceLocator.GetService<EconomicsService>().GetEnergyBuildingReward().Amount;
        if (info.HasNext() && energy > 0)
        {
            EnergyAmmount.Text = $"+{energy}";
            EnergyRewardBadge.ScaleTo(1, BadgeInDuration).Eased(Ease.OutBack);
        }
        InitStateAnimation.PlayAnimation().Forget(this);
    }

    /// <summary>The card's reaction to a free job, to be started just before the job is done.</summary>
    public async Task UpdateVisualForce()
    {
        // Worked out before the first await, while the building is still in its old state. A
        // repair finishes a building with no next step; an upgrade finishes one whose next step is
        // the last.
        var finishes = Info.IsBroken ? !Info.HasNext() : Info.IsNextLast();
        if (Info.IsBroken)
            FixAnimation.Backward().Forget(this);
        if (!finishes)
            await QuestionAnimation.PlayAnimation(DestroyToken);
        SoundEnums.BUILDING_TAP_CASH_BUTTONFILE.Play();
        if (finishes)
            await FinishAnimation.PlayAnimation(DestroyToken);
        await UpdateCardLevel();
    }

    public void SetActiveButton(bool value) => Button.Enabled = value;

    public void SetInteractableCard(bool value) => Button.Interactable = value;

    public bool CanUpgradeBuilding(BuildingInfo info) => CanPay(info.GetUpgradePrice());

    public void ResetState()
    {
        Button.ResetWidgets();
        Button.Interactable = true;
    }

    public void HideCard()
    {
        if (IsDestroyed)
            return;

        // The node goes inactive before the event, because the build screen's view answers Hidden
        // by looking for cards that are still active.
        Node.Active = false;
        Hidden?.Invoke();
    }

    protected override void OnCreated()
    {
        Button.Clicked += () => OnClick().Forget(this);
        QuestionAnimation.Initialize(Node);
        FinishAnimation.Initialize(Node);
        InitStateAnimation.Initialize(Node);
        FixAnimation.Initialize(Node);
        Coins.ValueChangedEvent += OnCoinsChanged;
    }

    /// <summary>
    /// The currency is shared and would go on calling a destroyed card.
    /// </summary>
    protected override void OnDestroyed() => Coins.ValueChangedEvent -= OnCoinsChanged;

    /// <summary>
    /// A price whose currency cannot be found counts as one the player cannot pay.
    /// </summary>
    private static bool CanPay(CurrencyInfo price) => price.ToCurrency()?.IsEnoughCurrency(price.Amount) == true;

    private void OnCoinsChanged(ulong balance)
    {
        // The card listens from its creation, so the balance can change before a building is set,
        // or on a card that never received one.
        if (_info is not null)
            DrawAffordability();
    }

    private void DrawAffordability() => UnaffordableLook.Active = !IsFinished && !CanPay(Price);

    /// <summary>The build screen has upgraded or repaired the building when the click returns; the card then reacts.</summary>
    private async Task OnClick()
    {
        if (IsFinished)
            return;

        // Taken before Click, since paying lowers the balance and the upgrade moves the building
        // on to another price.
        var couldUpgrade = CanUpgradeBuilding(Info);
        Click?.Invoke(Info, EnergyRewardBadge);
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        // The building now has its new state. With a next step left, the sound and animation play
        // only if the upgrade price could be paid before the tap; otherwise the card is merely
        // redrawn.
        if (Info.HasNext())
        {
            if (couldUpgrade)
            {
                SoundEnums.BUILDING_TAP_CASH_BUTTONFILE.Play();
                await QuestionAnimation.PlayAnimation(DestroyToken);
            }
            await UpdateCardLevel();
        }
        else if (!Info.IsBroken)
        {
            EnergyRewardBadge.ScaleTo(0, BadgeOutDuration).Eased(Ease.InBack).Forget(DestroyToken);
            SoundEnums.BUILDING_TAP_CASH_BUTTONFILE.Play();
            await FinishAnimation.PlayAnimation(DestroyToken);
            await UpdateCardLevel();
        }
    }

    private async Task UpdateCardLevel()
    {
        // The animations before this call take time, and the card may have been destroyed
        // meanwhile by a rebuild of the screen.
        DestroyToken.ThrowIfCancellationRequested();
        StarsWidget.FillDots(Info.GetCurrentStepIndex());
        DrawFace();
        if (!IsFinished)
            return;

        Button.Interactable = false;
        await Wait.Seconds(FinishedCardDelay, DestroyToken);
        HideCard();
    }

    private void DrawFace()
    {
        var step = Info.GetCurrentStepIndex();
        // Stars count from 0, so at step 3 the newest is star 2. Step 0 would give -1 and is held
        // at 0; the stars are hidden then anyway.
        var lastStar = Math.Max(step - 1, 0);
        if (Info.IsBroken)
            StarsWidget.AnimateDot(lastStar);
        else
            StarsWidget.AnimateDotToIdle(lastStar);
        (Info.IsBroken ? FixAnimation.Forward() : FixAnimation.Backward()).Forget(this);

        Button.SetWidgetModel<TextWidget>(new SimpleWidgetModel<string>(Info.IsBroken ? "Broken Building" : Info.Building.Name));
        Button.SetWidgetModel<IconWidget>(
            Info.CurrentStep.Icon is { } icon ? new SimpleWidgetModel<Sprite>(icon) : new EmptyModel());
        // The pattern groups digits by threes, and Trim removes the blanks of the unused groups:
        // 1234567 becomes "1 234 567".
        PriceText.Text = IsFinished
            ? ServiceLocator.GetService<LocalizationService>().GetText(Done)
            : $"{IconName} {Price.Amount.ToString("### ### ### ###", CultureInfo.InvariantCulture).Trim()}";
        DrawAffordability();

        QuestionRectTransform.Node.Active = step == 0;
        StarsWidget.Node.Active = step > 0;
        BackgroundImage.Sprite = step == 0 ? LockedBackgroundSprite : UnlockedBackgroundSprite;
    }
}
