namespace Vorn.Shop;

// PENDING: lobby
public sealed class ShopScreen : Screen<ShopScreenModel, ScreenView>;

public sealed class ShopScreenModel(OriginScreen origin) : ScreenModel
{
    public OriginScreen Origin => origin;
}
