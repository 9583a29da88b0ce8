namespace Vorn.Cities;

/// <summary>The mini-game locations; the city chain makes one of each at start-up.</summary>
public static class LocationTemplates
{
    public static IReadOnlyList<ITemplate<MiniGameContainer>> All =>
    [
        SlamTable.Location,
        new Template<BuildContainer>(_ => new() { GameTemplate = new Template<BuildGame>(_ => new()), ShadowDistance = 55 }),
        RobberyLooks.Location,
        MineScene.Location,
        DozerTable.Location,
        VaultScene.Location,
    ];
}
