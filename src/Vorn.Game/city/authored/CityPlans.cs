/*
 * Lists the twenty cities of the chain with their theme, traffic and building names, and links
 * each id to its Town. The place in All is the city's place in the chain: AuthoredCities numbers
 * the cities from 1 and cuts the list into tens. A new city needs both a row in All and an arm in
 * CityPlan.Town. Building names are matched by position with Town.Buildings, so the two must keep
 * the same order and length.
 */
using static Vorn.Cities.CityTheme;

namespace Vorn.Cities;

/// <summary>The landscape that gives a city its palette, props and light.</summary>
public enum CityTheme
{
    /// <summary>
    /// AuthoredCities.MaterialOf gives wood to Tropical, Countryside and Winter through its default
    /// arm, and a new theme would get wood too unless it is named there.
    /// </summary>
    Tropical,
    Countryside,
    /// <summary>
    /// Desert and Highland buildings count as stone, Metropolis and Fantasy ones as brick.
    /// </summary>
    Desert,
    Metropolis,
    Highland,
    Winter,
    Fantasy,
}

/// <summary>What a city is made from. Its name and description are the texts "City_{Id}" and "City_{Id}_Description".</summary>
public sealed record CityPlan(string Id, CityTheme Theme, TrafficType Traffic, params string[] Buildings)
{
    /// <summary>
    /// Looked up on each read, so listing the plans touches no town. An id without an arm therefore
    /// throws only when a scene, a building step or a preview of that city is made, not when the
    /// plan is.
    /// </summary>
    internal Town Town => Id switch
    {
        "lost-island" => LostIsland.Town,
        "clover-farm" => CloverFarm.Town,
        "dusty-gulch" => DustyGulch.Town,
        "maple-street" => MapleStreet.Town,
        "coral-bay" => CoralBay.Town,
        "pine-peak" => PinePeak.Town,
        "blossom-hill" => BlossomHill.Town,
        "golden-dunes" => GoldenDunes.Town,
        "spooky-hollow" => SpookyHollow.Town,
        "neon-heights" => NeonHeights.Town,
        "frost-harbor" => FrostHarbor.Town,
        "star-port" => StarPort.Town,
        "tulip-canals" => TulipCanals.Town,
        "jungle-ruins" => JungleRuins.Town,
        "funfair-pier" => FunfairPier.Town,
        "marble-coast" => MarbleCoast.Town,
        "candy-valley" => CandyValley.Town,
        "jingle-town" => JingleTown.Town,
        "dragon-keep" => DragonKeep.Town,
        "cloud-crown" => CloudCrown.Town,
        _ => throw new InvalidOperationException($"The city {Id} has no town."),
    };
}

/// <summary>The cities in chain order. Their ids are saved.</summary>
public static class CityPlans
{
    /// <summary>
    /// Moving a row changes the city's number and perhaps its agglomeration: "star-port" is
    /// twelfth, so it belongs to the second, which takes 11 to 20. The list has to grow by whole
    /// tens, each with one more entry in AuthoredCities.Addresses, since Agglomeration asks for ten
    /// cities at a time. Boats also turn the road into a canal. Five buildings are the least a city
    /// can have, because the preview draws the fifth.
    /// </summary>
    public static IReadOnlyList<CityPlan> All { get; } =
    [
        new("lost-island", Tropical, TrafficType.Boats, "Beach Hut", "Lighthouse", "Tiki Bar", "Treehouse", "Pirate Ship"),
        new("clover-farm", Countryside, TrafficType.OldVehicle, "Farmhouse", "Windmill", "Red Barn", "Grain Silo", "Greenhouse"),
        new("dusty-gulch", Desert, TrafficType.OldVehicle, "Saloon", "Water Tower", "Bank", "Gold Mine", "Railway Station"),
        new("maple-street", Metropolis, TrafficType.Cars, "Diner", "Fire Station", "Cinema", "Apartments", "Town Hall"),
        new("coral-bay", Tropical, TrafficType.Boats, "Surf Shop", "Aquarium", "Hotel", "Water Slide", "Lifeguard Tower"),
        new("pine-peak", Winter, TrafficType.Cars, "Log Cabin", "Ski Lift", "Chapel", "Ice Rink", "Grand Lodge"),
        new("blossom-hill", Highland, TrafficType.OldVehicle, "Tea House", "Pagoda", "Great Gate", "Bell Tower", "Bath House"),
        new("golden-dunes", Desert, TrafficType.OldVehicle, "Bazaar", "Obelisk", "Pyramid", "Oasis", "Palace"),
        new("spooky-hollow", Fantasy, TrafficType.OldVehicle, "Witch Hut", "Crypt", "Pumpkin House", "Crooked Tower", "Haunted Manor"),
        new("neon-heights", Metropolis, TrafficType.Cars, "Arcade", "Radio Tower", "Stadium", "Skyscraper", "Concert Hall"),
        new("frost-harbor", Winter, TrafficType.Boats, "Igloo", "Beacon", "Fish Market", "Icebreaker", "Ice Palace"),
        new("star-port", Desert, TrafficType.Cars, "Hangar", "Radar Dish", "Control Tower", "Observatory", "Rocket"),
        new("tulip-canals", Countryside, TrafficType.Boats, "Flower Shop", "Watermill", "Canal Houses", "Cheese Market", "Clock Tower"),
        new("jungle-ruins", Tropical, TrafficType.OldVehicle, "Base Camp", "Totem", "Lookout", "Stone Head", "Sun Temple"),
        new("funfair-pier", Metropolis, TrafficType.Cars, "Ticket Booth", "Carousel", "Big Top", "Drop Tower", "Ferris Wheel"),
        new("marble-coast", Highland, TrafficType.Boats, "Villa", "Fountain", "Amphitheatre", "Aqueduct", "Temple"),
        new("candy-valley", Fantasy, TrafficType.Cars, "Cookie Cottage", "Lollipop Mill", "Cupcake Cafe", "Sweet Factory", "Cake Tower"),
        new("jingle-town", Winter, TrafficType.OldVehicle, "Post Office", "Toy Workshop", "Snow Globe", "Stables", "Great Tree"),
        new("dragon-keep", Highland, TrafficType.OldVehicle, "Smithy", "Tavern", "Wizard Tower", "Gatehouse", "Castle"),
        new("cloud-crown", Fantasy, TrafficType.Boats, "Balloon Dock", "Wind Tower", "Sky Garden", "Rainbow Arch", "Crown Palace"),
    ];
}
