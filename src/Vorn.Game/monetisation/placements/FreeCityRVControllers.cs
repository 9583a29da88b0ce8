namespace Vorn.Monetisation;

/// <summary>
/// A free job on one building's card, for an advert: a repair or the final upgrade that the player cannot pay for. The
/// build screen binds each placement of its list to a card, and limits the offers of a city.
/// </summary>
public abstract class FreeCityRVControllerBase : RVControllerBase
{
    private CityCountUpgradeCondition? _cityCountUpgradeCondition;

    /// <summary>The library's count of free jobs in a city, used without a section.</summary>
    public string CityCountUpgradesConditionName { private get; init; } = AuthoredRewardVideos.FreeJobsPerCity;

    protected BuildingInfo? BuildingInfo { get; private set; }
    protected BuildingUpdateCard? BuildingUpdateCard { get; private set; }

    protected abstract BuildingTrigger? OwnTrigger { get; }

    public override void Initialize()
    {
        base.Initialize();
        _cityCountUpgradeCondition = Videos.GetRewardVideoCondition(CityCountUpgradesConditionName) as CityCountUpgradeCondition;
    }

    public override void SetRVPlacement()
    {
        RVPlacement = RVPlacement.BuildingBtn;
        base.SetRVPlacement();
    }

    public override void SetTriggersConditions()
    {
        if (Section is not { } section)
        {
            base.SetTriggersConditions();
            return;
        }

        var perCity = new CityCountUpgradeCondition(section.CountUpgradesPerCity, section.Id);
        Conditions = [new ActionsCountPerDaysRvCondition(section.ActionsPerDay, section.DayCount, section.Id, 0), perCity];
        _cityCountUpgradeCondition = perCity;
        IsEnabled = section.IsEnabled;
    }

    /// <summary>Whether an offer more may stand on the screen beside the <paramref name="count"/> placed already.</summary>
    public bool CheckCityCountUpgradeAvailable(string rvId, int count) =>
        _cityCountUpgradeCondition?.CheckAvailableUpgrades(rvId, count) == true;

    public virtual void SetBuildingInfo(BuildingInfo buildingInfo, BuildingUpdateCard card)
    {
        OwnTrigger?.SetBuildingInfo(buildingInfo);
        (BuildingInfo, BuildingUpdateCard) = (buildingInfo, card);
        RvPreviewHolder = card.CardRewardVideoPreviewHolder.Node;
    }

    public virtual void ClearBuildingInfo()
    {
        OwnTrigger?.ClearBuildingInfo();
        (BuildingInfo, BuildingUpdateCard, RvPreviewHolder) = (null, null, null);
    }

    public override bool CheckAllTriggers() => OwnTrigger?.CheckTrigger() != false && base.CheckAllTriggers();

    public override void HandleRewardVideoLaunched()
    {
        BuildingUpdateCard?.SetActiveButton(false);
        base.HandleRewardVideoLaunched();
    }

    public override void GetSkipitsButtonReward(bool result)
    {
        BuildingUpdateCard?.SetActiveButton(true);
        base.GetSkipitsButtonReward(result);
    }

    public override void ProceedRVReward(bool result, bool destroyPreview)
    {
        base.ProceedRVReward(result, destroyPreview);
        if (!result)
            return;

        BuildingUpdateCard?.UpdateVisualForce().Forget(this);
        if (BuildingInfo is { } building)
            GiveJob(building);
    }

    protected abstract FreeCityRVConfig? Section { get; }

    protected abstract void GiveJob(BuildingInfo building);
}

/// <summary>A free repair of a broken building.</summary>
public sealed class FreeFixRVController : FreeCityRVControllerBase
{
    private NotEnoughMoneyForFixTrigger? _trigger;

    public string NotEnoughMoneyForFixTriggerName { private get; init; } = AuthoredRewardVideos.FixWithoutCoins;

    /// <summary>The building to repair, and that it is for an advert.</summary>
    public event Action<BuildingInfo, bool>? FixForce;

    protected override BuildingTrigger? OwnTrigger => _trigger;
    protected override FreeCityRVConfig? Section => Videos.RVRemoteConfig?.FreeFixRVConfig;

    public override void Initialize()
    {
        base.Initialize();
        _trigger = Videos.GetRewardVideoTrigger(NotEnoughMoneyForFixTriggerName) as NotEnoughMoneyForFixTrigger;
    }

    protected override void GiveJob(BuildingInfo building) => FixForce?.Invoke(building, true);
}

/// <summary>A free last upgrade of a building.</summary>
public sealed class FreeUpgradeRVController : FreeCityRVControllerBase
{
    private NotEnoughMoneyForUpgradeTrigger? _trigger;

    public string NotEnoughMoneyForUpgradeTriggerName { private get; init; } = AuthoredRewardVideos.UpgradeWithoutCoins;

    /// <summary>The building, that it is for an advert, and where the upgrade's effects start.</summary>
    public event Action<BuildingInfo, bool, RectTransform>? UpgradeForce;

    protected override BuildingTrigger? OwnTrigger => _trigger;
    protected override FreeCityRVConfig? Section => Videos.RVRemoteConfig?.FreeUpgradeRVConfig;

    public override void Initialize()
    {
        base.Initialize();
        _trigger = Videos.GetRewardVideoTrigger(NotEnoughMoneyForUpgradeTriggerName) as NotEnoughMoneyForUpgradeTrigger;
    }

    protected override void GiveJob(BuildingInfo building) => UpgradeForce?.Invoke(building, true, RectTransform);
}
