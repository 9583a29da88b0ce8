namespace Vorn.Cities;

/// <summary>One level of a building: its model, and its picture, which is made when it is first shown.</summary>
public sealed class BuildingStep(ITemplate<Building> building, Func<Sprite>? makeIcon = null)
{
    public ITemplate<Building> Building => building;
    public Sprite? Icon => field ??= makeIcon?.Invoke();

    /// <summary>The price, in the player's city, of upgrading the building from the step at that index.</summary>
    public CurrencyInfo GetStepPriceCurrency(int stepIndex, string buildingId) =>
        ServiceLocator.GetService<EconomicsService>().GetBuildCurrency(stepIndex, buildingId);
}
