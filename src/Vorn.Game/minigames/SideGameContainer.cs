namespace Vorn.MiniGames;

/// <summary>The location of a mini-game that a slam starts. These are not open yet, and no city has one.</summary>
public abstract class SideGameContainer : FixedCameraMiniGame
{
    /// <summary>The scene transition that leads in.</summary>
    public required string TransitionId { get; init; }

    protected override Task OnSetActive(bool isActive) => Task.CompletedTask;
}

public sealed class RobberyContainer : SideGameContainer;

public sealed class StealContainer : SideGameContainer;

public sealed class GoldRushContainer : SideGameContainer;

public sealed class CoinDozerContainer : SideGameContainer
{
    /// <summary>Has the table rebuilt at its next opening.</summary>
    public void UpdateGame() { }
}
