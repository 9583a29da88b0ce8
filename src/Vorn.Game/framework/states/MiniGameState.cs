namespace Vorn;

/// <summary>The root component of a mini-game.</summary>
public abstract class MiniGame : Component;

/// <summary>A state of a mini-game's machine.</summary>
public abstract class MiniGameState<T> : BaseState where T : MiniGame
{
    protected T Game
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} has not been given its game.");
        private set;
    }

    /// <summary>The opponent against whom the mini-game was entered, if it has one.</summary>
    protected TransitionBotDataModel? TransitionBotDataModel { get; private set; }

    public void SetGame(T game) => Game = game;

    public void SetGame(T game, TransitionBotDataModel? transitionBotDataModel) =>
        (Game, TransitionBotDataModel) = (game, transitionBotDataModel);
}
