namespace Vorn.MiniGames;

/// <summary>A safe's entry in an animation list that does nothing: a safe plays its animator by itself.</summary>
public sealed class SafeAnimation : IAnimation
{
    public string AnimationId { get; init; } = "";
    public AnimatorController? Animation { get; init; }

    public void Initialize(Node target)
    {
    }

    public Task Forward(CancellationToken token = default) => Task.CompletedTask;

    public Task Stop() => Task.CompletedTask;

    public Task Backward(CancellationToken token = default) => Task.CompletedTask;

    public void Skip(AnimationState state)
    {
    }
}

/// <summary>Preset places for safes, for a vault that puts them by hand rather than in a grid.</summary>
public sealed class StealDisplay : Component
{
    public required IReadOnlyList<Node> SafesGrid { private get; init; }

    /// <summary>There must be a place for every safe.</summary>
    public void SetPositions(IReadOnlyList<StealSafe> safes)
    {
        foreach (var (index, safe) in safes.Index())
        {
            safe.Node.Position = SafesGrid[index].Position;
            safe.Node.EulerAngles = SafesGrid[index].EulerAngles;
        }
    }
}

/// <summary>Marks a thing of the vault that is hidden from view.</summary>
public sealed class StealHideItem : Component;
