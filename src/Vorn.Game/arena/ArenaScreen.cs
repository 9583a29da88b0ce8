namespace Vorn.Arena;

/// <summary>The arena is not open yet: nothing opens this screen.</summary>
public sealed class ArenaScreen : Screen<ScreenModel, ScreenView>
{
    public int LastCapsCount { get; set; }

    public void UpdateLeverage() { }
}
