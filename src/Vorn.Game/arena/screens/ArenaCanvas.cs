namespace Vorn.Arena;

/// <summary>The duel's own layer of the screen, over the other screens, which its search, HUD, curtain and popups hang under.</summary>
public sealed class ArenaCanvas : Component;
