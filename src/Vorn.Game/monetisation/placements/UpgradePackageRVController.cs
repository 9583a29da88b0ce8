namespace Vorn.Monetisation;

/// <summary>Before a pack is opened, an advert upgrades it to the next kind of pack.</summary>
public sealed class UpgradePackageRVController : RVControllerBase
{
    private PackageUpgradeTrigger? _packageUpgradeTrigger;
    private PogPackReward? _pogPackReward;
    private int _fromPack = 2;
    private bool _paying;
    private Task _change = Task.CompletedTask;

    public string PackageUpgradeTriggerName { private get; init; } = AuthoredRewardVideos.PackUpgrade;

    /// <summary>The kinds of pack from the lowest to the highest, as the pack library orders them.</summary>
    public IReadOnlyList<string> PackagesTypesSequence { get; init; } =
        [PacksLibrary.CommonPackId, PacksLibrary.UniquePackId, PacksLibrary.EpicPackId, PacksLibrary.GlitterPackId];

    public IAnimation? RvPreviewAnimation { private get; init; }

    /// <summary>Switches the pack of the view to another kind.</summary>
    public Func<string, Task>? PackIdChangeAction { get; set; }

    /// <summary>
    /// From the moment a skip-it or an advert is spent on the upgrade until the better pack has taken the old one's place.
    /// A pack opened in that time would be granted as it was, and what was spent lost.
    /// </summary>
    public bool IsUpgrading => (_paying && TryGetRvPreview() is not null) || !_change.IsCompleted;

    public override void SetRVPlacement() => RVPlacement = RVPlacement.Package;

    public override void HandleSkipitsSpendLaunched() => _paying = true;

    public override void HandleRewardVideoLaunched() => _paying = true;

    public override void SetTriggersConditions()
    {
        _packageUpgradeTrigger = Videos.GetRewardVideoTrigger(PackageUpgradeTriggerName) as PackageUpgradeTrigger;
        if (Videos.RVRemoteConfig?.UpgradePackageRVConfig is { } section)
        {
            _fromPack = section.FromPack;
            IsEnabled = section.IsEnabled;
            return;
        }
        base.SetTriggersConditions();
    }

    public void SetRewardPackage(PogPackReward reward)
    {
        _pogPackReward = reward;
        _packageUpgradeTrigger?.Setup(reward.PackId, _fromPack);
    }

    public override bool CheckAllTriggers() => _packageUpgradeTrigger?.CheckTrigger() != false && base.CheckAllTriggers();

    public async Task ShowRVButton()
    {
        if (TryGetRvPreview() is not { } preview)
            return;

        if (preview is UpgradePackageRVPreview upgrade && _pogPackReward is { } pack)
        {
            upgrade.SetPackPackId(pack.PackId);
            upgrade.SetSkipitsCounterActive();
        }
        preview.Setup();
        if (RvPreviewAnimation is { } animation)
        {
            animation.Initialize(Node);
            await animation.Forward();
        }
    }

    public async Task HideRVButton()
    {
        if (TryGetRvPreview() is not { } preview)
            return;

        (preview as UpgradePackageRVPreview)?.SetSkipitsCounterInactive();
        preview.SetTapButtonInteractable(false);
        if (RvPreviewAnimation is { } animation)
            await animation.Backward();
    }

    /// <summary>The kind after this one; the first for a kind that the list lacks.</summary>
    public string GetNextPackageType(string packId)
    {
        var index = PackagesTypesSequence.ToList().IndexOf(packId);
        return index < 0 || index + 1 >= PackagesTypesSequence.Count ? PackagesTypesSequence[0] : PackagesTypesSequence[index + 1];
    }

    public void UpdatePackage()
    {
        if (_pogPackReward is { } pack && PackIdChangeAction is { } change)
        {
            _change = change(GetNextPackageType(pack.PackId));
            _change.Forget(this);
        }
    }

    public override void ProceedRVReward(bool result, bool destroyPreview)
    {
        _paying = false;
        base.ProceedRVReward(result, destroyPreview);
        if (result)
            UpdatePackage();
    }
}
