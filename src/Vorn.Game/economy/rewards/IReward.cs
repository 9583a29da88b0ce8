namespace Vorn.Economy;

/// <summary>Something the player can be given. Its class chooses how it is shown.</summary>
public interface IReward
{
    Task Acquire();
}
