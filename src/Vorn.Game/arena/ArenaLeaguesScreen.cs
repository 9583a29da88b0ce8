namespace Vorn.Arena;

/// <summary>The arena is not open yet: nothing opens this screen.</summary>
public sealed class ArenaLeaguesScreen : Screen<ScreenModel, ScreenView>;
