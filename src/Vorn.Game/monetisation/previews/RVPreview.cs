namespace Vorn.Monetisation;

/// <summary>
/// The visual of one rewarded-video offer, which its placement creates under a holder. It only shows the offer and passes
/// on what its skip-its button reports.
/// </summary>
public abstract class RVPreview : UIComponent
{
    public string ID { get; init; } = "";
    public required SkipitsButton SkipitsButton { protected get; init; }

    public event Action? RewardVideoLaunched;
    public event Action? SkipitSpendStarted;
    public event Action<bool>? GetRewardAction;

    public abstract void Draw();

    public abstract void Setup();

    public void SetTapButtonInteractable(bool value) => SkipitsButton.Interactable(value);

    public void ActivateSkipits() => SkipitsButton.Activate(false);

    public void SetRVPlacement(RVPlacement placement) => SkipitsButton.Placement = placement;

    public void UpdateInteractableState() => SetVisualInteractableState(SkipitsButton.IsInteractable);

    protected virtual void SetVisualInteractableState(bool value) { }

    protected override void OnCreated()
    {
        SkipitsButton.GetRewardAction += ForwardReward;
        SkipitsButton.SkipitSpendStarted += ForwardSpend;
        SkipitsButton.RewardVideoLaunched += ForwardLaunch;
    }

    protected override void OnDestroyed()
    {
        SkipitsButton.GetRewardAction -= ForwardReward;
        SkipitsButton.SkipitSpendStarted -= ForwardSpend;
        SkipitsButton.RewardVideoLaunched -= ForwardLaunch;
    }

    private void ForwardReward(bool rewarded) => GetRewardAction?.Invoke(rewarded);

    private void ForwardSpend() => SkipitSpendStarted?.Invoke();

    private void ForwardLaunch() => RewardVideoLaunched?.Invoke();
}

/// <summary>An offer that is its skip-its button and nothing more.</summary>
public sealed class FreeButtonRvPreview : RVPreview
{
    public override void Draw() { }

    public override void Setup() { }
}

/// <summary>An offer with a text beside its button, such as the amount that it gives.</summary>
public sealed class TextButtonRVPreview : RVPreview
{
    public required Label TextRV { private get; init; }
    public string? Format { private get; init; }
    public IAnimation? AppearAnimation { private get; init; }

    public void SetText(string text) => TextRV.Text = Format is { } format ? string.Format(format, text) : text;

    public override void Draw()
    {
        if (AppearAnimation is not { } appear)
            return;

        appear.Initialize(Node);
        appear.Forward().Forget(this);
    }

    public override void Setup() { }
}

/// <summary>The pack upgrade: the next pack's outline beside the button.</summary>
public sealed class UpgradePackageRVPreview : RVPreview
{
    public required Image RvNextPackageImage { private get; init; }

    private string _packId = "";

    public void SetPackPackId(string packId) => _packId = packId;

    public void SetSkipitsCounterActive() => SkipitsButton.SetSkipitsCounterActive(SkipitsButton.HasSkipits);

    public void SetSkipitsCounterInactive() => SkipitsButton.SetSkipitsCounterActive(false);

    public override void Draw() { }

    public override void Setup()
    {
        var visuals = ServiceLocator.GetService<PacksVisualService>();
        RvNextPackageImage.Sprite = visuals.GetPackVisual(visuals.GetNextRarity(_packId)).SpriteOutlined;
    }
}

/// <summary>An offer of the mystery book: axes for an advert, then a countdown until the book offers them again.</summary>
public sealed class MysteryBookButtonWithTimeout : RVPreview
{
    public required Label Timer { private get; init; }
    public required Label RewardLabel { private get; init; }

    /// <summary>Shown while the offer can be taken, and while it waits.</summary>
    public required Node ActiveItem { get; init; }

    public required Node PendingItem { get; init; }

    public void SetTimer(TimeSpan left) => Timer.Text = RVFreeItemBase.FormatTimeLeft(left);

    public void SetRewardLabel(string text) => RewardLabel.Text = text;

    public void SetInteractable(bool interactable) => SkipitsButton.Interactable(interactable);

    public void SetActiveSkipits(bool active) => SkipitsButton.SetActiveSkipits(active);

    public override void Draw() { }

    public override void Setup() { }
}
