namespace Vorn;

/// <summary>The root component of a mini-game.</summary>
public abstract class MiniGame : Component;

/// <summary>A state of a mini-game's machine.</summary>
public abstract class MiniGameState<T> : BaseState where T : MiniGame
{
    private T? _game;

    protected T Game => _game ?? throw new InvalidOperationException($"{GetType().Name} has not been given its game.");

    /// <summary>The opponent against whom the mini-game was entered, if it has one.</summary>
    protected TransitionBotDataModel? TransitionBotDataModel { get; private set; }

    public void SetGame(T game) => _game = game;

    public void SetGame(T game, TransitionBotDataModel? transitionBotDataModel) =>
        (_game, TransitionBotDataModel) = (game, transitionBotDataModel);

    /// <summary>
    /// Lets go of a game that has been destroyed, so that the state does not keep its scene alive until the next visit. A
    /// state that has been given another game since keeps that one.
    /// </summary>
    public void ReleaseGame(T game)
    {
        if (_game == game)
            (_game, TransitionBotDataModel) = (null, null);
    }
}
