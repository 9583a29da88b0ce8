namespace Vorn.UI;

/// <summary>Every screen of the game.</summary>
public static class ScreenTemplates
{
    public static ITemplate<Screen>[] All =>
    [
        CommonScreens.Empty,
        PogsScreen.Blank,
    ];
}
