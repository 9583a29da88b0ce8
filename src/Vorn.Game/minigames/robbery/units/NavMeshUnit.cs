namespace Vorn.MiniGames;

/// <summary>Any character of a scene.</summary>
public abstract class Unit : Component;

/// <summary>A character that walks where it is sent, and says when it has arrived.</summary>
public class NavMeshUnit : Unit
{
    public required NavMeshAgent MeshAgent { protected get; init; }

    public virtual async Task MoveTo(Vector3 position)
    {
        MeshAgent.Destination = position;
        await WhilePathPending();
        while (Vector3.Distance(Node.Position, position) >= MeshAgent.StoppingDistance)
            await Wait.NextFrame(DestroyToken);
    }

    /// <summary>Leaves the agent free to move, so that the next order needs nothing more.</summary>
    public virtual Task Stop()
    {
        MeshAgent.IsStopped = false;
        return Task.CompletedTask;
    }

    protected async Task WhilePathPending()
    {
        await Wait.NextFrame(DestroyToken);
        while (MeshAgent.PathPending)
            await Wait.NextFrame(DestroyToken);
    }
}
