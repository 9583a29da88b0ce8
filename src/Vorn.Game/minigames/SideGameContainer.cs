namespace Vorn.MiniGames;

/// <summary>The location of a mini-game that a slam starts.</summary>
public abstract class SideGameContainer : FixedCameraMiniGame
{
    /// <summary>The scene transition that leads in.</summary>
    public required string TransitionId { get; init; }

    protected override Task OnSetActive(bool isActive) => Task.CompletedTask;
}
