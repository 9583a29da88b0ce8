namespace Vorn.MiniGames;

/// <summary>The coin dozer is not open yet: nothing opens this screen.</summary>
public sealed class CoinDozerScreen : Screen<ScreenModel, ScreenView>
{
    public void UpdateRVControllers() { }
}
