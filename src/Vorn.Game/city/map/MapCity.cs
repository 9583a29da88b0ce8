namespace Vorn.Cities;

/// <summary>A city as the map knows it. Its id is its number along the chain, from 1.</summary>
public sealed record MapCity(ushort Id, LocalizationKey LocalizationKey, ITemplate<MapCityPoint> PointTemplate);

/// <summary>The cities that the map loads together, lowest first.</summary>
public sealed class MapCityBatch
{
    public required MapCity[] Cities { get; init; }
}

/// <summary>The content address of each batch of the map.</summary>
public sealed record MapCitySettings(params string?[] CityBatches);
