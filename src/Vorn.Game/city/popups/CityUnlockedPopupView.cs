/*
 * Presents the gift and reports the claim. OnCreated prepares the animation and keeps the claim
 * button off; Draw fills in the title, gift and tank and only then lets the button be pressed. A
 * press goes out through ClaimPressed, and the popup answers by calling Fly for each reward. An
 * optional video controller, set before Draw, can take the claim button into its own row.
 */
namespace Vorn.Cities;

/// <summary>The new city's name, its gift and, when it has grown, the energy tank.</summary>
public sealed class CityUnlockedPopupView : PendingPopupView
{
    /// <summary>With the place from which the reward flies.</summary>
    public event Action<RectTransform>? ClaimPressed;

    public required IAnimation ContainerAnimation { private get; init; }
    public required ExtendedButton ClaimButton { private get; init; }
    public required Label Title { private get; init; }
    public required Counter EnergyCounter { private get; init; }
    /// <summary>
    /// Keyed by currency id. A reward without an entry is logged and left out.
    /// </summary>
    public required IReadOnlyDictionary<string, ITemplate<CityUnlockedRewardItem>> RewardItemTemplates { private get; init; }
    public required RectTransform RewardContainer { private get; init; }
    public required NewEnergyTankCapacityView NewEnergyTankCapacityView { private get; init; }

    /// <summary>Where the reward stands, and how large, when it shares the sheet with the tank.</summary>
    public required (Vector2 Position, float Scale) RewardBesideTank { private get; init; }

    public CityUnlockRVController? CityUnlockRvController { private get; set; }

    public void Draw(CityUnlockedPopupModel model)
    {
        Title.Text = ServiceLocator.GetService<LocalizationService>().GetText(model.AgglomerationName);
        foreach (var reward in model.NewCityReward)
            DrawReward(reward);

        // An unchanged tank stays hidden as the layout made it, and the reward keeps the middle of
        // the sheet. Otherwise the reward shrinks and moves to make room.
        if (model.PreviousTankSize != model.NewTankSize)
        {
            RewardContainer.Scaled(RewardBesideTank.Scale).AnchoredPosition = RewardBesideTank.Position;
            NewEnergyTankCapacityView.Draw(model);
        }

        EnergyCounter.Follow();
        // Lifts the block set in OnCreated. It follows the rewards, so that a video button spawned
        // while drawing them is covered as well.
        SetButtonInteractable(true);
        SoundEnums.NEW_CITY_UNLOCKFILE.Play();
        ContainerAnimation.Forward().Forget(this);
    }

    public void SetButtonInteractable(bool value)
    {
        CityUnlockRvController?.SetPreviewButtonInteractable(value);
        ClaimButton.Interactable = value;
    }

    /// <summary>Energy lands on the popup's own counter, as the screen's lies behind the dimmer.</summary>
    public Task Fly(string currencyId, RectTransform from)
    {
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        // The popup's own counter is used only when it counts this currency; for others the
        // display service finds the place by id.
        return currencyId == EnergyCounter.Display.CurrencyId
            ? counters.ShowAtScreenPositionWithDisplay(EnergyCounter.Display, from, hitAction: Land)
            : counters.ShowAtScreenPosition(currencyId, from, hitAction: Land);

        // Runs when the flying reward hits. The balance grew before the flight, and refreshing the
        // shown values here makes the number change on landing.
        void Land()
        {
            SoundEnums.POG_ENERGY_TYPE_CONVERTATIONFILE.Play();
            counters.InvokeUpdateVisualValues();
            counters.InvokeUpdateVisualValuesForOneCurrency(currencyId);
        }
    }

    public override Task HideAsync()
    {
        // Not awaited: the returned task follows the container's animation alone.
        EnergyCounter.Display.OnHide().Forget(this);
        return ContainerAnimation.Backward();
    }

    protected override void OnCreated()
    {
        ContainerAnimation.Initialize(Node);
        EnergyCounter.Display.OnShow().Forget(this);
        // Stays off until Draw, so nothing can be claimed while the popup is still waiting behind
        // a curtain.
        ClaimButton.Interactable = false;
        ClaimButton.Clicked += () => ClaimPressed?.Invoke(ClaimButton.Rect);
    }

    private void DrawReward(CurrencyInfo reward)
    {
        if (!RewardItemTemplates.TryGetValue(reward.Id, out var template))
        {
            Log.Error($"[CityUnlockedPopupView]: Cannot find {reward.Id} prefab, check CityUnlockedPopupView configuration");
            return;
        }

        // The video is offered only when it is enabled and fits this currency. If its button can't
        // be spawned, the claim button stays where the layout put it.
        if (CityUnlockRvController is { IsEnabled: true } video && video.IsRewardCorrect(reward.Id))
        {
            video.Initialize();
            if (video.TrySpawnRVButton())
            {
                // Dropping the old pose lets the row place the button. Its scale goes back to 1,
                // and as first sibling it comes before the video's offer.
                ClaimButton.Node.SetParent(video.Node, keepWorldPose: false);
                ClaimButton.Scaled(1).Node.SetAsFirstSibling();
                video.CreateReward((int)reward.Amount);
            }
        }
        // The gift is drawn with or without a video.
        template.Instantiate(RewardContainer.Node).Initialize(reward.Amount);
    }
}

/// <summary>One currency of a new city's gift.</summary>
public sealed class CityUnlockedRewardItem(Label titleAmount) : Component
{
    public void Initialize(ulong amount) => titleAmount.Text = $"+{amount}";
}

/// <summary>Tells by how much the energy tank has grown.</summary>
public sealed class NewEnergyTankCapacityView : Component
{
    public required Label TooltipText { private get; init; }
    public required Label PreviousTankSize { private get; init; }
    public required Label NewTankSize { private get; init; }

    /// <summary>
    /// Growing from 100 to 120 reads "Max Capacity 120 Now!", "100" and "+20". The node must be
    /// switched on here because the layout creates it hidden.
    /// </summary>
    public void Draw(CityUnlockedPopupModel model)
    {
        Node.Active = true;
        TooltipText.Text = $"Max Capacity {model.NewTankSize} Now!";
        PreviousTankSize.Text = $"{model.PreviousTankSize}";
        NewTankSize.Text = $"+{model.NewTankSize - model.PreviousTankSize}";
    }
}
