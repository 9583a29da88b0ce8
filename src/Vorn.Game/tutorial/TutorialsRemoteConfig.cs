namespace Vorn.Tutorials;

/// <summary>The remote document "tutorials": the cities in which each lesson is given.</summary>
public sealed class TutorialsRemoteConfig
{
    public int BuildingTutorialLastCityIndex { get; init; } = 2;
    public int AlbumTutorialCityIndex { get; init; } = 2;

    /// <summary>The bet opens in this city at the latest.</summary>
    public int BetTutorialCityIndex { get; init; } = 3;

    public int ShopTutorialCityIndex { get; init; } = 5;
}
