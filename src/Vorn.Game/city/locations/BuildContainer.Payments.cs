/*
 * Charges for upgrades and repairs and starts the constructions they pay for. Both public methods
 * go through TryBuy, which runs the job only once the coins are taken or forRv has waived them.
 * The job changes the building at once and leaves its construction playing, so a result of true
 * does not mean that the construction has ended.
 */
namespace Vorn.Cities;

// A job that a video has paid for ("forRv") costs no coins.
public sealed partial class BuildContainer
{
    private static PlayerBuildingDestroyerService Raids => ServiceLocator.GetService<PlayerBuildingDestroyerService>();
    private static CurrencyDisplayService Counters => ServiceLocator.GetService<CurrencyDisplayService>();

    /// <summary>Raises a building by one level. False, with nothing changed, when the player cannot pay.</summary>
    public bool DoUpgradeLoop(BuildingInfo info, bool forRv)
    {
        // A building with no next level also gives true, though nothing is charged or raised.
        if (!info.HasNext())
            return true;
        // The price is read before the job raises the step, so it belongs to the level being
        // bought.
        if (!TryBuy("upgrade_building", info, info.GetUpgradePrice(), forRv, UpgradeBuilding))
            return false;

        CurrencyUtility.PlayerService.AgglomerationsData.IncreaseBuilding(info.Building.Id);
        return true;
    }

    /// <summary>False, with nothing changed, when the building is whole or the player cannot pay.</summary>
    public bool DoFixLoop(BuildingInfo info, bool forRv) =>
        info.IsBroken && TryBuy("fix_building", info, info.GetFixPrice(), forRv, Fix);

    private static bool TryBuy(string eventName, BuildingInfo info, CurrencyInfo price, bool forRv, Action<BuildingInfo> job)
    {
        // A price whose currency is not found counts as a refusal, since null is not true.
        if (!forRv && price.ToCurrency()?.TryRemoveCurrency(price.Amount) != true)
            return false;

        job(info);
        ServiceLocator.GetService<PlayerSessionBehaviourTracker>().IncrementBuildingUpgrade();
        AnalyticsUtility.TrySendEvent(eventName, new()
        {
            ["buildingId"] = info.Building.Id,
            ["upgradeCurrency"] = forRv ? CurrencyType.RV : CurrencyType.Coins,
            ["upgradePrice"] = int.CreateSaturating(price.Amount),
        });
        if (!forRv)
            Counters.InvokeUpdateVisualValuesForOneCurrency(price.Id);
        return true;
    }

    private void UpgradeBuilding(BuildingInfo info)
    {
        info.IncreaseStep();
        ToUpgradeState(info).Forget(this);
        if (!CurrencyUtility.CurrencyService.TryGetCurrency(CurrencyID.Experience, out var experience))
            return;

        // One point per upgrade, whatever its price; a repair earns none.
        experience.AddCurrency(1);
        Counters.ShowAtWorldPosition(experience.Id, info.Position, hitAction: Counters.InvokeUpdateVisualValues).Forget(this);
    }

    private void Fix(BuildingInfo info)
    {
        if (Raids.ResetToFirstState)
            info.SetFirstStep();
        Raids.RecordFix(info);
        // Must come before the construction: HasUpgrades counts broken buildings, and the check
        // after the last construction would otherwise not find the city finished.
        info.SetBroken(false);
        ToUpgradeState(info).Forget(this);
    }
}
