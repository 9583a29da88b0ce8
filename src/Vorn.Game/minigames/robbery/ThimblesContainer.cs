namespace Vorn.MiniGames;

/// <summary>A place in the city kept for a game of thimbles, which has no game behind it: switching it does nothing.</summary>
public sealed class ThimblesContainer : FixedCameraMiniGame
{
    protected override Task OnSetActive(bool isActive) => Task.CompletedTask;
}
