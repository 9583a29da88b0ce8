namespace Vorn.Shop;

public sealed class ShopScreenModel(OriginScreen origin) : ScreenModel
{
    public OriginScreen Origin => origin;
}

/// <summary>The shop is not open yet: it says so, and leads back.</summary>
public sealed class ShopScreen : FragmentsScreen<ShopScreenModel, ShopScreenView>
{
    protected override void Rebuild() => View.BackButton.Clicked += () => ScreenNavigationUtility.GoToScreen(Model.Origin).Forget(this);
}

public sealed class ShopScreenView : ScreenView
{
    public required ExtendedButton BackButton { get; init; }
}
