/*
 * Sets a node's Active flag at once and returns a finished task, so a sequence does not wait on
 * it. Inverted swaps the value for both directions.
 */
namespace Vorn.AnimationSystem;

/// <summary>Switches its node on going forward and off going backward.</summary>
public class ActivateObject : ComponentAnimation<Node>
{
    public bool Inverted { get; init; }

    public override Task Forward(CancellationToken token = default) => Switch(!Inverted);

    public override Task Stop() => Task.CompletedTask;

    public override Task Backward(CancellationToken token = default) => Switch(Inverted);

    /// <summary>
    /// Skipping changes nothing: the node keeps the state it already had.
    /// </summary>
    public override void Skip(AnimationState state) { }

    private Task Switch(bool isOn)
    {
        Reference.Active = isOn;
        return Task.CompletedTask;
    }
}

public sealed class ActivateOtherObject(SceneObject other) : ActivateObject
{
    protected override Node Find(Node target) => other.Node;
}
