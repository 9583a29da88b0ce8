namespace Vorn.Cities;

// PENDING: map
public sealed class AgglomerationScreen : Screen<AgglomerationScreenModel, ScreenView>;

public sealed class AgglomerationScreenModel(ushort index, bool animated) : ScreenModel
{
    public ushort Index => index;
    public bool Animated => animated;
}
