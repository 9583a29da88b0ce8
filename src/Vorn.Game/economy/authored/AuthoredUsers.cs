/*
 * Supplies the portraits that players and bots can wear, and the nicknames and table colours for
 * made-up users.
 */
namespace Vorn.Economy;

/// <summary>The faces and names of the vale's people.</summary>
public static class AuthoredUsers
{
    /// <summary>Saved bots remember their portrait by these names.</summary>
    private static readonly string[] Faces =
        ["skater", "granny", "pirate", "chef", "punk", "professor", "cowgirl", "viking", "diver", "witch", "gamer", "astronaut"];

    /// <summary>
    /// The player and stranger defaults are built apart from Faces, so they are not among the faces
    /// on offer. AuthoredPlayer also calls this to map portrait ids to sprites.
    /// </summary>
    public static PortraitsServiceSettings Portraits()
    {
        // One array serves both lists below, so a change made to it through either would show in
        // both.
        var faces = Array.ConvertAll(Faces, Portrait);
        return new()
        {
            DefaultPlayerPortraitData = Portrait("player"),
            DefaultPortraitData = Portrait("stranger"),
            Portraits = faces,
            DefaultPlayerPresetPortraitData = faces,
        };
    }

    public static UserForgeServiceSettings Forge() => new()
    {
        Nicknames =
        [
            "FlipWizard", "Nana Slam", "Rimshot Ray", "TinyThunder", "Moxie", "Cap'n Crumb", "Dizzy Dot", "WobbleKnight",
            "Pickle Pete", "LunaLoop", "Big Otto", "Zuzu", "Stack Jack", "MapleMuffin", "Sir Spins", "Kiki Boom",
            "Noodle", "Dusty Boots", "PepperPop", "Old Marlo", "Jelly Jo", "Tumble Ted", "Mango Mae", "Whirligig",
            "Bramble", "Clatter Cat", "Inez Ace", "SleepyYeti", "Fennel", "Rocket Rue", "Lord Lid", "Ollie Oop",
            "Pocket Comet", "Waffle Iron", "Tilly Topple", "Grumpy Gus", "Sunday Slam", "Echo Bay", "Minty", "Doc Doubles",
        ],
        CommonTableBackground = Surfaces.Inlay(Palette.Cream),
        FocusTableBackground = Surfaces.Inlay(Palette.Gold),
        CommonFrameColor = Palette.Cream.Dark,
        FocusFrameColor = Palette.Gold.Dark,
    };

    /// <summary>
    /// The name is at once the saved identifier and the sprite's file name, so renaming a picture
    /// means changing the id that saved bots refer to.
    /// </summary>
    private static PortraitData Portrait(string name) => new(new Identifier(name, name), Sprite.Load($"portraits/{name}"));
}
