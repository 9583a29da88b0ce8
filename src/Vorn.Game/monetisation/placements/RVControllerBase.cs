namespace Vorn.Monetisation;

/// <summary>
/// One rewarded-video offer on a screen or popup. It decides whether the offer may be shown, creates its preview, hears
/// what the player does with it, and records a use on its conditions after a rewarded show. Each kind adds its reward.
/// </summary>
public abstract class RVControllerBase : UIComponent
{
    private UlongCurrency? _skipitsCurrency;

    /// <summary>The placement's id, which every condition keys its counts by.</summary>
    public string Id { get; init; } = "";

    public ITemplate<RVPreview>? PreviewTemplate { protected get; init; }

    /// <summary>Where the preview is made; several placements set it as they bind.</summary>
    public Node? RvPreviewHolder { protected get; set; }

    /// <summary>Library ids, used where the document has no section for the placement.</summary>
    public IReadOnlyList<string> TriggerIds { protected get; init; } = [];

    public IReadOnlyList<string> ConditionIds { protected get; init; } = [];

    public bool IsEnabled { get; protected set; } = true;
    public bool IsInitialized { get; protected set; }

    protected RVPlacement RVPlacement { get; set; }
    protected RVTrigger[] Triggers { get; set; } = [];
    protected RVCondition[] Conditions { get; set; } = [];
    protected RVPreview? Preview { get; private set; }
    protected AdService? AdService { get; private set; }
    protected RewardVideoService? RewardVideoService { get; private set; }

    public virtual void Initialize()
    {
        RewardVideoService = ServiceLocator.GetService<RewardVideoService>();
        AdService = ServiceLocator.GetService<AdService>();
        IsInitialized = true;
        SetRVPlacement();
    }

    public virtual void SetRVPlacement() => Preview?.SetRVPlacement(RVPlacement);

    public virtual void SetTriggersConditions()
    {
        Triggers = Videos.GetRewardVideoTriggers(TriggerIds);
        Conditions = Videos.GetRewardVideoConditions(ConditionIds);
    }

    /// <summary>A skip-it stands in for the advert, so with one neither the switch nor a loaded advert matters.</summary>
    public bool Check(bool chekAdService)
    {
        if (_skipitsCurrency is null && !ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyTypeToString.SkipitsId, out _skipitsCurrency))
            return IsEnabled;
        if (_skipitsCurrency!.Value > 0)
            return IsEnabled;
        if (!Videos.IsRVEnabled())
            return false;
        if (!chekAdService)
            return IsEnabled;
        if (AdService?.IsRVAvailable() != true)
        {
            Log.Info("RV IS NOT AVAILABLE");
            return false;
        }
        return IsEnabled;
    }

    public virtual bool TrySpawnRVButton()
    {
        if (!Check(false))
            return false;
        if (PreviewTemplate is null)
        {
            Log.Error($"NO SUCH PREVIEW FOR RV - {Id}");
            return false;
        }
        if (TryGetRvPreview() is not null)
        {
            Log.Warning($"RV button has already spawned - {Id}");
            return false;
        }

        Hear(Preview = PreviewTemplate.Instantiate(RvPreviewHolder ?? Node));
        return true;
    }

    /// <summary>The preview, unless it went with its parent.</summary>
    public virtual RVPreview? TryGetRvPreview() => Preview is { IsDestroyed: false } preview ? preview : null;

    public virtual bool CheckRVTriggersAndConditions()
    {
        Check(false);
        if (!IsEnabled)
            return false;

        var conditions = CheckAllConditions();
        var triggers = CheckAllTriggers();
        return conditions && triggers;
    }

    public virtual bool CheckAllTriggers() => Check(true) && Triggers.All(trigger => trigger.CheckTrigger());

    public virtual bool CheckAllConditions() => Check(true) && Conditions.All(condition => condition.CheckConditions(Id));

    public virtual void UpdateConditions()
    {
        foreach (var condition in Conditions)
            condition.UpdateConditions(Id);
    }

    public virtual void ProceedRVReward(bool result, bool destroyPreview)
    {
        if (result)
        {
            if (destroyPreview && TryGetRvPreview() is { } preview)
            {
                preview.Node.Destroy();
                Preview = null;
            }
            UpdateConditions();
            Log.Info("Reward completed!");
        }
        else
        {
            SetPreviewButtonInteractable(true);
            Log.Info("Reward video not completed!");
        }
    }

    public virtual void GetSkipitsButtonReward(bool result) => ProceedRVReward(result, true);

    public virtual void HandleRewardVideoLaunched() { }

    public virtual void HandleSkipitsSpendLaunched() { }

    public void SetPreviewButtonInteractable(bool value) => TryGetRvPreview()?.SetTapButtonInteractable(value);

    protected RewardVideoService Videos => RewardVideoService ??= ServiceLocator.GetService<RewardVideoService>();

    protected void ForgetPreview() => Preview = null;

    /// <summary>Hears what the player does with a preview just made, draws it, and readies its button for this placement.</summary>
    protected void Hear(RVPreview preview)
    {
        preview.GetRewardAction += GetSkipitsButtonReward;
        preview.RewardVideoLaunched += HandleRewardVideoLaunched;
        preview.SkipitSpendStarted += HandleSkipitsSpendLaunched;
        preview.Draw();
        preview.SetRVPlacement(RVPlacement);
        preview.ActivateSkipits();
    }

    protected override void OnDestroyed()
    {
        if (Preview is not { } preview)
            return;

        preview.GetRewardAction -= GetSkipitsButtonReward;
        preview.RewardVideoLaunched -= HandleRewardVideoLaunched;
        preview.SkipitSpendStarted -= HandleSkipitsSpendLaunched;
    }
}
