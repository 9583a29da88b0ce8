namespace Vorn.Pogs;

/// <summary>The moment between a slam and the next tower, in which the table can be cleared in a hurry.</summary>
public sealed class PogCleanState : PogState
{
    public required IAnimation ClearHandAnimation { private get; init; }

    public override Task EnterAsync(CancellationToken token) => Task.CompletedTask;

    /// <summary>Ends the sweep at once and takes away the caps that were not won.</summary>
    public void Skip()
    {
        var hand = ServiceLocator.GetService<HandService>().GetRightHand();
        ClearHandAnimation.Initialize(hand.Node);
        ClearHandAnimation.Skip(AnimationState.Forward);
        Game.DisableTowerItems();
        hand.SetActive(false);
    }

    /// <summary>The same, for every cap on the table or in the hand.</summary>
    public void ForceClear()
    {
        Skip();
        Game.ClearTower();
    }
}
